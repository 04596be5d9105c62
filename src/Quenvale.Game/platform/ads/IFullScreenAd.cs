namespace Quenvale;

/// <summary>One kind of ad that covers the game. A loaded ad can be shown once.</summary>
public interface IFullScreenAd
{
    event Action? Loaded;
    event Action? LoadFailed;
    event Action? DisplayFailed;

    /// <summary>A rewarded ad was watched to its end. <see cref="Closed"/> follows.</summary>
    event Action? Rewarded;
    event Action? Closed;

    bool IsLoaded(string unitId);

    void Load(string unitId);

    void Show(string unitId);
}
