/*
 * Keeps one interstitial callback: ShowInterstitial stores it and shows a loaded ad or starts a
 * load, and OnInterstitialLoaded shows the ad if a callback is still held. A failed load, a failed
 * display and a close all end in FinishInterstitial, which answers the caller and schedules the
 * next load. Until OnNetworkStarted has set m_Network, Interstitial is null and a request is
 * answered at once.
 */
namespace Quenvale;

// The full-screen ads between two screens.
public sealed partial class AppLovinManager
{
    private Action? m_InterstitialCloseCallback;
    private Routine? m_InterstitialReload;
    private bool m_IsAwaitingInterstitial;

    public event Action OnInterstitialAdLoadedEvent
    {
        add => World.Service<IAdNetwork>().Interstitial.Loaded += value;
        remove => World.Service<IAdNetwork>().Interstitial.Loaded -= value;
    }

    private IFullScreenAd? Interstitial => AppLovinSetting.InterstitialPlacement == "" ? null : m_Network?.Interstitial;

    public bool IsReadyInterstitialAd() => Interstitial?.IsLoaded(AppLovinSetting.InterstitialPlacement) == true;

    /// <summary>Calls back whether or not an ad was shown. Without a callback, only an ad that is loaded already shows.</summary>
    public void ShowInterstitial(Action? closeCallback = null)
    {
        if (m_IsAdsIgnore || Interstitial is not { } ad)
        {
            closeCallback?.Invoke();
            return;
        }

        m_InterstitialCloseCallback = closeCallback;
        if (IsReadyInterstitialAd())
        {
            ad.Show(AppLovinSetting.InterstitialPlacement);
            return;
        }

        SetAwaitingInterstitial(closeCallback != null);
        LoadInterstitial();
    }

    public void LoadInterstitial() => LoadUnlessLoaded(Interstitial, AppLovinSetting.InterstitialPlacement);

    private void SetAwaitingInterstitial(bool isAwaiting)
    {
        // Only a change is announced, so a background load that fails while nobody waits here
        // cannot end the wait of a rewarded video.
        if (m_IsAwaitingInterstitial == isAwaiting)
            return;

        m_IsAwaitingInterstitial = isAwaiting;
        SetBusy(isAwaiting);
    }

    private void OnInterstitialLoaded()
    {
        if (m_InterstitialCloseCallback != null)
            Interstitial?.Show(AppLovinSetting.InterstitialPlacement);
    }

    private void FinishInterstitial()
    {
        ScheduleReload(ref m_InterstitialReload, LoadInterstitial);
        // The wait ends before the callback runs; otherwise a callback that asks for another ad
        // would have its own new wait ended here.
        SetAwaitingInterstitial(false);
        Callback.RunOnce(ref m_InterstitialCloseCallback);
    }
}
