namespace Quenvale;

// Linking, leaving and deleting the account.
public partial class UISetting
{
    private const int kTEXT_ACCOUNT_DROP_BUTTON = 1065;
    private const int kTEXT_ACCOUNT_DROP_MESSAGE = 1066;
    private const int kTEXT_ACCOUNT_DROP_FAILED = 1067;
    private const int kTEXT_LINK_ACCOUNT_BUTTON = 10018;
    private const int kLOCAL_TEXT_SIGN_OUT = 10017;
    private const int kLOCAL_TEXT_SIGN_OUT_MESSAGE = 10027;

    private Widget m_SpriteOfAosAccountLink = null!;
    private Sprite m_SpriteOfAosAccountLinkIcon = null!;
    private Label m_LabelOfAosAccountLink = null!;
    private Widget m_SpriteOfResetButton = null!;
    private Label m_LabelOfResetButton = null!;

    /// <summary>The faces of the buttons that do nothing while nobody is signed in.</summary>
    private List<Widget> m_ListOfSignedInButton = [];

    private LabelStyle m_LabelStyleOfEnableButton = new();
    private LabelStyle m_LabelStyleOfDisableButton = new();
    private Color m_SpriteColorOfDisableButton = Color.White;
    private Color m_SpriteColorOfDisableIconButton = Color.White;
    private Color m_SpriteColorOfEnableIconButton = Color.White;

    private static bool IsSignedIn => Setting.LOGIN_TYPE != SettingData.kLOGIN_TYPE.None;
    private static bool IsGuest => Setting.LOGIN_TYPE == SettingData.kLOGIN_TYPE.Guest;

    public void OnTouchAccountLink()
    {
        if (!IsGuest)
            return;
        kSFX.BUTTON.Play();
        GameManager.Instance.Push<UIAccountLink>(Constants.kPREFAB_UI_SETTING_ACCOUNT_LINK);
    }

    /// <summary>Progress lives on the server, and the game offers no way to reset it short of deleting the account.</summary>
    public void OnTouchReset() { }

    public void OnTouchSignOut()
    {
        if (!IsSignedIn)
            return;
        kSFX.BUTTON.Play();
        CustomPopupManager.Instance.ShowLocalYesNoPopup(
            kLOCAL_TEXT_SIGN_OUT_MESSAGE,
            kLOCAL_TEXT_SIGN_OUT,
            isDontEscapeEvent: false,
            LeaveAccount
        );
    }

    public void OnTouchAccountDrop()
    {
        if (!IsSignedIn)
            return;
        kSFX.BUTTON.Play();
        CustomPopupManager.Instance.ShowYesNoPopup(
            kTEXT_ACCOUNT_DROP_MESSAGE,
            kTEXT_ACCOUNT_DROP_BUTTON,
            () => NetworkManager.Instance.ReqAccountDrop(OnAccountDropAnswered)
        );
    }

    private static void OnAccountDropAnswered(bool hasFailed)
    {
        if (!hasFailed)
        {
            LeaveDeletedAccount();
            return;
        }

        // Perhaps only the answer was lost. The check has no busy overlay, so the player may sign out meanwhile, and
        // that restart has already left the account: without a user the check would read the sign-out as the deletion
        // and restart the game from the title again.
        var sender = DataManager.Instance;
        FirebaseManager.Instance.ReloadUser(_ =>
        {
            if (sender.Exists())
                OnAccountRechecked();
        });
    }

    private static void OnAccountRechecked()
    {
        // Signing out now would leave data behind that a guest could never reach again.
        if (FirebaseManager.Instance.CurrentUser != null)
            CustomPopupManager.Instance.ShowPopup(kTEXT_ACCOUNT_DROP_FAILED, kTEXT_ACCOUNT_DROP_BUTTON);
        else
            LeaveDeletedAccount();
    }

    /// <summary>The bookmark is the device's, and would put whoever signs in next in the middle of an episode.</summary>
    private static void LeaveDeletedAccount()
    {
        StoryManager.Instance.DeleteIndexPoint();
        LeaveAccount();
    }

    private static void LeaveAccount()
    {
        FirebaseManager.Instance.SignOut();
        ActiveUserTracker.Instance.DisposeObject();
        Setting.LOGIN_TYPE = SettingData.kLOGIN_TYPE.None;
        DataManager.Instance.SaveSettingData();
        Restart(isShowWarning: true);
    }

    private void InitAccountButtons()
    {
        m_LabelOfAosAccountLink.Text = Texts.GetLocalText(kTEXT_LINK_ACCOUNT_BUTTON);
        UpdateAccountLink();
        InitRestoreButton();
        if (!IsSignedIn)
            m_ListOfSignedInButton.ForEach(face => face.Color = m_SpriteColorOfDisableButton);
        if (StoryManager.Instance.IsPlay())
            SetButtonLook(m_SpriteOfResetButton, m_LabelOfResetButton, isEnabled: false);
    }

    private void UpdateAccountLink()
    {
        SetButtonLook(m_SpriteOfAosAccountLink, m_LabelOfAosAccountLink, IsGuest);
        m_SpriteOfAosAccountLinkIcon.Color = IsGuest
            ? m_SpriteColorOfEnableIconButton
            : m_SpriteColorOfDisableIconButton;
    }

    private void SetButtonLook(Widget face, Label caption, bool isEnabled)
    {
        face.Color = isEnabled ? Color.White : m_SpriteColorOfDisableButton;
        (isEnabled ? m_LabelStyleOfEnableButton : m_LabelStyleOfDisableButton).ApplyStyle(caption);
    }
}
