using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Quenvale;

/// <summary>
/// The requests to the backend, and the server clock. A request reports on a later frame than the one that sent it, and
/// not at all once the game has restarted.
/// </summary>
public sealed partial class NetworkManager : SingletonGameObject<NetworkManager>
{
    private const string kFUNCTION_USER = "user";
    private const string kFUNCTION_STORY = "story";
    private const string kFUNCTION_SHOP = "shop";
    private const string kFUNCTION_MAIL = "mail";
    private const string kFUNCTION_CHAPTER = "chapter";
    private const string kFUNCTION_MISSION = "mission";
    private const string kFUNCTION_CHARACTER = "character";
    private const string kFUNCTION_CHEAT = "cheat";
    private const string kFUNCTION_SERVER_DATA = "onGetServerData";
    private const string kFUNCTION_UPDATE_USER_DATA = "onUpdateUserData";

    /// <summary>Longer than any call takes, so only a reply that lay waiting in the background is older.</summary>
    private const double kMAX_FRESH_REPLY_SEC = 30;

    /// <summary>How far the clock may drift from the server's between two settings of it.</summary>
    private const long kMAX_CLOCK_DRIFT_MS = 1000;

    /// <summary>For each request under way, the user state that sent it.</summary>
    private readonly List<DataManager> m_ListOfSender = [];
    private double m_LastReplyAge;
    private long m_LastReplySentAt;

    /// <summary>
    /// How far the clock can be ahead of the server's, besides drift. The server data tells the time of its handling,
    /// while the clock runs from its sending, so it leaves the clock ahead by at most the time that the call took.
    /// </summary>
    private long m_ClockLeadMs;

    public IBackendFunctions FunctionsInstance => field ??= World.Service<IBackend>().Functions;

    /// <summary>Whether a request is under way whose reply will count.</summary>
    public bool IsWaiting => m_ListOfSender.Exists(sender => sender.Exists());

    private static DataManager Data => DataManager.Instance;

    /// <summary>Epoch milliseconds: the last server time plus the time that has passed since.</summary>
    public long GetCurrentTime() => Data.ServerDT + (long)Math.Round(GameManager.Instance.GetTick() * 1000);

    /// <summary>The server clock as the milliseconds that a wall clock in the device's time zone shows.</summary>
    public long GetLocalCurrentTime()
    {
        var now = GetCurrentTime();
        return now
            + (long)World.Clock.TimeZone.GetUtcOffset(DateTimeOffset.FromUnixTimeMilliseconds(now)).TotalMilliseconds;
    }

    public DateTime GetCurrentDateTime() => GetCurrentTime().ParseToLocalTime();

    /// <summary>
    /// Sets the server clock to a time that the last reply tells, unless that reply is old news. A time before the
    /// request went out, by the server's clock, is not the time of its answer but of an earlier one told again, such as
    /// a cool-down that began with a request whose answer was lost.
    /// </summary>
    public void SetClockFromReply(long serverTime)
    {
        if (
            m_LastReplyAge > kMAX_FRESH_REPLY_SEC
            || serverTime < m_LastReplySentAt - m_ClockLeadMs - kMAX_CLOCK_DRIFT_MS
        )
            return;

        // Set as the reply arrives, the clock is behind the server's, if anything.
        Data.ServerDT = serverTime;
        m_ClockLeadMs = 0;
    }

    /// <summary>A new request with the keys that all have in common.</summary>
    public JsonObject GetDefaultNode(int apiType)
    {
        var node = new JsonObject
        {
            ["UUID"] = FirebaseManager.Instance.GetUUID(),
            ["LOCAL_DT"] = ToDigits(GetLocalCurrentTime()),
            ["API_TYPE"] = apiType,
            ["SERVER_VERSION"] = Data.HasServerData ? Data.ServerData.VERSION.SERVER_VERSION : null,
        };
        return Data.HasUserData ? AddChildNode(node, "DT", ToDigits(Data.UserData.DT)) : node;
    }

    public JsonObject AddChildNode(JsonObject node, object key, JsonNode? value)
    {
        node[$"{key}"] = value;
        return node;
    }

    public JsonObject MakeChildNode(object key, JsonNode? value) => AddChildNode([], key, value);

    /// <summary>Makes one call behind the busy overlay. The callback gets the reply, or null and true for a transport failure.</summary>
    public IEnumerator RequestFunction(string function, JsonObject? node, Action<JsonNode?, bool> callback)
    {
        var (sender, sendTime, sentAt) = (Data, World.Clock.RealTime, GetCurrentTime());
        GameManager.Instance.Show<UINetworkProgress>();
        var call = FunctionsInstance.CallAsync(function, node == null ? "" : JsonText.Write(node));
        m_ListOfSender.Add(sender);
        yield return call.Completion();
        m_ListOfSender.Remove(sender);

        // A restart has thrown away the user state that the reply belongs to, and the screens that waited for it.
        if (!sender.Exists())
            yield break;

        var reply = call.IsCompletedSuccessfully ? JsonText.Parse(call.Result) : null;
        (m_LastReplyAge, m_LastReplySentAt) = (World.Clock.RealTime - sendTime, sentAt);
        GameManager.Instance.Hide<UINetworkProgress>();
        callback(reply, reply == null);
    }

    public void Request(string function, JsonObject? node, Action<JsonNode?, bool> callback) =>
        StartRoutine(RequestFunction(function, node, callback));

    public void RequestUpdate(JsonObject node, Action<JsonNode?, bool, Action?> callback, Action? endCallback) =>
        Request(kFUNCTION_UPDATE_USER_DATA, node, (reply, isError) => callback(reply, isError, endCallback));

    /// <summary>Fetches the time, the version gates and the notices. The callback learns whether that failed.</summary>
    public void ReqGetServerData(Action<bool> callback)
    {
        GameManager.Instance.ClearTick();
        Request(
            kFUNCTION_SERVER_DATA,
            null,
            (reply, isError) =>
            {
                var isUsable = !IsFailure(reply, isError) && Serves(reply);
                if (isUsable)
                {
                    // No call takes longer to reach the server, so a reply that lay waiting in the background leaves
                    // the clock no further ahead than that.
                    m_ClockLeadMs = (long)
                        Math.Ceiling(Math.Min(m_LastReplyAge, kMAX_FRESH_REPLY_SEC) * TimeSpan.MillisecondsPerSecond);
                    Data.SetServerData(reply);
                    Data.ParseToNoticeData(reply);
                }
                callback(!isUsable);
            }
        );
    }

    /// <summary>Times and mail ids travel as text.</summary>
    internal static string ToDigits(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>An app that is too old need not be listed: it still has to learn that it is, and where to get the update.</summary>
    private static bool Serves(JsonNode? serverData)
    {
        var platform = serverData.Member("AOS");
        return platform.Member("ESSENTIAL_VERSION").AsInt() > Constants.kVERSION
            || platform
                .Member("VERSION")
                .Elements()
                .Any(version => version.Member("VERSION_CODE").AsInt() == Constants.kVERSION);
    }

    /// <summary>A request with keys of its own. A key whose value is null is left out.</summary>
    private JsonObject MakeNode(int apiType, params ReadOnlySpan<(string Key, JsonNode? Value)> keys)
    {
        var node = GetDefaultNode(apiType);
        foreach (var (key, value) in keys)
        {
            if (value != null)
                AddChildNode(node, key, value);
        }
        return node;
    }
}
