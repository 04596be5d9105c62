/*
 * Presents one random box as a pooled card and starts draws from it. UpdateUI(data) stores the row
 * and rebuilds everything from it, while UpdateUI() and UpdateContinue refresh the card from the
 * row already held. Draw buttons are refilled from the row's draw counts and report to
 * OnTouchButton, which passes RandomBoxManager.StartOpenBoxDirection to the button. The continue
 * and probability buttons first ask the manager whether touches are to be ignored.
 */
using System.Globalization;

namespace Quenvale;

/// <summary>The card of one box: its picture, its dates and its draw buttons.</summary>
public class UIRandomBoxSlot : SObject
{
    private const int kTEXT_NORMAL_TITLE = 1100;
    private const int kTEXT_PREMIUM_TITLE = 1101;
    private const int kTEXT_NORMAL_DESC = 1102;
    private const int kTEXT_PREMIUM_DESC = 1103;
    private const int kTEXT_ALWAYS_OPEN = 1104;

    private readonly List<UIRandomBoxButtonSlot> m_ListOfButtonSlot = [];

    private Color kCOLOR_NORMAL_TOP = Color.FromBytes(239, 223, 195);
    private Color kCOLOR_NORMAL_BOTTOM = Color.FromBytes(212, 212, 212);
    private Color kCOLOR_PREMIUM_TOP = Color.FromBytes(238, 212, 255);
    private Color kCOLOR_PREMIUM_BOTTOM = Color.FromBytes(150, 230, 255);
    private Widget m_Widget = null!;
    private Picture m_Texture = null!;
    private Node m_RootOfNormal = null!;
    private Node m_RootOfPremium = null!;
    private Grid m_GridOfButtonSlot = null!;
    private Node m_RootOfCheckContinue = null!;
    private Label m_LabelOfTitle = null!;
    private Label m_LabelOfDesc = null!;
    private Label m_LabelOfDate = null!;
    /// <summary>
    /// Starts as a blank row and not as null, so Data and UpdateContinue can be used before the
    /// first UpdateUI.
    /// </summary>
    private RandomBoxInfoData m_Data = new();

    public RandomBoxInfoData Data => m_Data;

    private static RandomBoxManager Boxes => RandomBoxManager.Instance;

    public void SetHeight(float height) => m_Widget.Height = height;

    public void UpdateUI() => UpdateUI(m_Data);

    public void UpdateUI(RandomBoxInfoData data)
    {
        // Must be set first, because UpdateContinue and UpdateButton read the field and not the
        // parameter.
        m_Data = data;
        UpdateContinue();
        SpriteManager.Instance.UpdateRandomBox(m_Texture, data.TYPE);
        UpdateButton();

        // Only type A gets the normal look; each other type is shown as premium.
        var isNormal = data.TYPE == RandomBoxInfoData.kTYPE.A;
        m_RootOfNormal.SetActive(isNormal);
        m_RootOfPremium.SetActive(!isNormal);
        m_LabelOfTitle.Text = TextManager.Instance.GetBundleText(isNormal ? kTEXT_NORMAL_TITLE : kTEXT_PREMIUM_TITLE);
        m_LabelOfDesc.Text = TextManager.Instance.GetBundleText(isNormal ? kTEXT_NORMAL_DESC : kTEXT_PREMIUM_DESC);
        m_LabelOfTitle.Gradient = isNormal
            ? new Gradient(kCOLOR_NORMAL_TOP, kCOLOR_NORMAL_BOTTOM)
            : new Gradient(kCOLOR_PREMIUM_TOP, kCOLOR_PREMIUM_BOTTOM);
        m_LabelOfDate.Text = GetDateText(data.DATE);
    }

    public void UpdateContinue() => m_RootOfCheckContinue.SetActive(Boxes.IsContinue(m_Data));

    public void OnTouchContinue()
    {
        // Checked before the sound, so an ignored touch stays silent.
        if (Boxes.GetIsIgnoreButton())
            return;

        kSFX.BUTTON.Play();
        Boxes.OnClickContinue(m_Data);
    }

    public void OnTouchProbUI()
    {
        if (Boxes.GetIsIgnoreButton())
            return;

        kSFX.BUTTON.Play();
        GameManager.Instance.Push<UIRandomBoxProbPopup>(
            popup => popup.UpdateUI(m_Data),
            Constants.kPREFAB_UI_RANDOM_PROB_POPUP
        );
    }

    public override void DisposeObject()
    {
        m_ListOfButtonSlot.DisposeSlots();
        PoolManager.Instance.Push<UIRandomBoxSlot>(this);
    }

    /// <summary>
    /// Both conditions are needed for the always-open text. A start of 0 with an end before
    /// kEND_DATE still prints as a range of two dates.
    /// </summary>
    private static string GetDateText(UnixTimeData date) =>
        date.STDT == 0 && date.EDDT >= Constants.kEND_DATE
            ? TextManager.Instance.GetBundleText(kTEXT_ALWAYS_OPEN)
            : $"{FormatDate(date.STDT)} ~ {FormatDate(date.EDDT)}";

    /// <summary>
    /// The invariant culture keeps the Gregorian year and the colon whatever the device is set to.
    /// Under a Thai culture, for example, 2024 would otherwise print as 2567.
    /// </summary>
    private static string FormatDate(long time) =>
        time.ParseToLocalTime().ToString("yyyy.MM.dd HH:mm", CultureInfo.InvariantCulture);

    private static void OnTouchButton(UIRandomBoxButtonSlot button) => button.DrawWith(Boxes.StartOpenBoxDirection);

    private void UpdateButton() =>
        m_ListOfButtonSlot.Refill(
            m_GridOfButtonSlot,
            m_Data.GetDrawCounts(),
            (button, count) => button.UpdateUI(m_Data, count, OnTouchButton)
        );
}
