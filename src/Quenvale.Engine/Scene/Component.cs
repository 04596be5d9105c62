using System.Collections;

namespace Quenvale.Engine;

/// <summary>
/// Behaviour attached to a node. Handlers come in this order: <see cref="OnCreate"/> (at once, even on an inactive
/// node), <see cref="OnEnable"/>, <see cref="OnStart"/>, the frame steps, <see cref="OnDisable"/>,
/// <see cref="OnDestroy"/>. An exception in one is logged and the frame goes on.
/// </summary>
public abstract class Component : SceneObject
{
    private List<Routine>? _routines;
    private bool _isStarted;

    public Node Node { get; private set; } = null!;
    public World World => Node.World;

    /// <summary>A disabled component gets no steps and draws nothing; its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshLife();
        }
    } = true;

    /// <summary>Enabled, on a node that is active in the hierarchy.</summary>
    public bool IsLive { get; private set; }

    internal Handlers Overrides { get; private set; }

    /// <summary>False while a template is still filling the component.</summary>
    private protected bool IsCreated { get; private set; }

    /// <summary>
    /// Runs the routine's first step before returning. It may yield null (next frame), a <see cref="Wait"/>, another
    /// enumerator or a <see cref="Routine"/>. It dies when the node is deactivated; on an inactive node it never runs.
    /// </summary>
    /// <returns>Its handle, or null when it is already over.</returns>
    public Routine? StartRoutine(IEnumerator steps)
    {
        if (IsDestroyed || !Node.IsActiveInHierarchy)
            return null;

        var routine = new Routine(this, steps);
        (_routines ??= []).Add(routine);
        World.Routines.Start(routine);
        return routine.IsRunning ? routine : null;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        while (_routines is [.., var last])
            last.Stop();
    }

    /// <summary>
    /// Calls back on a later frame, even while the node is inactive, unless this is destroyed or about to be by then.
    /// </summary>
    public Routine CallLater(float seconds, Action call)
    {
        var routine = new Routine(this, Steps());
        World.Routines.Start(routine);
        return routine;

        IEnumerator Steps()
        {
            yield return Wait.Seconds(seconds);
            if (!World.IsDoomed(this))
                call();
        }
    }

    /// <summary>Removes this component alone at the end of the frame; its node stays.</summary>
    public override void Destroy() => World.DestroyAtFrameEnd(this);

    public override void DestroyNow()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        StopAllRoutines();
        RefreshLife();
        if (IsCreated)
            Send(Handlers.Destroy);
        Node.Detach(this);
    }

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first frame step.</summary>
    protected virtual void OnStart() { }

    /// <summary>Every <see cref="Clock.FixedDeltaTime"/> seconds of frame time.</summary>
    protected virtual void OnFixedStep() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    /// <summary>The game went to the background or came back. A gain only ever follows a loss.</summary>
    protected virtual void OnFocus(bool hasFocus) { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>Asks for the screen to be drawn again. Frames in which nothing asks are not drawn.</summary>
    protected void Invalidate() => Node?.Invalidate();

    /// <summary>The setter of a property that shows on screen.</summary>
    /// <returns>Whether the value changed.</returns>
    protected bool Change<T>(ref T current, T value)
    {
        if (EqualityComparer<T>.Default.Equals(current, value))
            return false;
        current = value;
        Invalidate();
        return true;
    }

    internal void AttachTo(Node node)
    {
        Node = node;
        IsDestroyed = node.IsDestroyed;
        Overrides = HandlerTable.Of(GetType());
    }

    internal void Create()
    {
        if (IsDestroyed)
            return;
        IsCreated = true;
        World.Register(this);
        Send(Handlers.Create);
    }

    /// <summary>Sends the enable or disable that is due, if any. Safe to call at any time, also from within one.</summary>
    internal void RefreshLife()
    {
        var shouldLive = IsCreated && !IsDestroyed && Enabled && Node.IsActiveInHierarchy;
        if (IsLive == shouldLive)
            return;
        IsLive = shouldLive;
        Invalidate();
        Send(shouldLive ? Handlers.Enable : Handlers.Disable);
    }

    internal void Step(Handlers step)
    {
        if (!_isStarted)
        {
            _isStarted = true;
            Send(Handlers.Start);
        }
        if (IsLive && step != Handlers.Start)
            Send(step);
    }

    internal void Forget(Routine routine) => _routines?.Remove(routine);

    internal void Send(Handlers handler, bool hasFocus = false)
    {
        try
        {
            switch (handler & Overrides)
            {
                case Handlers.Create:
                    OnCreate();
                    break;
                case Handlers.Enable:
                    OnEnable();
                    break;
                case Handlers.Start:
                    OnStart();
                    break;
                case Handlers.FixedStep:
                    OnFixedStep();
                    break;
                case Handlers.Update:
                    OnUpdate();
                    break;
                case Handlers.LateUpdate:
                    OnLateUpdate();
                    break;
                case Handlers.Focus:
                    OnFocus(hasFocus);
                    break;
                case Handlers.Disable:
                    OnDisable();
                    break;
                case Handlers.Destroy:
                    OnDestroy();
                    break;
            }
        }
        catch (Exception exception)
        {
            World.Log.Error(exception);
        }
    }
}
