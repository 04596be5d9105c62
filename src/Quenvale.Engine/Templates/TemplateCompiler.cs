/*
 * Compiles one markup tree into the plans and build steps of a template. Compile walks the tree
 * with PlanNode, which records nodes and components and queues work in _secondPass; running that
 * queue then adds the steps that fill components. Node settings become steps during the walk
 * already, so in a build they run before any component is filled. The collected lists go to the
 * Template as they are, so an instance of this class serves for a single Compile.
 */
namespace Quenvale.Engine;

/// <summary>
/// Turns expanded markup into a <see cref="Template"/>. Every name is checked here, so building an instance cannot fail.
/// The first pass lays out nodes and component types; the second fills members, which may refer to any of them.
/// </summary>
internal sealed class TemplateCompiler(TemplateLibrary library, string path)
{
    /// <summary>Components that an element gets just by using one of their attributes.</summary>
    private static readonly Type[] ImplicitComponents = [typeof(Anchor), typeof(HitArea)];

    /// <summary>
    /// Attribute names that belong to the node itself. PlanSetting looks here before it looks at
    /// components, so a component's member of the same name can only be set through an Add element.
    /// TrackCompiler uses the same table for animation.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Member> NodeMembers = new Dictionary<string, Member>
    {
        ["at"] = Member.Find(typeof(Node), nameof(Node.Position))!,
        ["x"] = Member.Find(typeof(Node), nameof(Node.X))!,
        ["y"] = Member.Find(typeof(Node), nameof(Node.Y))!,
        ["scale"] = Member.Find(typeof(Node), nameof(Node.Scale))!,
        ["rotation"] = Member.Find(typeof(Node), nameof(Node.Rotation))!,
        ["turn"] = Member.Find(typeof(Node), nameof(Node.Turn))!,
        ["tag"] = Member.Find(typeof(Node), nameof(Node.Tag))!,
    };

    private readonly List<NodePlan> _nodes = [];
    private readonly List<ComponentPlan> _components = [];
    /// <summary>
    /// Work that must wait until every node and component is planned, because it may refer to later
    /// ones.
    /// </summary>
    private readonly List<Action> _secondPass = [];
    private readonly List<Action<TemplateBuild>> _steps = [];
    private readonly ValueCompiler _values = new(library);

    public Template Compile(Markup root)
    {
        PlanNode(root, null);
        // ForEach throws if the list grows while it runs, so queued work may add to _steps but
        // must not call Fill, which queues more.
        _secondPass.ForEach(fill => fill());
        return new Template(path, _nodes, _components, _steps);
    }

    private void PlanNode(Markup element, NodePlan? parent)
    {
        // Without a name, the root of "Screens/Menu" is called "Menu", a nested node takes the
        // name of its script, and failing that the name of its element.
        var name = element["name"]?.Value ?? (parent is null ? Path.GetFileName(path) : element["script"]?.Value);
        var node = new NodePlan(_nodes.Count, parent, element.Name) { Name = name ?? element.Name };
        // The index given above is the node's position in this list. Parents are added before
        // their children, so a build has the parent node at hand when it creates a child.
        _nodes.Add(node);
        parent?.Children.Add(node);

        // The components that the element's own attributes and nested data speak to.
        var own = new List<ComponentPlan>();
        // Any element name but "Node" is itself a component type. It goes into the list before the
        // script, so it wins when both have a member that an attribute names.
        if (element.Name != "Node")
            own.Add(PlanComponent(node, new Setting("element", element.Name, element.Origin)));
        if (element["script"] is { } script)
            own.Add(PlanComponent(node, script));

        foreach (var setting in element.Without("name", "script").Settings)
            PlanSetting(node, own, setting);
        foreach (var child in element.Children)
            PlanChild(node, own, child);
    }

    private void PlanSetting(NodePlan node, List<ComponentPlan> own, Setting setting)
    {
        if (setting.Name == "ref")
            _secondPass.Add(() => BindReferences(node, setting, node.As));
        else if (setting.Name == "active")
            _steps.Add(SetActive(node.Index, _values.Compile(typeof(bool), setting, node)));
        else if (NodeMembers.TryGetValue(setting.Name, out var member))
            _steps.Add(SetNodeMember(node.Index, member, _values.Compile(member.Type, setting, node)));
        else
        {
            // A component planned implicitly does not join the element's own ones, so child
            // elements cannot fill its members.
            var target =
                own.Find(each => Member.Find(each.Type, setting.Name) is not null) ?? PlanImplicit(node, setting);
            Fill(target, setting.Name, () => _values.CompileSetting(target.Type, setting, node));
        }
    }

    /// <summary>
    /// The order of the tests decides what a child means: a State element is data if one of the
    /// element's own components has a list "States", and otherwise becomes a child node.
    /// </summary>
    private void PlanChild(NodePlan node, List<ComponentPlan> own, Markup child)
    {
        if (child.Name == "Add")
            PlanAdded(node, child);
        else if (own.Find(each => ValueCompiler.FindNested(each.Type, child) is not null) is { } owner)
            FillNested(owner, child);
        else if (child.Name == "Field")
            throw child.Origin.Error($"Unknown field '{child.Require("name").Value}'.");
        else
            PlanNode(child, node);
    }

    /// <summary>
    /// Every setting here except "component" and "ref" goes to the added component, even "x" or
    /// "active", which on an ordinary element would concern the node.
    /// </summary>
    private void PlanAdded(NodePlan node, Markup element)
    {
        var component = PlanComponent(node, element.Require("component"));
        foreach (var setting in element.Without("component", "ref").Settings)
            Fill(component, setting.Name, () => _values.CompileSetting(component.Type, setting, node));
        foreach (var child in element.Children)
            FillNested(component, child);
        if (element["ref"] is { } references)
            _secondPass.Add(() => BindReferences(node, references, As));

        // Prefers the component just added, so that a reference reaches it even when the node has
        // an earlier one of the same type.
        Supplier? As(Type type) => type.IsAssignableFrom(component.Type) ? component.Resolve : node.As(type);
    }

    private ComponentPlan PlanImplicit(NodePlan node, Setting setting)
    {
        var type =
            ImplicitComponents.FirstOrDefault(each => Member.Find(each, setting.Name) is not null)
            ?? throw setting.Origin.Error($"Unknown attribute '{setting.Name}' on <{node.ElementName}>.");
        return PlanComponent(node, type);
    }

    /// <summary>
    /// The setting's own name goes into the error, which then reads "Unknown script" or "Unknown
    /// element" as the case may be.
    /// </summary>
    private ComponentPlan PlanComponent(NodePlan node, Setting name) =>
        PlanComponent(
            node,
            library.FindComponentType(name.Value) ?? throw name.Origin.Error($"Unknown {name.Name} '{name.Value}'.")
        );

    private ComponentPlan PlanComponent(NodePlan node, Type type)
    {
        // Two Anchor attributes on one element must reach the same Anchor, so these types occur
        // once per node; other types get a new component each time.
        if (ImplicitComponents.Contains(type) && node.Components.Find(each => each.Type == type) is { } existing)
            return existing;

        var component = new ComponentPlan(node, _components.Count, type);
        _components.Add(component);
        node.Components.Add(component);
        return component;
    }

    private void FillNested(ComponentPlan target, Markup child) =>
        Fill(target, child["name"]?.Value ?? child.Name, () => _values.CompileNested(target.Type, child, target.Node));

    private void Fill(ComponentPlan target, string memberName, Func<Filler> compile)
    {
        // Noted during the first pass, so that BindReferences, which runs in the second, sees a
        // member filled by an attribute wherever the two stand in the document.
        target.Filled.Add(memberName);
        _secondPass.Add(() => _steps.Add(FillComponent(target, compile())));
    }

    // Steps are made apart from the compiler's own closures, which would keep all that it made on the way alive.
    private static Action<TemplateBuild> SetActive(int node, Supplier isActive) =>
        build => build.Nodes[node].SetActive((bool)isActive(build)!);

    private static Action<TemplateBuild> SetNodeMember(int node, Member member, Supplier value) =>
        build => member.Set(build.Nodes[node], value(build));

    private static Action<TemplateBuild> FillComponent(ComponentPlan target, Filler fill) =>
        build => fill(target.Resolve(build), build);

    /// <summary>Puts the element into each named field of the nearest script that has it; a list gets one more item.</summary>
    private void BindReferences(NodePlan node, Setting references, Func<Type, Supplier?> supply)
    {
        foreach (var name in references.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The name alone picks the script. If the nearest one with such a field wants another
            // type, the search does not go further up but fails below.
            var script =
                node.ScriptsInScope().FirstOrDefault(each => Member.Find(each.Type, name) is not null)
                ?? throw references.Origin.Error($"No script here or above has a field '{name}'.");
            var member = Member.Find(script.Type, name)!;
            var type = member.ItemType ?? member.Type;
            var value =
                supply(type) ?? throw references.Origin.Error($"'{name}' needs a {type.Name}; this element has none.");

            // A single field takes one value, whether from an attribute or a reference. A list may
            // be named repeatedly and gains its items in document order.
            if (!script.Filled.Add(name) && member.ItemType is null)
                throw references.Origin.Error($"'{name}' is bound twice.");
            if (member.ItemType is null)
                _steps.Add(build => member.Set(script.Resolve(build), value(build)));
            else
                _steps.Add(build => member.Append(script.Resolve(build), value(build)));
        }
    }
}
