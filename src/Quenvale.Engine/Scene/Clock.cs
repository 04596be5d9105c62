namespace Quenvale.Engine;

/// <summary>Frame time, real time and the calendar, all read from the time provider that the host handed in.</summary>
public sealed class Clock(TimeProvider time)
{
    public const float FixedDeltaTime = 0.02f;

    // Some systems stop the monotonic clock while the machine sleeps; the calendar running ahead gives that away.
    private const double SleepThresholdSeconds = 2;

    private long _lastTimestamp = time.GetTimestamp();
    private DateTimeOffset _lastDate = time.GetUtcNow();
    private double _realTime;
    private double _frameBegan;
    private double _sinceLastFrame;
    private bool _isPaused;

    /// <summary>The number of the current frame, from 1.</summary>
    public long Frame { get; private set; }

    /// <summary>Seconds since the previous frame, however long it stalled; time in the background is left out.</summary>
    public double Delta { get; private set; }

    /// <inheritdoc cref="Delta"/>
    public float DeltaTime => (float)Delta;

    /// <summary>The sum of all frames' deltas.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds since the start, time in the background included.</summary>
    public double RealTime
    {
        get
        {
            Sample();
            return _realTime;
        }
    }

    public DateTimeOffset UtcNow => time.GetUtcNow();
    public TimeZoneInfo TimeZone => time.LocalTimeZone;

    /// <summary>Real seconds since the current frame began.</summary>
    internal double IntoFrame => RealTime - _frameBegan;

    internal void BeginFrame()
    {
        Sample();
        _frameBegan = _realTime;
        Frame++;
        Delta = _sinceLastFrame;
        Time += Delta;
        _sinceLastFrame = 0;
    }

    internal void SetPaused(bool isPaused)
    {
        Sample();
        _isPaused = isPaused;
    }

    private void Sample()
    {
        var (timestamp, date) = (time.GetTimestamp(), time.GetUtcNow());
        var elapsed = time.GetElapsedTime(_lastTimestamp, timestamp).TotalSeconds;
        var elapsedByDate = (date - _lastDate).TotalSeconds;
        if (elapsedByDate > elapsed + SleepThresholdSeconds)
            elapsed = elapsedByDate;

        (_lastTimestamp, _lastDate) = (timestamp, date);
        _realTime += elapsed;
        if (!_isPaused)
            _sinceLastFrame += elapsed;
    }
}
