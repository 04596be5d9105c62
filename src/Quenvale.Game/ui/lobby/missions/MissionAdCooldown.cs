namespace Quenvale;

/// <summary>The one cool-down that shortening and changing a mission by ad share.</summary>
public static class MissionAdCooldown
{
    /// <summary>Minutes and seconds while it runs, then the button's own text.</summary>
    public static string ToCooldownText(this Countdown cooldown, int readyText) =>
        cooldown.RemainTime < 0
            ? TextManager.Instance.GetBundleText(readyText)
            : UtilManager.Instance.TimeToMinSec(cooldown.RemainTime);

    /// <summary>Sets the server clock to the moment the cool-down began, so that it shows its full length.</summary>
    public static void SyncClockToMissionAd(this DataManager data, int cooldownRow) =>
        NetworkManager.Instance.SetClockFromReply(
            data.UserMissionData.AD_EDDT - TableManager.Instance.GetValue(cooldownRow) * TimeSpan.MillisecondsPerSecond
        );
}
