namespace Quenvale.Testing;

/// <summary>Finds where a player would have to click.</summary>
public static class Aiming
{
    private static readonly float[] Samples = [0.5f, 0.25f, 0.75f, 0.05f, 0.95f];

    /// <summary>"Popup/Close" names a node by the end of its path, with any nodes in between.</summary>
    public static bool HasName(this Node node, string name)
    {
        var wanted = new Stack<string>(name.Split('/'));
        if (node.Name != wanted.Pop())
            return false;
        for (var above = node.Parent; above is not null && wanted.Count > 0; above = above.Parent)
        {
            if (above.Name == wanted.Peek())
                wanted.Pop();
        }
        return wanted.Count == 0;
    }

    /// <summary>A point of the screen at which a touch reaches such an area; null when none can be reached.</summary>
    public static Vector2? FindPoint(this World world, Func<HitArea, bool> isWanted) =>
        world
            .FindAll<HitArea>()
            .Where(area => area.IsLive && isWanted(area))
            .Select(area => world.FindPoint(area))
            .FirstOrDefault(point => point is not null);

    /// <summary>A point of the screen at which a touch reaches the area; null when it is covered or off the screen.</summary>
    public static Vector2? FindPoint(this World world, HitArea area)
    {
        var screen = Rect.Around(default, world.ScreenSize);
        var bounds = area.Bounds.Transformed(area.Node.WorldMatrix);
        foreach (var share in Samples.SelectMany(_ => Samples, (y, x) => new Vector2(x, y)))
        {
            var point = new Vector2(bounds.Left, bounds.Bottom) + bounds.Size * share;
            if (screen.Contains(point) && world.Input.HitAreaAt(point) == area)
                return point;
        }
        return null;
    }
}
