namespace Quenvale;

/// <summary>Searching a screen's tree of nodes.</summary>
public static class SLayerExtension
{
    /// <summary>The first node of that name, depth first, beginning with the parent itself.</summary>
    public static Node? FindChildByName(this SLayer layer, Node parent, string name) =>
        parent.Name == name ? parent : parent.FindDescendant(name);
}
