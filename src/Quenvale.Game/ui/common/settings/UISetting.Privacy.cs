/*
 * Keeps the choice about personalised ads and opens the policy pages in the matching language.
 * InitPersonalAd only displays the stored choice, while ApplyPersonalAd displays a new one, passes
 * it to AppLovinManager and saves it. Both go through ShowPersonalAd, which keeps m_IsPersonalAd
 * in step with what is shown, and OnTouchPersonalAd reads that field to decide which way to
 * switch.
 */
namespace Quenvale;

// The privacy tab.
public partial class UISetting
{
    private const int kTEXT_NOTICE = 1074;
    private const int kTEXT_PERSONAL_AD_OFF = 10053;
    private const int kTEXT_PERSONAL_AD_ON = 10054;
    private const int kTEXT_DO_NOT_SELL_QUESTION = 10059;
    private const int kTEXT_PERSONAL_AD_QUESTION = 10062;

    /// <summary>
    /// The paths begin with a slash because m_SiteAddress ends without one.
    /// </summary>
    private const string kPRIVACY_URL = "/other/privacy.php";
    private const string kPRIVACY_ENG_URL = "/other/privacy_eng.php";
    private const string kCCPA_URL = "/other/ccpa.php";
    private const string kCCPA_ENG_URL = "/other/ccpa_eng.php";

    private Label m_LabelOfPersonalAd = null!;
    private Node m_RootOfActivePersonalAd = null!;
    private Node m_RootOfDeactivePersonalAd = null!;
    private Node m_RootOfPersonalAdInfo = null!;
    private bool m_IsPersonalAd;

    /// <summary>
    /// Turning personalised ads off takes effect at once. Turning them on waits for a yes in the
    /// popup, so until then nothing is changed or saved.
    /// </summary>
    public void OnTouchPersonalAd()
    {
        kSFX.BUTTON.Play();
        if (m_IsPersonalAd)
            ApplyPersonalAd(false);
        else
            Ask(kTEXT_PERSONAL_AD_QUESTION, () => ApplyPersonalAd(true));
    }

    public void OnTouchPersonalAdInfo()
    {
        kSFX.BUTTON.Play();
        m_RootOfPersonalAdInfo.SetActive(!m_RootOfPersonalAdInfo.IsActive);
    }

    public void OnTouchDoNotSell()
    {
        kSFX.BUTTON.Play();
        Ask(kTEXT_DO_NOT_SELL_QUESTION, () => OpenPage(kCCPA_URL, kCCPA_ENG_URL));
    }

    /// <summary>The terms share the privacy policy's page.</summary>
    public void OnTouchToS() => OnTouchPrivacyPolicy();

    public void OnTouchPrivacyPolicy()
    {
        kSFX.BUTTON.Play();
        OpenPage(kPRIVACY_URL, kPRIVACY_ENG_URL);
    }

    private static void Ask(int question, Action onYes) =>
        CustomPopupManager.Instance.ShowYesNoPopup(
            question,
            kTEXT_NOTICE,
            () =>
            {
                kSFX.BUTTON.Play();
                onYes();
            }
        );

    private static void OpenPage(string koreanPath, string englishPath) =>
        UtilManager.Instance.OpenURL(
            LinkSetting.Instance.m_SiteAddress + (LocalizationSettings.Instance.IsKorean ? koreanPath : englishPath)
        );

    /// <summary>
    /// Display only: going through ApplyPersonalAd here would send the consent and save again each
    /// time the popup opens.
    /// </summary>
    private void InitPersonalAd()
    {
        m_RootOfPersonalAdInfo.SetActive(false);
        ShowPersonalAd(Setting.IS_PERSONAL_AD);
    }

    private void ShowPersonalAd(bool isActive)
    {
        m_IsPersonalAd = isActive;
        m_RootOfActivePersonalAd.SetActive(isActive);
        m_RootOfDeactivePersonalAd.SetActive(!isActive);
        m_LabelOfPersonalAd.Text = Texts.GetBundleText(isActive ? kTEXT_PERSONAL_AD_ON : kTEXT_PERSONAL_AD_OFF);
    }

    /// <summary>
    /// The two saved flags are kept opposite: with isActive false, IS_PERSONAL_AD becomes false and
    /// IS_DO_NOT_SELL true. Both are set before the single save.
    /// </summary>
    private void ApplyPersonalAd(bool isActive)
    {
        ShowPersonalAd(isActive);
        AppLovinManager.Instance.SetConsent(isActive);
        Setting.IS_PERSONAL_AD = isActive;

        // This is the flag that the title reads at the next start.
        Setting.IS_DO_NOT_SELL = !isActive;
        DataManager.Instance.SaveSettingData();
    }
}
