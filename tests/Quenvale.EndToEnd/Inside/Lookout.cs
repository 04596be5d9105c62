/*
 * Runs inside the game process and is the end-to-end checks' only sight of it. StartupHook adds
 * one to the world, and OnFocus gives the cover another. Each late update gathers controls,
 * labels, story line and progress into one line of JSON, which RunningGame parses back into a View
 * and counts as a frame.
 */
using System.Text.Json;

namespace Quenvale.EndToEnd;

/// <summary>Writes a <see cref="View"/> to the standard output after every frame. It only looks.</summary>
internal sealed class Lookout : Component
{
    // Under a sheet nothing runs but the sheet, so it needs a lookout of its own.
    protected override void OnFocus(bool hasFocus)
    {
        if (World.Cover.Exists())
            World.Cover.GetOrAdd<Lookout>();
    }

    protected override void OnLateUpdate()
    {
        // ReadProgress uses UserData without a null check, so it may run only when this holds.
        var isSignedIn = World.Find<DataManager>() is { HasUserData: true };
        var story = World.Find<StoryManager>();
        var view = new View(
            [.. World.FindAll<HitArea>().Where(area => area.IsLive).Select(Reach).OfType<Control>()],
            [.. World.FindAll<Label>().Where(label => label is { IsLive: true, Text: not "" }).Select(l => l.Text)],
            story?.IsPlay() == true && story.StoryData is not null ? story.GetCurrentDirectionData()?.INDEX : null,
            World.FooterHeight > 0,
            isSignedIn ? ReadProgress() : null
        );
        Console.WriteLine(JsonSerializer.Serialize(view));
    }

    private static Progress ReadProgress()
    {
        var user = DataManager.Instance.UserData;
        var store = IAPManager.Instance;
        var episodes = user.STORY.SelectMany(route => route.DIRECTION);
        var pack = TableManager.Instance.GetShopData(Progress.Pack)!.REWARD[0];
        var paid = store.GetProductData(Progress.Pack)?.TransactionId;
        string[] facts =
        [
            $"account {FirebaseManager.Instance.GetUUID()}",
            .. user.NAME == "" ? [] : new[] { $"name {user.NAME}" },
            .. user.TUTORIAL == 0 ? [] : new[] { "tutorial" },
            .. episodes.Select(episode => $"episode {episode.INDEX}"),
        ];
        // Item keys start with "item ", so "level" cannot collide with one.
        var amounts = user.ITEM.ToDictionary(item => $"item {item.ITEM_CODE}", item => item.QTY);
        amounts["level"] = user.LEVEL.LEVEL;
        // The division is whole: 25 held at 10 a pack makes 2 packs.
        return new Progress(
            facts,
            amounts,
            store.GetPurchasedCount(Progress.Pack),
            DataManager.Instance.GetItemQty(pack.ITEM_CODE) / pack.QTY,
            string.IsNullOrEmpty(paid) || store.HasReceipt(Progress.Pack, paid) ? 0 : 1
        );
    }

    /// <summary>
    /// Gives the names that Visitor looks for, such as UIInputNamePopup/Name. A shop slot goes by
    /// its product's AOS_ID, hence UIShop/20401.
    /// </summary>
    private static string NameOf(Node node)
    {
        var screen = (Component?)node.GetInParents<UICustomPopUp>() ?? node.GetInParents<SLayer>();
        var owner = screen?.GetType().Name ?? (node.World.Cover.Exists() ? "Sheet" : "");
        return $"{owner}/{node.GetInParents<UIShopBaseSlot>()?.Data?.AOS_ID ?? node.Name}";
    }

    private Control? Reach(HitArea area)
    {
        if (World.FindPoint(area) is not { } point)
            return null;

        // Turns shares measured from the centre with y upwards into shares from the top left:
        // (0.25, 0.25) becomes (0.75, 0.25). Rounding keeps tiny drifts from looking like movement
        // to TryClick, which compares whole controls.
        var drawn = Vector2.Transform(point, World.Framing) / World.ScreenSize;
        return new Control(NameOf(area.Node), MathF.Round(0.5f + drawn.X, 3), MathF.Round(0.5f - drawn.Y, 3));
    }
}
