namespace Quenvale.Engine;

/// <summary>An object of the scene: a place in the hierarchy, a transform and the components that sit on it.</summary>
public sealed partial class Node : SceneObject
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];

    internal Node(World world, string name, Node? parent)
    {
        World = world;
        Name = name;
        Parent = parent;
        IsActiveInHierarchy = parent?.IsActiveInHierarchy ?? true;
        if (parent is { IsDestroyed: true })
            IsDestroyed = true;
        else
            Siblings.Add(this);
    }

    public World World { get; }
    public string Name { get; set; }
    public string? Tag { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The node's own flag, whatever its parents' are.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsActiveInHierarchy { get; private set; }

    /// <summary>The place among the siblings; later siblings draw on top.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (!Siblings.Remove(this))
                return;
            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            Invalidate();
        }
    }

    /// <summary>The names from the root down to this node, for messages.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    private List<Node> Siblings => Parent?._children ?? World.RootNodes;

    public void SetActive(bool active)
    {
        if (IsDestroyed || IsActive == active)
            return;
        IsActive = active;
        RefreshActivity();
    }

    /// <summary>Moves the node to the end of <paramref name="parent"/>'s children, keeping its local transform.</summary>
    public void SetParent(Node? parent)
    {
        if (IsDestroyed || parent is { IsDestroyed: true })
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"'{Path}' cannot be put inside itself.");

        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        Invalidate();
        RefreshActivity();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public Node CreateChild(string name) => new(World, name, this);

    /// <summary>Adds a component; its creation handler has run when this returns.</summary>
    public T Add<T>()
        where T : Component => (T)Add(typeof(T));

    public Component Add(Type type)
    {
        var component = Attach(type);
        component.Create();
        component.RefreshLife();
        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    public T GetOrAdd<T>()
        where T : Component => Get<T>() ?? Add<T>();

    /// <summary>The nearest such component on this node or above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Every such component on this node and below it, inactive ones included, in drawing order.</summary>
    public IEnumerable<T> GetInChildren<T>()
        where T : class => SelfAndDescendants().SelectMany(node => node._components).OfType<T>();

    /// <summary>The first node of that name below this one, inactive ones included.</summary>
    public Node? FindDescendant(string name) => SelfAndDescendants().Skip(1).FirstOrDefault(node => node.Name == name);

    public IEnumerable<Node> SelfAndDescendants()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node._children.Count - 1; i >= 0; i--)
                pending.Push(node._children[i]);
        }
    }

    public override void Destroy() => World.DestroyAtFrameEnd(this);

    public override void DestroyNow()
    {
        if (IsDestroyed)
            return;

        // The whole branch is absent before any handler runs, so no handler can revive or re-parent a piece of it.
        Invalidate();
        Siblings.Remove(this);
        var branch = SelfAndDescendants().ToList();
        foreach (var node in branch)
        {
            node.IsDestroyed = true;
            node.IsActive = node.IsActiveInHierarchy = false;
        }
        foreach (var component in branch.SelectMany(node => node._components).ToList())
            component.DestroyNow();
    }

    public override string ToString() => Path;

    /// <summary>Adds a component without running its handlers, so that a template can fill it first.</summary>
    internal Component Attach(Type type)
    {
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component.AttachTo(this);
        if (!IsDestroyed)
            _components.Add(component);
        return component;
    }

    internal void Detach(Component component) => _components.Remove(component);

    /// <summary>The world's revision when the node or one of its components last changed what it shows.</summary>
    internal long ChangedIn { get; private set; }

    internal void Invalidate()
    {
        if (!IsActiveInHierarchy)
            return;
        World.Invalidate();
        ChangedIn = World.Revision;
    }

    private void RefreshActivity()
    {
        if (IsActiveInHierarchy == ShouldBeActive())
            return;

        // Flags first, handlers second: a handler then sees the final state and may change it again.
        var affected = new List<Component>();
        SpreadActivity(affected);
        World.Invalidate();
        foreach (var component in affected)
            component.RefreshLife();
    }

    private bool ShouldBeActive() => IsActive && (Parent?.IsActiveInHierarchy ?? true);

    private void SpreadActivity(List<Component> affected)
    {
        if (IsActiveInHierarchy == ShouldBeActive())
            return;

        IsActiveInHierarchy = !IsActiveInHierarchy;
        foreach (var component in _components)
        {
            if (!IsActiveInHierarchy)
                component.StopAllRoutines();
            affected.Add(component);
        }
        foreach (var child in _children)
            child.SpreadActivity(affected);
    }
}
