/*
 * Plays through the attendance calendars: the board that opens with the lobby, the claims it
 * sends, and the reward popups that follow. The usual path is to sign in, open the lobby, wait for
 * the board and close each reward with TakeReward, which lets the next calendar come up. Many
 * tests then compare the game's own counts with the user stored on the server side, or count the
 * requests on the wire. Others lose an answer, pass midnight or change the calendar table, to
 * check that a day is paid once and shown.
 */
using Quenvale.Platform;

namespace Quenvale.Game.Tests;

public class AttendanceTests
{
    [Theory]
    [MemberData(nameof(Player.Devices), MemberType = typeof(Player))]
    public void The_calendars_are_claimed_in_order_and_the_events_follow(string language, int height)
    {
        using var player = Player.SignedIn(Player.MakeRegular, language, height).OpenLobby();

        foreach (var calendar in Calendars)
        {
            var reward = calendar.REWARD[0];
            // Read before the board can pay. Calendars may pay the same item, so the count is
            // taken anew for each one.
            var before = player.Owns((kITEM)reward.ITEM_CODE);
            player.Sees<UIAttendance>().Picture($"{calendar.TYPE}");
            // The final day is named so, in place of its number.
            var day = TextManager.Instance.GetBundleText(6130);
            // All cells but one carry the word for a day, so exactly one may lack it.
            Assert.Single(player.World.FindAll<UIAttendanceItemSlot>(), cell => !cell.Texts().Contains(day));
            player.Click("UIAttendancePopup/Confirm");
            Assert.Contains(TitleOf(calendar), player.Texts);

            TakeReward(player);
            Assert.Equal(before + reward.QTY, player.Owns((kITEM)reward.ITEM_CODE));
        }

        player.Sees<UIEventPopup>();
        Assert.False(player.Shows<UIAttendance>());
    }

    [Fact]
    public void Eight_days_each_bring_their_rewards_votes_and_ads_once()
    {
        const int DayAfterANightInTheLobby = 4;
        using var player = Player.SignedIn(Player.MakeRegular).Arrange(user => user.Level = 5).OpenLobby();
        var tables = TableManager.Instance;
        // A copy, so that the rewards booked on the server do not move the expected amounts along
        // with them.
        var expected = new Dictionary<int, int>(player.StoredUser.Items);

        // For the login, two ads and a vote.
        List<ItemQtyData> everyDay = [.. ((int[])[101, 131, 141]).SelectMany(row => tables.GetAwardData(row)!.REWARD)];
        everyDay.Add(
            new() { ITEM_CODE = (int)kITEM.Dia, QTY = tables.GetValue(Constants.kVALUE_SHOP_REWARDED_AD_REWARD) }
        );

        for (var day = 1; day <= 8; day++)
        {
            // The event popup greets each launch, but not a lobby that stayed open overnight.
            var checkIns = TakeTheDaysCheckIns(player, day);
            Assert.Equal(day != DayAfterANightInTheLobby, player.Shows<UIEventPopup>());
            GameManager.Instance.Pop<UIEventPopup>();
            Assert.Equal((true, true, 0, 0), DailyState());

            UseTheDaysVotesAdsAndAwards(player);
            // The expected amounts grow by what the tables promise, never by what the game
            // reports, so a reward paid twice or left out shows up in the comparison below.
            foreach (var reward in checkIns.Concat(everyDay))
                expected[reward.ITEM_CODE] = expected.GetValueOrDefault(reward.ITEM_CODE) + reward.QTY;

            // Coming back on the same day brings nothing anew.
            player.LeaveFor(TimeSpan.FromHours(1));
            player.RelaunchToEmptyScreen().SignIn().OpenLobby().Sees<UIEventPopup>();
            Assert.Equal((false, false, 1, 1), DailyState());
            Assert.Equal(expected, player.StoredUser.Items);
            // One free vote and one for an ad are cast each day, hence twice the number of days so
            // far.
            Assert.Equal(2 * day, DataManager.Instance.GetCharacterData().Sum(character => character.SELECT_COUNT));

            // Together with the hour above this makes 24 hours, so each round starts at the same
            // time on the next day.
            player.Back().LeaveFor(TimeSpan.FromHours(23));
            if (day + 1 == DayAfterANightInTheLobby)
                GameManager.Instance.Show<UILobby>();
            else
                player.RelaunchToEmptyScreen().SignIn().OpenLobby();
        }

        // Of all the rounds only the night without a relaunch asks for the check-in; the others
        // get their state by signing in.
        Assert.Equal(1, player.Wire.Count("user", Constants.kAPI_TYPE_USER_CHECK_ATTENDANCE));

        // The first two values tell whether a vote and a daily award are waiting, the other two
        // how many ads were used for coins and for votes.
        static (bool Vote, bool Award, int LobbyAds, int VoteAds) DailyState() =>
            (
                LobbyTests.HasDot("Vote"),
                LobbyTests.HasDot("DailyAward"),
                DataManager.Instance.UserAdData.SHOP_AD_COUNT,
                DataManager.Instance.CharacterAdData.SHOP_AD_COUNT
            );
    }

    [Fact]
    public void The_menu_pages_through_the_running_calendars_without_claiming()
    {
        using var player = Player.InLobby(user => user.Attendance[1].Count = 4);
        var now = NetworkManager.Instance.GetCurrentTime();
        // One calendar has just ended and must be left out, while the next is given dates around
        // the present, so two pages remain.
        Calendars[1].TIME.FINISH = now - 1;
        Calendars[2].TIME.START = now - 3_600_000;
        Calendars[2].TIME.FINISH = now + 86_400_000;

        var board = player.Click("Menu").Click("Attendance").Sees<UIAttendance>().Picture("view").Screen;
        string Background() => board.Field<Picture>("m_TextureOfBG").Texture?.Name ?? "";
        // The stamps are those of the stored count of 4; opening the board from the menu adds
        // none.
        Assert.Equal(4, player.World.FindAll<UIAttendanceItemSlot>().Count(cell => cell.IsCheck));
        Assert.False(GameManager.Instance.GetObject<UITopBar>()!.IsEnableMenu());
        // Background reads the live board, so the first page has to be remembered before Confirm
        // turns to the next.
        var first = Background();

        // The wait gives the board time to send a claim by itself, which the last assertion rules
        // out.
        player.Wait(2).Click("Confirm").Sees<UIAttendance>().Picture("dated");
        Assert.Contains("2027 03 10 11:00 ~ 2027 03 11 12:00", player.Texts);
        Assert.Equal((Calendars[0].BG_NAME, Calendars[2].BG_NAME), (first, Background()));

        // A request made by the last click is sure to be on the wire only after the next frame.
        player.Click("Confirm").Step();
        Assert.False(player.Shows<UIAttendance>());
        Assert.Equal(0, player.Wire.Count("user", Constants.kAPI_TYPE_USER_ATTENDANCE_V2));
    }

    [Fact]
    public void After_midnight_the_menu_checks_in_first_and_opens_the_board_on_the_day_to_claim()
    {
        using var player = Player.InLobby();
        var daily = Calendars[0];
        var day = DataManager.Instance.UserData.ATTENDANCE.Single(entry => entry.INDEX == daily.INDEX).DAY;
        // DAY counts the days already taken and so is the index of the next reward. The remainder
        // brings a finished calendar back to the first one.
        var reward = daily.REWARD[day % daily.REWARD.Count];
        var before = player.Owns((kITEM)reward.ITEM_CODE);

        // The lobby stays open over midnight, so only the menu's button can learn that a day is due.
        player.StepAfter(TimeSpan.FromDays(1));
        player.Click("Menu").Click("Attendance").Sees<UIAttendance>();
        // The check has to be answered before the board can open on the right day, and it must be
        // asked only once.
        Assert.Equal(1, player.Wire.Count("user", Constants.kAPI_TYPE_USER_CHECK_ATTENDANCE));
        Assert.Contains(TitleOf(daily), player.Texts);
        player.Click("UIAttendancePopup/Confirm");
        TakeReward(player);

        Assert.Equal(before + reward.QTY, player.Owns((kITEM)reward.ITEM_CODE));
        Assert.Equal(before + reward.QTY, player.StoredUser.Items[reward.ITEM_CODE]);
    }

    [Fact]
    public void Closing_the_board_cancels_a_claim_that_is_not_sent_and_shows_one_that_is()
    {
        using var player = Player.SignedIn(Player.MakeRegular).OpenLobby();
        var coins = player.Coins;

        // Closing comes before the board has sent its claim; the wait would let a claim through if
        // closing did not cancel it.
        player.Click("UIAttendancePopup/Close").Wait(2).Back();
        Assert.Equal(0, player.Wire.Count("user", Constants.kAPI_TYPE_USER_ATTENDANCE_V2));

        GameManager.Instance.Show<UILobby>();
        var board = player.Sees<UIAttendance>().Screen;
        // The progress display shows that the request is under way, and from then on closing can
        // no longer take the claim back.
        player.Until(player.Shows<UINetworkProgress>);
        board.OnEscapeEvent();
        TakeReward(player);

        Assert.Equal(coins + Calendars[0].REWARD[0].QTY, player.Coins);
        // Closing the board during a claim must not leave it, or the event popup, above the lobby
        // once the reward is taken.
        Assert.True(GameManager.Instance.IsTop<UILobby>());
    }

    [Fact]
    public void Confirm_pressed_while_a_claim_is_on_its_way_sends_no_second_claim()
    {
        using var player = Player.SignedIn(Player.MakeRegular);
        // A slow answer keeps the claim open long enough for the button to be pressed in between.
        player.Latency = TimeSpan.FromSeconds(2);
        player.OpenLobby();
        var coins = player.Coins;
        var board = player.Sees<UIAttendance>().Screen;
        player.Until(() => player.Wire.Count("user", Constants.kAPI_TYPE_USER_ATTENDANCE_V2) == 1, "the claim");

        board.OnTouchConfirm();
        TakeReward(player);
        // Longer than the latency, so a second claim would have been sent and answered by now.
        player.Wait(3);

        var types = player
            .Wire.Sent.Where(sent => sent.Is("user", Constants.kAPI_TYPE_USER_ATTENDANCE_V2))
            .Select(sent => sent.Json.Member("TYPE").AsInt())
            .ToList();
        Assert.Equal((int)Calendars[0].TYPE, types[0]);
        // The other calendars may have sent their own claims in the meantime, so only claims of
        // the first type are counted.
        Assert.Single(types, type => type == (int)Calendars[0].TYPE);
        Assert.Equal(coins + Calendars[0].REWARD[0].QTY, player.Coins);
    }

    [Fact]
    public void A_claim_whose_answer_was_lost_is_shown_on_the_next_visit_and_the_other_calendars_follow()
    {
        using var player = Player.SignedIn(Player.MakeRegular).OpenLobby();
        var stored = player.StoredUser.Items;
        // The request is carried out and only its answer is lost: the server has paid, but the
        // game does not know it.
        player.Wire.FailAfter(sent => sent.Is("user", Constants.kAPI_TYPE_USER_ATTENDANCE_V2));
        player.Sees<UIAttendance>();
        player.Wait(2).Back();
        GameManager.Instance.Pop<UIEventPopup>();

        GameManager.Instance.Show<UILobby>();
        // One popup per calendar is expected, including the one whose reward was already booked
        // during the first visit.
        foreach (var _ in Calendars)
            TakeReward(player);

        Assert.False(player.Shows<UIAttendance>());
        var paid = Calendars.Select(calendar => calendar.REWARD[0]).ToList();
        // Several calendars can pay the same item, so their amounts are added up for each item
        // before comparing.
        foreach (var code in paid.Select(reward => reward.ITEM_CODE).Distinct())
        {
            var expected = stored.GetValueOrDefault(code) + paid.Where(r => r.ITEM_CODE == code).Sum(r => r.QTY);
            // Stored and shown amounts must both match: the first would catch a double payment,
            // the second a reward that the game missed.
            Assert.Equal((expected, expected), (player.StoredUser.Items[code], player.Owns((kITEM)code)));
        }
    }

    [Fact]
    public void A_calendar_that_a_release_took_out_while_the_game_ran_is_claimed_once_and_the_board_closes()
    {
        const int Gone = 9;

        // The day's daily check-in was taken. The game still holds a second daily calendar, with a day waiting, that
        // the server no longer runs: its claim is answered with the day taken, and leaves the game's record as it was.
        using var player = Player.InLobby(user => user.Attendance[Calendars[0].INDEX].ClaimedDay = user.Day);
        var gone = EventCalendar(Gone);
        gone.TYPE = AttendanceData.kTYPE.Daily;
        // Put at the front, so that it also comes before the shipped daily calendar of the same
        // type.
        TableManager.Instance.GetAttendanceList().Insert(0, gone);
        DataManager.Instance.UserData.ATTENDANCE.Add(
            new()
            {
                INDEX = Gone,
                DAY = 1,
                TYPE = AttendanceData.kTYPE.Daily,
                IS_CAN_OBTAIN = true,
            }
        );

        GameManager.Instance.Show<UILobby>();
        player.Sees<UIAttendance>();
        // The number of rounds is limited, so a board that keeps claiming leads to a failed
        // assertion and not to an endless test.
        for (var i = 0; i < 10 && player.Shows<UIAttendance>(); i++)
        {
            if (player.Shows<UIItemPopup>())
                player.Back();
            player.Wait(2);
        }

        // The game's record still says that the day can be claimed, so only remembering the
        // attempt keeps it from asking again.
        Assert.Equal(1, player.Wire.Count("user", Constants.kAPI_TYPE_USER_ATTENDANCE_V2));
        Assert.False(player.Shows<UIAttendance>());
    }

    [Fact]
    public void A_day_whose_first_answer_was_lost_comes_with_the_next_reply()
    {
        var allAds = TableManager.Instance.GetValue(Constants.kVALUE_SHOP_REWARDED_AD_MAX_COUNT);
        // All ads used and no free vote left is the opposite of a fresh day, which makes the reset
        // visible at the end.
        using var player = Player.InLobby(user => (user.LobbyAd.Count, user.HasFreeVote) = (allAds, false));
        player.StepAfter(TimeSpan.FromDays(1));
        player.Wire.FailAfter(sent => sent.Is("user", Constants.kAPI_TYPE_USER_RESET_DAILY));
        // The first press runs into the day change and loses the answer to the reset; the second
        // has to bring the new day without it.
        player.Click("DailyAward");
        player.AwaitReplies().Back();

        player.Click("DailyAward").Until(() => player.CanClick("ClaimAll"));
        player.Back();
        GameManager.Instance.Show<UILobby>();

        player.Sees<UIAttendance>();
        var data = DataManager.Instance;
        // No ads used and a free vote available: the values of the new day have replaced those set
        // at the start.
        Assert.Equal((0, true), (data.UserAdData.SHOP_AD_COUNT, data.IsFreeCharacterVote));
    }

    [Fact]
    public void Of_two_event_calendars_the_board_shows_the_one_that_the_server_pays()
    {
        const int Shipped = 2;
        const int Later = 4;

        // A second event calendar. The shipped one began after it, and so comes last in the user's record of calendars.
        var later = EventCalendar(Later);
        var screenplay = new Screenplay().Episode(Lines.Say("On air.")).Rows("ATTENDANCE", later);
        using var player = Player.BeforeEpisode(
            screenplay,
            user =>
            {
                // False sorts before true, so the shipped calendar goes last while the others keep
                // their order.
                var records = user.Attendance.OrderBy(record => record.Key == Shipped).ToList();
                // The records are taken out and put back one by one, because their order follows
                // the order of insertion.
                user.Attendance.Clear();
                foreach (var (index, record) in records)
                    user.Attendance[index] = record;
                user.Attendance[Shipped].CanClaim = user.Attendance[Later].CanClaim = true;
            }
        );
        player.OpenLobby();

        // The expected order is the shipped one first, although the user's record now lists it
        // last. Going by that record would show a title that does not belong to the reward being
        // paid.
        foreach (var calendar in ((int[])[Shipped, Later]).Select(TableManager.Instance.GetAttendance))
        {
            var reward = calendar!.REWARD[0];
            var before = player.Owns((kITEM)reward.ITEM_CODE);
            player.Sees<UIAttendance>();
            Assert.Contains(TitleOf(calendar), player.Texts);

            TakeReward(player);
            Assert.Equal(before + reward.QTY, player.Owns((kITEM)reward.ITEM_CODE));
        }
        Assert.False(player.Shows<UIAttendance>());
    }

    [Fact]
    public void An_event_calendar_that_opens_in_the_day_is_offered_though_the_first_answer_after_it_was_lost()
    {
        // An hour after the player's clock starts, so the calendar is closed when the lobby first
        // opens and no greeting mentions it.
        var opens = new HostSettings().Start.AddHours(1).ToUnixTimeMilliseconds();
        var later = EventCalendar(4);
        later.TIME = new() { START = opens, FINISH = opens + 7 * 86_400_000L };
        var screenplay = new Screenplay().Episode(Lines.Say("On air.")).Rows("ATTENDANCE", later);
        using var player = Player.BeforeEpisode(screenplay);
        player.OpenLobby().CloseGreetings();

        // The lobby stands idle while the calendar opens, and the first request after it loses its answer.
        player.StepAfter(TimeSpan.FromHours(2));
        // Any request could carry the news of the opened calendar. Losing the answer to this one
        // leaves it to the second press to bring it.
        player.Wire.FailAfter(sent => sent.Is("shop", Constants.kAPI_TYPE_AD_SHOP_GET));
        player.Click("ADShop");
        player.AwaitReplies().Click("ADShop");
        player.AwaitReplies().Back();
        GameManager.Instance.Show<UILobby>();

        player.Sees<UIAttendance>();
        Assert.Contains(TitleOf(later), player.Texts);
        var coins = player.Coins;
        player.Click("UIAttendancePopup/Confirm");
        TakeReward(player);
        // The 7 coins come from EventCalendar, which tells this reward from those of the shipped
        // calendars.
        Assert.Equal(coins + 7, player.Coins);
    }

    [Fact]
    public void A_check_in_claimed_while_another_reward_shows_is_shown_after_it_and_the_next_follows()
    {
        using var player = Player.SignedIn(Player.MakeRegular).OpenLobby();
        player.Sees<UIAttendance>();

        // A paid purchase that the store hands over again as the lobby opens brings its reward popup first.
        NetworkManager.Instance.OnPurchase(DirectProduct, Pay(player, DirectProduct), 0, () => { });
        player.Until(() => player.Wire.Count("user", Constants.kAPI_TYPE_USER_ATTENDANCE_V2) == 1, "the claim");
        // The claim is answered while the purchase reward may still be on top, so its own popup
        // has to wait for its turn.
        player.AwaitReplies();

        var first = Calendars[0].REWARD[0];
        TakeReward(player);
        // Exactly one slot with the item of the first calendar shows that the two rewards were not
        // merged into one popup.
        Assert.Equal(first.ITEM_CODE, Assert.Single(player.Slots<UIItemPopup, UIItemSlot>()).GetData()!.ITEM_CODE);
        TakeReward(player);

        // The next calendar must go on only after both popups are closed; a lost popup would leave
        // the chain standing here.
        player.Until(() => player.Wire.Count("user", Constants.kAPI_TYPE_USER_ATTENDANCE_V2) == 2, "the next claim");
    }

    private const string DirectProduct = "20201";

    /// <summary>
    /// Pays at the test backend without going through the game, so a finished payment exists that
    /// the game has not seen.
    /// </summary>
    private static string Pay(Player player, string product)
    {
        var payment = player.World.Service<BackendClient>().PostAsync("store/buy", $$"""{"PID":"{{product}}"}""");
        // The frame lets the request finish; reading the result before that would block the thread
        // that has to carry it on.
        player.Step();
        return JsonText.Parse(payment.Result).Member("TRANSACTION_ID").AsText()!;
    }

    /// <summary>
    /// Both cases leave the calendar with nothing to claim: the first has taken all 7 days, the
    /// second has 3 but ended a millisecond ago.
    /// </summary>
    [Theory]
    [InlineData(7, false)]
    [InlineData(3, true)]
    public void A_calendar_with_no_day_left_to_stamp_asks_nothing_and_the_menu_opens_the_daily_board(
        int day,
        bool isEnded
    )
    {
        // The day's stamps are taken. The event calendar was last stamped yesterday, and has either taken all of its
        // days or ended with days left.
        using var player = Player.InLobby();
        var calendar = Calendars[1];
        var entry = DataManager.Instance.UserData.ATTENDANCE.Single(entry => entry.INDEX == calendar.INDEX);
        (entry.DAY, entry.DT, entry.IS_CAN_OBTAIN) = (day, entry.DT - 86_400_000, false);
        if (isEnded)
            calendar.TIME.FINISH = NetworkManager.Instance.GetCurrentTime() - 1;

        player.Click("Menu").Click("Attendance").Sees<UIAttendance>();
        Assert.Equal(0, player.Wire.Count("user", Constants.kAPI_TYPE_USER_CHECK_ATTENDANCE));
        Assert.Contains(TitleOf(Calendars[0]), player.Texts);
    }

    /// <summary>
    /// Makes a new sorted list on each use but with the game's own entries, so changes to a
    /// calendar's times reach the game. Calendars of equal type keep the order of the table.
    /// </summary>
    private static List<AttendanceData> Calendars =>
        [.. TableManager.Instance.GetAttendanceList().OrderBy(calendar => calendar.TYPE)];

    private static string TitleOf(AttendanceData calendar) => TextManager.Instance.GetBundleText(calendar.TITLE_NAME);

    /// <summary>After a week only the daily calendar is left, and it starts over.</summary>
    private static List<ItemQtyData> TakeTheDaysCheckIns(Player player, int day)
    {
        // Counts from 0 and starts over after seven days: day 8 gives cell 0 again.
        var cell = (day - 1) % 7;
        player.Sees<UIAttendance>();
        Assert.Contains(TextManager.Instance.GetBundleText(Calendars[0].SCRIPT[cell].INDEX), player.Texts);

        List<ItemQtyData> rewards = [];
        // Through day 7 all calendars pay; from day 8 only the first in the order, the daily one,
        // still does.
        foreach (var reward in (day <= 7 ? Calendars : Calendars[..1]).Select(calendar => calendar.REWARD[cell]))
        {
            TakeReward(player);
            // Copied, so that the returned list does not hold the table's own reward entries.
            rewards.Add(new() { ITEM_CODE = reward.ITEM_CODE, QTY = reward.QTY });
        }
        return rewards;
    }

    /// <summary>
    /// Uses up all that a day offers and has to start from the lobby with no popup open. It ends in
    /// the lobby again, so the caller can compare the counts right away.
    /// </summary>
    private static void UseTheDaysVotesAdsAndAwards(Player player)
    {
        player.Click("RewardedAd");
        player.WatchAd().AwaitReplies();
        GameManager.Instance.Pop<UIItemPopup>();

        // The free vote is cast first and the one for an ad after it, which gives the two votes
        // that the caller counts.
        player.Click("Vote").Click("CastVote").Click("AdVote");
        player.WatchAd().AwaitReplies().Click("Back");

        player.Click("DailyAward").Click("ClaimAll");
        TakeReward(player);
        player.Back();
    }

    /// <summary>
    /// Sees waits until the popup is up, so the back key cannot reach the screen below it by coming
    /// too early.
    /// </summary>
    private static void TakeReward(Player player)
    {
        player.Sees<UIItemPopup>();
        player.Back();
    }

    /// <summary>An event calendar of one day's 7 coins, beside the shipped one.</summary>
    private static AttendanceData EventCalendar(int index) =>
        new()
        {
            INDEX = index,
            TYPE = AttendanceData.kTYPE.Event,
            TITLE_NAME = 27060,
            DESC_STRING = 27041,
            BG_NAME = "attendance_event",
            REWARD =
            [
                new()
                {
                    // The only day of the calendar, so a single claim completes it.
                    DAY = 1,
                    ITEM_CODE = (int)kITEM.Coin,
                    QTY = 7,
                },
            ],
            SCRIPT = [new() { INDEX = 27042 }],
        };
}
