/*
 * Draws one message in one of three layouts: a donation with its item, a centred system line, or a
 * name followed by its text. UpdateUI picks the layout from the data, fills the labels and then
 * sizes the box from their measured widths and heights, so Height holds for the current message
 * only after it has run. FadeAbove and Conceal both write the widget's alpha, and the later call
 * wins. DisposeObject returns the slot to the pool, so UpdateUI must overwrite whatever the
 * previous message left.
 */
namespace Quenvale;

/// <summary>One message of the chat feed, in a bubble that fits its text. It hangs down and right from its node.</summary>
public sealed class UIStoryChatSlot : SObject
{
    private const float kSIZE_DEFAULT = 456;
    private const float kSIZE_NARRATION_DEFAULT = 600;

    private static readonly Vector2 kPADDING = new(16, 7);

    private Widget m_Widget = null!;
    private Node m_RootOfChatting = null!;
    private Box m_SpriteOfBG = null!;
    private Label m_LabelOfNick = null!;
    private Label m_LabelOfContent = null!;
    private Node m_RootOfDonation = null!;
    private Box m_SpriteOfDonationBG = null!;
    private Sprite m_SpriteOfItem = null!;
    private Label m_LabelOfDonationDesc = null!;
    private Label m_LabelOfDonationContent = null!;
    private Color kCOLOR_USER;
    private Color kCOLOR_NORMAL;

    // The broadcast's own line is bold on a darker bubble, since it is often shown over the brightest pictures.
    private Color kCOLOR_SYSTEM;
    private Color kCOLOR_SYSTEM_TEXT;
    private Color kCOLOR_TEXT;
    private Color[] kCOLOR_NICKS = [];
    private Vector2 kPOS_DEFAULT_SLOT;
    private Vector2 kPOS_NARRATION_SLOT;
    private VNScriptData m_Data = new();

    public VNScriptData Data => m_Data;

    /// <summary>
    /// Reads the box of the layout in use. The feed builds its row heights, its scrolling and its
    /// fading on this value.
    /// </summary>
    public float Height => (IsDonation ? m_SpriteOfDonationBG : m_SpriteOfBG).Height;

    public bool IsDonation => m_Data.CHAT_TYPE == VNScriptData.kTYPE_CHAT.Donation;
    private bool IsPlayer => m_Data.NAME_CODE == (int)kCHARACTER.Player;
    private bool IsSystem => m_Data.CHAT_TYPE == VNScriptData.kTYPE_CHAT.System;

    public void UpdateUI(StoryLogData data, string nickName) => UpdateUI(data.SCRIPT, nickName, data.SELECT);

    public void UpdateUI(VNScriptData chatData, string nickName, VNSelectPayData? paySelectData)
    {
        m_Data = chatData;
        // A reused slot may still be faded or concealed from its last message.
        m_Widget.Alpha = 1;
        m_RootOfChatting.SetActive(!IsDonation);
        m_RootOfDonation.SetActive(IsDonation);
        // The system colour goes before the player's. Both boxes are filled, though only one of
        // them is active.
        m_SpriteOfBG.Fill = m_SpriteOfDonationBG.Fill =
            IsSystem ? kCOLOR_SYSTEM
            : IsPlayer ? kCOLOR_USER
            : kCOLOR_NORMAL;
        m_LabelOfContent.Color = IsSystem ? kCOLOR_SYSTEM_TEXT : kCOLOR_TEXT;
        m_LabelOfContent.Bold = IsSystem;

        var text = UIScript.WithUserName(chatData.Script);
        if (IsDonation)
            UpdateDonation(text, nickName, paySelectData ?? new VNSelectPayData());
        else if (IsSystem)
            UpdateSystem(text);
        else
            UpdateNormal(text, nickName);
    }

    /// <summary>Fades by how much of the bubble lies above that height in the world.</summary>
    public void FadeAbove(float top)
    {
        // A bubble 40 high that reaches 10 above the limit has a share of 0.75 and an alpha of
        // 0.5625. One wholly above it gets 0, one wholly below it 1.
        var shareBelow = Math.Clamp(1 - (Node.WorldPosition.Y - top) / Height, 0, 1);
        m_Widget.Alpha = shareBelow * shareBelow;
    }

    public void Conceal() => m_Widget.Alpha = 0;

    public override void DisposeObject() => PoolManager.Instance.Push<UIStoryChatSlot>(this);

    /// <summary>
    /// Labels hang down from the slot, so their Y is negative: a label at -10 that is 20 high ends
    /// 30 below the top, and the padding makes the box 37 high.
    /// </summary>
    private static Vector2 GetBubbleSize(float textRight, Label lowest) =>
        new Vector2(textRight, lowest.Height - lowest.Node.Y) + kPADDING;

    private void UpdateNormal(string text, string nickName)
    {
        // Set before the text is placed, because the text's position comes from this label's
        // width.
        m_LabelOfNick.Text = nickName;
        // The sum of the character codes gives a name the same colour each time: "Ab" is 65 + 98 =
        // 163, which picks index 3 of five colours. An empty name picks the first. The palette
        // must hold at least one colour.
        m_LabelOfNick.Color = kCOLOR_NICKS[nickName.Sum(letter => letter) % kCOLOR_NICKS.Length];

        // The text follows the name, and gives way to a long one.
        var position = kPOS_DEFAULT_SLOT + new Vector2(m_LabelOfNick.Width, 0);
        // The full 456 fits while the text starts at 128 or less. From 200 on, only 600 - 16 - 200
        // = 384 is left.
        var width = Math.Min(kSIZE_DEFAULT, kSIZE_NARRATION_DEFAULT - kPADDING.X - position.X);
        UpdateContent(text, Pivot.TopLeft, width, position);
        // Undoes the shift that UpdateSystem gives the box, in case the slot showed a system line
        // before.
        m_SpriteOfBG.Node.X = 0;
        m_SpriteOfBG.Size = GetBubbleSize(position.X + m_LabelOfContent.Width, m_LabelOfContent);
    }

    private void UpdateSystem(string text)
    {
        m_LabelOfNick.Text = "";
        UpdateContent(text, Pivot.Top, kSIZE_NARRATION_DEFAULT, kPOS_NARRATION_SLOT);
        // Counts the padding on both sides: a text 200 wide gets a box of 232. The size must be
        // set before the next line halves the width to centre the box on the text.
        m_SpriteOfBG.Size = GetBubbleSize(kPADDING.X + m_LabelOfContent.Width, m_LabelOfContent);
        m_SpriteOfBG.Node.X = kPOS_NARRATION_SLOT.X - m_SpriteOfBG.Width / 2;
    }

    private void UpdateContent(string text, Pivot pivot, float maxWidth, Vector2 position)
    {
        m_LabelOfContent.Pivot = pivot;
        m_LabelOfContent.MaxWidth = maxWidth;
        m_LabelOfContent.Text = text;
        m_LabelOfContent.Node.Position = position;
    }

    private void UpdateDonation(string text, string nickName, VNSelectPayData gift)
    {
        SpriteManager.Instance.UpdateItem(m_SpriteOfItem, gift.NEED_INDEX);
        m_LabelOfDonationContent.Text = text;
        // The message has its own label, so the script part stays empty here. The player's name is
        // wrapped in yellow colour markup.
        m_LabelOfDonationDesc.Text = UtilManager.Instance.GetDonationString(
            IsPlayer ? $"[c][ffff00]{nickName}[-][/c]" : nickName,
            script: "",
            gift.NEED_QTY,
            TextManager.Instance.GetBundleText(gift.NEED_INDEX)
        );

        // The box must hold the wider of the two labels, and its height follows from the message,
        // the lower one.
        var width = Math.Max(m_LabelOfDonationDesc.Width, m_LabelOfDonationContent.Width);
        m_SpriteOfDonationBG.Size = GetBubbleSize(m_LabelOfDonationContent.Node.X + width, m_LabelOfDonationContent);
    }
}
