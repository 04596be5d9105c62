namespace Quenvale.Engine;

/// <summary>
/// Keeps a node's edges at set distances inside those of a target: <see cref="AnchorTo"/>, else the parent's widget or
/// clipping panel, else a screen-sized rectangle around the parent. One edge of an axis moves the node, both stretch
/// it. It acts when the target or the node's own size changes, so code and tweens may move the node in between.
/// </summary>
public sealed class Anchor : Component
{
    private Region? _own;
    private Region? _target;
    private Rect _appliedFrame;
    private bool _isApplying;

    public Region? AnchorTo { get; set; }
    public float? Left { get; set; }
    public float? Right { get; set; }
    public float? Top { get; set; }
    public float? Bottom { get; set; }

    /// <summary>All four edges at once; negative distances reach outside the target.</summary>
    public Insets Inset
    {
        get => new(Left ?? 0, Top ?? 0, Right ?? 0, Bottom ?? 0);
        set => (Left, Top, Right, Bottom) = (value.Left, value.Top, value.Right, value.Bottom);
    }

    /// <summary>The target's rectangle in the parent's space, as the node's position counts it: before the parent's content offset.</summary>
    private Rect Frame
    {
        get
        {
            if (_target is null)
                return Rect.Around(default, World.ScreenSize);
            if (_target.Node == Node.Parent)
                return _target.Bounds;
            if (_target.Node.Parent == Node.Parent)
                return _target
                    .Bounds.Transformed(_target.Node.LocalMatrix)
                    .Moved(-(Node.Parent?.ContentOffset ?? default));
            return Node.Parent is { } parent && Matrix3x2.Invert(parent.WorldMatrix, out var toParent)
                ? _target.Bounds.Transformed(_target.Node.WorldMatrix * toParent).Moved(-parent.ContentOffset)
                : _appliedFrame;
        }
    }

    public void Apply()
    {
        if (_isApplying || IsDestroyed)
            return;

        _isApplying = true;
        var frame = _appliedFrame = Frame;
        if (_own is not null && Left is { } left && Right is { } right)
            _own.Width = frame.Width - left - right;
        if (_own is not null && Top is { } top && Bottom is { } bottom)
            _own.Height = frame.Height - top - bottom;

        var own = _own?.Bounds ?? default;
        Node.Position = new Vector2(
            (frame.Left + Left - own.Left) ?? (frame.Right - Right - own.Right) ?? Node.X,
            (frame.Top - Top - own.Top) ?? (frame.Bottom + Bottom - own.Bottom) ?? Node.Y
        );
        _isApplying = false;
    }

    protected override void OnCreate()
    {
        _own = Node.Get<Region>();
        _target = AnchorTo ?? SizedRegionOf(Node.Parent);
        _own?.Resized += Apply;
        _target?.Resized += Apply;
        Apply();
    }

    protected override void OnLateUpdate()
    {
        if (AnchorTo is not null && Frame != _appliedFrame)
            Apply();
    }

    protected override void OnDestroy()
    {
        _own?.Resized -= Apply;
        _target?.Resized -= Apply;
    }

    private static Region? SizedRegionOf(Node? node) =>
        node?.Get<Widget>() ?? (Region?)(node?.Get<Panel>() is { Clips: true } panel ? panel : null);
}
