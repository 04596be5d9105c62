namespace Quenvale;

/// <summary>Switches the language, which takes a restart.</summary>
public class UILanguagePopup : SLayer
{
    private const int kTEXT_CANNOT_LANGUAGE_IN_EPISODE = 5002;

    private List<Toggle> m_Toggles = [];
    private List<Node> m_RootOfBG = [];

    /// <summary>In the order of the toggles.</summary>
    private List<kSYSTEM_LANGUAGE> m_ArrayLanguage = [];
    private string m_CurrentLanguage = "";

    public override void Initialization()
    {
        m_CurrentLanguage = LocalizationSettings.Instance.GetCurrentLanguage();
        foreach (var (toggle, language) in m_Toggles.Zip(m_ArrayLanguage))
            toggle.IsOn = language.ToString() == m_CurrentLanguage;
        UpdateHighlights();
        base.Initialization();
    }

    public override void OnEscapeEvent() => CloseWithCancel();

    public void UpdateHighlights()
    {
        foreach (var (toggle, highlight) in m_Toggles.Zip(m_RootOfBG))
            highlight.SetActive(toggle.IsOn);
    }

    public void OnTouchConfirm()
    {
        if (StoryManager.Instance.IsPlay())
        {
            UIToast.ShowMessage(kTEXT_CANNOT_LANGUAGE_IN_EPISODE);
            return;
        }

        var chosen = m_Toggles.FindIndex(toggle => toggle.IsOn);
        if (chosen < 0)
            return;

        kSFX.CONFIRM.Play();
        var language = m_ArrayLanguage[chosen].ToString();
        if (language == m_CurrentLanguage)
            OnEscapeEvent();
        else
            RestartIn(language);
    }

    private static void RestartIn(string language)
    {
        // Each language has a push topic of its own.
        FirebaseManager.Instance.SetPushable(false);
        LocalizationSettings.Instance.SetLanguage(language);
        FirebaseManager.Instance.SetPushable(DataManager.Instance.SettingData.PUSH);

        // The title reads the downloaded texts again only once its bundle step is over. Until then the popups of that
        // step and of the title would take their default title from the texts of the language just left.
        TextManager.Instance.LoadBundleTextFile(kBUNDLE.Scripts, UITitle.kBUNDLE_TEXT_PATH, ".json", isClear: true);

        AppLovinManager.Instance.HideBanner();
        UISetting.Restart(isShowWarning: true);
    }
}
