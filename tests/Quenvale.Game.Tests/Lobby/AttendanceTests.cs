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
            var before = player.Owns((kITEM)reward.ITEM_CODE);
            player.Sees<UIAttendance>().Picture($"{calendar.TYPE}");
            player.Click("UIAttendancePopup/Confirm");
            Assert.Contains(TitleOf(calendar), player.Texts);

            TakeReward(player);
            Assert.Equal(before + reward.QTY, player.Owns((kITEM)reward.ITEM_CODE));
        }

        player.Sees<UIEventPopup>();
        Assert.False(player.Shows<UIAttendance>());
    }

    [Fact]
    public void Eight_days_pay_each_reward_once_and_the_daily_calendar_starts_over()
    {
        using var player = Player.InLobby(level: 5);
        var daily = Calendars[0];
        var expected = new Dictionary<int, int>(player.StoredUser.Items);

        for (var day = 2; day <= 8; day++)
        {
            player.Arrange(user => (user.HasFreeVote, user.LobbyAd.Count) = (false, 3));
            GameManager.Instance.Show<UILobby>();
            Assert.False(LobbyTests.HasDot("Vote"));

            // The event popup greets each launch, but not a lobby that stayed open overnight.
            var isRelaunched = day % 2 == 1;
            player.LeaveFor(TimeSpan.FromDays(1));
            if (isRelaunched)
                player.RelaunchToEmptyScreen().SignIn().OpenLobby();
            else
                GameManager.Instance.Show<UILobby>();

            player.Sees<UIAttendance>();
            Assert.True(LobbyTests.HasDot("Vote"));
            Assert.Equal(0, DataManager.Instance.UserAdData.SHOP_AD_COUNT);
            Assert.Contains(TextManager.Instance.GetBundleText(daily.SCRIPT[(day - 1) % 7].INDEX), player.Texts);

            foreach (var reward in day <= 7 ? Calendars.Select(each => each.REWARD[day - 1]) : [daily.REWARD[0]])
            {
                expected[reward.ITEM_CODE] = expected.GetValueOrDefault(reward.ITEM_CODE) + reward.QTY;
                TakeReward(player);
            }
            Assert.Equal(isRelaunched, player.Shows<UIEventPopup>());
            GameManager.Instance.Pop<UIEventPopup>();

            GameManager.Instance.Show<UILobby>();
            player.AwaitReplies();
            Assert.True(GameManager.Instance.IsTop<UILobby>());
        }

        Assert.Equal(expected, player.StoredUser.Items);
        Assert.Equal(4, player.Wire.Count("user", Constants.kAPI_TYPE_USER_CHECK_ATTENDANCE));
    }

    [Fact]
    public void The_menu_pages_through_the_running_calendars_without_claiming()
    {
        using var player = Player.InLobby(user => user.Attendance[1].Count = 4);
        var now = NetworkManager.Instance.GetCurrentTime();
        Calendars[1].TIME.FINISH = now - 1;
        Calendars[2].TIME.START = now - 3_600_000;
        Calendars[2].TIME.FINISH = now + 86_400_000;

        player.Click("Menu").Click("Attendance").Sees<UIAttendance>().Picture("view");
        Assert.Equal(4, player.World.FindAll<UIAttendanceItemSlot>().Count(cell => cell.IsCheck));

        player.Wait(2).Click("Confirm").Sees<UIAttendance>().Picture("dated");
        Assert.Contains("2027 03 10 11:00 ~ 2027 03 11 12:00", player.Texts);

        player.Click("Confirm");
        Assert.False(player.Shows<UIAttendance>());
        Assert.Equal(0, player.Wire.Count("user", Constants.kAPI_TYPE_USER_ATTENDANCE_V2));
    }

    [Fact]
    public void Closing_the_board_cancels_a_claim_that_is_not_sent_and_shows_one_that_is()
    {
        using var player = Player.SignedIn(Player.MakeRegular).OpenLobby();
        var coins = player.Coins;

        player.Click("UIAttendancePopup/Close").Wait(2).Back();
        Assert.Equal(0, player.Wire.Count("user", Constants.kAPI_TYPE_USER_ATTENDANCE_V2));

        GameManager.Instance.Show<UILobby>();
        var board = player.Sees<UIAttendance>().Screen;
        player.Until(player.Shows<UINetworkProgress>);
        board.OnEscapeEvent();
        TakeReward(player);

        Assert.Equal(coins + Calendars[0].REWARD[0].QTY, player.Coins);
        Assert.True(GameManager.Instance.IsTop<UILobby>());
    }

    private static List<AttendanceData> Calendars =>
        [.. TableManager.Instance.GetAttendanceList().OrderBy(calendar => calendar.TYPE)];

    private static string TitleOf(AttendanceData calendar) => TextManager.Instance.GetBundleText(calendar.TITLE_NAME);

    private static void TakeReward(Player player)
    {
        player.Sees<UIItemPopup>();
        player.Back();
    }
}
