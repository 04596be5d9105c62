namespace Quenvale;

/// <summary>Searching a screen's tree of nodes, and outliving a screen.</summary>
public static class SLayerExtension
{
    /// <summary>The first node of that name, depth first, beginning with the parent itself.</summary>
    public static Node? FindChildByName(this SLayer layer, Node parent, string name) =>
        parent.Name == name ? parent : parent.FindDescendant(name);

    /// <summary>Whether this very screen is still registered, shown or not.</summary>
    public static bool IsOpen(this SLayer layer) => GameManager.Instance.Contains(layer);

    /// <summary>A callback that does nothing once the screen has closed, for replies that can arrive after that.</summary>
    public static Action WhileOpen(this SLayer layer, Action action) =>
        () =>
        {
            if (layer.IsOpen())
                action();
        };
}
