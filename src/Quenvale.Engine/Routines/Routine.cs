using System.Collections;

namespace Quenvale.Engine;

/// <summary>The handle of a frame-stepped task started by <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    // Frame deltas are rounded, so sixty of them can fall a hair short of one second.
    private const double Tolerance = 1e-5;

    private readonly Component _owner;
    private readonly Stack<IEnumerator> _nesting = new();
    private object? _awaited;
    private double _secondsLeft;
    private long _lastFrame;

    internal Routine(Component owner, IEnumerator steps)
    {
        _owner = owner;
        _nesting.Push(steps);
    }

    public bool IsRunning
    {
        get => field && !_owner.IsDestroyed;
        private set;
    } = true;

    /// <summary>Takes no further step. A routine may stop itself; it then runs on to its next yield.</summary>
    public void Stop()
    {
        IsRunning = false;
        _owner.Forget(this);
    }

    internal void StepIfDue()
    {
        var world = _owner.World;
        if (!IsRunning || _lastFrame == world.Clock.Frame || !world.IsRunning(_owner.Node))
            return;

        _secondsLeft -= world.Clock.Delta;
        Advance();
    }

    internal void Advance()
    {
        _lastFrame = _owner.World.Clock.Frame;
        try
        {
            if (IsWaitOver())
                RunToNextWait();
        }
        catch (Exception exception)
        {
            Stop();
            _owner.World.Log.Error(exception);
        }
    }

    private bool IsWaitOver() =>
        _awaited switch
        {
            Wait { Condition: { } condition } => condition(),
            Wait => _secondsLeft <= Tolerance,
            Routine other => !other.IsRunning,
            _ => true,
        };

    private void RunToNextWait()
    {
        while (IsRunning && _nesting.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
                _nesting.Pop();
            else if (steps.Current is IEnumerator nested)
                _nesting.Push(nested);
            else
            {
                _awaited = steps.Current;
                _secondsLeft = (_awaited as Wait)?.Duration ?? 0;
                return;
            }
        }
        Stop();
    }
}
