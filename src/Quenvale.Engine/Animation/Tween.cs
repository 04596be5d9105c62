namespace Quenvale.Engine;

public enum Repeat
{
    Once,
    Loop,
    PingPong,
}

/// <summary>
/// Carries one value from a start to an end. It runs while it is enabled, waits while its node is inactive, and
/// disables itself when it has finished.
/// </summary>
public abstract class Tween : Component
{
    // In double: a repeating tween counts on for as long as it is on screen, and a float that has reached some days
    // takes a frame's time in steps too coarse for it, so the motion would hurry and then stand still.
    private double _elapsed;

    public float Duration { get; set; } = 0.3f;

    /// <summary>Seconds for which the start value holds.</summary>
    public float Delay { get; set; }
    public Curve Curve { get; set; } = Curve.InOut;
    public Repeat Repeat { get; set; }

    /// <summary>Set in a template: plays over again each time the node becomes active, even after it has finished.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Runs after the tween has disabled itself, so it may play it again.</summary>
    public Action? OnEnded { get; set; }

    /// <summary>Starts over, showing the start value at once.</summary>
    public void Play()
    {
        _elapsed = 0;
        Enabled = true;
        Show();
    }

    /// <param name="share">0 at the start value and 1 at the end value; a curve may overshoot.</param>
    protected abstract void Apply(float share);

    protected override void OnCreate()
    {
        if (PlayOnEnable)
            Node.Add<ActivationWatch>().Activated = Play;
    }

    protected override void OnEnable() => Show();

    protected override void OnUpdate()
    {
        _elapsed += World.Clock.DeltaTime;
        Show();
        if (Repeat != Repeat.Once || _elapsed < Delay + Duration)
            return;

        Enabled = false;
        OnEnded?.Invoke();
    }

    private void Show()
    {
        var laps =
            _elapsed < Delay ? 0
            : Duration > 0 ? (_elapsed - Delay) / Duration
            : 1;
        var time = Repeat switch
        {
            Repeat.Loop => laps % 1,
            Repeat.PingPong => 1 - Math.Abs(1 - laps % 2),
            _ => Math.Min(laps, 1),
        };
        Apply(Curve.Evaluate((float)time));
    }

    /// <summary>Hears the node become active on behalf of a finished tween, which is disabled and hears nothing.</summary>
    private sealed class ActivationWatch : Component
    {
        public Action? Activated { get; set; }

        protected override void OnEnable() => Activated?.Invoke();
    }
}

/// <summary>A tween of one kind of value. An end that is not given is the value the node had when the tween was made.</summary>
public abstract class Tween<T>(Func<T, T, float, T> blend) : Tween
    where T : struct
{
    private T _resting;

    public T? From { get; set; }
    public T? To { get; set; }

    protected abstract T Value { get; set; }

    /// <summary>Plays once from the present value, forgetting the delay, curve and callback of any earlier run.</summary>
    public void PlayTo(T to, float seconds, Action? onEnded = null)
    {
        (From, To, Duration, OnEnded) = (Value, to, seconds, onEnded);
        (Delay, Curve, Repeat) = (0, Curve.InOut, Repeat.Once);
        Play();
    }

    protected override void OnCreate()
    {
        _resting = Value;
        base.OnCreate();
    }

    protected sealed override void Apply(float share) => Value = blend(From ?? _resting, To ?? _resting, share);
}
