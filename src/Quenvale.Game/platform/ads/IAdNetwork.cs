namespace Quenvale;

/// <summary>Supplies the ads. Every event is raised on a later frame than its cause, on the main thread.</summary>
public interface IAdNetwork
{
    /// <summary>The player agrees to personalised ads. It outlasts the process.</summary>
    bool HasConsent { get; set; }

    /// <summary>The player has opted out of the sale of their data. It outlasts the process.</summary>
    bool IsDoNotSell { get; set; }

    IFullScreenAd RewardedVideo { get; }
    IFullScreenAd Interstitial { get; }
    IBannerAd Banner { get; }

    /// <summary>May be called again; each call is answered.</summary>
    void Start(string key, Action onStarted);

    /// <summary>Reports the network's state for a developer.</summary>
    void ShowDebugger();
}
