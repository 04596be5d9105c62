namespace Quenvale;

/// <summary>The queue of downloads.</summary>
public class PacketManager : SingletonGameObject<PacketManager>
{
    /// <summary>True when a wait begins, false when it is over.</summary>
    public static event Action<bool>? OnConnect;

    private static void SetBusy(bool isBusy) => OnConnect?.Invoke(isBusy);
}
