namespace Quenvale.Game.Tests;

/// <summary>A hit area and the screen that it belongs to.</summary>
public sealed record Control(HitArea Area, string Screen)
{
    public string Name => Area.Node.Name;

    public override string ToString() => $"{Screen}/{Name}";

    /// <summary>Every live hit area, reachable or not. The screens that it passes are added to the set.</summary>
    public static List<Control> FindAll(World world, ISet<string> screens)
    {
        List<Control> controls = [];
        foreach (var root in world.Roots)
            Collect(root, "");
        return controls;

        void Collect(Node node, string screen)
        {
            if (!node.IsActiveInHierarchy)
                return;
            if ((node == world.Cover ? node.Name : node.Get<SLayer>()?.GetType().Name) is { } own)
            {
                screens.Add(own);
                screen = own == nameof(UIPopUpButton) ? screen : own;
            }
            if (node.Get<HitArea>() is { IsLive: true } area)
                controls.Add(new(area, screen));
            for (var i = 0; i < node.Children.Count; i++)
                Collect(node.Children[i], screen);
        }
    }

    /// <summary>Tries a few points of the area for one where a touch would reach it.</summary>
    public Vector2? FindPoint(World world, Random random)
    {
        var bounds = Area.Bounds.Transformed(Area.Node.WorldMatrix);
        var screen = Rect.Around(default, world.ScreenSize);
        for (var tries = 0; tries < 2; tries++)
        {
            var share = new Vector2(random.NextSingle(), random.NextSingle());
            var point = new Vector2(bounds.Left, bounds.Bottom) + bounds.Size * share;
            if (screen.Contains(point) && world.Input.HitAreaAt(point) == Area)
                return point;
        }
        return null;
    }
}
