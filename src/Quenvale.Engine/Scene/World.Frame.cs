namespace Quenvale.Engine;

public sealed partial class World
{
    // After a long stall the fixed step gives up on the rest rather than stall the next frame too.
    private const double MaxFixedBacklogSeconds = 1;

    private readonly List<Component> _stepped = [];
    private readonly Queue<SceneObject> _doomed = new();
    private double _fixedBacklog;
    private long? _releaseAskedIn;

    /// <summary>
    /// Runs one frame: posted actions, input, fixed steps, updates, routines, late updates, destruction.
    /// Does nothing while the window is in the background.
    /// </summary>
    public void Step()
    {
        if (!_windowHasFocus)
            return;

        Clock.BeginFrame();
        Audio.Advance(Clock.DeltaTime);
        RefreshFocus();
        RunPosted();
        Input.BeginFrame();
        Dispatch(Handlers.Start);
        RunFixedSteps();
        Dispatch(Handlers.Update);
        Routines.Step();
        Dispatch(Handlers.LateUpdate);
        EndFrame();
    }

    internal void Register(Component component)
    {
        if ((component.Overrides & HandlerTable.SentByWorld) != 0)
            _stepped.Add(component);
    }

    internal void DestroyAtFrameEnd(SceneObject target) => _doomed.Enqueue(target);

    /// <summary>Whether the component will be destroyed at the end of this frame.</summary>
    internal bool IsDoomed(Component component) =>
        _doomed.Any(target => target == component || (target is Node node && component.Node.IsWithin(node)));

    private void RunPosted()
    {
        // Counted beforehand, so that an action which posts again waits for the next frame.
        for (var due = _posted.Count; due > 0 && HasFocus && _posted.TryDequeue(out var action); due--)
            Guard(action);
    }

    private void RunFixedSteps()
    {
        _fixedBacklog = Math.Min(_fixedBacklog + Clock.Delta, MaxFixedBacklogSeconds);
        for (; _fixedBacklog >= Clock.FixedDeltaTime; _fixedBacklog -= Clock.FixedDeltaTime)
            Dispatch(Handlers.FixedStep);
    }

    private void Dispatch(Handlers step)
    {
        // The list only grows during a frame; what joins it now takes part from the next step on.
        for (int i = 0, count = _stepped.Count; i < count; i++)
        {
            var component = _stepped[i];
            if (component.IsLive && IsRunning(component.Node))
                component.Step(step);
        }
    }

    private void EndFrame()
    {
        while (_doomed.TryDequeue(out var target))
            target.DestroyNow();
        _stepped.RemoveAll(static component => component.IsDestroyed);

        if (_releaseAskedIn < Clock.Frame)
            ReleaseTextures();
    }

    private void ReleaseTextures()
    {
        _releaseAskedIn = null;
        var inUse = new HashSet<Texture>();
        foreach (var widget in RootNodes.SelectMany(root => root.GetInChildren<Widget>()))
            widget.CollectTextures(inUse);
        Texture.ReleaseUnused(inUse);
        AssetsReleased?.Invoke();
    }
}
