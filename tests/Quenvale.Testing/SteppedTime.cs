namespace Quenvale.Testing;

/// <summary>A clock that moves only when the test moves it. The game and its server can share one.</summary>
public sealed class SteppedTime(DateTimeOffset start, TimeZoneInfo zone) : TimeProvider
{
    private long _elapsedTicks;

    public override TimeZoneInfo LocalTimeZone => zone;
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref _elapsedTicks);

    public override DateTimeOffset GetUtcNow() => start.ToUniversalTime().AddTicks(GetTimestamp());

    public void Advance(TimeSpan by) => Interlocked.Add(ref _elapsedTicks, by.Ticks);
}
