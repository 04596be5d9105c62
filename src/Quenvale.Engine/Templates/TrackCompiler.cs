/*
 * Turns each attribute of a track into a channel that animates one member of the target node or
 * its components. Compile finds the target, CompileSetting picks the member, and CompileMember
 * bridges from its runtime type to the generic CompileChannel, which parses the keys. Parsing
 * happens once; each build makes new channels around its own objects and the shared timeline.
 */
using System.Reflection;

namespace Quenvale.Engine;

/// <summary>Compiles a &lt;Track&gt;, whose attributes are those of its target with keys in place of values.</summary>
internal static class TrackCompiler
{
    private static readonly Accessor<bool> Activity = new(
        node => ((Node)node).IsActive,
        (node, active) => ((Node)node).SetActive(active)
    );

    /// <summary>
    /// Each delegate must have exactly the form that CompileChannel casts to, or it counts as
    /// missing. Types without an entry pass a null blend to the timeline.
    /// </summary>
    private static readonly Dictionary<Type, Delegate> Blends = new()
    {
        [typeof(float)] = (Func<float, float, float, float>)float.Lerp,
        [typeof(Vector2)] = (Func<Vector2, Vector2, float, Vector2>)Vector2.Lerp,
        [typeof(Color)] = (Func<Color, Color, float, Color>)Color.Lerp,
    };

    private static readonly MethodInfo CompileMemberMethod = typeof(TrackCompiler).GetMethod(
        nameof(CompileMember),
        BindingFlags.NonPublic | BindingFlags.Static
    )!;

    public static Supplier Compile(Markup element, NodePlan node)
    {
        // The leading "#" is optional, so "#Door" and "Door" find the same node.
        var target = element["target"] is { } name ? node.Find(name.Value.TrimStart('#'), name.Origin) : node;
        var channels = element.Without("target").Settings.Select(setting => CompileSetting(target, setting)).ToList();
        return build => new Track([.. channels.Select(channel => (IChannel)channel(build)!)]);
    }

    private static Supplier CompileSetting(NodePlan target, Setting setting)
    {
        Supplier owner = target.As(typeof(Node))!;
        if (setting.Name == "active")
            return CompileChannel(owner, Activity, setting);

        if (!TemplateCompiler.NodeMembers.TryGetValue(setting.Name, out var member))
        {
            // Searches all the target's components in the order they were planned and skips
            // members without reflection info, which the accessor needs.
            var component = target.Components.Find(each => Member.Find(each.Type, setting.Name)?.Info is not null);
            if (component is null)
                throw setting.Origin.Error($"'{target.Name}' has no '{setting.Name}' to animate.");
            (owner, member) = (component.Resolve, Member.Find(component.Type, setting.Name)!);
        }
        // The flag lets a TemplateException come out unwrapped, so that callers catching that type
        // still do.
        return (Supplier)
            CompileMemberMethod
                .MakeGenericMethod(member.Type)
                .Invoke(null, BindingFlags.DoNotWrapExceptions, null, [owner, member.Info, setting], null)!;
    }

    private static Supplier CompileMember<T>(Supplier owner, MemberInfo member, Setting setting) =>
        CompileChannel(owner, Accessor<T>.Of(member), setting);

    private static Supplier CompileChannel<T>(Supplier owner, Accessor<T> member, Setting setting)
    {
        try
        {
            var blend = Blends.GetValueOrDefault(typeof(T)) as Func<T, T, float, T>;
            var timeline = Timeline<T>.Parse(setting.Value, ParseValue, blend);
            return build => new Channel<T>(owner(build)!, member, timeline);
        }
        catch (FormatException error)
        {
            throw setting.Origin.Error($"The keys of '{setting.Name}' are wrong: {error.Message}");
        }

        // Only the text is replaced, so each key keeps the name and origin of the whole attribute.
        // Where T is string, the key's text is used as it stands.
        T ParseValue(string text) =>
            text is T plain ? plain : (T)Literal.Parse(typeof(T), setting with { Value = text });
    }
}
