namespace Quenvale.Engine;

/// <summary>
/// A scroll view that comes to rest with one page in its middle. The pages are the items of the <see cref="Grid"/> that
/// is its child.
/// </summary>
public sealed class Carousel : ScrollView
{
    // A flick counts as far as it would travel in this time, but turns no more than one page.
    private const float FlickSeconds = 0.25f;

    private bool _hasReported;
    private float _wheelNotches;

    public Carousel() => Axis = Axis.Horizontal;

    /// <summary>
    /// Raised as the view sets off for a page: after a drag or a wheel turn, on every <see cref="CenterOn"/>, and once
    /// by itself on the first frame.
    /// </summary>
    public event Action<Node>? Centered;

    /// <summary>Joins the last page to the first, so that the carousel has no ends.</summary>
    public bool Wraps { get; set; }

    /// <summary>The page that was centred last.</summary>
    public Node? Current { get; private set; }

    private Grid? Grid => field ??= Node.GetInChildren<Grid>().FirstOrDefault();
    private IReadOnlyList<Node> Pages => Grid?.Items ?? [];

    // Pages with no length make no ring to go round: the view would be sent to no position at all.
    private bool IsEndless => Wraps && Pages.Count > 1 && PageLength > 0;
    private float PageLength => Math.Abs(Axis.Along(Grid!.Cell));

    /// <summary>Brings the page to the middle by the shortest way; before the first frame it is there at once.</summary>
    public void CenterOn(Node? page)
    {
        if (IsDestroyed || !page.Exists())
            return;

        var position = PositionOf(page, near: Destination);
        if (_hasReported)
            Spring(position, DefaultStrength);
        else
            JumpTo(position);
        Current = page;
        Centered?.Invoke(page);
    }

    public override void ResetPosition()
    {
        Current = null;
        JumpTo(Pages.Count > 0 ? PositionOf(Pages[0]) : 0);
    }

    protected override void OnLateUpdate()
    {
        if (!_hasReported && Pages.Count > 0)
        {
            var first = Current.Exists() ? Current : Pages[0];
            JumpTo(PositionOf(first));
            _hasReported = true;
            CenterOn(first);
        }

        base.OnLateUpdate();
        if (IsEndless)
            GatherPages();
    }

    private protected override ScrollRange MeasureRange()
    {
        if (IsEndless)
            return ScrollRange.Endless;
        if (Pages.Count == 0)
            return default;
        var first = PositionOf(Pages[0]);
        return new ScrollRange(first, first + (Pages.Count - 1) * PageLength);
    }

    private protected override void LetGo(float velocity)
    {
        if (Pages.Count > 0)
            CenterNear(Position + Math.Clamp(velocity * FlickSeconds, -PageLength / 2, PageLength / 2));
    }

    private protected override void Roll(float notches)
    {
        // Touchpads send fractions of a notch.
        _wheelNotches += notches;
        if (Math.Abs(_wheelNotches) < 1)
            return;
        var wanted = Destination - Math.Sign(_wheelNotches) * PageLength;
        _wheelNotches = 0;
        CenterNear(wanted);
    }

    private void CenterNear(float position)
    {
        var page = Pages.MinBy(each => Math.Abs(PositionOf(each, position) - position))!;
        Spring(PositionOf(page, position), DefaultStrength);
        CenterOn(page);
    }

    /// <summary>Moves each page around the ring to its place nearest the middle.</summary>
    private void GatherPages()
    {
        for (var i = 0; i < Pages.Count; i++)
        {
            if (Pages[i].Parent == Grid!.Node)
                Pages[i].Position += Axis.Forward() * (PositionOf(Pages[i], Position) - PositionOf(Pages[i]));
        }
    }

    /// <summary>The scroll position that centres the page where it now is.</summary>
    private float PositionOf(Node page) => Axis.Along(page.Position + (Grid?.Node.Position ?? default) - Bounds.Center);

    /// <summary>Of the positions that centre the page on an endless ring, the nearest; a tie goes forward.</summary>
    private float PositionOf(Node page, float near)
    {
        var position = PositionOf(page);
        if (!IsEndless)
            return position;
        var ring = Pages.Count * PageLength;
        return position + ring * MathF.Floor((near - position) / ring + 0.5f);
    }
}
