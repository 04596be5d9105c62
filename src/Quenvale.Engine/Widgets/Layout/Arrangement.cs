namespace Quenvale.Engine;

/// <summary>Places the active children of its node: when told to, and once by itself at the start.</summary>
public abstract class Arrangement : Component
{
    private readonly List<Node> _items = [];

    private protected Arrangement() { }

    /// <summary>The point of the whole block that lies on the node.</summary>
    public Pivot Pivot { get; set; } = Pivot.Top;

    /// <summary>Sorts the children; null, or a tie, leaves them in sibling order.</summary>
    public Comparison<Node>? Order { get; set; }

    /// <summary>The children as they were last placed, in order.</summary>
    public IReadOnlyList<Node> Items => _items;

    /// <summary>The block that they fill, in the node's space; null when there are none.</summary>
    public Rect? Bounds { get; private set; }

    public void Reposition()
    {
        var active = Node.Children.Where(child => child.IsActive);
        _items.Clear();
        _items.AddRange(Order is null ? active : active.Order(Comparer<Node>.Create(Order)));
        Bounds = _items.Count == 0 ? null : Place();
        Node.Parent?.GetInParents<ScrollView>()?.MarkContentChanged();
    }

    protected override void OnStart() => Reposition();

    /// <summary>Moves the <see cref="Items"/>, of which there is at least one, and answers the block they fill.</summary>
    private protected abstract Rect Place();

    private protected Rect BlockOf(Vector2 size) => Rect.Around((new Vector2(0.5f) - Pivot.ToFraction()) * size, size);
}
