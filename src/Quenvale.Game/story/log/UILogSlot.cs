/*
 * Shows one recorded line in one of three layouts and measures the space it takes. UpdateUI picks
 * the layout, has UpdateDonation or UpdateSpeaker fill in the details around the text, then sets
 * the text and sizes the card and the collider from it. UILog reads that size through GetHeight to
 * place the next entry, so UpdateUI has to run first. Disposing returns the slot to the pool.
 */
namespace Quenvale;

/// <summary>One entry of the backlog: a spoken line, narration or the player's donation. It hangs down from its node.</summary>
public sealed class UILogSlot : SObject
{
    private const string kSPRITE_FACE_CHIP = "Common_Facechip_";
    private const int kFIRST_EXTRA_CODE = 14;
    private const int kFIRST_ALIAS_CODE = 22;
    private const int kLAST_ALIAS_CODE = 33;
    private const int kALIAS_OFFSET = 20;
    private const int kCHIP_OF_EXTRAS = 99;
    private const float kCARD_PADDING = 20;
    private const float kCARD_MIN_HEIGHT = 112;

    private Node m_RootOfNarration = null!;
    private Node m_RootOfNormal = null!;
    private Node m_RootOfDonation = null!;
    private Box m_RootOfDonationBG = null!;
    private float m_SpaceHeight = 20;
    private Sprite m_SpriteOfFace = null!;
    private Sprite m_SpriteOfItem = null!;
    private Label m_LabelOfName = null!;
    private Label m_LabelOfScript = null!;
    private Label m_LabelOfNarraionScript = null!;
    private Label m_LabelOfDonationScript = null!;
    private Label m_LabelOfDonationNameScript = null!;
    private Widget m_BoxCollider = null!;
    private StoryLogData m_Data = new();

    public bool IsNarration => m_Data.SCRIPT.TYPE == VNScriptData.kTYPE_V2.Narration;

    public bool IsDonation => GetIsDonation(m_Data.SCRIPT, m_Data.SELECT);

    public static bool GetIsDonation(VNScriptData script, VNSelectPayData? payData) =>
        payData != null && script.CHAT_TYPE == VNScriptData.kTYPE_CHAT.Donation;

    public void UpdateUI(StoryLogData entry)
    {
        // Stored first because IsDonation and IsNarration read it. Each root is then switched
        // explicitly on or off, as a pooled slot may still show the layout of its last entry.
        m_Data = entry;
        m_RootOfDonation.SetActive(IsDonation);
        m_RootOfNarration.SetActive(IsNarration);
        m_RootOfNormal.SetActive(!IsDonation && !IsNarration);
        m_RootOfDonationBG.Node.SetActive(!IsNarration);

        var label =
            IsDonation ? UpdateDonation(entry.SELECT!)
            : IsNarration ? m_LabelOfNarraionScript
            : UpdateSpeaker((kCHARACTER)entry.SCRIPT.NAME_CODE);
        label.Text = UtilManager.Instance.DeleteAppendLine(UIScript.WithUserName(entry.SCRIPT.Script));

        // Y is negative below the node, so subtracting it adds the label's offset from the top. A
        // label at -30 that is 50 high reaches down to 80; with padding that is 100, which the
        // minimum raises to 112. Narration has no card, and so neither padding nor minimum.
        var height = label.Height - label.Node.Y;
        if (!IsNarration)
            height = m_RootOfDonationBG.Height = Math.Max(kCARD_MIN_HEIGHT, height + kCARD_PADDING);
        // The gap goes into the collider only, not the card: a card of 112 with a gap of 20 makes
        // an entry of 132.
        m_BoxCollider.Size = new Vector2(GameManager.Instance.GameScreenSize.X, height + m_SpaceHeight);
        Show();
    }

    /// <summary>Includes the gap below the entry.</summary>
    public float GetHeight() => m_BoxCollider.Height;

    public override void DisposeObject() => PoolManager.Instance.Push<UILogSlot>(this);

    /// <summary>
    /// The alias range must be tested first, because its codes also satisfy the extras' lower
    /// bound. Actor 25 gets chip 5, actors 15 and 40 share chip 99, and actor 7 keeps its own
    /// number.
    /// </summary>
    private static int GetChipNumber(kCHARACTER speaker) =>
        (int)speaker.GetActor() switch
        {
            >= kFIRST_ALIAS_CODE and <= kLAST_ALIAS_CODE and var alias => alias - kALIAS_OFFSET,
            >= kFIRST_EXTRA_CODE => kCHIP_OF_EXTRAS,
            var code => code,
        };

    /// <returns>The label for the line's text.</returns>
    private Label UpdateSpeaker(kCHARACTER speaker)
    {
        // The character's number doubles as the index of its name text; None leaves the name
        // blank.
        m_LabelOfName.Text = speaker == kCHARACTER.None ? "" : TextManager.Instance.GetBundleText((int)speaker);
        m_LabelOfName.Color = UtilManager.Instance.GetCharacterColor(speaker);
        SpriteManager.Instance.UpdateLogFaceChip(m_SpriteOfFace, kSPRITE_FACE_CHIP + GetChipNumber(speaker), false);
        return m_LabelOfScript;
    }

    /// <inheritdoc cref="UpdateSpeaker"/>
    private Label UpdateDonation(VNSelectPayData gift)
    {
        // The script is left empty here because UpdateUI puts the line's text into the label
        // returned below.
        m_LabelOfDonationNameScript.Text = UtilManager.Instance.GetDonationString(
            DataManager.Instance.UserData.NAME,
            script: "",
            gift.NEED_QTY,
            TextManager.Instance.GetBundleText(gift.NEED_INDEX)
        );
        SpriteManager.Instance.UpdateItem(m_SpriteOfItem, gift.NEED_INDEX);
        return m_LabelOfDonationScript;
    }
}
