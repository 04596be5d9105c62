using System.Reflection;

namespace Quenvale.Game.Tests;

/// <summary>Looking into one screen, card or row.</summary>
public static class ScreenParts
{
    /// <summary>What its labels show, in drawing order.</summary>
    public static List<string> Texts(this Component owner) =>
        [.. owner.Parts<Label>().Select(label => label.Text).Where(text => text != "")];

    /// <summary>Its components of that class that are showing.</summary>
    public static List<T> Parts<T>(this Component owner)
        where T : Component => [.. owner.Node.GetInChildren<T>().Where(part => part.IsLive)];

    /// <summary>The component on its node of that name.</summary>
    public static T Part<T>(this Component owner, string name)
        where T : Component => owner.Node.FindDescendant(name)!.Get<T>()!;

    /// <summary>A field that it keeps to itself, for what no node's name gives away.</summary>
    public static T Field<T>(this Component owner, string name)
    {
        for (var type = owner.GetType(); type != null; type = type.BaseType)
            if (type.GetField(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public) is { } field)
                return (T)field.GetValue(owner)!;
        throw new MissingFieldException(owner.GetType().Name, name);
    }

    /// <summary>Whether its node of that name is showing.</summary>
    public static bool Shows(this Component owner, string name) => owner.Node.FindDescendant(name)!.IsActiveInHierarchy;

    /// <summary>Whether all of the slot lies in the scroll view's window, so that its clip cuts none of it.</summary>
    public static bool IsWhollyIn(this Component slot, ScrollView view)
    {
        const float Tolerance = 0.5f;
        var window = view.WorldBounds.Grown(Tolerance);
        var bounds = Extent.Of(slot.Node)!.Value.Transformed(slot.Node.WorldMatrix);
        return bounds.Union(window) == window;
    }
}
