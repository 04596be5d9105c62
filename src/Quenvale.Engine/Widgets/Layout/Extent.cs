namespace Quenvale.Engine;

/// <summary>
/// Measures the room that a branch takes; null when it shows nothing. Only the nodes' own flags count, so a list can be
/// laid out before its screen is shown.
/// </summary>
public static class Extent
{
    /// <summary>The node and all below it, in its parent's space as if that were not scrolled.</summary>
    public static Rect? InParent(Node node)
    {
        if (!node.IsActive)
            return null;
        return Of(node)?.Transformed(node.LocalMatrix).Moved(-(node.Parent?.ContentOffset ?? default));
    }

    /// <summary>The node and all below it, in its own space.</summary>
    public static Rect? Of(Node node)
    {
        if (node.Get<Panel>() is { Clips: true } panel)
            return panel.Bounds;

        // A laid-out block counts as a whole, so that a cell which pulses or sparkles does not shake its list.
        var below = node.Get<Arrangement>()?.Bounds ?? OfChildren(node);
        return node.Get<Widget>() is { Enabled: true, Bounds: { IsEmpty: false } own } ? Join(below, own) : below;
    }

    internal static Rect? OfChildren(Node node, Node? except = null)
    {
        Rect? all = null;
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] != except && InParent(node.Children[i]) is { } extent)
                all = Join(all, extent);
        }
        return all;
    }

    internal static Rect Join(Rect? all, Rect more) => all?.Union(more) ?? more;
}
