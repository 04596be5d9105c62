/*
 * Shows a donation card with the giver's name, the gift and a cheering figure, and hides it again
 * after a while. UpdateUI fills the card and starts m_Timer, which hides it unless OnTouch does so
 * sooner. Other code reaches the layer through Notify, either to hide and show the figure or to
 * have CheckAuto read the auto mode again. That mode sets m_Speed, a factor on the card's display
 * time.
 */
using System.Globalization;

namespace Quenvale;

/// <summary>Celebrates a donation: the selected character cheers for the gift. The story waits while it shows.</summary>
public class UIStoryDonation : SLayer
{
    public enum kNOTIFY
    {
        CheckAuto = 0,
        HideSpine = 1,
        ShowSpine = 2,
    }

    private const string kNAME_ANIMATION = "animation";
    private const int kVALUE_DONATION_TIME = 30036;
    private const int kTEXT_DONATION = 526;
    /// <summary>
    /// A factor on time, not on pace: 0.25 leaves the card up for a quarter of its usual time.
    /// </summary>
    private const float kFASTEST_TIME_SHARE = 0.25f;

    private string kSPINE_DATA_PATH = "Spine/Donation/Char_{0}/{1}/Donation_{0}_{1}_SkeletonData";
    private string kCOLOR_DONATION_TEXT = "00FDFF";
    private Skeleton m_Spine = null!;
    private Node m_RootOfHeart = null!;
    private Node m_RootOfDia = null!;
    private Node m_RootOfSpade = null!;
    private Node m_RootOfClover = null!;
    private List<Node> m_ListOfHeart = [];
    private List<Node> m_ListOfDia = [];
    private List<Node> m_ListOfSpade = [];
    private List<Node> m_ListOfClover = [];
    private Label m_LabelOfScript = null!;
    private Label m_LabelOfNameScript = null!;
    private Widget m_Card = null!;
    private Animator m_Animator = null!;
    private Routine? m_Timer;
    private VNScriptData? m_ScriptData;
    private float m_Speed = 1;

    /// <summary>How high the card reaches in the world, the celebrating figure over its corner included.</summary>
    public float Top =>
        Math.Max(m_Card.WorldBounds.Top, m_Spine.WorldArea is { IsEmpty: false } area ? area.Top : float.MinValue);

    /// <summary>For whatever opens over a story.</summary>
    public static void HideSpine() => GameManager.Instance.Notify<UIStoryDonation>(kNOTIFY.HideSpine);

    public static void ShowSpine() => GameManager.Instance.Notify<UIStoryDonation>(kNOTIFY.ShowSpine);

    public override void Initialization()
    {
        base.Initialization();

        // The first donation creates this layer, after its line was announced.
        CheckAuto();
    }

    public override void DisposeObject()
    {
        StopRoutine(m_Timer);
        // HideSpine may have left the figure switched off, so it is switched on again before the
        // layer is disposed of.
        m_Spine.Node.SetActive(true);
        base.DisposeObject();
    }

    public override void Notify(Enum value)
    {
        switch (value.Parse<kNOTIFY>())
        {
            case kNOTIFY.CheckAuto:
                CheckAuto();
                break;
            case kNOTIFY.HideSpine:
                m_Spine.Node.SetActive(false);
                break;
            case kNOTIFY.ShowSpine:
                m_Spine.Node.SetActive(true);
                break;
        }
    }

    public void UpdateUI(VNScriptData scriptData, string nickName, VNSelectPayData payData)
    {
        Show();
        payData.GetSFX().PlayFromBundle();
        m_ScriptData = scriptData;
        m_LabelOfScript.Text = UIScript.WithUserName(scriptData.Script);
        m_LabelOfNameScript.Text = TextManager.Instance.FormatBundleText(
            kTEXT_DONATION,
            Highlight(nickName),
            Highlight(payData.NEED_QTY),
            Highlight(TextManager.Instance.GetBundleText(payData.NEED_INDEX))
        );

        // A timer left from the donation before would hide this card too early, so it is stopped
        // before a new one starts.
        StopRoutine(m_Timer);
        // The factor is applied once, when the timer starts: a hold time of 4 becomes 1 in Fast2x.
        // A later CheckAuto affects the next donation, not the one on show.
        m_Timer = CallLater(
            scriptData.GetHoldTime(TableManager.Instance.GetValue(kVALUE_DONATION_TIME)) * m_Speed,
            Hide
        );

        var item = TableManager.Instance.GetItemData(payData.NEED_INDEX);
        UpdateSuits(item);
        // A gift missing from the item table lights no suit on the card, yet the figure still
        // needs one for its path, so a random suit is drawn.
        PlaySpine(item?.SECOND_TYPE ?? GetRandomSuit());
        m_Animator.Play();
    }

    /// <summary>Dismisses the donation, and ends its message's wait.</summary>
    public void OnTouch()
    {
        // Without this the timer would still run out later and call Hide a second time.
        StopRoutine(m_Timer);
        Hide();
        // The chat is told only if a donation has been filled in, since otherwise no message is
        // waiting on this card.
        if (m_ScriptData != null)
            GameManager.Instance.Notify<UIStoryChat>(UIStoryChat.kNOTIFY.DisableDirection);
    }

    protected virtual SkeletonData? GetSkeletonDataResource(string path) =>
        VNAssets.Load<SkeletonData>(nameof(kBUNDLE.Spine), path, VNAssets.kSKELETON_EXTENSION);

    private void CheckAuto() => m_Speed = StoryManager.Instance.Auto == kAUTO.Fast2x ? kFASTEST_TIME_SHARE : 1;

    private string Highlight(object text) => $"[c][{kCOLOR_DONATION_TEXT}]{text}[-][/c]";

    /// <summary>
    /// The upper bound of Next is exclusive, so the + 1 is what lets Spade be drawn. The range
    /// relies on Heart having the lowest number of the suits and Spade the highest.
    /// </summary>
    private int GetRandomSuit() =>
        World.Random.Next((int)ItemData.kDONATION_TYPE.Heart, (int)ItemData.kDONATION_TYPE.Spade + 1);

    private void UpdateSuits(ItemData? item)
    {
        UpdateSuit(ItemData.kDONATION_TYPE.Heart, m_RootOfHeart, m_ListOfHeart);
        UpdateSuit(ItemData.kDONATION_TYPE.Clover, m_RootOfClover, m_ListOfClover);
        UpdateSuit(ItemData.kDONATION_TYPE.Dia, m_RootOfDia, m_ListOfDia);
        UpdateSuit(ItemData.kDONATION_TYPE.Spade, m_RootOfSpade, m_ListOfSpade);

        void UpdateSuit(ItemData.kDONATION_TYPE suit, Node root, List<Node> gradeIcons)
        {
            // Only the gift's own suit is switched on; a null item matches none of them.
            root.SetActive(item?.SECOND_TYPE == (int)suit);
            // The icon at index i stands for grade N + i, so each list must run upwards from N
            // without gaps. For a gift of grade N + 2 only the third icon of its suit lights up,
            // and a grade beyond the list lights none.
            for (var i = 0; i < gradeIcons.Count; i++)
                gradeIcons[i].SetActive(root.IsActive && item?.GRADE == ItemData.kGRADE.N + i);
        }
    }

    private void PlaySpine(int suit)
    {
        var character = (int)DataManager.Instance.GetSelectedCharacter();
        // A new donation brings the figure back even if HideSpine had switched it off.
        m_Spine.Node.SetActive(true);
        // Character and suit each appear twice in the path: 3 and 1 give
        // Spine/Donation/Char_3/1/Donation_3_1_SkeletonData.
        m_Spine.Data = GetSkeletonDataResource(
            string.Format(CultureInfo.InvariantCulture, kSPINE_DATA_PATH, character, suit)
        );
        m_Spine.Figure?.Play(0, kNAME_ANIMATION, loop: true);
    }
}
