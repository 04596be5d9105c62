/*
 * Checks the popup that lists received rewards: its cells, merging, buttons, titles and its place
 * in the queue of waiting popups. Most tests follow one path: Rewards builds a queue, Open pushes
 * UIItemPopup and hands it that queue, and Cells reads back the slots that resulted. A Player is
 * created first in each test, because the popup lives in the world that GameManager.Instance
 * serves. Later calls of UpdateUI or AddUI act on the same open popup, so the steps within a test
 * depend on their order.
 */
namespace Quenvale.Game.Tests;

public class RewardPopupTests
{
    private const int Gems = (int)kITEM.Dia;
    private const int Coins = (int)kITEM.Coin;

    [Theory]
    [MemberData(nameof(Player.Devices), MemberType = typeof(Player))]
    public void The_sheet_grows_with_its_rewards_and_scrolls_to_the_last_of_many(string language, int height)
    {
        using var player = Player.OnEmptyScreen(language, height);

        var popup = Open(Rewards((Gems, 1250), ((int)kITEM.Exp, 40)), onAd: () => { });
        player.Wait(1).Sees<UIItemPopup>().Picture("few", settle: false);
        Assert.Contains(1250.ParseToCashFormat(), player.Texts);
        Assert.Contains("40", player.Texts);

        var everything = TableManager.Instance.GetItemList().Take(24).Select(item => (item.ITEM_CODE, 12));
        popup.UpdateUI(Rewards([.. everything]), null, isDuplicated: true, null, null);
        // Index 4 is the fifth cell; its effect is switched on here so that the picture taken next
        // includes it.
        Cells(popup)[4].EnableEffect();
        player.Wait(1).Sees<UIItemPopup>().Picture("many", settle: false);

        // The drag of 600 units upwards brings the end of the list into view, so that the last
        // cell can be clicked. Confirm has no action of its own after the UpdateUI above, so it
        // closes the popup.
        player.Drag(new Vector2(0, -200), new Vector2(0, 400)).Wait(1).Click(Cells(popup)[^1].Node).Click("Confirm");
        Assert.False(player.Shows<UIItemPopup>());
    }

    [Theory]
    [InlineData(true, new[] { 15, 3 })]
    [InlineData(false, new[] { 10, 3, 5 })]
    public void Entries_of_one_item_merge_on_request_and_nothing_gets_no_cell(bool isDuplicated, int[] expected)
    {
        using var player = Player.OnEmptyScreen();
        // Merged, the two gem entries become 10 + 5 = 15 in the place of the first, followed by 3
        // coins. Unmerged they stay 10, 3, 5. The entry of 0 coins gets no cell either way.
        var rewards = Rewards((Gems, 10), (Coins, 0), (Coins, 3), (Gems, 5));
        // Held from before the call, so that the last assertion can show that a merged total of 15
        // is not written back into the caller's entry of 10.
        var first = rewards.Peek();

        var popup = Open(rewards, isDuplicated);

        Assert.Equal(expected, Cells(popup).Select(cell => cell.Qty));
        // UpdateUI takes the entries out of the queue it is given, so a queue serves one call and
        // the tests build a new one for the next.
        Assert.Empty(rewards);
        Assert.Equal(10, first.QTY);
    }

    [Fact]
    public void A_cell_reused_for_experience_shows_only_its_own_count()
    {
        using var player = Player.OnEmptyScreen();
        var popup = Open(Rewards((Gems, 1250)));

        popup.UpdateUI(Rewards(((int)kITEM.Exp, 40)), null, isDuplicated: true, null, null);
        player.Wait(1);
        // The full list of texts is compared, so a gem count left over in the reused cell would
        // fail here even though "40" is shown too.
        Assert.Equal(["40"], Assert.Single(Cells(popup)).Texts());

        // And back again.
        popup.UpdateUI(Rewards((Gems, 1250)), null, isDuplicated: true, null, null);
        player.Wait(1);
        Assert.Equal([1250.ParseToCashFormat()], Assert.Single(Cells(popup)).Texts());
    }

    [Fact]
    public void An_empty_queue_closes_the_popup_at_once()
    {
        using var player = Player.OnEmptyScreen();
        // The popup closes inside UpdateUI, with no frame run in between, so what Open returns
        // here is already closed and goes unused.
        Open(Rewards());
        Assert.False(GameManager.Instance.HasKey<UIItemPopup>());
    }

    [Fact]
    public void Buttons_with_actions_leave_the_popup_open_and_added_rewards_bring_their_own()
    {
        using var player = Player.OnEmptyScreen();
        var pressed = new List<string>();
        var popup = Open(
            Rewards((Gems, 10)),
            onConfirm: () => pressed.Add("confirm"),
            onAd: () => pressed.Add("ad"),
            title: "Level 5 reached"
        );
        Assert.Contains("Level 5 reached", player.Texts);
        // With both actions given, one Confirm area may be present and no more, or the click by
        // name below would be ambiguous.
        Assert.Single(popup.Parts<HitArea>(), area => area.Node.HasName("Confirm"));

        // WatchAd can be reached after Confirm only because a button that has an action runs it
        // and leaves the popup open.
        player.Wait(0.5).Click("Confirm").Click("WatchAd");
        Assert.Equal(["confirm", "ad"], pressed);

        // A confirm action alone has the row of one button, and an empty title gives the usual one.
        popup.UpdateUI(Rewards((Gems, 10)), "", isDuplicated: true, () => pressed.Add("confirm only"), null);
        Assert.False(player.Wait(0.5).CanClick("WatchAd"));
        Assert.Contains("You received", player.Texts);
        player.Click("Confirm");
        Assert.Equal(["confirm", "ad", "confirm only"], pressed);

        // A title id without a text gives the usual title. Only the added cells make their entrance.
        popup.AddUI(Rewards((Gems, 20)), titleIndex: 0, isDuplicated: true, null, null);
        // The gems stay apart as 10 and 20 instead of becoming 30, although isDuplicated is true:
        // merging covers the added queue, not the cells that already stand.
        Assert.Equal([10, 20], Cells(popup).Select(cell => cell.Qty));
        Assert.Equal([null, "RandomBoxItemSlot"], Cells(popup).Select(cell => cell.Node.Get<Animator>()!.State));
        Assert.Contains("You received", player.Texts);
        Assert.False(player.Wait(0.5).CanClick("WatchAd"));

        // The null actions passed to AddUI have replaced "confirm only", so this click closes the
        // popup, with the cancel sound.
        player.Click("Confirm");
        Assert.False(player.Shows<UIItemPopup>());
        Assert.Contains(nameof(kSFX.CANCEL), player.Sounds);
    }

    [Fact]
    public void A_cell_asks_its_handler_to_select_it_and_comes_back_from_the_pool_clean()
    {
        using var player = Player.OnEmptyScreen();
        var popup = Open(Rewards((Gems, 500)));
        var cell = Cells(popup)[0];
        var asked = new List<bool>();
        cell.SetSelectCallback((_, isOn) => asked.Add(isOn));

        // Of the three clicks that follow, two reach the handler. This one comes before the cell
        // is made selectable and asks nothing.
        player.Wait(0.5).Click(cell.Node);
        cell.UpdateUI(cell.GetData(), isSelectable: true, isShowQty: false);
        player.Click(cell.Node);
        // The handler above merely records the request. The selection changes here, which is why
        // the next click asks for false.
        cell.OnSelector();
        player.Click(cell.Node);
        Assert.Equal([true, false], asked);
        Assert.Equal("", cell.GetQtyText()!.Text);

        // The cell now goes back to the pool with its collider off, a selection and a handler, all
        // of which the next use must not inherit.
        cell.SetCollider(false);
        popup.UpdateUI(Rewards((Coins, 7)), null, isDuplicated: true, null, null);
        Assert.Same(cell, Cells(popup)[0]);
        Assert.False(cell.IsSelected());
        // Made selectable again, so that the dropped handler is what keeps the count at 2 after
        // the click.
        cell.UpdateUI(cell.GetData(), isSelectable: true);
        player.Wait(0.5).Click(cell.Node);
        Assert.Equal(2, asked.Count);
    }

    [Fact]
    public void Every_item_rank_and_guest_has_its_picture()
    {
        using var player = Player.OnEmptyScreen();
        var (sprite, sprites) = (player.World.CreateNode("Probe").Add<Sprite>(), SpriteManager.Instance);
        // The sprite's name serves as the failure message, so a missing picture can be told from
        // the others in these long loops.
        void Check(Action show)
        {
            show();
            Assert.True(sprite.ImageSize.X > 0, sprite.SpriteName);
        }

        foreach (var item in TableManager.Instance.GetItemList())
            Check(() => sprites.UpdateItem(sprite, item.ITEM_CODE));
        // The walk ends at the first level without a row, so levels added to the table are covered
        // without a change here.
        for (var level = 1; TableManager.Instance.GetLevelData(level) is { } row; level++)
            Check(() => sprites.UpdateCommon(sprite, row.ICON));
        for (var guest = (int)kCHARACTER.Corvenik; guest <= (int)kCHARACTER.Xelbrin; guest++)
        {
            Check(() => sprites.UpdateCharacterIcon(sprite, guest));
            Check(() => sprites.UpdateFaceChip(sprite, guest));
        }
    }

    [Fact]
    public void A_reward_that_waits_behind_another_is_dropped_by_a_restart()
    {
        using var player = Player.InLobby();
        var opened = 0;
        UIItemPopup.Open(popup => popup.UpdateUI(Rewards((Gems, 10)), null, true, null, null));
        // The first popup is still open, so this request waits, and its callback would run only
        // once its turn came.
        UIItemPopup.Open(_ => opened++);

        player.World.Find<Initialization>()!.ReStart(isShowWarning: true);
        // A second passes so that a request which survived the restart would have had time to
        // open.
        player.Wait(1);

        Assert.Equal(0, opened);
        Assert.False(player.Shows<UIItemPopup>());
    }

    private static Queue<ItemQtyData> Rewards(params (int Code, int Qty)[] items) =>
        new(items.Select(item => new ItemQtyData { ITEM_CODE = item.Code, QTY = item.Qty }));

    /// <summary>
    /// The list is a snapshot. Call this again after UpdateUI or AddUI, which change the cells.
    /// </summary>
    private static List<UIItemSlot> Cells(UIItemPopup popup) => [.. popup.Node.GetInChildren<UIItemSlot>()];

    private static UIItemPopup Open(
        Queue<ItemQtyData> rewards,
        bool isDuplicated = true,
        Action? onConfirm = null,
        Action? onAd = null,
        string? title = null
    )
    {
        GameManager.Instance.Push<UIItemPopup>(Constants.kPREFAB_UI_COMMON_ITEM_POPUP);
        var popup = GameManager.Instance.GetObject<UIItemPopup>()!;
        popup.UpdateUI(rewards, title, isDuplicated, onConfirm, onAd);
        return popup;
    }
}
