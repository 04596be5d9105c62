using System.Reflection;

namespace Quenvale.Engine;

/// <summary>A checked recipe for a branch of the scene; <see cref="World.Instantiate(Template, Node?)"/> builds it.</summary>
public sealed class Template
{
    private readonly List<NodePlan> _nodes;
    private readonly List<ComponentPlan> _components;
    private readonly List<Action<TemplateBuild>> _steps;
    private readonly int[] _creationOrder;

    internal Template(
        string path,
        List<NodePlan> nodes,
        List<ComponentPlan> components,
        List<Action<TemplateBuild>> steps
    )
    {
        (Path, _nodes, _components, _steps) = (path, nodes, components, steps);

        // The toolkit lays itself out from the top down; then scripts run from the bottom up, so that a script's
        // creation handler finds everything below it ready.
        var scripts = ChildrenFirst(nodes[0]).SelectMany(node => node.Components).Where(each => each.IsScript);
        var toolkit = nodes.SelectMany(node => node.Components).Where(each => !each.IsScript);
        _creationOrder = [.. toolkit.Concat(scripts).Select(each => each.Index)];
    }

    public string Path { get; }

    /// <summary>
    /// The scripts' non-nullable fields for nodes, components and templates that this template leaves empty, as
    /// "Script.field". A field that may stay empty, or that code fills, is declared nullable.
    /// </summary>
    public IEnumerable<string> FindUnboundReferences()
    {
        var nullability = new NullabilityInfoContext();
        return from script in _components
            where script.IsScript
            from field in Member.FieldsOf(script.Type)
            where field.DeclaringType!.Assembly != typeof(Component).Assembly && !field.Name.StartsWith('<')
            where field.FieldType.IsAssignableTo(typeof(SceneObject)) || field.FieldType == typeof(Template)
            where nullability.Create(field).ReadState == NullabilityState.NotNull && !script.Filled.Contains(field.Name)
            select $"{script.Type.Name}.{field.Name}";
    }

    internal Node Build(World world, Node? parent)
    {
        var build = new TemplateBuild(world, new Node[_nodes.Count], new Component[_components.Count]);
        foreach (var plan in _nodes)
        {
            var node = world.CreateNode(plan.Name, plan.Parent is null ? parent : build.Nodes[plan.Parent.Index]);
            build.Nodes[plan.Index] = node;
            foreach (var component in plan.Components)
                build.Components[component.Index] = node.Attach(component.Type);
        }

        foreach (var step in _steps)
            step(build);
        foreach (var index in _creationOrder)
            build.Components[index].Create();
        foreach (var index in _creationOrder)
            build.Components[index].RefreshLife();
        return build.Nodes[0];
    }

    private static IEnumerable<NodePlan> ChildrenFirst(NodePlan node) =>
        node.Children.SelectMany(ChildrenFirst).Append(node);
}
