namespace Quenvale;

/// <summary>Shows rewarded videos, interstitials and the banner.</summary>
public partial class AppLovinManager : SingletonGameObject<AppLovinManager>
{
    private bool m_IsAdsIgnore;

    /// <summary>True when a wait begins, false when it is over.</summary>
    public static event Action<bool>? OnConnect;

    /// <summary>The user owns ad removal.</summary>
    public bool AdsIgnore => m_IsAdsIgnore;

    public void SetAdsIgnore(bool isIgnore) => m_IsAdsIgnore = isIgnore;

    public void ShowInterstitial(Action? closeCallback) => closeCallback?.Invoke();

    /// <summary>Forgets the user; the manager itself lives on.</summary>
    public override void DisposeObject()
    {
        OnConnect = null;
        m_IsAdsIgnore = false;
    }

    private static void SetBusy(bool isBusy) => OnConnect?.Invoke(isBusy);
}
