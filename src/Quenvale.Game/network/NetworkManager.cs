namespace Quenvale;

/// <summary>The requests to the backend, and the server clock.</summary>
public partial class NetworkManager : SingletonGameObject<NetworkManager>
{
    private long m_ServerTime;

    /// <summary>Epoch milliseconds: the last server time plus the time that has passed since.</summary>
    public long GetCurrentTime() => m_ServerTime + (long)Math.Round(GameManager.Instance.GetTick() * 1000);
}
