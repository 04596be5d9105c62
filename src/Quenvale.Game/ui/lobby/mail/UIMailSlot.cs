/*
 * Shows one mail as a row with title, shortened message, expiry and state. A touch asks the server
 * to open the mail, and OnOpened shows it in full once the reply is in. By then the row may be
 * back in the pool or the mail may be gone, so OnOpened checks both first.
 */
using System.Globalization;

namespace Quenvale;

/// <summary>A row of the mailbox. A touch opens its mail.</summary>
public class UIMailSlot : SObject
{
    private const string kNAME_NO_ITEM = "icon_bubble_3";
    private const string kNAME_ITEM = "icon_gift";

    /// <summary>About as many letters as the row's two lines hold.</summary>
    private const int kPREVIEW_LENGTH = 68;
    private const int kPREVIEW_LENGTH_KOREAN = 42;

    private Label m_LabelOfTitle = null!;
    private Label m_LabelOfMessange = null!;
    private Label m_LabelOfExpireDate = null!;
    private Widget m_RootOfText = null!;
    private float m_TextHeight;
    private Sprite m_SpriteOfNew = null!;
    private Sprite m_SpriteOfIcon = null!;
    private MailData? m_Data;

    /// <summary>
    /// Taken once from the untouched row. UpdateUI works from this height and not the current one,
    /// so reuse doesn't shrink the text area again and again.
    /// </summary>
    protected override void OnCreate() => m_TextHeight = m_RootOfText.Height;

    public void UpdateUI(MailData data)
    {
        m_Data = data;
        m_LabelOfTitle.Text = data.GetTitle() ?? "";
        m_LabelOfMessange.Text = Preview(data.GetMessage() ?? "");
        // An EDDT of 0 means no expiry: the date stays empty and the text area loses that line's
        // height.
        m_LabelOfExpireDate.Text = data.EDDT == 0 ? "" : UtilManager.Instance.TimeToMailExpire(data.EDDT);
        m_RootOfText.Height = data.EDDT == 0 ? m_TextHeight - m_LabelOfExpireDate.Height : m_TextHeight;
        m_SpriteOfNew.Enabled = data.OPEN_DT == 0;

        var isTaken = data.OBTAIN_DT != 0;
        SpriteManager.Instance.UpdateCommon(m_SpriteOfIcon, isTaken ? kNAME_NO_ITEM : kNAME_ITEM, isTaken);
        Show();
    }

    public void OnTouch()
    {
        if (m_Data is not { } mail)
            return;

        kSFX.CONFIRM.Play();
        // The callback holds on to this mail, so OnOpened can tell whether the row still shows it.
        NetworkManager.Instance.ReqOpenMail(mail, () => OnOpened(mail));
    }

    public override void DisposeObject()
    {
        // Makes a late reply fail the comparison in OnOpened.
        m_Data = null;
        PoolManager.Instance.Push<UIMailSlot>(this);
    }

    private static string Preview(string message)
    {
        // Counts text elements, not chars, so the cut can't split an emoji or a combined letter.
        // Line breaks become spaces first.
        var line = new StringInfo(message.ReplaceLineEndings(" "));
        var length = LocalizationSettings.Instance.IsKorean ? kPREVIEW_LENGTH_KOREAN : kPREVIEW_LENGTH;
        if (line.LengthInTextElements <= length)
            return line.String;

        var start = line.SubstringByTextElements(0, length);
        // Cuts back to the last space, then drops a trailing comma or full stop: "your gifts, an"
        // becomes "your gifts…". Without a space, or with one only at the very start, the full
        // length is kept, as cutting there would leave nothing.
        return (start.LastIndexOf(' ') is > 0 and var space ? start[..space] : start).TrimEnd(',', '.') + "…";
    }

    private void OnOpened(MailData mail)
    {
        // The mailbox has closed meanwhile.
        if (m_Data != mail)
            return;

        // It expired while the list was open, and the reply has taken it away.
        if (!DataManager.Instance.UserMailData.Contains(mail))
        {
            // Rebuilds the mailbox, so the row of the lost mail disappears and no popup opens for
            // it.
            GameManager.Instance.Notify<UIMailPopup>(UIMailPopup.kNOTIFY.Refresh);
            return;
        }

        // The mailbox isn't rebuilt on this path, so the row clears its own mark.
        m_SpriteOfNew.Enabled = false;
        GameManager.Instance.Push<UIMailSelectPopup>(
            popup => popup.UpdateUI(mail),
            Constants.kPREFAB_UI_MAIL_SELECT_POPUP
        );
    }
}
