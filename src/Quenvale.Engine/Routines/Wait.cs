namespace Quenvale.Engine;

/// <summary>What a routine yields to sleep. It holds no state, so one instance can serve any number of routines.</summary>
public sealed class Wait
{
    private Wait(float duration, Func<bool>? condition) => (Duration, Condition) = (duration, condition);

    internal float Duration { get; }
    internal Func<bool>? Condition { get; }

    /// <summary>Sleeps for that much frame time, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new(seconds, null);

    /// <summary>Sleeps until the first later frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(0, condition);
}
