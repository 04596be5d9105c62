/*
 * Keeps at most one loaded ad unit and shows it as an AdSheet, reporting each step through events.
 * Load has to finish before Show can succeed, and the sheet's result decides whether a reward is
 * raised.
 */
namespace Quenvale.Platform;

/// <summary>The house's rewarded video or interstitial.</summary>
public sealed class HouseAd(World world, bool isRewarded) : IFullScreenAd
{
    private bool _isLoading;
    private string? _loadedUnit;

    public event Action? Loaded;
    public event Action? LoadFailed;
    public event Action? DisplayFailed;
    public event Action? Rewarded;
    public event Action? Closed;

    public bool FailsToLoad { get; set; }
    public bool FailsToDisplay { get; set; }

    public bool IsLoaded(string unitId) => _loadedUnit == unitId;

    public void Load(string unitId)
    {
        // A call during a pending load is dropped, even for another unit.
        if (_isLoading)
            return;

        _isLoading = true;
        world.Post(() =>
        {
            _isLoading = false;
            _loadedUnit = FailsToLoad ? null : unitId;
            (FailsToLoad ? LoadFailed : Loaded)?.Invoke();
        });
    }

    public void Show(string unitId)
    {
        var canShow = IsLoaded(unitId) && !FailsToDisplay;
        // Any attempt to show uses the ad up, even a failed one, so each Show needs a new Load.
        _loadedUnit = null;
        if (!canShow || !AdSheet.TryOpen(world, isRewarded, OnSheetClosed))
            world.Post(() => DisplayFailed?.Invoke());
    }

    private void OnSheetClosed(bool wasWatched)
    {
        // The reward is raised before Closed, so a listener to Closed already knows whether it was
        // earned.
        if (isRewarded && wasWatched)
            Rewarded?.Invoke();
        Closed?.Invoke();
    }
}
