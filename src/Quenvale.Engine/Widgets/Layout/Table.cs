/*
 * Measures the items that show something, then shifts each along the axis so that its extent
 * begins Spacing after the end of the one before, and returns the union of the shifted extents.
 */
namespace Quenvale.Engine;

/// <summary>Stacks children of any size, each as long as its widgets reach. They keep their place across the axis.</summary>
public sealed class Table : Arrangement
{
    public Axis Axis { get; set; }
    public float Spacing { get; set; }

    private protected override Rect Place()
    {
        var shown = new List<(Node Item, Rect Extent)>();
        foreach (var item in Items)
        {
            if (Extent.InParent(item) is { } extent)
                shown.Add((item, extent));
        }

        // Extents of 30 and 50 with a Spacing of 10 make 90; an item without an extent takes
        // neither room nor a gap.
        var length = shown.Sum(each => LengthOf(each.Extent)) + Spacing * Math.Max(0, shown.Count - 1);
        var next = Axis.StartOf(BlockOf(new Vector2(length)));
        Rect? block = null;
        foreach (var (item, extent) in shown)
        {
            var shift = Axis.Forward() * (next - Axis.StartOf(extent));
            item.Position += shift;
            block = Extent.Join(block, extent.Moved(shift));
            next += LengthOf(extent) + Spacing;
        }
        return block ?? default;
    }

    private float LengthOf(Rect extent) => Axis.EndOf(extent) - Axis.StartOf(extent);
}
