namespace Quenvale;

/// <summary>The offerwall.</summary>
public class TapjoyManager : SingletonGameObject<TapjoyManager>
{
    /// <summary>True when a wait begins, false when it is over.</summary>
    public static event Action<bool>? OnConnect;

    public void initialization(string placementName) { }

    private static void SetBusy(bool isBusy) => OnConnect?.Invoke(isBusy);
}
