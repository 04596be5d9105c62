/*
 * Bundles the house's two full-screen ads and its banner, and keeps the player's two privacy
 * choices in the world's preferences as 1 or 0. The choices are only stored and printed here; no
 * ad is chosen by them.
 */
namespace Quenvale.Platform;

/// <summary>An ad network that only ever advertises the game itself. It needs no key, and tracks nobody.</summary>
public sealed class HouseAdNetwork(World world) : IAdNetwork
{
    private const string ConsentKey = "Ads.HasConsent";
    private const string DoNotSellKey = "Ads.IsDoNotSell";

    public HouseAd RewardedVideo { get; } = new(world, isRewarded: true);
    public HouseAd Interstitial { get; } = new(world, isRewarded: false);
    public IBannerAd Banner { get; } = new HouseBanner(world);

    public bool HasConsent
    {
        get => world.Preferences.GetInt(ConsentKey) != 0;
        set => world.Preferences.SetInt(ConsentKey, value ? 1 : 0);
    }

    public bool IsDoNotSell
    {
        get => world.Preferences.GetInt(DoNotSellKey) != 0;
        set => world.Preferences.SetInt(DoNotSellKey, value ? 1 : 0);
    }

    /// <summary>
    /// The interface sees plain full-screen ads, while holders of this class get HouseAd with its
    /// failure switches.
    /// </summary>
    IFullScreenAd IAdNetwork.RewardedVideo => RewardedVideo;
    IFullScreenAd IAdNetwork.Interstitial => Interstitial;

    /// <summary>
    /// The key is ignored, and the start always succeeds, reported through the world's queue.
    /// </summary>
    public void Start(string key, Action onStarted) => world.Post(onStarted);

    public void ShowDebugger() => world.Log.Info($"House ads: consent {HasConsent}, do not sell {IsDoNotSell}.");
}
