namespace Quenvale.Engine;

/// <summary>One node of a compiled template and the types of its components.</summary>
internal sealed class NodePlan(int index, NodePlan? parent, string elementName)
{
    public int Index => index;
    public NodePlan? Parent => parent;
    public string ElementName => elementName;
    public required string Name { get; init; }
    public List<NodePlan> Children { get; } = [];
    public List<ComponentPlan> Components { get; } = [];

    public IEnumerable<NodePlan> SelfAndAncestors() =>
        Parent is null ? [this] : Parent.SelfAndAncestors().Prepend(this);

    public IEnumerable<NodePlan> SelfAndDescendants() =>
        Children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    /// <summary>The nearest node of that name, so that each use of a piece finds its own.</summary>
    public NodePlan Find(string name, Origin origin) =>
        SelfAndAncestors().SelectMany(scope => scope.SelfAndDescendants()).FirstOrDefault(node => node.Name == name)
        ?? throw origin.Error($"No element is named '{name}'.");

    /// <summary>The scripts on this node and above it, nearest first.</summary>
    public IEnumerable<ComponentPlan> ScriptsInScope() =>
        SelfAndAncestors().SelectMany(node => node.Components).Where(component => component.IsScript);

    /// <summary>This node, or its first component that is of the type; null when there is none.</summary>
    public Supplier? As(Type type)
    {
        if (type == typeof(Node))
            return build => build.Nodes[Index];
        return Components.Find(component => type.IsAssignableFrom(component.Type)) is { } found ? found.Resolve : null;
    }
}

internal sealed record ComponentPlan(NodePlan Node, int Index, Type Type)
{
    /// <summary>A component of the game, as opposed to one of the engine.</summary>
    public bool IsScript => Type.Assembly != typeof(Component).Assembly;

    /// <summary>The names of the members that the template fills.</summary>
    public HashSet<string> Filled { get; } = [];

    public Component Resolve(TemplateBuild build) => build.Components[Index];
}

/// <summary>The objects of one instance of a template, indexed like their plans.</summary>
internal sealed record TemplateBuild(World World, Node[] Nodes, Component[] Components);

/// <summary>Gives an attribute's value for one instance.</summary>
internal delegate object? Supplier(TemplateBuild build);
