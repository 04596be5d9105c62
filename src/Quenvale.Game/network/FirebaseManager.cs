namespace Quenvale;

/// <summary>Starts the backend and signs the user in.</summary>
public partial class FirebaseManager : SingletonGameObject<FirebaseManager>
{
    /// <summary>True when a wait begins, false when it is over.</summary>
    public static event Action<bool>? OnConnect;

    public void CheckAndFixDependenciesAsync(Action<bool> callback) => World.Post(() => callback(true));

    public void Initialization() { }

    private static void SetBusy(bool isBusy) => OnConnect?.Invoke(isBusy);
}
