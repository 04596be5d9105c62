/*
 * Sends the sign-in request and greets the player once it succeeds. The provider buttons and
 * SignInAutomatically both end in ReqSignIn, and the result comes back through Notify, whose
 * SignInSuccess case runs OnSignInSuccess. That shows the start button, may put up the notice
 * board, starts the ads and then opens at most one popup: the push question on a first connection,
 * or the thanks after an ending. IS_FIRST_CONNECTION stays true here until the push question has
 * been answered and saved.
 */
namespace Quenvale;

// Signing in, and what greets the player afterwards.
public partial class UITitle
{
    private const int kTEXT_ENDING_POPUP = 529;
    private const int kLOCAL_TEXT_PUSH_TITLE = 10039;
    private const int kLOCAL_TEXT_PUSH_QUESTION = 8000;
    private const int kLOCAL_TEXT_PUSH_ALLOW = 8001;
    private const int kLOCAL_TEXT_PUSH_REJECT = 999;

    private static SettingData Setting => DataManager.Instance.SettingData;

    public void OnTouchGuest()
    {
        kSFX.CONFIRM.Play();
        GameManager.Instance.Push<UIGuestLoginPopup>(
            popup => popup.Show(),
            Constants.kPREFAB_UI_POPUP_GUEST_LOGIN_POPUP
        );
    }

    public void OnTouchFacebook() => SignInWith(SettingData.kLOGIN_TYPE.Facebook);

    public void OnTouchTwitter() => SignInWith(SettingData.kLOGIN_TYPE.Twitter);

    public void OnTouchGoogle() => SignInWith(SettingData.kLOGIN_TYPE.Google);

    public void OnTouchApple() => SignInWith(SettingData.kLOGIN_TYPE.Apple);

    private static void SignInWith(SettingData.kLOGIN_TYPE type)
    {
        kSFX.CONFIRM.Play();
        NetworkManager.Instance.ReqSignIn(type);
    }

    private void SignInAutomatically()
    {
        // A first connection tries Google whatever LOGIN_TYPE holds. Later ones repeat the stored
        // type, and None leaves nothing to try, so the buttons are shown instead.
        var type = Setting.IS_FIRST_CONNECTION ? SettingData.kLOGIN_TYPE.Google : Setting.LOGIN_TYPE;
        if (type == SettingData.kLOGIN_TYPE.None)
            ShowButtons(isSignedIn: false);
        else
            NetworkManager.Instance.ReqSignIn(type);
    }

    private void OnSignInSuccess()
    {
        ShowButtons(isSignedIn: true);
        ShowNotices();
        StartAds();

        // The first connection wins over the ending, so a player to whom both apply gets the push
        // question and no thanks.
        if (Setting.IS_FIRST_CONNECTION)
            AskAboutNotifications();
        else if (m_IsFromEnding)
            ThankForPlaying();
    }

    private void ShowNotices()
    {
        var server = DataManager.Instance.ServerData;
        // A new player and one who comes from an ending get a popup of their own just after this,
        // so the board stays away for both. It also stays away when a lobby already exists.
        if (
            GameManager.Instance.HasKey<UILobby>()
            || server.IsReviewMode
            || Setting.IS_FIRST_CONNECTION
            || m_IsFromEnding
        )
            return;

        GameManager.Instance.Push<UINotice>(
            board => board.UpdateUI(server.NOTICE, NetworkManager.Instance.GetCurrentTime()),
            Constants.kPREFAB_UI_NOTICE
        );
    }

    private static void StartAds()
    {
        // The choice made in the settings is kept on this device only.
        if (DataManager.Instance.UserData.IS_DO_NOT_SELL || Setting.IS_DO_NOT_SELL)
            AppLovinManager.Instance.SetConsent(false);
        AppLovinManager.Instance.Initialization();
    }

    private static void AskAboutNotifications()
    {
        // Without a popup from the pool nothing is saved, so IS_FIRST_CONNECTION stays true and
        // the next successful sign-in comes here again.
        if (PoolManager.Instance.Pop<UICustomPopUp>() is not { } popup)
            return;

        popup.MainLocalText(kLOCAL_TEXT_PUSH_QUESTION, kLOCAL_TEXT_PUSH_TITLE);
        popup.LeftButtonLocalSetting(kLOCAL_TEXT_PUSH_REJECT, UIPopUpButton.kLOOK_CANCEL, RejectPushCallback);
        // The allow button does not save a yes by itself. It passes the question on to the
        // permission request, whose first callback saves yes and whose other two save no.
        popup.RightButtonLocalSetting(
            kLOCAL_TEXT_PUSH_ALLOW,
            UIPopUpButton.kLOOK_CONFIRM,
            () =>
                PushManager.Instance.RequestPushPermissionAndroid(
                    PermitPushCallback,
                    RejectPushCallback,
                    RejectPushCallback
                )
        );
        popup.DontEscapeEvent(true);
        popup.Show();
    }

    private static void PermitPushCallback() => SavePushAnswer(isAllowed: true);

    private static void RejectPushCallback() => SavePushAnswer(isAllowed: false);

    /// <summary>
    /// Both answers end the first connection. The flags are set before SaveSettingData, so that
    /// they are part of what it saves.
    /// </summary>
    private static void SavePushAnswer(bool isAllowed)
    {
        Setting.PUSH = isAllowed;
        Setting.IS_FIRST_CONNECTION = false;
        FirebaseManager.Instance.SetPushable(isAllowed);
        DataManager.Instance.SaveSettingData();
    }

    private void ThankForPlaying()
    {
        CustomPopupManager.Instance.ShowPopup(kTEXT_ENDING_POPUP, isDontEscapeEvent: true);
        // Not once the start has shown its own: the lobby may take long enough to prepare for the next ad to load.
        SetDisposeCallback(() =>
        {
            // The callback belongs to the title, not to the popup, and reads the flag when the
            // title goes. OnTouchStart clears the flag before it closes the title, so this ad is
            // left for the other ways out.
            if (m_IsFromEnding)
                AppLovinManager.Instance.ShowInterstitial();
        });
    }
}
