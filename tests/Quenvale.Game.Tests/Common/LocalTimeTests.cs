/*
 * Plays one and the same stretch of time on two devices and checks what the screens print: some
 * follow the device's clock, some keep to UTC, and the countdowns follow the server's. Settings
 * starts the game at the device's arrival in its time zone, and the expected texts come from the
 * Devices table under the same key. Tests either edit the loaded tables before opening the screen
 * or prepare the user's record before entering the lobby, because the screen must find the values
 * when it is drawn.
 */
using Quenvale.Server;

namespace Quenvale.Game.Tests;

/// <summary>
/// The dates and times that the screens print, on devices east and west of Greenwich. Each device is played at an
/// hour when its calendar shows another day than UTC's, and in New York the windows shown close in summer time while
/// the game is played in winter time.
/// </summary>
public class LocalTimeTests
{
    // 15:30 UTC on the 9th is already the 10th in Seoul; 03:30 UTC on the 20th is still the 19th in New York, whose
    // clocks go forward on the 14th.
    private static readonly long Opens = InMarch(9, 15, 30);
    private static readonly long Closes = InMarch(20, 3, 30);

    /// <param name="Arrival">When the game starts, in UTC.</param>
    /// <param name="Window">Opens to Closes on the device's clock.</param>
    /// <param name="Today">The arrival's date on the device's calendar.</param>
    /// <param name="Hour">The arrival on the device's clock.</param>
    /// <param name="DaysToClose">The whole days from the arrival to Closes.</param>
    private sealed record Device(DateTimeOffset Arrival, string Window, string Today, string Hour, int DaysToClose);

    /// <summary>
    /// Seoul is nine hours ahead of UTC, so 15:30 becomes 00:30 of the next day. New York is five
    /// hours behind when the window opens and four when it closes, so one fixed offset would get
    /// one end wrong. DaysToClose is rounded down: from the 10th at 16:00 to the 20th at 03:30 is 9
    /// days and 11.5 hours, hence 9.
    /// </summary>
    private static readonly Dictionary<string, Device> Devices = new()
    {
        // 01:00 on the 11th in Seoul, the 10th in UTC.
        ["Asia/Seoul"] = new(
            new(2027, 3, 10, 16, 0, 0, TimeSpan.Zero),
            "2027.03.10 00:30 ~ 2027.03.20 12:30",
            "2027.3.11",
            "01:00",
            9
        ),
        // 21:00 on the 9th in New York, the 10th in UTC; the window closes at 23:30 of summer time.
        ["America/New_York"] = new(
            new(2027, 3, 10, 2, 0, 0, TimeSpan.Zero),
            "2027.03.09 10:30 ~ 2027.03.19 23:30",
            "2027.3.9",
            "21:00",
            10
        ),
    };

    /// <summary>
    /// Taken from the table's keys, so a device added there is played in every test of this class.
    /// </summary>
    public static TheoryData<string> Zones => [.. Devices.Keys];

    [Theory]
    [MemberData(nameof(Zones))]
    public void The_vote_writes_its_season_and_its_last_count_on_the_devices_clock(string zone)
    {
        using var player = Player.InLobby(level: 5, device: Settings(zone));
        var season = TableManager.Instance.GetEventVoteBySeason(3)!;
        // The season is changed in the loaded table after the lobby is reached and before the vote
        // is opened, which then reads these times.
        season.TIME.STDT = Opens;
        season.TIME.EDDT = Closes;

        player.Click("Vote").Until(() => !player.Shows<UILobby>(), "the vote");
        player.Click("CastVote");
        player.AwaitReplies();

        // This screen writes the window without spaces around the tilde.
        Assert.Contains(Devices[zone].Window.Replace(" ~ ", "~"), player.Texts);
        // UTC would read 16:00 for Seoul and 02:00 for New York, so neither row can pass on the
        // wrong clock.
        Assert.Contains($"As of {Devices[zone].Hour}", player.Texts);
    }

    [Theory]
    [MemberData(nameof(Zones))]
    public void A_box_card_writes_its_window_on_the_devices_clock(string zone)
    {
        using var player = Player.SignedIn(Settings(zone));
        var box = TableManager.Instance.GetRandomBoxInfoData(RandomBoxInfoData.kTYPE.A)!;
        box.DATE.STDT = Opens;
        box.DATE.EDDT = Closes;

        RandomBoxManager.Instance.OpenRandomBoxPopup(null);

        // Single also asserts that exactly one live card shows this box type.
        var card = player.World.FindAll<UIRandomBoxSlot>().Single(card => card.Data.TYPE == box.TYPE && card.IsLive);
        Assert.Contains(Devices[zone].Window, card.Texts());
    }

    [Theory]
    [MemberData(nameof(Zones))]
    public void A_check_in_calendar_writes_its_window_on_the_devices_clock(string zone)
    {
        using var player = Player.InLobby(device: Settings(zone));
        // Sorted by type, so that the indexes below pick the same calendars whatever order the
        // table returns.
        List<AttendanceData> calendars = [.. TableManager.Instance.GetAttendanceList().OrderBy(row => row.TYPE)];
        // Ends the second calendar just before the present, while the third gets the window under
        // test.
        calendars[1].TIME.FINISH = NetworkManager.Instance.GetCurrentTime() - 1;
        calendars[2].TIME.START = Opens;
        calendars[2].TIME.FINISH = Closes;

        player.Click("Menu").Click("Attendance").Sees<UIAttendance>();
        player.Wait(2).Click("Confirm");

        // This screen puts spaces where the others put dots, as in "2027 03 10 00:30".
        Assert.Contains(Devices[zone].Window.Replace('.', ' '), player.Texts);
    }

    [Theory]
    [MemberData(nameof(Zones))]
    public void An_event_page_writes_its_period_in_utc(string zone)
    {
        using var player = Player.InLobby(device: Settings(zone));
        EventPopupData page = new()
        {
            ORDER = 1,
            TYPE = EventPopupData.kTYPE.Event,
            IMAGE_NAME = "event_opening_week",
            UNIXTIME = new() { STDT = Opens, EDDT = Closes },
        };

        GameManager.Instance.Push<UIEventPopup>(
            popup => popup.UpdateUI([page], isShowNav: true),
            Constants.kPREFAB_UI_LOBBY_EVENT_POPUP
        );

        // Seoul's calendar would open on the 10th and New York's would close on the 19th, so each
        // device catches a slip into local time at one end. Comparing the whole list also demands
        // that no other text holds a tilde.
        Assert.Equal(["2027.03.09 ~ 2027.03.20"], player.Texts.Where(text => text.Contains('~')));
    }

    [Theory]
    [MemberData(nameof(Zones))]
    public void Mail_counts_down_on_the_server_clock_and_writes_its_expiry_in_utc(string zone)
    {
        var arrival = Devices[zone].Arrival;
        using var player = Player.InLobby(
            mails:
            [
                Player.MailOf(kITEM.Dia, 1) with
                {
                    Eddt = Closes,
                },
                Player.MailOf(kITEM.Coin, 1) with
                {
                    Eddt = arrival.AddHours(12.5).ToUnixTimeMilliseconds(),
                },
            ],
            device: Settings(zone)
        );

        player.Click("Menu").Click("Mail").Until(() => player.CanClick("TakeAll"));
        var rows = player.Slots<UIMailPopup, UIMailSlot>();
        // The second mail expires 12.5 hours after arrival and shows whole hours. The first shows
        // whole days, 9 or 10 depending on the device.
        string[] left = ["12h left", $"{Devices[zone].DaysToClose}d left"];
        // Both sides are sorted because the order of the rows is not under test.
        Assert.Equal(left.Order(), rows.Select(row => row.Texts().Single(text => text.EndsWith(" left"))).Order());

        // The row without "12h left" is the mail that expires at Closes.
        var closing = rows.Single(row => !row.Texts().Contains(left[0]));
        var read = player.Click(closing.Node).Sees<UIMailSelectPopup>().Screen;
        // The expiry is the UTC time with the month first; local time would read 12:30 in Seoul
        // and 23:30 of the 19th in New York.
        Assert.Contains("03/20/2027 03:30:00", read.Texts());
    }

    [Theory]
    [MemberData(nameof(Zones))]
    public void A_claimed_award_is_dated_by_the_devices_calendar(string zone)
    {
        // Puts award 20 in a state that can be claimed, with its last update at the account's
        // creation.
        using var player = Player.InLobby(
            user => user.Awards[20] = new() { Count = 7, UpdatedAt = user.CreatedAt },
            device: Settings(zone)
        );

        player.Click("Award").Sees<UIAwardScene>();
        player.Click("Claim").Click("UIItemPopup/Confirm");

        var claimed = player.Slots<UIAwardScene, UIAwardSlot>().First(row => row.IsRewarded);
        // The date has no leading zeros. In UTC both arrivals fall on the 10th, whereas the
        // devices show the 11th and the 9th.
        Assert.Contains(Devices[zone].Today, claimed.Texts());
    }

    [Theory]
    [MemberData(nameof(Zones))]
    public void The_ad_shop_counts_down_to_its_new_stock_on_the_server_clock(string zone)
    {
        // The extra 30 seconds leave room for the time spent reaching the shop: the text still
        // begins with 05:30 while no more than that has passed.
        var restock = Devices[zone].Arrival.Add(new TimeSpan(5, 30, 30)).ToUnixTimeMilliseconds();
        using var player = Player.InLobby(user => user.AdShop.EndsAt = restock, device: Settings(zone));

        player.Click("ADShop");
        player.AwaitReplies();

        var timer = player.Sees<UIADShopPopup>().Screen.Texts().Single(text => text.StartsWith("New stock in "));
        Assert.StartsWith("New stock in 05:30:", timer);
    }

    [Theory]
    [MemberData(nameof(Zones))]
    public void A_running_mission_counts_its_time_and_its_ad_cool_down_on_the_server_clock(string zone)
    {
        const int TwoHourMission = 5;
        var arrival = Devices[zone].Arrival;
        using var player = Player.InLobby(
            user =>
            {
                user.Mission.Index = TwoHourMission;
                // Of the two hours, 1:30:30 are left, so 29 minutes and 30 seconds have run. The
                // screen counts up from there, and "00:29:" holds for the next half minute.
                user.Mission.EndsAt = arrival.Add(new TimeSpan(1, 30, 30)).ToUnixTimeMilliseconds();
                user.Mission.AdCooldownEndsAt = arrival.Add(new TimeSpan(0, 10, 30)).ToUnixTimeMilliseconds();
            },
            level: 2,
            device: Settings(zone)
        );

        player.Click("Mission").Until(() => player.CanClick("ShortenByGems"));

        var texts = player.Sees<UIMissionScene>().Screen.Texts();
        Assert.Contains(texts, text => text.StartsWith("00:29:"));
        // The length of five asks for minutes and seconds alone, so that a longer clock text
        // starting with 10 cannot match.
        Assert.Contains(texts, text => text.StartsWith("10:") && text.Length == 5);
    }

    [Theory]
    [MemberData(nameof(Zones))]
    public void The_lobbys_ad_button_counts_down_its_cool_down_on_the_server_clock(string zone)
    {
        // Here too the spare 30 seconds keep the minutes at 45 while the lobby loads.
        var ready = Devices[zone].Arrival.Add(new TimeSpan(0, 45, 30)).ToUnixTimeMilliseconds();
        using var player = Player.InLobby(user => user.LobbyAd.EndsAt = ready, device: Settings(zone));

        var button = player.World.FindByName("RewardedAd")!.Get<UIRewardedAd>()!;
        Assert.Contains(button.Texts(), text => text.StartsWith("45:"));
    }

    /// <summary>
    /// Gives a UTC moment in milliseconds, the unit of the table and mail times, in the same month
    /// as the arrivals.
    /// </summary>
    private static long InMarch(int day, int hour, int minute) =>
        new DateTimeOffset(2027, 3, day, hour, minute, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();

    /// <summary>
    /// The zone must be a key of Devices and an id known to the system; otherwise the lookup
    /// throws.
    /// </summary>
    private static HostSettings Settings(string zone) =>
        new() { Start = Devices[zone].Arrival, TimeZone = TimeZoneInfo.FindSystemTimeZoneById(zone) };
}
