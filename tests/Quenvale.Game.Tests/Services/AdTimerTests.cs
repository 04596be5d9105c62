/*
 * Tests the button that pays gems for a watched ad and then counts down a cooldown, up to a daily
 * limit. The constructor starts the services and instantiates the timer from a template, so each
 * test has a fresh one. Tests either go through the button and real ads, or call Arm to set the
 * end of a cooldown directly, and read the result from the timer's first label.
 */
using Quenvale.Platform;

namespace Quenvale.Game.Tests;

public class AdTimerTests : ServiceTest
{
    private const int GemsAnAd = 10;
    private const int AdsADay = 5;
    private static readonly TimeSpan Cooldown = TimeSpan.FromMinutes(3);

    private readonly UIBaseTimer _timer;

    public AdTimerTests() =>
        _timer = Player.StartServices().World.Instantiate("Probes/AdTimer")!.GetInChildren<UIBaseTimer>().Single();

    private string Caption => _timer.Node.GetInChildren<Label>().First().Text;

    [Fact]
    public void The_button_pays_for_each_watched_ad_until_the_days_uses_are_gone()
    {
        Player.Click("AdTimer");
        Player.CloseAdEarly();
        // An ad closed early pays nothing and starts no cooldown, so the caption stays as it was.
        Assert.Equal(("Watch ad", GemsAtStart), (Caption, StoredGems));

        for (var use = 1; use <= AdsADay; use++)
        {
            Player.Click("AdTimer");
            Player.WatchAd();
            // The first four uses start a three-minute countdown. The fifth starts none, yet the
            // button must still refuse the touch that follows.
            Assert.Equal(use < AdsADay ? "03:00" : "Watch ad", Caption);
            Assert.Equal(GemsAtStart + use * GemsAnAd, StoredGems);

            AssertIgnoresTouch();
            Player.LeaveFor(Cooldown).Wait(1);
        }

        AssertIgnoresTouch();
        Assert.Equal(
            AdsADay,
            Player.Logged("backend-analytics", "event").Count(entry => $"{entry["event"]}" == "LOBBY_AD")
        );
    }

    /// <summary>
    /// Parts of a second are cut off: 999 ms is no whole second and counts as over, and 61,500 ms
    /// is 61 seconds, or 01:01. Minutes do not roll over into hours, so 7,200 seconds read 120:00.
    /// </summary>
    [Theory]
    [InlineData(999, "Watch ad")]
    [InlineData(61_500, "01:01")]
    [InlineData(7_200_000, "120:00")]
    public void The_caption_shows_the_whole_seconds_left(int milliseconds, string caption)
    {
        Arm(milliseconds);

        Assert.Equal(caption, Caption);
        Assert.Equal(caption == "Watch ad", Player.World.FindByName("Alarm") is not null);
    }

    [Fact]
    public void The_countdown_goes_on_behind_an_ad_in_the_background_and_while_hidden()
    {
        Arm(120_900);

        AppLovinManager.Instance.ShowInterstitial();
        Player.WatchAd().LeaveFor(TimeSpan.FromSeconds(30)).Wait(1);
        Assert.Equal("01:23", Caption);

        // The minute passes while the node is inactive, and the caption is read with no step after
        // it is shown again, so it must be current at once.
        _timer.Node.SetActive(false);
        Player.StepAfter(TimeSpan.FromSeconds(60));
        _timer.Node.SetActive(true);
        Assert.Equal("00:24", Caption);
    }

    [Theory]
    [InlineData("Probes/AdTimer")]
    [InlineData("Probes/PlainAdTimer")]
    public void The_end_of_a_cooldown_tells_the_navigation_bar_with_or_without_an_alarm(string template)
    {
        var timer = Player.World.Instantiate(template)!.GetInChildren<UIBaseTimer>().Single();
        var screens = new ScreenListeners();
        screens.Open<UILobbyNav>();

        // The cooldown ends in 1.5 seconds. Arming it must send no notice, and the 2.5 seconds of
        // waiting reach past the end, where exactly one is due.
        timer.UpdateRewardedAd(new AdData { SHOP_AD_EDDT = NetworkManager.Instance.GetCurrentTime() + 1_500 });
        screens.Heard();
        Player.Wait(2.5);

        screens.Heard("UILobbyNav.UpdateLobbyNoti");
    }

    private void Arm(int milliseconds) =>
        _timer.UpdateRewardedAd(new AdData { SHOP_AD_EDDT = NetworkManager.Instance.GetCurrentTime() + milliseconds });

    private void AssertIgnoresTouch() => Assert.False(Player.Click("AdTimer").Step(3).Shows<AdSheet>());
}
