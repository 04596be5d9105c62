/*
 * Each frame adds to a tick, and about once a second the server clock is compared with the user's
 * ACTIVE_DT. Once they are a minute apart, a call goes out, and its success moves ACTIVE_DT on to
 * the time sent. A failure leaves ACTIVE_DT as it was, so a later check tries again.
 */
using System.Collections;

namespace Quenvale;

/// <summary>Tells the server, silently and at most once a minute, that the player is still there.</summary>
public sealed class ActiveUserTracker : SingletonGameObject<ActiveUserTracker>
{
    private const string kFUNCTION_ACTIVE_DT = "onUpdateActiveDT";
    private const float kCHECK_INTERVAL_SEC = 1;
    private const long kREPORT_INTERVAL_MS = 60_000;

    private float m_Tick;
    /// <summary>
    /// True while a call is under way, so that the checks made meanwhile do not send another.
    /// </summary>
    private bool m_IsNetworkConnect;

    public void CheckActiveTime()
    {
        var data = DataManager.Instance;
        if (m_IsNetworkConnect || !data.HasServerData || !data.HasUserData)
            return;

        var now = NetworkManager.Instance.GetCurrentTime();
        if (now - data.UserData.ACTIVE_DT >= kREPORT_INTERVAL_MS)
            ReqUpdateUserData(now);
    }

    public void ReqUpdateUserData(long dt)
    {
        m_IsNetworkConnect = true;
        var map = new Dictionary<string, string>
        {
            ["UUID"] = FirebaseManager.Instance.GetUUID(),
            ["PACKET"] = NetworkManager.ToDigits(dt),
        };

        // The tracker outlives a change of language, and the user state does not.
        var sender = DataManager.Instance;
        StartRoutine(
            RequestFunction(
                kFUNCTION_ACTIVE_DT,
                map,
                isError =>
                {
                    // Cleared before the sender is looked at, or a restart during the call would
                    // block every later report.
                    m_IsNetworkConnect = false;
                    if (!isError && sender.Exists())
                        sender.UserData.ACTIVE_DT = dt;
                }
            )
        );
    }

    /// <summary>Any answer counts as success.</summary>
    public IEnumerator RequestFunction(string function, IReadOnlyDictionary<string, string> map, Action<bool> callback)
    {
        // Calls the backend directly, since NetworkManager's Request would show the busy overlay.
        var call = NetworkManager.Instance.FunctionsInstance.CallAsync(function, map);
        yield return call.Completion();
        callback(!call.IsCompletedSuccessfully);
    }

    protected override void OnUpdate()
    {
        m_Tick += World.Clock.DeltaTime;
        if (m_Tick < kCHECK_INTERVAL_SEC)
            return;

        // Keeps the remainder: 1.25 leaves 0.25 towards the next check.
        m_Tick -= kCHECK_INTERVAL_SEC;
        CheckActiveTime();
    }
}
