using System.Collections;

namespace Quenvale;

// Signing in, and linking further providers to the account.
public sealed partial class FirebaseManager
{
    public enum kAUTH_STATE
    {
        Failure = 0,
        Success = 1,
        Cancel = 2,
        CallGameCenter = 3,
    }

    private const float kID_TOKEN_TIMEOUT_SEC = 10;

    /// <summary>Gets a provider's credential; without one, it tells whether the player refused.</summary>
    private delegate void CredentialSource(Action<Credential?, bool> callback);

    public BackendUser? CurrentUser => m_FirebaseAuth?.CurrentUser;

    private IBackendAuth Auth =>
        m_FirebaseAuth ?? throw new InvalidOperationException("The backend has not been checked yet.");

    public IBackendAuth? GetAuthInstance() => m_FirebaseAuth;

    /// <summary>Empty while nobody is signed in.</summary>
    public string GetUUID() => CurrentUser?.Id ?? "";

    /// <summary>Empty for a task that has succeeded.</summary>
    public string GetErrorMessage(Task task) =>
        task.IsCanceled ? "The task was cancelled." : task.Exception?.Message ?? "";

    public void SignInGuest(Action<kAUTH_STATE> callback) =>
        SignIn(callback, report => Await(Auth.SignInAsGuestAsync(), report));

    public void SignInWithGoogle(Action<kAUTH_STATE> callback) =>
        SignIn(callback, report => UseCredential(AskGoogle, Auth.SignInAsync, report));

    public void SignInWithFacebook(Action<kAUTH_STATE> callback) =>
        SignIn(callback, report => UseCredential(AskFacebook, Auth.SignInAsync, report));

    /// <summary>Not offered on this platform: never reports.</summary>
    public void SignInWithApple(Action<kAUTH_STATE> callback) { }

    /// <inheritdoc cref="SignInWithApple"/>
    public void SignInWithGameCenter(Action<kAUTH_STATE> callback) { }

    public void SignOut()
    {
        m_FirebaseAuth?.SignOut();
        LeaveProviders();
    }

    /// <summary>Reports false when there is no user or the refresh failed. Only an account that is gone is forgotten.</summary>
    public void ReloadUser(Action<bool> callback)
    {
        var reload = Auth.ReloadAsync();
        Await(reload, state => callback(state == kAUTH_STATE.Success && reload.Result));
    }

    public void LinkWithGoogle(Action<bool> successCallback) => Link(AskGoogle, successCallback);

    public void LinkWithFacebook(Action<bool> successCallback) => Link(AskFacebook, successCallback);

    public void LinkWithApple(Action<bool> successCallback) => Link(AskApple, successCallback);

    /// <summary>The last step of a link, which ends the busy state.</summary>
    public void RequestLinkAccount(Credential credential, Action<bool> successCallback)
    {
        var wasLinked = IsLinkedTo(credential.ProviderId);
        Await(
            Auth.LinkAsync(credential),
            state =>
            {
                if (state == kAUTH_STATE.Success)
                {
                    EndLink(isLinked: true, successCallback);
                    return;
                }

                // Perhaps only the answer was lost, and the server has linked the provider all the same: telling the
                // player otherwise would have a guest sign out for an account that is in fact kept.
                ReloadUser(_ => EndLink(!wasLinked && IsLinkedTo(credential.ProviderId), successCallback));
            }
        );
    }

    /// <summary>Waits for the id token that follows a sign-in to the game services, and signs out again if none comes.</summary>
    public IEnumerator RequestLoginGoogle(Action<Credential?> callback)
    {
        var account = World.Service<IPlayerAccount>();
        var timeLeft = kID_TOKEN_TIMEOUT_SEC;
        string token;
        do
        {
            token = account.IdToken;
            yield return null;
            timeLeft -= World.Clock.DeltaTime;
        } while (token == "" && timeLeft >= 0);

        if (token == "")
            account.SignOut();
        callback(ToCredential(Credential.kPROVIDER_GOOGLE, token));
    }

    private static Credential? ToCredential(string providerId, string? token) =>
        string.IsNullOrEmpty(token) ? null : new(providerId, token);

    private static void AskFacebook(Action<Credential?, bool> callback) =>
        FacebookManager.Instance.Authenticate(token =>
            callback(ToCredential(Credential.kPROVIDER_FACEBOOK, token), token == "")
        );

    private static void AskApple(Action<Credential?, bool> callback) =>
        IOSManager.Instance.ReqSignInWithApple(token =>
            callback(ToCredential(Credential.kPROVIDER_APPLE, token), token == "")
        );

    private bool IsLinkedTo(string providerId) => CurrentUser?.ProviderIds.Contains(providerId) == true;

    private void EndLink(bool isLinked, Action<bool> successCallback)
    {
        ExecuteConnectedDBCallback(false);
        if (!isLinked)
            LeaveProviders();
        successCallback(isLinked);
    }

    /// <summary>A provider that is still logged in would answer with the same account, without asking.</summary>
    private void LeaveProviders()
    {
        World.Service<IPlayerAccount>().SignOut();
        FacebookManager.Instance.SignOut();
    }

    private void AskGoogle(Action<Credential?, bool> callback) =>
        World
            .Service<IPlayerAccount>()
            .SignIn(isAccepted =>
            {
                if (isAccepted)
                    StartRoutine(RequestLoginGoogle(credential => callback(credential, false)));
                else
                    callback(null, true);
            });

    /// <summary>
    /// Whoever is signed in on this device stays so, whichever provider was asked for. Busy from the start: a touch
    /// while the user is reloaded would begin a second sign-in, and the user's data would be asked for twice.
    /// </summary>
    private void SignIn(Action<kAUTH_STATE> callback, Action<Action<kAUTH_STATE>> signInAnew)
    {
        ExecuteConnectedDBCallback(true);
        ReloadUser(isReloaded =>
        {
            // A user who is still known was only out of reach. Signing in anew would replace them, and lose a guest's save.
            if (isReloaded || CurrentUser != null)
            {
                ExecuteConnectedDBCallback(false);
                callback(isReloaded ? kAUTH_STATE.Success : kAUTH_STATE.Failure);
                return;
            }

            signInAnew(state =>
            {
                ExecuteConnectedDBCallback(false);
                callback(state);
            });
        });
    }

    private void UseCredential(CredentialSource source, Func<Credential, Task> use, Action<kAUTH_STATE> callback) =>
        source(
            (credential, isRefused) =>
            {
                if (credential != null)
                    Await(use(credential), callback);
                else
                    callback(isRefused ? kAUTH_STATE.Cancel : kAUTH_STATE.Failure);
            }
        );

    private void Link(CredentialSource source, Action<bool> successCallback)
    {
        ExecuteConnectedDBCallback(true);
        source(
            (credential, _) =>
            {
                if (credential != null)
                {
                    RequestLinkAccount(credential, successCallback);
                    return;
                }

                ExecuteConnectedDBCallback(false);
                successCallback(false);
            }
        );
    }

    private void Await(Task task, Action<kAUTH_STATE> callback)
    {
        StartRoutine(Steps());

        IEnumerator Steps()
        {
            yield return task.Completion();
            callback(GetErrorMessage(task) == "" ? kAUTH_STATE.Success : kAUTH_STATE.Failure);
        }
    }
}
