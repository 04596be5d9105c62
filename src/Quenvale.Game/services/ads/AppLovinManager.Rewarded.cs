namespace Quenvale;

// Rewarded videos. One caller waits at a time, and the first news of the ad's end answers it.
public sealed partial class AppLovinManager
{
    private Action<kSTATE>? m_RewardedVideoCallback;
    private Routine? m_RewardedReload;

    private IFullScreenAd? RewardedVideo =>
        AppLovinSetting.RewardedVideoPlacement == "" ? null : m_Network?.RewardedVideo;

    public bool IsNotRewardState(kSTATE state) => state is not (kSTATE.Rewarded or kSTATE.FreeRewarded);

    /// <summary>Calls back once: at once when there is no ad to show, else when it has ended.</summary>
    public void ShowRewardedVideo(Action<kSTATE> rewardCallback)
    {
        if (m_IsAdsIgnore || RewardedVideo == null)
        {
            rewardCallback(m_IsAdsIgnore ? kSTATE.FreeRewarded : kSTATE.NotInit);
            return;
        }

        SetBusy(true);
        m_RewardedVideoCallback = rewardCallback;
        if (!TryShowRewardedVideo())
            LoadRewardedAd();
    }

    /// <summary>Shows a rewarded video with the music paused, and calls back only when it has earned its reward.</summary>
    public void WatchForReward(Action onRewarded, bool isPauseBGM = true)
    {
        if (isPauseBGM)
            SoundManager.Instance.PauseBGM();
        ShowRewardedVideo(state =>
        {
            SoundManager.Instance.ResumeBGM();
            if (!IsNotRewardState(state))
                onRewarded();
        });
    }

    public void LoadRewardedAd() => LoadUnlessLoaded(RewardedVideo, AppLovinSetting.RewardedVideoPlacement);

    private bool TryShowRewardedVideo()
    {
        if (RewardedVideo is not { } ad || !ad.IsLoaded(AppLovinSetting.RewardedVideoPlacement))
            return false;

        ad.Show(AppLovinSetting.RewardedVideoPlacement);
        return true;
    }

    private void OnRewardedLoaded()
    {
        if (m_RewardedVideoCallback != null)
            TryShowRewardedVideo();
    }

    private void OnRewardedLoadFailed() => FinishRewardedVideo(kSTATE.Failed);

    private void OnRewardedDisplayFailed() => FinishRewardedVideo(kSTATE.FailedToDisplay);

    private void OnRewardReceived() => FinishRewardedVideo(kSTATE.Rewarded);

    private void OnRewardedClosed() => FinishRewardedVideo(kSTATE.Cancel);

    private void FinishRewardedVideo(kSTATE state)
    {
        ScheduleReload(ref m_RewardedReload, LoadRewardedAd);
        if (m_RewardedVideoCallback == null)
            return;

        SetBusy(false);
        Callback.RunOnce(ref m_RewardedVideoCallback, state);
    }
}
