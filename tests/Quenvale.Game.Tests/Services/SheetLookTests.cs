/*
 * Takes pictures of the sheets that stand in for the store, ads, offerwall and permission prompt,
 * in two languages and at both ends of the design height. It also checks that the banner moves the
 * game's picture instead of covering it. Each sheet has to be closed before the next manager call
 * opens another.
 */
using Quenvale.Platform;
using SkiaSharp;

namespace Quenvale.Game.Tests;

public class SheetLookTests
{
    [Theory]
    [InlineData("English", WorldOptions.MinDesignHeight, "$1.99")]
    [InlineData("Korean", WorldOptions.MaxDesignHeight, "2,800원")]
    public void The_stand_ins_speak_the_players_language(string language, int height, string price)
    {
        using var player = Player.SignedIn(language: language, height: height).StartServices();

        IAPManager.Instance.Purchase("314");
        Assert.False(player.Sees<StoreSheet>().Picture().Screen.OwedMark.IsActive);
        Assert.Contains(price, player.Texts);
        // A deferred purchase stays owed, so opening the same product again must show the mark
        // that was absent the first time.
        player.PayInStore("Defer");
        IAPManager.Instance.Purchase("314");
        Assert.True(player.Sees<StoreSheet>().Picture("owed").Screen.OwedMark.IsActive);
        player.PayInStore("Cancel");

        AppLovinManager.Instance.ShowRewardedVideo(_ => { });
        player.StepAfter(TimeSpan.FromSeconds(2)).Sees<AdSheet>().Picture();
        player.StepAfter(TimeSpan.FromSeconds(AdSheet.Seconds)).Sees<AdSheet>().Picture("watched");
        player.WatchAd();

        TapjoyManager.Instance.ShowOfferwall(_ => { });
        player.Click("Task2/Do").Sees<OfferwallSheet>().Picture();
        player.EarnOnOfferwall();

        PushManager.Instance.RequestPushPermissionAndroid(null, null, null);
        player.Sees<PermissionPrompt>().Picture();
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void The_banner_makes_room_for_itself_below_the_screen(string language)
    {
        using var player = Player.SignedIn(language: language).StartServices();
        var screen = player.World.ScreenSize;
        // Positions count from the centre with Y upwards. The box is 8 wide, so a centre 4 in from
        // both edges puts it exactly into the bottom right corner.
        var corner = player.World.CreateNode("Corner").Add<Box>();
        (corner.Size, corner.Fill, corner.Node.Position) = (
            new(8),
            Color.White,
            new(screen.X / 2 - 4, 4 - screen.Y / 2)
        );

        AppLovinManager.Instance.ShowBanner();

        // Framing gives the place where the corner is drawn once the banner is up. The old place
        // must no longer be white, which proves that the picture moved.
        Assert.Equal(SKColors.White, player.ColorAt(Vector2.Transform(corner.Node.Position, player.World.Framing)));
        Assert.NotEqual(SKColors.White, player.ColorAt(corner.Node.Position));
        AppLovinManager.Instance.ShowInterstitial();
        player.Picture("HouseBanner");
    }
}
