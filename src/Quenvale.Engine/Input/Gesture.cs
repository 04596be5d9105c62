namespace Quenvale.Engine;

/// <summary>One touch, from press to release: decides whether it is a click, a drag or a scroll.</summary>
internal sealed class Gesture(World world)
{
    private const float DragThreshold = 12;

    private HitArea? _target;
    private IScrollable? _scroller;
    private Vector2 _last;
    private bool _isDragging;
    private bool _isOver;

    public void Begin(HitArea? target, Vector2 point)
    {
        (_target, _last, _isDragging, _isOver) = (target, point, false, true);
        target?.SendPress();
    }

    public void Move(Vector2 point)
    {
        var delta = point - _last;
        if (_target is not { } target || delta == default || (!_isDragging && delta.Length() < DragThreshold))
            return;

        _last = point;
        if (!_isDragging)
        {
            _isDragging = true;
            _scroller = ScrollablesAround(target.Node).FirstOrDefault(scrollable => scrollable.BeginDrag(delta));
        }

        _scroller?.Drag(delta);
        if (target.IsLive)
            target.SendDrag(delta);

        var wasOver = _isOver;
        _isOver = _scroller is null && world.Input.HitAreaAt(point) == target;
        if (wasOver && !_isOver && target.IsLive)
            target.SendDragOut();
    }

    public void End(Vector2 point)
    {
        var target = _target;
        var isClick = _scroller is null && target is not null && world.Input.HitAreaAt(point) == target;
        Cancel();
        if (isClick && target is { IsLive: true })
            target.SendClick();
    }

    public void Cancel()
    {
        var (target, scroller) = (_target, _scroller);
        (_target, _scroller) = (null, null);
        if (scroller is not null)
            world.Guard(scroller.EndDrag);
        if (target.Exists())
            world.Guard(target.SendRelease);
    }

    /// <summary>
    /// Goes to what scrolls around the hit area under the pointer. Where nothing takes touches, as beside the rows of a
    /// list whose rows alone take them, it goes to the list drawn there.
    /// </summary>
    public void TurnWheel(Vector2 point, float notches)
    {
        if (_scroller is not null)
            return;
        var start = world.Input.HitAreaAt(point)?.Node ?? world.DisplayList.ScrollingPanelAt(point)?.Node;
        if (start is null)
            return;

        foreach (var scrollable in ScrollablesAround(start))
        {
            if (scrollable.TurnWheel(notches))
                return;
        }
    }

    private static IEnumerable<IScrollable> ScrollablesAround(Node start)
    {
        for (var node = start; node is not null; node = node.Parent)
        {
            if (node.Get<IScrollable>() is Component { IsLive: true } and IScrollable scrollable)
                yield return scrollable;
        }
    }
}
