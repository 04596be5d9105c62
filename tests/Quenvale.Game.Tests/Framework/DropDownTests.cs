/*
 * Drives a UIDropDown on the route scene through a simulated player. A test signs in, opens the
 * scene with OpenList and fills the list from Entry; _chosen collects each entry that the list
 * reports back, so both the choice and the number of callbacks can be checked. The tests cover the
 * ways of filling the list, its unfolding and the presses that do or do not close it.
 */
namespace Quenvale.Game.Tests;

public class DropDownTests
{
    // Text ids, declared out of order.
    private enum Entry
    {
        First = 4000,
        Third = 4002,
        Beyond = 4005,
        Second = 4001,
    }

    private readonly List<Entry> _chosen = [];

    [Fact]
    public void Each_way_of_filling_chooses_its_first_entry_once()
    {
        using var player = Player.SignedIn();
        var list = OpenList(player);

        list.Initialization<Entry>(_chosen.Add, ["a", "b", "c", "d"]);
        // Slots and labels follow the order of declaration. Enum.GetValues would sort by number
        // and put 4001 second.
        Assert.Equal([4000, 4002, 4005, 4001], Values(list));
        Assert.Equal("a", list.LabelOfRoot.Text);

        list.Initialization<Entry>(_chosen.Add, min: 4001, max: 4003);
        // Second has the value of the lower bound yet is not expected here: it is declared after
        // Beyond, whose 4005 lies above the maximum.
        Assert.Equal([4002], Values(list));

        // Both bounds are taken in.
        list.Initialization<Entry>(_chosen.Add, min: 4002, max: 4005);
        Assert.Equal([4002, 4005], Values(list));

        list.InitializationByIndex<Entry>(_chosen.Add, [4001, 4000]);
        Assert.Equal([4001, 4000], Values(list));
        Assert.Equal("Most complete", list.LabelOfRoot.Text);

        list.SelectContentSlot(1);
        // Four fills give four callbacks, one for the first entry of each; SelectContentSlot(1)
        // adds none.
        Assert.Equal([Entry.First, Entry.Third, Entry.Third, Entry.Second], _chosen);
        Assert.Equal(4001, list.SelectedPoplistType);
    }

    [Fact]
    public void The_list_unfolds_fully_and_closes_on_a_choice_or_a_press_outside()
    {
        using var player = Player.SignedIn();
        var list = OpenList(player);
        list.Initialization<Entry>(_chosen.Add, ["a", "b", "c", "d"]);
        var sheet = list.Part<Box>("Sheet");
        var outside = new Vector2(-300, -500);

        player.Click("Toggle").Wait(1);
        // Four slots of 72 plus 16 make a height of 304, reached once the unfolding has ended.
        Assert.Equal((16 + 4 * 72, 1), (sheet.Height, sheet.Alpha));
        // This press lands on no entry, so it must neither choose nor close.
        player.ClickAt(sheet.Node.WorldPosition - new Vector2(0, 4));
        Assert.True(list.IsOpen);

        player.ClickText("c").Wait(1);
        Assert.Equal((false, "c", 0), (list.IsOpen, list.LabelOfRoot.Text, sheet.Alpha));
        Assert.Equal([Entry.First, Entry.Beyond], _chosen);
        Assert.Equal(
            ["c"],
            list.Node.GetInChildren<UIDropDownSlot>().Where(slot => slot.IsSelected).Select(slot => slot.Text)
        );

        // With the lock on, the press outside is ignored; the same press closes the list once the
        // lock is off.
        list.IsLockTouchExit = true;
        player.Click("Toggle").ClickAt(outside);
        Assert.True(list.IsOpen);
        list.IsLockTouchExit = false;
        player.ClickAt(outside);
        Assert.False(list.IsOpen);
    }

    [Fact]
    public void A_press_on_a_toast_that_lies_over_the_open_list_leaves_it_open()
    {
        using var player = Player.SignedIn();
        var list = OpenList(player);
        list.Initialization<Entry>(_chosen.Add, ["a", "b", "c", "d"]);
        player.Click("Toggle").Wait(1);

        UIToast.ShowMessage("Over the list");
        var card = player.Wait(0.5).World.Find<UIToast>()!.Node.FindDescendant("Toast")!.Get<Box>()!.WorldBounds;
        var toggle = list.Part<Box>("Toggle").WorldBounds;
        // The middle of the height that both boxes share: y grows upwards, so the overlap runs
        // from the higher bottom to the lower top. The check below stops a layout change from
        // turning the press into a plain miss.
        var both = new Vector2(
            toggle.Center.X,
            (Math.Max(card.Bottom, toggle.Bottom) + Math.Min(card.Top, toggle.Top)) / 2
        );
        Assert.True(
            card.Contains(both) && toggle.Contains(both),
            $"The toast at {card} does not cover the list at {toggle}."
        );

        player.ClickAt(both);
        Assert.True(list.IsOpen);
    }

    private static UIDropDown OpenList(Player player)
    {
        GameManager.Instance.Push<UIRouteScene>(Constants.kPREFAB_UI_ROUTE_SCENE);
        return player.Sees<UIDropDown>().Screen;
    }

    /// <summary>
    /// SlotIndex holds the entry's number, not its position in the list.
    /// </summary>
    private static IEnumerable<int> Values(UIDropDown list) =>
        list.Node.GetInChildren<UIDropDownSlot>().Select(slot => slot.SlotIndex);
}
