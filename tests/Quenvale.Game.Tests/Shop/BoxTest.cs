/*
 * Drives the random box screen for the tests built on it. AtBoxes opens the screen with a known
 * purse, Draw presses a card's button, and SkipReveal carries the draw through to its result
 * popup. Rig has to be called before the draw whose answer it replaces. Cells reads the drawn
 * items off the popup, while Stored and StoredGifts read the stored user, so a test can compare
 * what was shown with what was kept.
 */
using System.Text.Json;
using Quenvale.Server;

namespace Quenvale.Game.Tests;

/// <summary>The steps that tests of the random boxes share. The shipped boxes are the premium and the ordinary one.</summary>
public abstract class BoxTest
{
    protected const RandomBoxInfoData.kTYPE Premium = RandomBoxInfoData.kTYPE.S;
    protected const RandomBoxInfoData.kTYPE Ordinary = RandomBoxInfoData.kTYPE.A;
    protected const int PaidDraw = Constants.kAPI_TYPE_SHOP_RANDOM_BOX_ONE;

    protected static RandomBoxManager Boxes => RandomBoxManager.Instance;

    /// <summary>
    /// Gifts are removed before the lobby opens, so those that StoredGifts lists later came after
    /// the start. The wait for Odds makes sure the box screen takes clicks before a test goes on.
    /// </summary>
    protected static Player AtBoxes(
        int gems = 0,
        int coins = 0,
        int tickets = 0,
        string language = "English",
        int height = WorldOptions.MinDesignHeight
    )
    {
        var player = Player.InLobby(
            RemoveGifts,
            language,
            height,
            items: [(kITEM.Dia, gems), (kITEM.Coin, coins), (kITEM.Ticket, tickets)]
        );
        player.Click("RandomBox").Until(() => player.CanClick("Odds"));
        return player;
    }

    protected static void RemoveGifts(User user)
    {
        foreach (var gift in TableManager.Instance.GetItemList(ItemData.kTYPE.Donation))
            user.Items.Remove(gift.ITEM_CODE);
    }

    protected static RandomBoxInfoData Row(RandomBoxInfoData.kTYPE type) =>
        TableManager.Instance.GetRandomBoxInfoData(type)!;

    /// <summary>
    /// Single throws when no live card has the type, and also when two have it, so a doubled card
    /// fails here.
    /// </summary>
    protected static UIRandomBoxSlot Card(Player player, RandomBoxInfoData.kTYPE type) =>
        player.World.FindAll<UIRandomBoxSlot>().Single(card => card.Data.TYPE == type && card.IsLive);

    /// <summary>
    /// Takes the first node of that name that is active in the hierarchy, passing over hidden ones,
    /// and throws if there is none.
    /// </summary>
    protected static Node Control(Player player, RandomBoxInfoData.kTYPE type, string name) =>
        Card(player, type).Node.SelfAndDescendants().First(node => node.Name == name && node.IsActiveInHierarchy);

    /// <summary>
    /// A count of 1 looks for Draw1 and presses the Open node inside it. It does not wait for the
    /// reveal; SkipReveal or Reach does.
    /// </summary>
    protected static void Draw(Player player, RandomBoxInfoData.kTYPE type, int count) =>
        player.Click(Control(player, type, $"Draw{count}").FindDescendant("Open")!);

    protected static void Reach(Player player, RandomBoxManager.kSTATE state) =>
        player.Until(() => Boxes.State == state, $"the state {state}");

    /// <summary>Waits for the reveal and taps through it, and through any celebration.</summary>
    protected static UIRandomBoxResultPopup SkipReveal(Player player)
    {
        Reach(player, RandomBoxManager.kSTATE.ResultDirection);
        var result = player.Sees<UIRandomBoxResultPopup>().Screen;
        // Idle alone does not end the loop, since Jackpot may still cover the result and need
        // another tap.
        player.DoUntil(
            () => player.ClickAt(Vector2.Zero),
            () => Boxes.State == RandomBoxManager.kSTATE.Idle && !result.Shows("Jackpot"),
            "the end of the reveal",
            tries: 600
        );
        return result;
    }

    /// <summary>The next draw brings these, in the server's place.</summary>
    protected static void Rig(Player player, params (kITEM Item, int Qty)[] items)
    {
        // The property names go into the JSON as they stand, so renaming one changes the answer
        // that the client reads.
        var drawn = items.Select(item => new { ITEM_CODE = (int)item.Item, QTY = item.Qty });
        player.Wire.Answer(
            JsonSerializer.Serialize(new { RANDOM_BOX = new { OBTAIN_ITEM = drawn } }),
            sent => sent.Is("shop", PaidDraw)
        );
    }

    protected static List<(kITEM Item, int Qty)> Cells(UIRandomBoxResultPopup result, string list) =>
        [
            .. result
                .Node.FindDescendant(list)!
                .GetInChildren<UIItemSlot>()
                .Select(cell => ((kITEM)cell.GetData()!.ITEM_CODE, cell.Qty)),
        ];

    /// <summary>The smallest size at which a quantity under that node is drawn, after the scales of the nodes above it.</summary>
    protected static float SmallestQty(Node node) =>
        node.GetInChildren<UIItemSlot>()
            .Where(cell => cell.IsLive)
            .Select(cell => cell.GetQtyText()!)
            .Min(label => label.DrawnFontSize());

    /// <summary>
    /// An item without an entry counts as 0.
    /// </summary>
    protected static int Stored(Player player, kITEM item) => player.StoredUser.Items.GetValueOrDefault((int)item);

    /// <summary>
    /// A gift kept at quantity 0 is still listed.
    /// </summary>
    protected static List<(kITEM Item, int Qty)> StoredGifts(Player player) =>
        [
            .. player
                .StoredUser.Items.Where(item => TableManager.Instance.GetItemType(item.Key) == ItemData.kTYPE.Donation)
                .Select(item => ((kITEM)item.Key, item.Value)),
        ];
}
