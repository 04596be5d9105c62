namespace Quenvale.Testing;

/// <summary>A clock that moves only when the test moves it. The game and its server can share one.</summary>
public sealed class SteppedTime(DateTimeOffset start, TimeZoneInfo zone) : TimeProvider
{
    private long _elapsedTicks;
    private TimeZoneInfo _zone = zone;

    public override TimeZoneInfo LocalTimeZone => Volatile.Read(ref _zone);
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref _elapsedTicks);

    public override DateTimeOffset GetUtcNow() => start.ToUniversalTime().AddTicks(GetTimestamp());

    public void Advance(TimeSpan by) => Interlocked.Add(ref _elapsedTicks, by.Ticks);

    /// <summary>Sets the device to another time zone, as a traveller's phone does on landing.</summary>
    public void MoveTo(TimeZoneInfo zone) => Volatile.Write(ref _zone, zone);
}
