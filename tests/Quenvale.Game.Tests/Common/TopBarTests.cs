/*
 * Tests the bar of currencies and its menu: what it shows after each kNOTIFY message, how replies
 * from the server animate its numbers, and how its buttons lead to the shop, mail and events.
 * WithBar signs a player in, pushes the bar and starts it with gems and coins; Bar and Cells then
 * look up the live objects. Messages go in through Bar.Notify, while new quantities arrive through
 * DataManager's ParseToItem. ScreenListeners opens screens and reports the calls they received, so
 * the shop tests can compare names and order.
 */
using System.Globalization;
using static Quenvale.UITopBar.kNOTIFY;

namespace Quenvale.Game.Tests;

public class TopBarTests
{
    private static UITopBar Bar => GameManager.Instance.GetObject<UITopBar>()!;

    /// <summary>
    /// Built afresh at each use, as Notify can change the set of cells. The tests rely on the
    /// order: after InsertDiaCoin, index 0 is gems and index 1 is coins.
    /// </summary>
    private static List<UITopBarSlot> Cells => [.. Bar.Node.GetInChildren<UITopBarSlot>()];

    [Theory]
    [MemberData(nameof(Player.Devices), MemberType = typeof(Player))]
    public void The_menu_slides_open_and_takes_the_back_key_only_then(string language, int height)
    {
        using var player = WithBar(language, height);
        Bar.Notify(InsertTicketDiatCoin);

        // With the menu closed, the back key must not open it.
        player.Back().Wait(0.5);
        Assert.False(player.CanClick("Mail"));

        player.Click("Menu").Wait(1).Sees<UITopBar>().Picture("menu");
        Assert.All(["Mail", "Attendance", "Events", "Settings"], entry => Assert.True(player.CanClick(entry)));

        player.Back().Wait(1);
        Assert.False(Bar.IsEnableMenu());
        Assert.False(player.CanClick("Settings"));

        // Closed again, the menu leaves the back key to the screen below.
        player.Back().Wait(1);
        Assert.False(Bar.IsEnableMenu());

        // A press beside the open menu closes it, and reaches nothing below.
        player.Click("Menu").Wait(1).Click("Shade").Wait(1);
        Assert.False(Bar.IsEnableMenu());

        // The bar stands above the daily awards, a box draw and a mission change, and a fade is on its way to another
        // screen.
        Blocked<UIAwardDailyPopup>(Constants.kPREFAB_UI_AWARD_DAILY_POPUP);
        Blocked<UIFadeInOut>(Constants.kPREFAB_UI_COMMON_FADE_INOUT);
        Blocked<UIFade>(Constants.kPREFAB_UI_COMMON_FADE);
        Blocked<UIRandomBoxPopup>(Constants.kPREFAB_UI_RANDOM_POPUP);
        Blocked<UIRandomBoxResultPopup>(Constants.kPREFAB_UI_RANDOM_RESULT_POPUP);
        Blocked<UIMissionChangePopup>(Constants.kPREFAB_UI_MISSION_CHANGE_POPUP);

        // Calls OnTouchMenu directly, so a layer that merely covers the button cannot be the
        // reason why the menu stays shut. Each layer is popped again, so that the next one is
        // tested alone.
        static void Blocked<T>(string path)
            where T : SLayer
        {
            GameManager.Instance.Push<T>(path);
            Bar.OnTouchMenu();
            Assert.False(Bar.IsEnableMenu(), typeof(T).Name);
            GameManager.Instance.Pop<T>();
        }
    }

    [Theory]
    [InlineData("English", 500_000, "500,000")]
    [InlineData("Korean", 500_000, "500,000")]
    [InlineData("English", 1_234_567, "1,234,567")]
    [InlineData("Korean", 1_234_567, "1,234,567")]
    public void A_long_count_keeps_a_gap_to_its_icon_and_plus_button(string language, int count, string shown)
    {
        // Half the layout grid, so that a count never reads as glued to the button beside it.
        const float gap = 4;
        using var player = WithBar(language, tickets: count);
        Bar.Notify(InsertTicketDiatCoin);
        player.Wait(1);

        var cell = Cells.Single(cell => cell.ItemCode == (int)kITEM.Ticket);
        Assert.Equal(shown, cell.Label.Text);
        // The label's box can be wider than its text, so the measured size is laid around the
        // centre of the box to find where the digits really begin and end.
        var text = Rect.Around(cell.Label.WorldBounds.Center, cell.Label.TextSize);
        // Only a sprite directly under the cell counts as its icon; sprites deeper down are passed
        // over.
        var icon = cell.Node.GetInChildren<Sprite>().Single(sprite => sprite.Node.Parent == cell.Node).WorldBounds;
        var plus = cell.Node.FindDescendant("Plus")!.Get<Box>()!.WorldBounds;
        Assert.True(
            text.Left >= icon.Right + gap,
            $"The count begins at {text.Left}, too close to the icon that ends at {icon.Right}."
        );
        Assert.True(
            text.Right <= plus.Left - gap,
            $"The count ends at {text.Right}, too close to the plus that begins at {plus.Left}."
        );
        player.CheckLegibility();
    }

    [Fact]
    public void Restoring_swaps_between_the_last_two_sets_of_currencies()
    {
        using var player = WithBar();

        // The rows run in order on one bar, and each builds on the one before. WithBar has set
        // gems and coins, so the first restore returns to them and the second brings the tickets
        // back: a swap of two sets, not a walk further back. UpdateNewMail leaves the cells alone.
        foreach (
            var (notify, codes) in new (UITopBar.kNOTIFY, int[])[]
            {
                (InsertTicketDiatCoin, [230, 200, 201]),
                (InsertPrevItemList, [200, 201]),
                (InsertPrevItemList, [230, 200, 201]),
                (InsertDia, [200]),
                (UpdateNewMail, [200]),
            }
        )
        {
            Bar.Notify(notify);
            Assert.Equal(codes, Cells.Select(cell => cell.ItemCode));
        }
    }

    [Fact]
    public void A_reply_makes_the_numbers_count_and_shows_only_real_differences()
    {
        using var player = WithBar();
        var (gems, coins) = (Cells[0].Qty, Cells[1].Qty);

        // No quantity has changed yet, so a refresh has no difference to show.
        Bar.Notify(UpdateAssets);
        Assert.False(player.Shows<UIAssetDirection>());

        // With three dollar signs, three braces mark a value and fewer are plain JSON. Gems of 100
        // would give {"QTY": 150}.
        DataManager.Instance.ParseToItem(
            JsonText.Parse($$$"""{"200": {"QTY": {{{gems + 50}}} }, "201": {"QTY": {{{coins - 300}}} }}"""),
            isShowEffect: true
        );

        // The numbers count on from where they stood.
        int Shown(int cell) => int.Parse(Cells[cell].Label.Text.Replace(",", ""), CultureInfo.InvariantCulture);
        // Three frames in, the numbers may be anywhere between old and new, but not outside that
        // range.
        player.Step(3);
        Assert.InRange(Shown(0), gems, gems + 50);
        Assert.InRange(Shown(1), coins - 300, coins);

        player.Wait(0.6).Sees<UITopBar>().Picture("gain", settle: false);
        // The first set must be contained in the second, so other texts on the screen do no harm.
        Assert.Superset(
            new HashSet<string> { "+50", "-300", $"{gems + 50}", $"{coins - 300}" },
            player.Texts.ToHashSet()
        );

        // A loss reads in the warning colour, not in the gold of a gain.
        Color Of(string text) => Bar.Node.GetInChildren<Label>().Single(label => label.Text == text).Color;
        // Gold has more green in it than the warning colour, so comparing that one channel tells
        // them apart without fixing either shade.
        Assert.True(Of("-300").G < Of("+50").G, $"A loss in {Of("-300")}, a gain in {Of("+50")}.");
        player.Until(() => !player.Shows<UIAssetDirection>());

        // A difference cut short by hiding the bar does not fly again when the bar comes back.
        DataManager.Instance.ParseToItem(JsonText.Parse("""{"200": {"QTY": 7}}"""), isShowEffect: true);
        player.Wait(0.2);
        GameManager.Instance.Hide<UITopBar>();
        GameManager.Instance.Show<UITopBar>();
        Assert.False(player.Step().Shows<UIAssetDirection>());

        // These calls bring no new quantity, so redrawing the cells or swapping their set must not
        // start a difference.
        Bar.UpdateSlot((int)kITEM.Dia, 0);
        Bar.Notify(UpdateCash);
        Bar.Notify(InsertCoin);
        Bar.Notify(InsertDiaCoin);
        Assert.False(player.Step().Shows<UIAssetDirection>());

        // A change that comes while a number still counts goes on from the number shown.
        player.Until(() => !player.Shows<UIAssetDirection>());
        // Read again, because the reply above has changed the coins since the start of the test.
        coins = DataManager.Instance.GetItemQty(kITEM.Coin);
        DataManager.Instance.ParseToItem(
            JsonText.Parse($$$"""{"201": {"QTY": {{{coins + 1000}}} }}"""),
            isShowEffect: true
        );
        player.Step(3);
        // The count is on its way up to coins + 1000. The reply back to the old amount must turn
        // it round from here, so one frame later it may not be above this value.
        var midway = Shown(1);
        DataManager.Instance.ParseToItem(JsonText.Parse($$$"""{"201": {"QTY": {{{coins}}} }}"""), isShowEffect: true);
        player.Step();
        Assert.InRange(Shown(1), coins, midway);
    }

    [Fact]
    public void Plus_buttons_turn_the_shop_to_their_page_from_above_it_unless_disarmed()
    {
        using var player = WithBar();
        var origin = Bar.Depth;
        Bar.Notify(UpdateDepthWithShopPopup);
        // Without an open shop there is nothing to rise above, and the depth stays as it was.
        Assert.Equal(origin, Bar.Depth);

        var screens = new ScreenListeners();
        screens.Open<UIShop>().Depth = 9000;
        Bar.Notify(UpdateDepthWithShopPopup);
        // One above the shop's 9000, so that the bar's plus buttons stay within reach.
        Assert.Equal(9001, Bar.Depth);

        player.Click("DiaCell").Click("CoinCell");
        // The click that follows must go unheard, so CoinCell appears once in the list below
        // although it is clicked twice.
        Bar.Notify(DisableSlot);
        player.Click("CoinCell");
        Bar.Notify(EnableSlot);
        screens.Open<UIADShopPopup>();
        player.Click("DiaCell");
        // Gems lead to the packages and coins to the items. With the ad shop open, the last click
        // on gems calls HideTumblo there before the shop turns its page.
        screens.Heard("UIShop.ShowPackage", "UIShop.ShowItem", "UIADShopPopup.HideTumblo", "UIShop.ShowPackage");

        Bar.Notify(UpdateDepthWithOrigin);
        Assert.Equal(origin, Bar.Depth);
    }

    [Fact]
    public void A_screen_with_a_way_back_of_its_own_hides_the_menu_until_it_closes()
    {
        using var player = WithBar();

        GameManager.Instance.Push<UIRouteScene>(Constants.kPREFAB_UI_ROUTE_SCENE);
        // No message was sent to the bar: it has to notice the pushed screen by itself within one
        // frame, and likewise when that screen closes.
        Assert.False(player.Step().CanClick("Menu"));

        GameManager.Instance.Pop<UIRouteScene>();
        Assert.True(player.Step().CanClick("Menu"));
    }

    [Theory]
    [InlineData(kITEM.Dia, "You don't have enough gems.")]
    [InlineData(kITEM.Coin, "You don't have enough coins.")]
    public void A_shortfall_names_the_currency_and_opens_the_packages(kITEM currency, string toast)
    {
        using var player = WithBar();
        var screens = new ScreenListeners();
        screens.Open<UIShop>();
        var owned = DataManager.Instance.GetItemQty(currency);

        // Owning exactly the price is enough, and one more than is owned is the smallest
        // shortfall. The successful call leaves the shop alone, so a single ShowPackage is heard.
        Assert.True(Shortfall.CanPayElseOpenShop(currency, owned));
        Assert.False(Shortfall.CanPayElseOpenShop(currency, owned + 1));

        screens.Heard("UIShop.ShowPackage");
        Assert.Contains(toast, player.Wait(0.3).Texts);

        // The screen that asked hears when the shop closes.
        GameManager.Instance.Pop<UIShop>();
        var closed = 0;
        Shortfall.CanPayElseOpenShop(currency, owned + 1, () => closed++);
        player.Sees<UIShop>();
        GameManager.Instance.Pop<UIShop>();
        Assert.Equal(1, closed);
    }

    [Fact]
    public void The_menu_and_its_entries_keep_their_dots_until_their_mail_and_events_are_seen()
    {
        using var player = WithBar();
        // Evaluated at each call, in the order Menu, Mail, Events. The menu's own dot stays lit as
        // long as either entry has something unseen.
        bool[] Dots() =>
            [
                .. new[] { "Menu", "Mail", "Events" }.Select(entry =>
                    Bar.Node.FindDescendant(entry)!.FindDescendant("RedDot")!.IsActive
                ),
            ];
        Assert.Equal([true, true, true], Dots());

        DataManager.Instance.UserData.MAIL.ForEach(mail => mail.OPEN_DT = 1);
        // Changing the data does not redraw the dots; the bar does so on this message.
        Bar.Notify(UpdateRedDot);
        Assert.Equal([true, false, true], Dots());

        TableManager.Instance.GetValidEventDataList().ForEach(row => row.MarkSeen());
        Bar.Notify(UpdateRedDot);
        Assert.Equal([false, false, false], Dots());
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void The_events_entry_says_so_when_no_event_is_running(string language)
    {
        using var player = Player.InLobby(language: language);
        // The list is kept, so that its first row can still be reached once it too has been ended.
        var events = TableManager.Instance.GetValidEventDataList();
        // An EDDT of 1 takes an event out of the running ones. All but the first are ended, which
        // leaves the list with a single entry.
        events.Skip(1).ToList().ForEach(row => row.UNIXTIME = new() { EDDT = 1 });

        // A single running event is still shown.
        player.Click("Menu").Wait(1).Click("Events");
        Assert.True(player.Shows<UIEventPopup>());
        GameManager.Instance.Pop<UIEventPopup>();

        events[0].UNIXTIME = new() { EDDT = 1 };
        // The menu is still open behind the popup that was closed, so the entry can be clicked
        // straight away.
        player.Click("Events").Wait(0.3);

        Assert.Contains(TextManager.Instance.GetBundleText(5022), player.Texts);
        Assert.False(player.Shows<UIEventPopup>());
        player.Sees<UITopBar>().Picture("no-events");
    }

    [Fact]
    public void A_flying_item_waits_flies_and_bursts_at_its_destination()
    {
        using var player = Player.OnEmptyScreen();
        var destination = new Vector2(-200, 400);
        var flight = PoolManager.Instance.Pop<UIAssetDirectionTween>()!;
        flight.UpdateTweenUI((int)kITEM.Exp, 20, delay: 0.5f, destination);

        // At 0.4 seconds the delay of 0.5 has not run out, so the item still stands at its start.
        // At 1.6 seconds it has landed and the burst has taken its place.
        Assert.Equal(Vector2.Zero, player.Wait(0.4).World.Find<UIAssetDirectionTween>()!.Node.WorldPosition);
        player.Wait(1.2);
        Assert.False(player.Shows<UIAssetDirectionTween>());
        Assert.Equal(destination, player.World.Find<UIAssetDirectionEffect>()!.Node.WorldPosition);
        Assert.False(player.Wait(1).Shows<UIAssetDirectionEffect>());

        // The next flight's burst, from the same pool, lives its time again.
        PoolManager.Instance.Pop<UIAssetDirectionTween>()!.UpdateTweenUI((int)kITEM.Exp, 20, delay: 0, destination);
        // The earlier burst had run out when it went back to the pool. If its age were not reset,
        // this one would be gone at once.
        Assert.True(player.Wait(1.3).Shows<UIAssetDirectionEffect>());
    }

    private static Player WithBar(
        string language = "English",
        int height = WorldOptions.MinDesignHeight,
        int tickets = 1_234_567
    )
    {
        // Tickets are set while signing in, before the bar exists, so its cells show them from the
        // start. The final frame lets the bar settle on gems and coins before a test reads it.
        var player = Player.SignedIn(user => user.Items[(int)kITEM.Ticket] = tickets, language, height);
        GameManager.Instance.Push<UITopBar>(Constants.kPREFAB_UI_COMMON_TOP_BAR);
        Bar.Notify(InsertDiaCoin);
        player.Step();
        return player;
    }
}
