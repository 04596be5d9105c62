namespace Quenvale;

/// <summary>
/// The social network's login and analytics. The network starts with the first login, and until then its events are
/// dropped. A restart keeps it.
/// </summary>
public sealed class FacebookManager : SingletonGameObject<FacebookManager>
{
    public const float kLOG_INTERVAL_SEC = 1.2f;

    private const string kPAGE_ID = "quenvale";
    private const string kPAGE_URL = "https://social.example/" + kPAGE_ID;

    private readonly PacedQueue<FacebookLogData> m_QueueOfLog = new(kLOG_INTERVAL_SEC);
    private string m_AppID = "";

    private ISocialNetwork Network => World.Service<ISocialNetwork>();

    public bool IsInitialized() => Network.IsStarted;

    public void Initialization(string appId)
    {
        m_AppID = appId;
        if (!IsInitialized())
            Network.Start(m_AppID, Network.Activate);
    }

    public string GetToken() => Network.AccessToken;

    public bool HasToken() => GetToken() != "";

    /// <summary>Hands over an access token; an empty one when the player does not log in.</summary>
    public void Authenticate(Action<string> tokenCallback) =>
        CheckAuthenticate(isSuccess => tokenCallback(isSuccess ? GetToken() : ""));

    /// <summary>Logs in unless somebody is. A login that the player cancels is no failure, but leaves no token.</summary>
    public void CheckAuthenticate(Action<bool> callback)
    {
        if (!IsInitialized())
            Network.Start(m_AppID, () => LogIn(callback));
        else if (HasToken())
            callback(true);
        else
            LogIn(callback);
    }

    public void SignOut()
    {
        if (HasToken())
            Network.LogOut();
    }

    public void LogAppEvent(Enum eventName, float value, Dictionary<string, object>? parameters, bool isImmediate) =>
        LogAppEvent(eventName.ToString(), value, parameters, isImmediate);

    public void LogAppEvent(string eventName, float value, Dictionary<string, object>? parameters, bool isImmediate)
    {
        if (!IsInitialized())
            return;

        if (isImmediate)
            Network.LogEvent(eventName, value, parameters);
        else
            m_QueueOfLog.Enqueue(
                new()
                {
                    NAME = eventName,
                    VALUE = value,
                    PARAMS = parameters,
                }
            );
    }

    public void LogPurchaseEvent(float price, string currency, Dictionary<string, object>? parameters)
    {
        if (IsInitialized())
            Network.LogPurchase(price, currency, parameters);
    }

    /// <summary>Opens the makers' page, and calls back when the player returns.</summary>
    public void OpenURL(Action? callback) => UtilManager.Instance.OpenURL(kPAGE_URL, callback);

    public override void DisposeObject()
    {
        m_QueueOfLog.Clear();
        base.DisposeObject();
    }

    protected override void OnUpdate()
    {
        if (m_QueueOfLog.Advance(World.Clock.DeltaTime) is { } log)
            Network.LogEvent(log.NAME, log.VALUE, log.PARAMS);
    }

    private void LogIn(Action<bool> callback)
    {
        if (!IsInitialized())
        {
            callback(false);
            return;
        }

        Network.Activate();
        Network.LogIn(["public_profile", "email"], error => callback(string.IsNullOrEmpty(error)));
    }
}
