/*
 * Forwards calls by method name to the activity object and routes the answers back to C#
 * callbacks. Initialization must fetch the activity first; before it, and after DisposeObject,
 * calls reach nothing. Ask stores the callback and makes the call, and the answer comes in
 * separately through the Receive method of its type. An answer carries no method name, so it goes
 * to whichever callback of that type is stored.
 */
namespace Quenvale;

/// <summary>
/// Calls the current Android activity. A failed call is ignored, or answers false or the empty text; a callback that
/// still waits for its answer is replaced by the next of its kind.
/// </summary>
public class AndroidManager : SingletonGameObject<AndroidManager>
{
    private INativeObject? m_JavaObject;
    private Action<bool>? m_ResultBoolean;
    private Action<string>? m_ResultString;

    public void Initialization() => m_JavaObject = NativeCall.Try(bridge => bridge.GetCurrentActivity());

    public void CallMethod(string methodName) => TryCall(methodName);

    public void CallMethod(string methodName, object?[] args) => TryCall(methodName, args);

    public void CallMethod(string methodName, Action<bool> callback) => Ask(methodName, [], callback);

    public void CallMethod(string methodName, object? obj, Action<bool> callback) => Ask(methodName, [obj], callback);

    public void CallMethod(string methodName, Action<string> callback) => Ask(methodName, [], callback);

    public void CallMethod(string methodName, object? obj, Action<string> callback) => Ask(methodName, [obj], callback);

    /// <summary>
    /// Only the exact text "true" gives true; "True" or "1" gives false.
    /// </summary>
    public void ReceiveBooleanCallback(string result) => Callback.RunOnce(ref m_ResultBoolean, result == "true");

    public void ReceiveStringCallback(string result) => Callback.RunOnce(ref m_ResultString, result);

    /// <summary>
    /// The C# method name is also the name called on the activity, so renaming one side alone
    /// breaks the call.
    /// </summary>
    public void RegistLocalPush(int uid, string title, string content, long addSec) =>
        TryCall(nameof(RegistLocalPush), uid, title, content, addSec);

    public void UnregistLocalPush(int uid) => TryCall(nameof(UnregistLocalPush), uid);

    public bool IsInstalled(string bundleID) =>
        NativeCall.Try(_ =>
        {
            using var packages = m_JavaObject?.Call<INativeObject>("getPackageManager");
            using var intent = packages?.Call<INativeObject>("getLaunchIntentForPackage", bundleID);
            // Without an activity both lookups stay null, so the answer is false.
            return intent != null;
        });

    public override void DisposeObject()
    {
        m_JavaObject?.Dispose();
        m_JavaObject = null;
        // Callbacks still waiting are dropped without being run.
        m_ResultBoolean = null;
        m_ResultString = null;
        base.DisposeObject();
    }

    private void Ask(string methodName, object?[] args, Action<bool> callback)
    {
        // Stored before the call, so that an answer arriving during it finds its callback.
        m_ResultBoolean = callback;
        if (!TryCall(methodName, args))
            Callback.RunOnce(ref m_ResultBoolean, false);
    }

    private void Ask(string methodName, object?[] args, Action<string> callback)
    {
        m_ResultString = callback;
        if (!TryCall(methodName, args))
            Callback.RunOnce(ref m_ResultString, "");
    }

    private bool TryCall(string methodName, params object?[] args) =>
        NativeCall.Try(_ =>
        {
            m_JavaObject?.Call(methodName, args);
            // True means that the call was made, not that it was answered; false lets Ask answer
            // at once.
            return m_JavaObject != null;
        });
}
