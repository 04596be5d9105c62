using System.Collections.Frozen;
using System.Text.Json.Nodes;

namespace Quenvale;

// From a provider's sign-in to the user state. The title hears how it went.
public sealed partial class NetworkManager
{
    private static readonly FrozenDictionary<string, SettingData.kLOGIN_TYPE> kPROVIDER_IDS = new Dictionary<
        string,
        SettingData.kLOGIN_TYPE
    >
    {
        [Credential.kPROVIDER_GOOGLE] = SettingData.kLOGIN_TYPE.Google,
        [Credential.kPROVIDER_FACEBOOK] = SettingData.kLOGIN_TYPE.Facebook,
    }.ToFrozenDictionary();

    private SettingData.kLOGIN_TYPE m_LoginType;

    /// <summary>A type without a provider of its own signs in as a guest.</summary>
    public void ReqSignIn(SettingData.kLOGIN_TYPE type)
    {
        var backend = FirebaseManager.Instance;
        Action<Action<FirebaseManager.kAUTH_STATE>> signIn = type switch
        {
            SettingData.kLOGIN_TYPE.Google => backend.SignInWithGoogle,
            SettingData.kLOGIN_TYPE.Facebook => backend.SignInWithFacebook,
            SettingData.kLOGIN_TYPE.Apple => backend.SignInWithApple,
            SettingData.kLOGIN_TYPE.GameCenter => backend.SignInWithGameCenter,
            _ => backend.SignInGuest,
        };

        var sender = Data;
        signIn(state =>
        {
            if (sender.Exists())
                ResSignIn(state);
        });
    }

    public void ResSignIn(FirebaseManager.kAUTH_STATE state)
    {
        if (state != FirebaseManager.kAUTH_STATE.Success)
        {
            GameManager.Instance.Notify<UITitle>(UITitle.kNOTIFY.SignInFailure);
            return;
        }

        UpdateLoginType();
        Request(
            kFUNCTION_USER,
            MakeNode(
                Constants.kAPI_TYPE_USER_GET_ALL,
                ("NAME", UnlessEmpty(Data.PrologueName)),
                ("LOGIN_TYPE", (int)m_LoginType)
            ),
            ResUserDocument
        );
    }

    /// <summary>Takes the login type from the first linked identity whose provider the game offers.</summary>
    public void UpdateLoginType() =>
        m_LoginType = FirebaseManager.Instance.CurrentUser switch
        {
            null => SettingData.kLOGIN_TYPE.None,
            { IsAnonymous: true } => SettingData.kLOGIN_TYPE.Guest,
            var user => user
                .ProviderIds.Where(kPROVIDER_IDS.ContainsKey)
                .Select(id => kPROVIDER_IDS[id])
                .FirstOrDefault(),
        };

    private void ResUserDocument(JsonNode? reply, bool isError)
    {
        EventManager.Instance.AppEvent(EventManager.kEVENT_NAME.STEP_LOGIN);
        GameManager.Instance.Pop<UIGuestLoginPopup>();
        if (IsFailure(reply, isError))
        {
            // A release since the server data came refuses every sign-in with that data, so the title must fetch it anew.
            if (HasError(reply))
                ShowErrorPopup(reply.Member(kKEY_ERROR));
            GameManager.Instance.Notify<UITitle>(UITitle.kNOTIFY.SignInFailure);
            return;
        }

        UpdateLoginType();
        Data.SetUserData(reply, m_LoginType);
        GameManager.Instance.Notify<UITitle>(UITitle.kNOTIFY.SignInSuccess);
        Data.PrologueName = "";
    }
}
