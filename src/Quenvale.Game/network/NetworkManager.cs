namespace Quenvale;

/// <summary>The requests to the backend, and the server clock.</summary>
public partial class NetworkManager : SingletonGameObject<NetworkManager>
{
    /// <summary>Epoch milliseconds: the last server time plus the time that has passed since.</summary>
    public long GetCurrentTime() =>
        DataManager.Instance.ServerDT + (long)Math.Round(GameManager.Instance.GetTick() * 1000);

    public void ReqGetIllust(int itemCode, Action? callback) { }

    public void ReqPopupInfo(int index, Action? callback) { }

    public void ReqStoryAward(int index, Action? callback, Action? failCallback = null) => failCallback?.Invoke();
}
