/*
 * Moves Position in one of three ways, which Move checks in this order: a drag, a spring to
 * _target, or coasting on _velocity. During a drag the content moves inside Drag itself, and Move
 * only turns the movement summed since its last run into a smoothed velocity. EndDrag hands that
 * velocity to LetGo, which here springs back from beyond an edge and otherwise leaves it for
 * Coast. JumpTo clears the state of all three, and Spring goes through it, so a spring replaces
 * whatever ran before.
 */
namespace Quenvale.Engine;

// Dragging, coasting and springing. Rates are per second and applied exponentially, so a stalled frame cannot overshoot.
public partial class ScrollView
{
    private protected const float DefaultStrength = 12;

    private const float WheelStep = 120;
    private const float Friction = 3;
    private const float FrictionBeyondEdge = 40;
    private const float VelocitySmoothing = 25;
    private const float RestingSpeed = 20;
    private const float RestingDistance = 0.25f;

    // Beyond an edge by this much, the content follows the pointer half as readily as at the edge.
    private const float EdgeSoftness = 60;
    private const float GiveAtEdge = 0.5f;

    private float? _target;
    private float _strength;
    private float _velocity;
    private float _draggedThisFrame;
    private bool _followsPointer;

    public event Action? DragStarted;
    public event Action? DragEnded;

    /// <summary>When false only code scrolls the view, and drags and wheel turns pass further out.</summary>
    public bool Draggable { get; set; } = true;

    public bool IsMoving => _followsPointer || _target is not null || _velocity != 0;

    /// <summary>Where a running spring will end, else where the view is.</summary>
    private protected float Destination => _target ?? Position;

    bool IScrollable.BeginDrag(Vector2 direction)
    {
        // Accepts a drag up to 60 degrees off the axis, where half of its length still lies along
        // it.
        var isAlongAxis = 2 * Math.Abs(Axis.Along(direction)) >= direction.Length();
        if (!isAlongAxis || !CanBeScrolled())
            return false;

        JumpTo(Position);
        _followsPointer = true;
        DragStarted?.Invoke();
        return true;
    }

    void IScrollable.Drag(Vector2 delta)
    {
        if (!_followsPointer)
            return;

        var wanted = Position - Axis.Along(Node.ToLocal(delta) - Node.ToLocal(default));
        // Movement within the range, or back towards it, counts in full; only the part further out
        // is damped. With the end at 100, a drag from 100 to 110 reaches 100 + 10 * 0.5 / (1 + 10
        // / 60), about 104.3.
        var free = Math.Clamp(wanted, Math.Min(_range.Start, Position), Math.Max(_range.End, Position));
        var beyond = Math.Abs(wanted - _range.Clamp(wanted));
        var reached = free + (wanted - free) * GiveAtEdge / (1 + beyond / EdgeSoftness);
        _draggedThisFrame += reached - Position;
        Position = reached;
    }

    void IScrollable.EndDrag()
    {
        if (IsDestroyed)
            return;
        if (_followsPointer)
        {
            _followsPointer = false;
            LetGo(_velocity);
        }
        DragEnded?.Invoke();
    }

    bool IScrollable.TurnWheel(float notches)
    {
        if (!CanBeScrolled())
            return false;
        Roll(notches);
        return true;
    }

    /// <summary>The pointer let the content go at that speed.</summary>
    private protected virtual void LetGo(float velocity)
    {
        if (Position != _range.Clamp(Position))
            Spring(_range.Clamp(Position), DefaultStrength);
    }

    /// <summary>
    /// Counts from Destination, so quick turns add up: within the range, a second notch during the
    /// first spring aims 240 from the start, not 120 from wherever the content has got to.
    /// </summary>
    private protected virtual void Roll(float notches) =>
        Spring(_range.Clamp(Destination - notches * WheelStep), DefaultStrength);

    /// <summary>Also ends whatever moved the view, a drag included.</summary>
    private protected void JumpTo(float position)
    {
        Position = position;
        (_target, _velocity, _draggedThisFrame) = (null, 0, 0);
        _followsPointer = _isHeldAtStart = false;
    }

    private protected void Spring(float target, float strength)
    {
        // JumpTo clears _target, so the new one must be set after it.
        JumpTo(Position);
        (_target, _strength) = (target, strength);
    }

    /// <summary>
    /// Keeps exp(-rate * seconds) of the gap: at rate 12, a sixtieth of a second leaves about 82%
    /// of it, and two half steps leave the same as one whole.
    /// </summary>
    private static float Approach(float from, float to, float rate, float seconds) =>
        float.Lerp(to, from, MathF.Exp(-rate * seconds));

    private bool CanBeScrolled()
    {
        Measure();
        return Draggable && _range.Length >= 1;
    }

    private void Move(float seconds)
    {
        if (seconds <= 0)
            return;

        if (_followsPointer)
        {
            _velocity = Approach(_velocity, _draggedThisFrame / seconds, VelocitySmoothing, seconds);
            _draggedThisFrame = 0;
        }
        else if (_target is { } target)
        {
            Position = Approach(Position, target, _strength, seconds);
            if (Math.Abs(target - Position) < RestingDistance)
                JumpTo(target);
        }
        else if (_velocity != 0)
            Coast(seconds);
    }

    private void Coast(float seconds)
    {
        var friction = Position == _range.Clamp(Position) ? Friction : FrictionBeyondEdge;
        var slower = Approach(_velocity, 0, friction, seconds);
        // The distance is the integral of a speed that decays exponentially: from 300 at friction
        // 3 it approaches 100 in total.
        var reached = Position + (_velocity - slower) / friction;
        Position = Math.Clamp(reached, _range.Start - EdgeSoftness, _range.End + EdgeSoftness);
        _velocity = slower;

        var isCaught = World.Input.PointerPressed && WorldBounds.Contains(World.Input.PointerPosition);
        // Inside the range this aims at the current place, so the next Move ends the motion;
        // beyond an edge it pulls the content back.
        if (isCaught || Math.Abs(_velocity) < RestingSpeed)
            Spring(_range.Clamp(Position), DefaultStrength);
    }
}
