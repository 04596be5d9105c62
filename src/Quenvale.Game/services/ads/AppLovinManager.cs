namespace Quenvale;

/// <summary>
/// Shows rewarded videos, interstitials and the banner, and keeps one of each loaded. It is busy only while a caller
/// waits, so what happens in the background never touches the overlay of another request.
/// </summary>
public sealed partial class AppLovinManager : SingletonGameObject<AppLovinManager>
{
    /// <summary>How a rewarded video ended.</summary>
    public enum kSTATE
    {
        None = 0,
        NotInit = 1,
        Failed = 2,
        FailedToDisplay = 3,
        Rewarded = 4,
        FreeRewarded = 5,
        Cancel = 6,
    }

    private const float kRELOAD_SECONDS = 1;

    /// <summary>Null until the network has started for this sign-in.</summary>
    private IAdNetwork? m_Network;
    private bool m_IsAdsIgnore;
    private bool m_IsShowBanner;

    /// <summary>True when a wait begins, false when it is over.</summary>
    public static event Action<bool>? OnConnect;

    /// <summary>The user owns ad removal.</summary>
    public bool AdsIgnore => m_IsAdsIgnore;

    private IBannerAd? Banner => AppLovinSetting.BannerPlacement == "" ? null : m_Network?.Banner;

    public void Initialization() => World.Service<IAdNetwork>().Start(AppLovinSetting.SdkKey, OnNetworkStarted);

    /// <summary>Buying ad removal also takes away a banner that is already up.</summary>
    public void SetAdsIgnore(bool isIgnore)
    {
        m_IsAdsIgnore = isIgnore;
        if (isIgnore && m_IsShowBanner)
            HideBanner();
    }

    /// <summary>Without consent, the player also counts as having opted out of the sale of their data.</summary>
    public void SetConsent(bool hasConsent)
    {
        var network = World.Service<IAdNetwork>();
        network.HasConsent = hasConsent;
        network.IsDoNotSell = !hasConsent;
    }

    public void ShowDebugger() => m_Network?.ShowDebugger();

    public void LoadBanner() => Banner?.Create(AppLovinSetting.BannerPlacement, Color.Black);

    public void ShowBanner()
    {
        if (m_IsAdsIgnore || Banner is not { } banner)
            return;

        m_IsShowBanner = true;
        banner.Show(AppLovinSetting.BannerPlacement);
    }

    public void HideBanner()
    {
        m_IsShowBanner = false;
        Banner?.Hide(AppLovinSetting.BannerPlacement);
    }

    public override void DisposeObject()
    {
        OnConnect = null;
        HideBanner();
        m_IsAdsIgnore = false;
        if (m_Network != null)
            RemoveHandlers(m_Network);
        base.DisposeObject();
    }

    private static void SetBusy(bool isBusy) => OnConnect?.Invoke(isBusy);

    private static void LoadUnlessLoaded(IFullScreenAd? ad, string placement)
    {
        if (ad != null && !ad.IsLoaded(placement))
            ad.Load(placement);
    }

    private void OnNetworkStarted()
    {
        if (!this.Exists() || m_Network != null)
            return;

        m_Network = World.Service<IAdNetwork>();
        AddHandlers(m_Network);
        LoadBanner();
        LoadInterstitial();
        LoadRewardedAd();
    }

    private void AddHandlers(IAdNetwork network)
    {
        network.Banner.Loaded += OnBannerLoaded;
        network.RewardedVideo.Loaded += OnRewardedLoaded;
        network.RewardedVideo.LoadFailed += OnRewardedLoadFailed;
        network.RewardedVideo.DisplayFailed += OnRewardedDisplayFailed;
        network.RewardedVideo.Rewarded += OnRewardReceived;
        network.RewardedVideo.Closed += OnRewardedClosed;
        network.Interstitial.Loaded += OnInterstitialLoaded;
        network.Interstitial.LoadFailed += FinishInterstitial;
        network.Interstitial.DisplayFailed += FinishInterstitial;
        network.Interstitial.Closed += FinishInterstitial;
    }

    private void RemoveHandlers(IAdNetwork network)
    {
        network.Banner.Loaded -= OnBannerLoaded;
        network.RewardedVideo.Loaded -= OnRewardedLoaded;
        network.RewardedVideo.LoadFailed -= OnRewardedLoadFailed;
        network.RewardedVideo.DisplayFailed -= OnRewardedDisplayFailed;
        network.RewardedVideo.Rewarded -= OnRewardReceived;
        network.RewardedVideo.Closed -= OnRewardedClosed;
        network.Interstitial.Loaded -= OnInterstitialLoaded;
        network.Interstitial.LoadFailed -= FinishInterstitial;
        network.Interstitial.DisplayFailed -= FinishInterstitial;
        network.Interstitial.Closed -= FinishInterstitial;
    }

    private void OnBannerLoaded()
    {
        if (!m_IsShowBanner)
            HideBanner();
    }

    /// <summary>Replaces the reload that is due, so that failures never multiply the retries.</summary>
    private void ScheduleReload(ref Routine? reload, Action load)
    {
        StopRoutine(reload);
        reload = CallLater(kRELOAD_SECONDS, load);
    }
}
