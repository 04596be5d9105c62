/*
 * Checks the event popup: its paging, its dates, its automatic showing in the lobby and the
 * starter package sold through it. Tests open the popup by a click, push it with rows of their
 * own, or let the lobby raise it, then read the page in the middle with CentredPage and the
 * navigation dot with LitDot. HasDot comes from LobbyTests and looks at the lobby's own controls.
 * The greeting tests prepare the user before the lobby opens, since mails and check-ins also
 * affect what the lobby shows.
 */
using static Quenvale.Game.Tests.LobbyTests;

namespace Quenvale.Game.Tests;

public class EventPopupTests
{
    [Theory]
    [MemberData(nameof(Player.Devices), MemberType = typeof(Player))]
    public void The_arrows_go_round_the_running_events(string language, int height)
    {
        using var player = Player.InLobby(language: language, height: height);

        var popup = player.Click("Menu").Click("Events").Sees<UIEventPopup>().Picture();
        Assert.Equal(1, CentredPage(player).INDEX);

        player.Click("Right");
        Assert.Equal(2, CentredPage(player).INDEX);
        popup.Picture("package");

        // Two events are running, so a second step to the right wraps round to the first.
        player.Click("Right");
        Assert.Equal(1, CentredPage(player).INDEX);

        player.Click("EventPage/Confirm");
        Assert.False(player.Shows<UIEventPopup>());
    }

    [Fact]
    public void Pages_are_sorted_swiped_and_dated()
    {
        using var player = Player.InLobby();
        List<EventPopupData> rows = [Announcement(3), Announcement(1), Announcement(2)];
        // The start is one second before midnight UTC and the end is exactly midnight UTC. A shift
        // to local time in either direction would change one of the two printed days. The other
        // rows have no window and must print no range.
        rows[1].UNIXTIME = new() { STDT = 1_799_193_599_000, EDDT = 1_801_440_000_000 };

        GameManager.Instance.Push<UIEventPopup>(
            popup => popup.UpdateUI(rows, isShowNav: true),
            Constants.kPREFAB_UI_LOBBY_EVENT_POPUP
        );
        Assert.Equal((1, 0), (CentredPage(player).ORDER, LitDot(player)));
        Assert.Equal(["2027.01.05 ~ 2027.02.01"], player.Texts.Where(text => text.Contains('~')));
        player.Sees<UIEventPopup>().Picture("dated");

        // From the first page the left arrow wraps to the last, so ORDER 3 goes with dot 2.
        player.Click("Left");
        Assert.Equal((3, 2), (CentredPage(player).ORDER, LitDot(player)));

        // Dragging 440 units to the right brings back the previous page, from ORDER 3 to ORDER 2.
        player.Drag(new(-200, 0), new(240, 0));
        Assert.Equal((2, 1), (CentredPage(player).ORDER, LitDot(player)));

        player.Click("UILobbyEventPopup/Close");
        Assert.False(player.Shows<UIEventPopup>());
    }

    [Fact]
    public void The_board_that_greets_the_lobby_marks_its_pages_seen_and_the_menu_loses_its_dot()
    {
        using var player = Player.SignedIn(user =>
        {
            Player.MakeRegular(user);
            // Unread mail could light the Menu dot too, so it is cleared to leave the events as
            // the cause.
            user.Mails.Clear();
        });
        player.OpenLobby().Sees<UIAttendance>();
        Assert.True(HasDot("Menu"));

        // The event board waits behind the attendance popup and appears once that is popped. Its
        // appearance is enough to mark the pages seen.
        GameManager.Instance.Pop<UIAttendance>();
        player.Sees<UIEventPopup>();
        Assert.False(HasDot("Menu"));
    }

    [Fact]
    public void The_lobby_greets_with_the_events_once_and_waits_for_one_when_none_runs()
    {
        using var player = Player.SignedIn(user =>
        {
            Player.MakeRegular(user);
            // With the check-ins taken, the attendance popup does not come before the events.
            Player.TakeCheckIns(user);
        });
        var rows = TableManager.Instance.GetValidEventDataList();
        var windows = rows.ConvertAll(row => row.UNIXTIME);
        var tomorrow = NetworkManager.Instance.GetCurrentTime() + (long)TimeSpan.FromDays(1).TotalMilliseconds;
        // Each row gets a new window that opens tomorrow, so no event is running. Replacing the
        // window instead of editing it keeps the saved ones intact for the restore below.
        rows.ForEach(row => row.UNIXTIME = new() { STDT = tomorrow, EDDT = tomorrow + 1 });

        player.OpenLobby().Step(2);
        Assert.False(player.Shows<UIEventPopup>());

        foreach (var (row, window) in rows.Zip(windows))
            row.UNIXTIME = window;
        // Leaving the lobby tab and coming back repeats the greeting. It still shows the events,
        // because the earlier visit with nothing to show did not use it up.
        player.Click("UILobbyNav/Award").Click("UILobbyNav/Lobby").Step(2).Sees<UIEventPopup>();

        player.Back().Click("UILobbyNav/Award").Click("UILobbyNav/Lobby").Step(2);
        Assert.False(player.Shows<UIEventPopup>());
        Assert.True(GameManager.Instance.IsTop<UILobby>());
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void The_starter_package_loses_its_dot_when_seen_and_its_icon_when_bought(string language)
    {
        using var player = Player.InLobby(language: language);
        var gems = player.Gems;
        Assert.True(HasDot("StarterPackage"));

        player.Click("StarterPackage").Sees<UIEventPopup>().Picture("starter");
        var product = PackageOffer.Find(Constants.kSHOP_LOBBY_PACKAGE_INDEX_314)!.Product;
        Assert.Contains(IAPManager.Instance.GetProductPriceString(product.AOS_ID), player.Texts);
        // The popup opened from the icon holds a single page, so it has neither arrows nor
        // navigation dots.
        Assert.False(player.CanClick("Right"));
        Assert.Empty(player.World.FindAll<UIEventNavSlot>());
        player.Click("PackagePage/Close");
        // The relaunch shows that the seen mark outlives the session.
        player.RelaunchToLobby();
        Assert.False(HasDot("StarterPackage"));

        player.Click("StarterPackage").Click("PackagePage/Buy");
        player.PayInStore().Sees<UIItemPopup>();
        // Back closes the reward popup; the package page and the lobby icon must be gone by then
        // without further clicks.
        player.Back();

        Assert.Equal(gems + 300, player.Gems);
        Assert.False(player.Shows<UIEventPopup>());
        Assert.False(player.Shows<UILobbyPackageIcon>());
    }

    [Fact]
    public void A_starter_package_whose_offer_ends_while_its_page_is_open_sells_nothing_and_leaves_the_lobby_as_the_page_closes()
    {
        using var player = Player.InLobby();
        var ends = PackageOffer.Find(Constants.kSHOP_LOBBY_PACKAGE_INDEX_314)!.Event.UNIXTIME.EDDT;

        player.Click("StarterPackage").Sees<UIEventPopup>();
        // Moves the clock to 1000 ms past the end of the offer while the page stays open with its
        // Buy button.
        player.StepAfter(TimeSpan.FromMilliseconds(ends - NetworkManager.Instance.GetCurrentTime() + 1000));
        // The two steps give a store sheet time to appear, so that its absence is a real result.
        player.Click("PackagePage/Buy").Step(2);
        Assert.False(player.Shows<Platform.StoreSheet>());
        player.Click("PackagePage/Close").Until(() => !player.Shows<UIEventPopup>());

        Assert.False(player.Shows<UILobbyPackageIcon>());
    }

    /// <summary>
    /// Leaves UNIXTIME unset, so a page has no dates unless the test adds them.
    /// </summary>
    private static EventPopupData Announcement(int order) =>
        new()
        {
            ORDER = order,
            TYPE = EventPopupData.kTYPE.Event,
            IMAGE_NAME = "event_opening_week",
        };

    /// <summary>
    /// Waits for the slide to settle, then takes the page within 4 units of the centre. Single
    /// throws if no page or more than one is there, so a slide stopped halfway fails the test.
    /// </summary>
    private static EventPopupData CentredPage(Player player) =>
        player
            .Wait(1)
            .World.FindAll<UIEventSlot>()
            .Single(page => Math.Abs(page.Node.WorldPosition.X) < 4)
            .EventPopupData!;

    /// <summary>
    /// The lit dot is told by its sprite name, and its sibling index serves as the page's position
    /// counted from zero. Single also demands that exactly one dot is lit.
    /// </summary>
    private static int LitDot(Player player) =>
        player
            .World.FindAll<UIEventNavSlot>()
            .Single(dot => dot.Node.Get<Sprite>()!.SpriteName == "icon_new")
            .Node.SiblingIndex;
}
