using System.Collections;

namespace Quenvale;

/// <summary>
/// One run of a stage effect: its phases in order, and the state in which a tap leaves it. All motion is linear, and a
/// phase without length takes no frame.
/// </summary>
public class VNEffect
{
    /// <summary>The duration that keeps a flicker, a shake or a rotation going until the tap.</summary>
    public const int kLIMITED = -1;

    /// <summary>Where the clock of such an effect starts: some thirty years before its end.</summary>
    public const int kLIMITED_TIME = -1_000_000_000;

    private readonly List<IEnumerator> m_Phases = [];
    private Action? m_Snap;

    private static float FrameTime => World.Current.Clock.DeltaTime;

    /// <summary>A record's duration or value, in which 0 asks for the default.</summary>
    public static float OrDefault(float value, float fallback) => value == 0 ? fallback : value;

    /// <summary>Moves a value from one number to the other. The last frame applies the end exactly.</summary>
    public VNEffect Over(float seconds, float from, float to, Action<float> apply)
    {
        return Then(Steps());

        IEnumerator Steps()
        {
            for (var time = 0f; time < seconds; )
            {
                time += FrameTime;
                apply(float.Lerp(from, to, Math.Min(time / seconds, 1)));
                yield return null;
            }
        }
    }

    /// <summary>Moves a value there in the first half of the time, and back in the second.</summary>
    public VNEffect ThereAndBack(float seconds, float from, float to, Action<float> apply) =>
        Over(seconds / 2, from, to, apply).Over(seconds / 2, to, from, apply);

    /// <summary>Hands over each frame's time for that long, or until the tap for <see cref="kLIMITED"/>.</summary>
    public VNEffect EachFrame(float seconds, Action<float> step)
    {
        return Then(Steps());

        IEnumerator Steps()
        {
            for (double time = seconds == kLIMITED ? kLIMITED_TIME : 0; time < seconds; )
            {
                time += FrameTime;
                step(FrameTime);
                yield return null;
            }
        }
    }

    public VNEffect While(Func<bool> condition)
    {
        return Then(Steps());

        IEnumerator Steps()
        {
            while (condition())
                yield return null;
        }
    }

    /// <summary>Waits that long, and at least one frame.</summary>
    public VNEffect Pause(float seconds)
    {
        return Then(Steps());

        IEnumerator Steps()
        {
            yield return Wait.Seconds(seconds);
        }
    }

    public VNEffect Then(Action action)
    {
        return Then(Steps());

        IEnumerator Steps()
        {
            action();
            yield break;
        }
    }

    public VNEffect Then(VNEffect next) => Then(next.Run(null));

    public VNEffect Then(IEnumerator phase)
    {
        m_Phases.Add(phase);
        return this;
    }

    /// <summary>Adds to what a tap does.</summary>
    public VNEffect OnSnap(Action action)
    {
        m_Snap += action;
        return this;
    }

    /// <summary>A state that is set both when the effect runs out and when it is snapped.</summary>
    public VNEffect EndingWith(Action action) => Then(action).OnSnap(action);

    /// <summary>The steps for a routine. Whoever starts it also stops it before <see cref="Snap"/>.</summary>
    public IEnumerator Run(Action? onEnd)
    {
        foreach (var phase in m_Phases)
            yield return phase;
        onEnd?.Invoke();
    }

    public void Snap() => m_Snap?.Invoke();
}
