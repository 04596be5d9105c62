namespace Quenvale;

/// <summary>
/// Seconds that run down one at a time, so that a label is rewritten only once a second. Its owner calls
/// <see cref="Step"/> each frame and passes on its focus changes.
/// </summary>
public sealed class Countdown
{
    private double m_Tick;
    private double? m_PauseTime;

    /// <summary>The seconds left. It runs on below 0, until it is stopped.</summary>
    public double RemainTime { get; private set; }

    public bool IsRunning { get; private set; }

    private static Clock Clock => World.Current.Clock;

    public void Start(double seconds)
    {
        RemainTime = seconds;
        IsRunning = true;
        m_Tick = 0;
        m_PauseTime = null;
    }

    /// <summary>Counts down to a time on the server's clock, in epoch milliseconds.</summary>
    public void StartUntil(long eddt) =>
        Start(UtilManager.Instance.GetRemainTime(NetworkManager.Instance.GetCurrentTime(), eddt));

    public void Stop() => IsRunning = false;

    /// <summary>True on a frame in which a second went by. After a long frame it catches up a second a frame.</summary>
    public bool Step()
    {
        if (!IsRunning)
            return false;

        m_Tick += Clock.Delta;
        if (m_Tick < 1)
            return false;

        m_Tick--;
        RemainTime--;
        return true;
    }

    /// <summary>No frames run in the background, so that time is taken off at once on the return.</summary>
    public void OnFocus(bool hasFocus)
    {
        if (hasFocus && IsRunning && m_PauseTime is { } pauseTime)
            RemainTime -= Clock.RealTime - pauseTime;
        m_PauseTime = hasFocus ? null : Clock.RealTime;
    }
}
