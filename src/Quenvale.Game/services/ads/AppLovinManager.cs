namespace Quenvale;

/// <summary>Shows rewarded videos, interstitials and the banner.</summary>
public partial class AppLovinManager : SingletonGameObject<AppLovinManager>
{
    private bool m_IsAdsIgnore;

    /// <summary>The user owns ad removal.</summary>
    public bool AdsIgnore => m_IsAdsIgnore;

    public void SetAdsIgnore(bool isIgnore) => m_IsAdsIgnore = isIgnore;
}
