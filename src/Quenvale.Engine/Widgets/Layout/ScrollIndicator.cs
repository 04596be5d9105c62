/*
 * Creates a Box under the view's node once the range is finite and at least 1 long, then on each
 * call either hides it or works out its colour, size and place again from the range and position
 * passed in.
 */
namespace Quenvale.Engine;

/// <summary>The thin bar at the edge of a scroll view that shows which share of the content is in view.</summary>
internal sealed class ScrollIndicator(ScrollView view)
{
    private const float Thickness = 6;
    private const float Margin = 4;
    private const float ShortestLength = 48;
    private const int AboveContent = 10_000;

    private Box? _bar;

    public Node? Node => _bar?.Node;

    public void Follow(ScrollRange range, float position)
    {
        var isWanted = view.Indicator.A > 0 && range.Length >= 1 && float.IsFinite(range.Length);
        if (isWanted && !_bar.Exists())
            _bar = CreateBar();
        Node?.SetActive(isWanted);
        if (!isWanted)
            return;

        var (axis, bounds) = (view.Axis, view.Bounds);
        var visible = axis.EndOf(bounds) - axis.StartOf(bounds);
        var track = visible - 2 * Math.Max(Margin, view.Radius);
        // The bar takes the share of the track that the view takes of the content: with 400
        // visible, a range of 400 and a track of 392, it is 196 long.
        var length = Math.Max(ShortestLength, track * visible / (visible + range.Length));
        var share = (range.Clamp(position) - range.Start) / range.Length;
        var edge =
            axis == Axis.Vertical
                ? bounds.Center with
                {
                    X = bounds.Right - Margin,
                }
                : bounds.Center with
                {
                    Y = bounds.Bottom + Margin,
                };

        _bar!.Fill = view.Indicator;
        _bar.Size = axis == Axis.Vertical ? new Vector2(Thickness, length) : new Vector2(length, Thickness);
        // The bar is a child of the scrolled node, so taking off ContentOffset holds it still. As
        // share goes from 0 to 1, its centre travels by track minus length.
        _bar.Node.Position = edge + axis.Forward() * (share - 0.5f) * (track - length) - view.Node.ContentOffset;
    }

    private Box CreateBar()
    {
        var bar = view.Node.CreateChild(nameof(ScrollIndicator)).Add<Box>();
        (bar.Radius, bar.Depth) = (Thickness, AboveContent);
        return bar;
    }
}
