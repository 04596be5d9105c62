/*
 * Replaces whatever the world shows with a fixed set of widgets, so that a frame here costs what
 * the engine alone needs for a picture of that size. It takes its textures, skeletons and atlas
 * from the game's own bundles, which must be loaded by then.
 */
namespace Quenvale.Benchmarks;

/// <summary>The yardstick for frame times: a background, three figures, 100 icons and 30 labels, and no game.</summary>
internal static class BareScene
{
    private const int Icons = 100;
    private const int IconsToARow = 10;
    private const int Labels = 30;

    /// <summary>Hides the game for good.</summary>
    public static void Show(World world)
    {
        // Walks a copy of the roots, so nothing that happens to them on the way disturbs the loop.
        foreach (var root in world.Roots.ToList())
            root.SetActive(false);

        var scene = world.CreateNode("BareScene");
        var background = Add<Picture>(Vector2.Zero);
        background.Texture = Open("bg").Load<Texture>("Textures/BG/bg_lounge.png");
        background.Size = world.ScreenSize;

        var cast = Open("spine");
        // Sorted before three are taken, so that each run shows the same figures, at x = -220, 0
        // and 220.
        var guests = cast.Names.Where(name => name.StartsWith("Spine/SpineCharacter") && name.EndsWith(".asset"));
        foreach (var (place, name) in guests.Order().Take(3).Index())
            Add<Skeleton>(new(220 * (place - 1), -640)).Data = cast.Load<SkeletonData>(name);

        var items = Open("atlas").Load<Atlas>("Atlas/Item.asset")!;
        for (var i = 0; i < Icons; i++)
        {
            // Ten to a row, 70 apart: icon 0 lies at (-315, 600) and icon 99 at (315, -30).
            var icon = Add<Sprite>(new(i % IconsToARow * 70 - 315, 600 - i / IconsToARow * 70));
            (icon.Atlas, icon.Size) = (items, new(64, 64));
            // Starts over at the first sprite when the atlas holds fewer than there are icons.
            icon.SpriteName = items.Sprites.ElementAt(i % items.Sprites.Count).Name;
        }
        for (var i = 0; i < Labels; i++)
            Add<Label>(new(0, 600 - i * 40)).Text = $"Line {i} of a scene without a game";

        T Add<T>(Vector2 position)
            where T : Widget, new()
        {
            var node = world.CreateNode(typeof(T).Name, scene);
            node.Position = position;
            return node.Add<T>();
        }
    }

    private static Bundle Open(string name) => BundleManager.Instance.GetBundle(name)!;
}
