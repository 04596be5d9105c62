namespace Quenvale;

/// <summary>Between dates and epoch milliseconds. Local means the device's time zone, and so does a date of no kind.</summary>
public static class TimeExtension
{
    // Kept a day inside what a date can hold, so that no time zone can push an open-ended time out of range.
    private static readonly long kMIN_EPOCH = DateTimeOffset.MinValue.AddDays(1).ToUnixTimeMilliseconds();
    private static readonly long kMAX_EPOCH = DateTimeOffset.MaxValue.AddDays(-1).ToUnixTimeMilliseconds();

    private static TimeZoneInfo Zone => World.Current.Clock.TimeZone;

    public static long ParseToEpoch(this DateTime date) =>
        SinceEpoch(date.Kind == DateTimeKind.Utc ? date : date - Zone.GetUtcOffset(date));

    /// <summary>Epoch milliseconds plus the device's offset from UTC.</summary>
    public static long ParseToLocalEpoch(this DateTime date) =>
        SinceEpoch(date.Kind == DateTimeKind.Utc ? date + Zone.GetUtcOffset(date) : date);

    public static DateTime ParseToGMTTime(this long ms) =>
        DateTimeOffset.FromUnixTimeMilliseconds(Math.Clamp(ms, kMIN_EPOCH, kMAX_EPOCH)).UtcDateTime;

    public static DateTime ParseToLocalTime(this long ms) => TimeZoneInfo.ConvertTimeFromUtc(ms.ParseToGMTTime(), Zone);

    private static long SinceEpoch(DateTime date) => (long)Math.Round((date - DateTime.UnixEpoch).TotalMilliseconds);
}
