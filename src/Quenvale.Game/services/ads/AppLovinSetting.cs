/*
 * Gives the ad code static, read-only access to the values of one shared Instance. AppLovinManager
 * takes the key when it starts the network and reads the placement ids again on each use.
 */
namespace Quenvale;

/// <summary>The ad network's key and ad-unit ids, which belong to the deployment. An empty id switches that kind off.</summary>
public sealed class AppLovinSetting : SettingsRecord<AppLovinSetting>
{
    /// <summary>
    /// With the empty defaults no ad kind is on, because AppLovinManager yields null for an ad
    /// whose placement is empty.
    /// </summary>
    public string m_SdkKey = "";
    public string m_AOSBannerPlacement = "";
    public string m_AOSInterstitialPlacement = "";
    public string m_AOSRewardedVideoPlacement = "";
    public string m_IOSBannerPlacement = "";
    public string m_IOSInterstitialPlacement = "";
    public string m_IOSRewardedVideoPlacement = "";
    public string m_AdmobAOSAppID = "";
    public string m_AdmobIOSAppID = "";
    public float m_RewardedVideoRevenue;
    public float m_InterstitialRevenue;

    public static string SdkKey => Instance.m_SdkKey;
    public static string BannerPlacement => Instance.m_AOSBannerPlacement;
    /// <summary>
    /// While this is empty, ShowInterstitial calls back at once and LoadInterstitial does nothing.
    /// </summary>
    public static string InterstitialPlacement => Instance.m_AOSInterstitialPlacement;
    public static string RewardedVideoPlacement => Instance.m_AOSRewardedVideoPlacement;
    public static float RewardedVideoRevenue => Instance.m_RewardedVideoRevenue;
    public static float InterstitialRevenue => Instance.m_InterstitialRevenue;
    public static string AdmobAOSAppID => Instance.m_AdmobAOSAppID;
    public static string AdmobIOSAppID => Instance.m_AdmobIOSAppID;
}
