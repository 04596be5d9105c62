namespace Quenvale.Platform;

/// <summary>
/// Runs out once the server has said nothing for the patience, counted in short ticks while this process runs. A tick
/// that comes long after its time means that the process did not run, as when the machine slept or the process was
/// stopped: that time was not the server's silence, and an answer that came meanwhile is waiting to be read.
/// </summary>
internal sealed class Silence : IDisposable
{
    private const int TicksInPatience = 15;

    // A tick later than this was kept from running; a busy machine delays one by a fraction of it.
    private const int LateTicks = 2;

    private readonly CancellationTokenSource _source;
    private readonly TimeProvider _time;
    private readonly TimeSpan _patience;
    private readonly TimeSpan _tick;
    private readonly ITimer _timer;
    private readonly Lock _lock = new();
    private long _lastTick;
    private TimeSpan _silent;
    private TimeSpan _asleep;

    public Silence(TimeSpan patience, TimeProvider time, CancellationToken cancel)
    {
        (_patience, _time, _tick) = (patience, time, patience / TicksInPatience);
        _source = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        _lastTick = time.GetTimestamp();
        _timer = time.CreateTimer(_ => Tick(), null, _tick, _tick);
    }

    /// <summary>Cancelled when the patience has run out, or when the token that it was made with is.</summary>
    public CancellationToken Token => _source.Token;

    public bool HasRunOut { get; private set; }

    /// <summary>A moment to measure from with <see cref="AwakeSince"/>.</summary>
    public (long Timestamp, TimeSpan Asleep) Mark()
    {
        lock (_lock)
            return (_time.GetTimestamp(), _asleep);
    }

    /// <summary>The time since the mark, less what the process spent asleep as far as the ticks have told.</summary>
    public TimeSpan AwakeSince((long Timestamp, TimeSpan Asleep) mark)
    {
        lock (_lock)
            return _time.GetElapsedTime(mark.Timestamp) - (_asleep - mark.Asleep);
    }

    /// <summary>The server said something: the patience starts again.</summary>
    public void Heard()
    {
        lock (_lock)
            _silent = TimeSpan.Zero;
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _timer.Dispose();
            _source.Dispose();
        }
    }

    private void Tick()
    {
        lock (_lock)
        {
            if (HasRunOut)
                return;

            var now = _time.GetTimestamp();
            var gap = _time.GetElapsedTime(_lastTick, now);
            _lastTick = now;
            var awake = gap > _tick * LateTicks ? _tick : gap;
            (_silent, _asleep) = (_silent + awake, _asleep + gap - awake);
            HasRunOut = _silent >= _patience;
            if (!HasRunOut)
                return;
        }

        // Outside the lock: cancelling runs the exchange's own handlers.
        try
        {
            _source.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // The exchange ended as the patience ran out.
        }
    }
}
