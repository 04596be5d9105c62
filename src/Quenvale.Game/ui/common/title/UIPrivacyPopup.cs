/*
 * Takes an age and an ad choice, and saves both when the player continues. OnTouchAge opens the
 * age list, which calls back UpdateAge; that writes the label, and UpdateContinueButton reads the
 * age back from the label into m_Age and restyles the button. OnTouchContinue refuses while m_Age
 * is kNO_AGE, and otherwise saves and closes the popup.
 */
namespace Quenvale;

/// <summary>Records the player's age and whether ads may be personalised.</summary>
public class UIPrivacyPopup : SLayer
{
    private const int kLOCAL_TEXT_AGE_REQUIRED = 10060;
    private const int kNO_AGE = -1;
    /// <summary>
    /// The highest age at which personalised ads stay off whatever the player ticked.
    /// </summary>
    private const int kMAX_CHILD_AGE = 15;

    private Node m_RootOfCheckPersonalAd = null!;
    private Sprite m_SpriteOfBtnContinue = null!;
    private Label m_LabelOfAge = null!;
    private Label m_LabelOfContinue = null!;
    private LabelStyle m_ActiveContinueStyle = new();
    private LabelStyle m_DeactiveContinueStyle = new();
    private string m_ActiveContinueButtonSprite = "";
    private string m_DeactiveContinueButtonSprite = "";
    private bool m_IsPersonalAd;
    private int m_Age = kNO_AGE;

    private static string kPRIVACY_URL => LinkSetting.Instance.m_SiteAddress + "/privacy";

    public override void Initialization()
    {
        base.Initialization();
        m_RootOfCheckPersonalAd.SetActive(false);
        UpdateContinueButton();
    }

    public void UpdateAge(int age)
    {
        m_LabelOfAge.Text = $"{age}";
        UpdateContinueButton();
    }

    /// <summary>
    /// Without an age this passes -1, and the list scrolls to its default place. An age of 31 gives
    /// a drag amount of 0.3.
    /// </summary>
    public void OnTouchAge() =>
        GameManager.Instance.Push<UIAgePopup>(
            popup => popup.UpdateUI(UpdateAge, m_Age),
            Constants.kPREFAB_UI_COMMON_AGE
        );

    /// <summary>The terms share the privacy policy's page.</summary>
    public void OnTouchTermOfService() => OnTouchPrivacyPolicy();

    public void OnTouchPrivacyPolicy() =>
        UtilManager.Instance.OpenURL(LocalizationSettings.Instance.IsKorean ? kPRIVACY_URL : $"{kPRIVACY_URL}-en");

    public void OnTouchPersonalAd()
    {
        m_IsPersonalAd = !m_IsPersonalAd;
        m_RootOfCheckPersonalAd.SetActive(m_IsPersonalAd);
    }

    public void OnTouchContinue()
    {
        if (m_Age == kNO_AGE)
        {
            UIToast.ShowMessage(TextManager.Instance.GetLocalText(kLOCAL_TEXT_AGE_REQUIRED));
            return;
        }

        var setting = DataManager.Instance.SettingData;
        setting.AGE = m_Age;
        // With the box ticked, age 15 gives false and 16 gives true. IS_DO_NOT_SELL follows from
        // this result and not from the box, so the two flags stay opposite.
        setting.IS_PERSONAL_AD = m_IsPersonalAd && m_Age > kMAX_CHILD_AGE;
        setting.IS_DO_NOT_SELL = !setting.IS_PERSONAL_AD;
        DataManager.Instance.SaveSettingData();
        GameManager.Instance.Pop(this);
    }

    private void UpdateContinueButton()
    {
        // Text that is not a number, or a number below 1, counts as no age and gives the button
        // its inactive look.
        var hasAge = int.TryParse(m_LabelOfAge.Text, out var age) && age > 0;
        m_Age = hasAge ? age : kNO_AGE;
        m_SpriteOfBtnContinue.SpriteName = hasAge ? m_ActiveContinueButtonSprite : m_DeactiveContinueButtonSprite;
        (hasAge ? m_ActiveContinueStyle : m_DeactiveContinueStyle).ApplyStyle(m_LabelOfContinue);
    }
}
