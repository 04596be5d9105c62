/*
 * Drives AppLovinManager through a simulated player and checks what callers of rewarded videos,
 * interstitials and banners get back. Tests start the services, make a request, let the player
 * watch or close the ad, and then compare the collected answers, the busy state or the sounds.
 * Loading and display failures are switched on through Player.Ads, and stay on until a test
 * switches them off. Ads load in the background, so the waits between steps decide whether a
 * request finds one ready.
 */
using Quenvale.Platform;

namespace Quenvale.Game.Tests;

using static Quenvale.AppLovinManager;

public class AdTests : ServiceTest
{
    /// <summary>
    /// The callback adds straight to this list, so a second answer to the same request would show
    /// up as an extra entry.
    /// </summary>
    private readonly List<kSTATE> _states = [];

    private static AppLovinManager Ads => AppLovinManager.Instance;

    [Fact]
    public void Each_rewarded_request_gets_exactly_one_answer()
    {
        // Asked before the services start, this request is answered with NotInit.
        Ads.ShowRewardedVideo(_states.Add);
        Player.StartServices();
        Ads.Initialization();

        Ads.ShowRewardedVideo(_states.Add);
        Assert.False(Player.World.HasFocus);
        Player.WatchAd();

        // The next ad has not been loaded yet.
        Ads.ShowRewardedVideo(_states.Add);
        Player.CloseAdEarly();

        // This makes an ad that has loaded fail on screen, whereas FailsToLoad below keeps one
        // from arriving at all; the two give different answers.
        Player.Ads.RewardedVideo.FailsToDisplay = true;
        Ads.ShowRewardedVideo(_states.Add);
        Player.LetServicesAnswer();

        Player.Ads.RewardedVideo.FailsToLoad = true;
        Ads.ShowRewardedVideo(_states.Add);
        Player.Wait(3);

        // The five entries match the five requests in order, so the comparison fails on a missing
        // answer as well as on a doubled one.
        Assert.Equal([kSTATE.NotInit, kSTATE.Rewarded, kSTATE.Cancel, kSTATE.FailedToDisplay, kSTATE.Failed], _states);
        Assert.False(Player.IsBusy);
    }

    [Fact]
    public void The_reward_is_offered_only_once_the_whole_ad_has_played()
    {
        Player.StartServices();
        Ads.Initialization();
        Ads.ShowRewardedVideo(_states.Add);
        Player.Sees<AdSheet>();

        // Half a second before the end there is no Finish button; the next half second brings the
        // total to exactly AdSheet.Seconds, and the button appears.
        Player.StepAfter(TimeSpan.FromSeconds(AdSheet.Seconds - 0.5));
        Assert.False(Player.CanClick("Finish"));
        Player.StepAfter(TimeSpan.FromSeconds(0.5)).Click("Finish");
        Player.LetServicesAnswer();

        Assert.Equal([kSTATE.Rewarded], _states);
    }

    [Fact]
    public void Ad_removal_rewards_without_an_ad_and_takes_the_banner_away()
    {
        Player.StartServices();
        Ads.ShowBanner();
        // The item is granted only after the banner was requested, so the last assertion covers a
        // banner already asked for as well as the new request.
        Player.Arrange(user => user.Items[(int)kITEM.AdRemove] = 1);

        var isClosed = false;
        Ads.ShowRewardedVideo(_states.Add);
        Ads.ShowInterstitial(() => isClosed = true);
        Ads.ShowBanner();

        Assert.Equal([kSTATE.FreeRewarded], _states);
        Assert.True(isClosed);
        Assert.Equal((null, 0), (Player.World.Cover, Player.World.FooterHeight));
    }

    [Fact]
    public void Music_paused_for_a_rewarded_video_plays_on_when_there_was_none_to_show_and_after_one_was_watched()
    {
        var rewards = 0;
        SoundManager.Instance.CheckPlayBGM(kBUNDLE.BGM, "PEACE");
        Ads.WatchForReward(() => rewards++);
        Assert.Equal(["PEACE"], Player.Sounds);

        Player.Ads.RewardedVideo.FailsToLoad = true;
        Player.StartServices();
        Ads.WatchForReward(() => rewards++);
        Player.Wait(3);
        Assert.Equal(["PEACE"], Player.Sounds);

        Player.Ads.RewardedVideo.FailsToLoad = false;
        // The two seconds leave time for a new load to succeed, so that the third request finds an
        // ad. The single reward counted afterwards also shows that the two earlier requests paid
        // nothing.
        Player.Wait(2);
        Ads.WatchForReward(() => rewards++);
        Player.WatchAd();
        Assert.Equal(1, rewards);
        Assert.Equal(["PEACE"], Player.Sounds);
    }

    [Fact]
    public void An_interstitial_is_waited_for_only_by_a_caller_with_a_close_action()
    {
        Player.StartServices();
        Ads.ShowInterstitial();
        Player.CloseAdEarly();

        // The next ad is not loaded yet. Without a close action the request is dropped: the player
        // is not held up, and no ad pops up two seconds later.
        Ads.ShowInterstitial();
        Assert.False(Player.IsBusy);
        Player.Wait(2);
        Assert.False(Player.Shows<AdSheet>());

        var closings = 0;
        Ads.ShowInterstitial(() => closings++);
        Player.WatchAd();
        // Again no ad is ready, but the close action makes the player wait until one has loaded
        // and been closed, which brings the count to 2.
        Ads.ShowInterstitial(() => closings++);
        Assert.True(Player.IsBusy);
        Player.CloseAdEarly();
        Assert.Equal((2, false), (closings, Player.IsBusy));
    }

    [Fact]
    public void What_ads_do_in_the_background_leaves_the_overlay_of_another_request_up()
    {
        Player.StartServices();
        // The ads already loaded can still be shown; it is their replacements that fail to load.
        Player.Ads.RewardedVideo.FailsToLoad = Player.Ads.Interstitial.FailsToLoad = true;
        Ads.ShowInterstitial();
        Player.CloseAdEarly();
        // The reward callback opens the progress overlay, standing in for another request. The
        // failing loads of the next three seconds must not close it.
        Ads.WatchForReward(GameManager.Instance.Show<UINetworkProgress>);

        Player.WatchAd().Wait(3);
        Assert.True(Player.IsBusy);

        Player.Ads.Interstitial.FailsToLoad = false;
        Player.Until(Ads.IsReadyInterstitialAd, seconds: 1.1);

        // Nobody waits for a rewarded video now, and its loads are still tried again.
        Player.Ads.RewardedVideo.FailsToLoad = false;
        Player.Until(() => Player.Ads.RewardedVideo.IsLoaded(AppLovinSetting.RewardedVideoPlacement), seconds: 1.1);
    }

    [Fact]
    public void A_restart_takes_the_banner_down_and_stops_the_ads_and_consent_outlasts_a_relaunch()
    {
        Player.StartServices();
        Ads.SetConsent(false);
        Ads.ShowBanner();
        Assert.NotEqual(0, Player.World.FooterHeight);

        Restart();
        Ads.ShowRewardedVideo(_states.Add);

        Assert.Equal(0, Player.World.FooterHeight);
        Assert.Equal([kSTATE.NotInit], _states);
        Assert.True(Player.RelaunchToEmptyScreen().Ads is { HasConsent: false, IsDoNotSell: true });
    }
}
