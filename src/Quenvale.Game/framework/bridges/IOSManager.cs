namespace Quenvale;

/// <summary>The iOS side of the platform calls. Only the Apple sign-in reaches the system; the rest stands by.</summary>
public class IOSManager : SingletonGameObject<IOSManager>
{
    private Action<string>? m_SignInCallback;
    private Action<bool>? m_ResultCallback;

    /// <summary>Calls back with the identity token, or with the empty text on failure.</summary>
    public void ReqSignInWithApple(Action<string> callback)
    {
        m_SignInCallback = callback;
        World.Service<INativeBridge>().SignInWithApple(ResApple);
    }

    /// <summary>After a failure the callback is kept, for a later success.</summary>
    public void ResApple(string? identityToken)
    {
        if (identityToken == null)
            m_SignInCallback?.Invoke("");
        else
            Callback.RunOnce(ref m_SignInCallback, identityToken);
    }

    public void ReqSignInWithGameCenter(Action<string> callback) => m_SignInCallback = callback;

    public void ResGameCenter(string uuid) => Callback.RunOnce(ref m_SignInCallback, uuid);

    public void ReqShareWithFacebook(Action<bool> callback, string message, string hashTag, Texture? picture) =>
        m_ResultCallback = callback;

    public void ReceiveResult(string? error) => Callback.RunOnce(ref m_ResultCallback, string.IsNullOrEmpty(error));

    public void Initialization() { }

    public void ReqSignOutWithGameCenter() { }

    public void RegistLocalPush(int uid, string title, string content, long addSec) { }

    public void UnregistLocalPush(int uid) { }

    public void AppTrackingSetting() { }

    public string GetNonce() => "";

    public string GetIOSVersion() => "";
}
