using System.Globalization;

namespace Quenvale;

// Windows on the server clock, and times as the screens write them.
public static partial class UtilManagerExtension
{
    public const int kTIME_MINUTE = 60;
    public const int kTIME_HOUR = 3600;
    public const int kTIME_DAY = 86400;
    public const string kTIME_FORMAT_HMS = "{0:D2}:{1:D2}:{2:D2}";
    public const string kTIME_FORMAT_MS = "{0:D2}:{1:D2}";

    private const int kTEXT_DAYS_LEFT = 1050;
    private const int kTEXT_HOURS_LEFT = 1051;

    private static long ServerTime => NetworkManager.Instance.GetCurrentTime();

    /// <summary>Whether the window is open now. No window is always open; 0 to 0 never is.</summary>
    public static bool IsValidTime(this UtilManager util, UnixTimeData? timeData) =>
        timeData == null || (timeData.STDT <= ServerTime && ServerTime <= timeData.EDDT);

    /// <summary>Whether the window has yet to open.</summary>
    public static bool IsYetInvalidTime(this UtilManager util, UnixTimeData? timeData) =>
        timeData != null && ServerTime < timeData.STDT;

    /// <summary>"25:01:01": the hours do not wrap.</summary>
    public static string TimeToHourMinSec(this UtilManager util, double seconds) =>
        string.Format(
            CultureInfo.InvariantCulture,
            kTIME_FORMAT_HMS,
            Floor(seconds / kTIME_HOUR),
            Floor(seconds % kTIME_HOUR / kTIME_MINUTE),
            Floor(seconds % kTIME_MINUTE)
        );

    public static string TimeToMinSec(this UtilManager util, double seconds) =>
        string.Format(
            CultureInfo.InvariantCulture,
            kTIME_FORMAT_MS,
            Floor(seconds / kTIME_MINUTE),
            Floor(seconds % kTIME_MINUTE)
        );

    /// <summary>The local date, as "2027.3.9".</summary>
    public static string TimeToAwardComplete(this UtilManager util, long eddt) =>
        eddt.ParseToLocalTime().ToString("yyyy.M.d", CultureInfo.InvariantCulture);

    /// <summary>The whole days left, or the whole hours on the last day. An expired mail has 0 hours left.</summary>
    public static string TimeToMailExpire(this UtilManager util, long eddt)
    {
        var seconds = Math.Max(0, util.GetRemainTime(ServerTime, eddt));
        return seconds >= kTIME_DAY
            ? TextManager.Instance.FormatBundleText(kTEXT_DAYS_LEFT, Floor(seconds / kTIME_DAY))
            : TextManager.Instance.FormatBundleText(kTEXT_HOURS_LEFT, Floor(seconds / kTIME_HOUR));
    }

    private static long Floor(double value) => (long)Math.Floor(value);
}
