namespace Quenvale.Engine;

/// <summary>
/// A clipping panel whose children scroll along one axis. It opens at the start of its content, stays there while the
/// content changes, and ignores drags while everything fits. A disabled one still clips but holds still.
/// </summary>
public partial class ScrollView : Panel, IScrollable
{
    // Grids and tables report their changes; other content is looked at this often while anything on screen changes.
    private const double MeasureIntervalSeconds = 0.2;

    private readonly ScrollIndicator _indicator;
    private ScrollRange _range;
    private bool _isHeldAtStart = true;
    private long _measuredRevision = -1;
    private double _measureAt;

    public ScrollView() => _indicator = new ScrollIndicator(this);

    public Axis Axis { get; set; }

    /// <summary>Room before the first and after the last of the content.</summary>
    public float Padding { get; set; }

    /// <summary>Puts content that fits in the middle of the view instead of at its start.</summary>
    public bool CentersShortContent { get; set; }

    /// <summary>The colour of the bar that shows while the content overflows; clear for none.</summary>
    public Color Indicator { get; set; }

    /// <summary>How far the view is scrolled: 0 at the start, 1 at the end.</summary>
    public float DragAmount
    {
        get
        {
            Measure();
            return _range.Length is > 0 and < float.PositiveInfinity ? (Position - _range.Start) / _range.Length : 0;
        }
        set
        {
            Measure();
            if (float.IsFinite(_range.Length))
                JumpTo(float.Lerp(_range.Start, _range.End, Math.Clamp(value, 0, 1)));
            _isHeldAtStart = value <= 0;
        }
    }

    /// <summary>How far the content has moved back along the axis.</summary>
    private protected float Position
    {
        get => -Axis.Along(Node.ContentOffset);
        private set => Node.ContentOffset = -Axis.Forward() * value;
    }

    /// <summary>Jumps to the start of the content.</summary>
    public virtual void ResetPosition() => DragAmount = 0;

    /// <summary>Shifts the content at once, and with it the target of a running spring.</summary>
    public void MoveRelative(Vector2 by)
    {
        _isHeldAtStart = false;
        Position -= Axis.Along(by);
        _target -= Axis.Along(by);
    }

    /// <summary>Eases <see cref="Node.ContentOffset"/> to that value, even beyond the content's ends.</summary>
    /// <param name="strength">The rate of approach; at 10 it takes about half a second.</param>
    public void SpringTo(Vector2 contentOffset, float strength = DefaultStrength)
    {
        Measure();
        Spring(-Axis.Along(contentOffset), strength);
    }

    internal void MarkContentChanged() => (_measuredRevision, _measureAt) = (-1, 0);

    protected override void OnCreate() => Node.GetOrAdd<HitArea>();

    protected override void OnBoundsChanged()
    {
        MarkContentChanged();
        base.OnBoundsChanged();
    }

    protected override void OnLateUpdate()
    {
        if (_measuredRevision != World.Revision && World.Clock.Time >= _measureAt)
            FollowContent();
        Move(World.Clock.DeltaTime);
        _indicator.Follow(_range, Position);
    }

    private protected virtual ScrollRange MeasureRange()
    {
        if (Extent.OfChildren(Node, except: _indicator.Node) is not { } content)
            return default;

        var start = Axis.StartOf(content) - Padding - Axis.StartOf(Bounds);
        var end = Axis.EndOf(content) + Padding - Axis.EndOf(Bounds);
        if (end >= start)
            return new ScrollRange(start, end);
        var rest = CentersShortContent ? (start + end) / 2 : start;
        return new ScrollRange(rest, rest);
    }

    private void FollowContent()
    {
        var before = _range;
        Measure();
        if (_range != before && !IsMoving && Position != _range.Clamp(Position))
            Spring(_range.Clamp(Position), DefaultStrength);
    }

    private void Measure()
    {
        _range = MeasureRange();
        if (_isHeldAtStart && float.IsFinite(_range.Start))
            Position = _range.Start;
        (_measuredRevision, _measureAt) = (World.Revision, World.Clock.Time + MeasureIntervalSeconds);
    }
}
