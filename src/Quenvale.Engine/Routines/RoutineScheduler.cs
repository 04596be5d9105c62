namespace Quenvale.Engine;

/// <summary>Steps the running routines once a frame, in the order they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> _running = [];

    public void Start(Routine routine)
    {
        routine.Advance();
        if (routine.IsRunning)
            _running.Add(routine);
    }

    public void Step()
    {
        for (int i = 0, count = _running.Count; i < count; i++)
            _running[i].StepIfDue();
        _running.RemoveAll(static routine => !routine.IsRunning);
    }
}
