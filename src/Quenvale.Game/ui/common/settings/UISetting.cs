/*
 * Loads the saved settings into the popup's controls, applies each change to the manager concerned
 * and holds the restart that the settings screens use. Push and vibration go through SetPush and
 * SetVibration, which save the value, redraw the check mark and pass the change on. The sliders
 * themselves hold the volumes while the popup is open: moving one changes only the sound, and
 * KeepVolumes writes both to Setting later. Restart looks up the Initialization object and does
 * nothing if there is none.
 */
namespace Quenvale;

/// <summary>
/// The settings popup. Every change is saved at once, except the volumes, which are saved when it closes or the game
/// goes to the background.
/// </summary>
public partial class UISetting : SLayer
{
    public enum kNOTIFY
    {
        UpdateAccountLink = 0,
    }

    private const int kTEXT_SUPPORT_ADDRESS = 7501;
    private const int kTEXT_SUPPORT_SUBJECT = 7502;
    private const int kTEXT_SUPPORT_GREETING = 7503;
    private const int kTEXT_SUPPORT_QUESTION = 7504;
    private const int kTEXT_SUPPORT_CLOSING = 7505;

    private Node m_RootOfDefault = null!;
    private Node m_RootOfPrivacy = null!;
    private Node m_RootOfDefaultTabMark = null!;
    private Node m_RootOfPrivacyTabMark = null!;
    private Slider m_SliderOfBGMVol = null!;
    private Slider m_SliderOfSFXVol = null!;
    private Node m_RootOfCheckPush = null!;
    private Node m_RootOfCheckVibrate = null!;

    private bool m_IsActivePush;
    private bool m_IsActiveVib;

    private static SettingData Setting => DataManager.Instance.SettingData;
    private static TextManager Texts => TextManager.Instance;

    /// <summary>Restarts the game from wherever it is. The activity heartbeat stays off until the next lobby.</summary>
    public static bool ProcessRestart(bool isShowWarning)
    {
        kSFX.CONFIRM.Play();
        ActiveUserTracker.Instance.DisposeObject();
        Restart(isShowWarning);
        // The result is true even if Restart finds no object to restart.
        return true;
    }

    public override void Initialization()
    {
        base.Initialization();
        // The sliders need their values before ApplyVolumes runs, because it reads the sliders and
        // not Setting.
        m_SliderOfBGMVol.Value = Setting.BGM_VOLUMN;
        m_SliderOfSFXVol.Value = Setting.SFX_VOLUMN;
        // These two calls also save and notify FirebaseManager and StoryManager, so opening the
        // popup applies the stored choices again and does not merely draw them.
        SetPush(Setting.PUSH);
        SetVibration(Setting.VIB);
        ApplyVolumes();
        InitAccountButtons();
        InitPersonalAd();
        ShowTab(isPrivacy: false);
    }

    /// <summary>
    /// Lets an already open popup redraw its link button when the login type changes, since
    /// InitAccountButtons runs only during Initialization.
    /// </summary>
    public override void Notify(Enum value)
    {
        if (value.Parse<kNOTIFY>() == kNOTIFY.UpdateAccountLink)
            UpdateAccountLink();
    }

    public override void OnEscapeEvent() => CloseWithCancel();

    public override void DisposeObject()
    {
        // The volumes are read from the sliders, so this comes before the base class disposes of
        // the popup.
        KeepVolumes();
        StoryManager.Instance.UpdateVibrate();
        ApplyVolumes();
        base.DisposeObject();
    }

    // The game may be ended in the background without another word, and the desktop program too goes there as its
    // window closes: the volumes are kept then as well, or a game closed from this popup would lose them.
    protected override void OnFocus(bool hasFocus)
    {
        if (!hasFocus)
            KeepVolumes();
    }

    public void OnTouchDefault()
    {
        kSFX.BUTTON.Play();
        ShowTab(isPrivacy: false);
    }

    public void OnTouchPrivacy()
    {
        kSFX.BUTTON.Play();
        ShowTab(isPrivacy: true);
    }

    public void OnTouchBGM() => SoundManager.Instance.SetBGMVolume(m_SliderOfBGMVol.Value);

    /// <summary>
    /// One slider sets both effect volumes, the general one and the story's.
    /// </summary>
    public void OnTouchSFX()
    {
        SoundManager.Instance.SetEffectVolume(m_SliderOfSFXVol.Value);
        SoundManager.Instance.SetStoryEffectVolume(m_SliderOfSFXVol.Value);
    }

    public void OnTouchPush()
    {
        kSFX.BUTTON.Play();
        SetPush(!m_IsActivePush);
    }

    public void OnTouchVIB()
    {
        kSFX.BUTTON.Play();
        SetVibration(!m_IsActiveVib);
    }

    public void OnTouchLanguage()
    {
        kSFX.BUTTON.Play();
        GameManager.Instance.Push<UILanguagePopup>(Constants.kPREFAB_UI_SETTING_LANGUAGEPOPUP);
    }

    public void OnTouchInquiry()
    {
        kSFX.BUTTON.Play();
        // The three body texts are joined without a separator, so any line break between them has
        // to come from the texts themselves.
        UtilManager.Instance.SendToMail(
            Texts.GetBundleText(kTEXT_SUPPORT_ADDRESS),
            Texts.GetBundleText(kTEXT_SUPPORT_SUBJECT),
            Texts.GetBundleText(kTEXT_SUPPORT_GREETING)
                + Texts.GetBundleText(kTEXT_SUPPORT_QUESTION)
                + Texts.GetBundleText(kTEXT_SUPPORT_CLOSING),
            FirebaseManager.Instance.GetUUID(),
            Setting.LOGIN_TYPE.ToString(),
            DataManager.Instance.ServerData.VERSION.BUNDLE_VERSION
        );
    }

    /// <summary>The bare restart, which leaves the activity heartbeat as it is.</summary>
    internal static void Restart(bool isShowWarning) =>
        UtilManager.Instance.FindObject<Initialization>(kTAG.Initialization)?.ReStart(isShowWarning);

    private void ShowTab(bool isPrivacy)
    {
        m_RootOfDefault.SetActive(!isPrivacy);
        m_RootOfDefaultTabMark.SetActive(!isPrivacy);
        m_RootOfPrivacy.SetActive(isPrivacy);
        m_RootOfPrivacyTabMark.SetActive(isPrivacy);
    }

    /// <summary>
    /// Stores the volumes without touching the sound, which the slider handlers have already
    /// changed.
    /// </summary>
    private void KeepVolumes()
    {
        Setting.BGM_VOLUMN = m_SliderOfBGMVol.Value;
        Setting.SFX_VOLUMN = m_SliderOfSFXVol.Value;
        DataManager.Instance.SaveSettingData();
    }

    /// <summary>
    /// Reuses the slider handlers, so the sound follows the sliders' present positions.
    /// </summary>
    private void ApplyVolumes()
    {
        OnTouchBGM();
        OnTouchSFX();
    }

    /// <summary>
    /// Setting and the field change together, because OnTouchPush works out the next state from the
    /// field: if it is true, the next touch passes false.
    /// </summary>
    private void SetPush(bool isActive)
    {
        Setting.PUSH = m_IsActivePush = isActive;
        DataManager.Instance.SaveSettingData();
        m_RootOfCheckPush.SetActive(isActive);
        FirebaseManager.Instance.SetPushable(isActive);
    }

    private void SetVibration(bool isActive)
    {
        Setting.VIB = m_IsActiveVib = isActive;
        DataManager.Instance.SaveSettingData();
        m_RootOfCheckVibrate.SetActive(isActive);
        // UpdateVibrate is given no value, so it is called only after Setting.VIB has been set.
        StoryManager.Instance.UpdateVibrate();
    }
}
