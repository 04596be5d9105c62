/*
 * Turns texts and nested elements into suppliers and fillers, which a build later runs for each
 * instance. CompileSetting and CompileNested choose the member and whether it takes one value or a
 * list; Compile then picks a conversion by type, and CompileRecord makes objects out of elements,
 * calling the first two again for their members. Names and literals are checked while compiling,
 * while scheme lookups and references to objects are carried out by the build. TemplateCompiler
 * calls in here for components in its second pass, when all nodes are planned.
 */
using System.Reflection;

namespace Quenvale.Engine;

/// <summary>Fills one member of an object while a template is built.</summary>
internal delegate void Filler(object owner, TemplateBuild build);

/// <summary>Compiles attribute texts and nested elements into the values that members need.</summary>
internal sealed class ValueCompiler(TemplateLibrary library)
{
    private static readonly MethodInfo LoadAssetMethod = typeof(AssetSource).GetMethod(nameof(AssetSource.Load))!;

    /// <summary>The member that a child element fills: &lt;Field name="m_List"&gt;, or "States" for a &lt;State&gt;.</summary>
    public static Member? FindNested(Type owner, Markup child) =>
        child.Name == "Field" ? Member.Find(owner, child.Require("name").Value)
        : Member.Find(owner, child.Name + "s") is { ItemType: not null } list ? list
        : null;

    public Filler CompileSetting(Type owner, Setting setting, NodePlan node)
    {
        var member =
            Member.Find(owner, setting.Name)
            ?? throw setting.Origin.Error($"{owner.Name} has no member '{setting.Name}'.");
        // A list takes its items from one text: "1; 2;;3" gives three items, as empty parts are
        // dropped and spaces trimmed.
        if (member.ItemType is { } itemType)
        {
            var texts = setting.Value.Split(
                ';',
                StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries
            );
            return FillList(member, [.. texts.Select(text => Compile(itemType, setting with { Value = text }, node))]);
        }

        return Set(member, Compile(member.Type, setting, node));
    }

    public Filler CompileNested(Type owner, Markup child, NodePlan node)
    {
        var member =
            FindNested(owner, child)
            ?? throw child.Origin.Error($"{owner.Name} has no member for <{child.Name}> {child["name"]?.Value}.");
        // A State element adds one item to "States" and keeps its name as a setting of that item.
        if (child.Name != "Field")
        {
            return Append(member, CompileRecord(member.ItemType!, child, node));
        }
        // A Field element that names a list supplies all the items at once, one for each child
        // element.
        if (member.ItemType is { } itemType)
            return FillList(member, [.. child.Children.Select(item => CompileRecord(itemType, item, node))]);

        // Here "name" only chose the member, so it must go, or it would be taken for a member of
        // the new object.
        return Set(member, CompileRecord(member.Type, child.Without("name"), node));
    }

    public Supplier Compile(Type type, Setting setting, NodePlan node)
    {
        // A member of type "int?" is treated as "int", since the tests below and the literal
        // parser look at the plain type.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string))
            return CompileText(setting);
        if (type == typeof(Template))
            return CompileTemplate(setting);
        if (type == typeof(Material))
        {
            // The text names a shader, not a material. Every instance gets a new Material of its
            // own, or null if a shader behind a scheme is not found.
            var shader = CompileAsset(typeof(Shader), setting);
            return build => shader(build) is Shader program ? new Material(program) : null;
        }
        if (type.IsAssignableTo(typeof(SceneObject)))
            return CompileReference(type, setting, node);
        if (type.IsAssignableTo(typeof(Delegate)))
            return HandlerCompiler.Compile(this, type, setting, node);
        if (type.GetInterfaces().Any(each => each.IsGenericType && each.GetGenericTypeDefinition() == typeof(IAsset<>)))
            return CompileAsset(type, setting);

        // Parsed once while compiling, so a bad literal fails here and all instances receive the
        // same value.
        return Constant(Literal.Parse(type, setting));
    }

    // Suppliers and fillers are made apart from the compiling methods' closures, which would keep the markup alive.
    private static Supplier Constant(object? value) => _ => value;

    private static Filler Set(Member member, Supplier value) => (target, build) => member.Set(target, value(build));

    private static Filler Append(Member member, Supplier item) => (target, build) => member.Append(target, item(build));

    private static Filler FillList(Member member, Supplier[] items) =>
        (target, build) => member.SetItems(target, [.. items.Select(item => item(build))]);

    private static Supplier CompileReference(Type type, Setting setting, NodePlan node)
    {
        if (setting.Value is not ("this" or ['#', ..]))
            throw setting.Origin.Error($"'{setting.Name}' needs \"#Name\" or \"this\".");

        // The search starts at the node that holds the setting and widens through its ancestors,
        // so several copies of a piece can use the same names.
        var target = setting.Value == "this" ? node : node.Find(setting.Value[1..], setting.Origin);
        return target.As(type) ?? throw setting.Origin.Error($"'{target.Name}' has no {type.Name}.");
    }

    /// <summary>
    /// Splits at the first colon if only lowercase letters stand before it: "text:1040" gives
    /// "text" and "1040", whereas "Note: hello" and "12:30" give null and stay ordinary text.
    /// </summary>
    private static (string Scheme, string Key)? SplitScheme(string text) =>
        text.Split(':', 2) is [var scheme, var rest] && scheme.All(char.IsAsciiLetterLower) ? (scheme, rest) : null;

    private Supplier CompileRecord(Type type, Markup element, NodePlan node)
    {
        if (type == typeof(Track))
            return TrackCompiler.Compile(element, node);
        // The attribute "value" stands for the whole object, unless the type has a member of that
        // name, in which case it is filled like any other.
        if (element["value"] is { } plain && Member.Find(type, "value") is null)
            return Compile(type, plain, node);
        if (!CanBeMadeEmpty(type))
            throw element.Origin.Error($"<{element.Name}> needs 'value': a {type.Name} is not made of fields.");

        return Record(
            type,
            [
                .. element.Settings.Select(setting => CompileSetting(type, setting, node)),
                .. element.Children.Select(child => CompileNested(type, child, node)),
            ]
        );
    }

    /// <summary>
    /// Accepts what Record can create: value types need no constructor, and other types need a
    /// parameterless one, which may be private. A string has none, so it must be given through
    /// "value".
    /// </summary>
    private static bool CanBeMadeEmpty(Type type) =>
        type.IsValueType
        || !type.IsAbstract
            && type.GetConstructor(
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
                Type.EmptyTypes
            )
                is not null;

    private static Supplier Record(Type type, Filler[] fillers) =>
        build =>
        {
            // Created anew in each build, so instances do not share it. A struct stays in this one
            // box while the fillers change it in turn.
            var record = Activator.CreateInstance(type, nonPublic: true)!;
            foreach (var fill in fillers)
                fill(record, build);
            return record;
        };

    private Supplier CompileText(Setting setting)
    {
        // A known form with a key that is no number, such as "text:hello", is also kept as plain
        // text.
        if (SplitScheme(setting.Value) is not var (scheme, rest) || !int.TryParse(rest, out var id))
            return Constant(setting.Value);
        // Only the scheme's presence is checked now. The answer is asked for in each build, so it
        // can differ between instances, and the entry must still exist then.
        return library.TextSchemes.ContainsKey(scheme)
            ? _ => library.TextSchemes[scheme](id)
            : throw setting.Origin.Error($"Unknown text table '{scheme}'.");
    }

    // Compiled on first use, so that templates may refer to each other.
    private Supplier CompileTemplate(Setting setting) =>
        library.Resources.Contains(setting.Value)
            ? FindTemplate(library, setting.Value)
            : throw setting.Origin.Error($"Unknown template '{setting.Value}'.");

    /// <summary>
    /// Find compiles the other template when a build first needs it and returns the kept one from
    /// then on.
    /// </summary>
    private static Supplier FindTemplate(TemplateLibrary library, string path) => _ => library.Find(path);

    private Supplier CompileAsset(Type type, Setting setting)
    {
        var load = LoadAssetMethod.MakeGenericMethod(type);
        if (SplitScheme(setting.Value) is not var (scheme, rest))
        {
            // A built-in asset is loaded while compiling, so a missing one is reported with its
            // origin and the loaded one is shared by all instances.
            var asset =
                load.Invoke(library.Resources, [setting.Value])
                ?? throw setting.Origin.Error($"No built-in {type.Name} '{setting.Value}'.");
            return Constant(asset);
        }

        if (!library.AssetSchemes.ContainsKey(scheme))
            throw setting.Origin.Error($"Unknown asset source '{scheme}'.");
        // The pattern does not match a null answer from the scheme, so the member then receives
        // null and the build goes on.
        return _ => library.AssetSchemes[scheme](rest) is var (source, name) ? load.Invoke(source, [name]) : null;
    }
}
