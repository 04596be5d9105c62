namespace Quenvale.Engine;

/// <summary>
/// The pointer and the keyboard. The host queues events at any time, but on the main thread; each frame begins by
/// delivering them to hit areas and the focused field, and they can be polled for the rest of that frame. Points are
/// in design pixels.
/// </summary>
public sealed class Input
{
    private readonly World _world;
    private readonly Queue<Event> _pending = new();
    private readonly Gesture _gesture;

    internal Input(World world)
    {
        _world = world;
        _gesture = new Gesture(world);
    }

    private enum Kind
    {
        Move,
        Press,
        Release,
        Wheel,
        Key,
        Text,
        Composition,
    }

    public Vector2 PointerPosition { get; private set; }

    /// <summary>The pointer went down in this frame.</summary>
    public bool PointerPressed { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>The pointer came up in this frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>The back key went down in this frame.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>The field that has the keyboard. A press anywhere else takes it away.</summary>
    public ITextReceiver? TextFocus
    {
        get;
        set
        {
            var previous = field;
            field = value;
            if (previous != value)
                previous?.LoseTextFocus();
        }
    }

    // A field behind a covering sheet keeps the keyboard for when the sheet goes, but hears nothing meanwhile.
    private ITextReceiver? Receiver => TextFocus is Component owner && !_world.IsRunning(owner.Node) ? null : TextFocus;

    public void QueueMove(Vector2 point) => _pending.Enqueue(new Event(Kind.Move, point));

    public void QueuePress(Vector2 point) => _pending.Enqueue(new Event(Kind.Press, point));

    public void QueueRelease(Vector2 point) => _pending.Enqueue(new Event(Kind.Release, point));

    public void QueueWheel(Vector2 point, float notches) => _pending.Enqueue(new Event(Kind.Wheel, point, notches));

    public void QueueKey(Key key) => _pending.Enqueue(new Event(Kind.Key, Key: key));

    public void QueueText(string text) => _pending.Enqueue(new Event(Kind.Text, Text: text));

    public void QueueComposition(string text) => _pending.Enqueue(new Event(Kind.Composition, Text: text));

    /// <summary>Drops queued events and this frame's, and lets go of a held button without clicking it.</summary>
    public void ForgetPending()
    {
        _pending.Clear();
        PointerPressed = PointerHeld = PointerReleased = BackPressed = false;
        _gesture.Cancel();
    }

    /// <summary>The hit area that a press at this point would reach.</summary>
    public HitArea? HitAreaAt(Vector2 point) => _world.DisplayList.HitAreasAt(point).FirstOrDefault();

    internal void BeginFrame()
    {
        PointerPressed = PointerReleased = BackPressed = false;

        // One press, release or back key a frame: each meets the screen as the one before left it, and polling misses none.
        while (!PointerPressed && !PointerReleased && !BackPressed && _pending.TryDequeue(out var next))
        {
            try
            {
                Deliver(next);
            }
            catch (Exception exception)
            {
                _world.Log.Error(exception);
            }
        }
    }

    private void Deliver(Event next)
    {
        switch (next.Kind)
        {
            case Kind.Move:
                MoveTo(next.Point);
                break;
            case Kind.Press when !PointerHeld:
                Press(next.Point);
                break;
            case Kind.Release when PointerHeld:
                MoveTo(next.Point);
                (PointerHeld, PointerReleased) = (false, true);
                _gesture.End(next.Point);
                break;
            case Kind.Wheel:
                _gesture.TurnWheel(next.Point, next.Notches);
                break;
            case Kind.Key when next.Key == Key.Back:
                BackPressed = true;
                break;
            case Kind.Key:
                Receiver?.ReceiveKey(next.Key);
                break;
            case Kind.Text:
                Receiver?.ReceiveText(next.Text);
                break;
            case Kind.Composition:
                Receiver?.ReceiveComposition(next.Text);
                break;
        }
    }

    private void MoveTo(Vector2 point)
    {
        PointerPosition = point;
        if (PointerHeld)
            _gesture.Move(point);
    }

    private void Press(Vector2 point)
    {
        PointerPosition = point;
        PointerHeld = PointerPressed = true;

        var target = HitAreaAt(point);
        if (TextFocus is Component field && field.Node != target?.Node)
            TextFocus = null;
        _gesture.Begin(target, point);
    }

    private readonly record struct Event(
        Kind Kind,
        Vector2 Point = default,
        float Notches = 0,
        Key Key = default,
        string Text = ""
    );
}
