/*
 * Fills one chapter's card and lets the player open its list of choices or claim its reward.
 * UpdateUI loads the chapter and its choices, and the label, progress and reward steps then read
 * them. A claim goes to the server, and its callback refreshes the button and the lobby's red dot.
 * Cards and their reward cells come from pools, so a card can be handed another chapter during its
 * life.
 */
namespace Quenvale;

/// <summary>A chapter's card on the route map: its art, how many of its choices are played, and its reward.</summary>
public class UIRouteChapterSlot : SObject
{
    private const int kTEXT_PERCENT = 4006;
    private const int kTEXT_REWARD_TAKEN = 5004;

    private readonly List<UIItemSlot> m_ListOfItemSlot = [];
    private Node m_RootOfComplete = null!;
    private Node m_RootOfButton = null!;
    private Node m_RootOfPlaying = null!;
    private Node m_RootOfLock = null!;
    private Node m_RootOfRedDot = null!;
    private Node m_RootOfDisable = null!;
    private Grid m_GridOfItem = null!;
    private Sprite m_SpriteOfGauge = null!;
    private Picture m_TextureOfChapter = null!;
    private Widget m_SpriteOfButton = null!;
    private Label m_LabelOfTitle = null!;
    private Label m_LabelOfChapter = null!;
    private Label m_LabelOfProgress = null!;
    private List<VNSelectData> m_ListOfSelect = [];
    private ChapterData? m_Data;
    private float m_Progrss;

    public ChapterData? Data => m_Data;

    /// <summary>The share of the chapter's choices played, from 0 to 1.</summary>
    public float Progrss => m_Progrss;

    /// <summary>
    /// A chapter without choices would pass GetIsPlaySelect, so the count is checked first;
    /// otherwise its reward could be claimed at once.
    /// </summary>
    private bool IsCleared => m_ListOfSelect.Count > 0 && GetIsPlaySelect();

    public void UpdateUI(int chapterIndex, kCHARACTER character)
    {
        m_ListOfItemSlot.DisposeSlots();
        m_Data = TableManager.Instance.GetChapterData(chapterIndex, character);
        if (m_Data == null)
            return;

        // The order matters: the progress and reward steps read this list, and the chapter art at
        // the end reads the m_Progrss that UpdateProgress sets.
        m_ListOfSelect = TableManager.Instance.GetSelectDataByPart(m_Data.CHAPTER, character);
        UpdateLabel(m_Data);
        UpdateProgress(m_Data);
        UpdateRewardButton(m_Data);
        m_ListOfItemSlot.Refill(m_GridOfItem, m_Data.REWARD, UpdateRewardCell);
        m_TextureOfChapter.ShowChapterArt(m_Data, m_Progrss);
    }

    /// <summary>Whether every choice of the chapter has been played; true when it has none.</summary>
    public bool GetIsPlaySelect() => m_ListOfSelect.TrueForAll(IsPlayed);

    public void OnTouchPlayList()
    {
        if (m_Data is not { } chapter)
            return;

        kSFX.BUTTON.Play();
        GameManager.Instance.Push<UIRouteSelectPopup>(
            popup => popup.UpdateUI(chapter.CHAPTER),
            Constants.kPREFAB_UI_ROUTE_SELECT_POPUP
        );
    }

    /// <summary>Claims the reward.</summary>
    public void OnTouch()
    {
        // The button can be touched before the chapter is cleared, so the condition is tested here
        // as well as in the look of the button.
        if (m_Data is not { } chapter || !IsCleared)
            return;

        kSFX.CONFIRM.Play();
        // The chapter is captured now, because m_Data may point to another one by the time the
        // answer comes.
        NetworkManager.Instance.ReqGetChapterReward(chapter.CHAPTER, () => OnRewardTaken(chapter));
    }

    public override void DisposeObject()
    {
        // The reward cells go back first, so the card does not enter its pool still holding them.
        m_ListOfItemSlot.DisposeSlots();
        PoolManager.Instance.Push<UIRouteChapterSlot>(this);
    }

    private static bool IsPlayed(VNSelectData choice) => DataManager.Instance.GetIsPlaySelect(choice.SELECT_INDEX);

    private static void UpdateRewardCell(UIItemSlot cell, ItemQtyData reward)
    {
        cell.UpdateUI(reward);
        // The cell's own collider is turned off, so it takes no touches on the card.
        cell.SetCollider(false);
    }

    private void UpdateLabel(ChapterData chapter)
    {
        m_LabelOfTitle.Text = TextManager.Instance.GetBundleText(chapter.NAME_INDEX);
        m_LabelOfChapter.Text = UtilManager.Instance.AddPlusZero(chapter.CHAPTER);
        // The playing mark needs a story in progress whose current index lies in this chapter;
        // without story data it is off.
        m_RootOfPlaying.SetActive(
            DataManager.Instance.GetStoryData() is { } story
                && TableManager.Instance.ContainStoryInPart(story.CURRENT_INDEX, chapter.CHAPTER)
        );
    }

    private void UpdateProgress(ChapterData chapter)
    {
        m_Progrss = DataManager.Instance.GetChapterClearPercent(chapter.CHAPTER, chapter.CHAR_CODE);
        m_SpriteOfGauge.FillAmount = m_Progrss;
        // The cover stays on until the share reaches 1, so a chapter with 9 of 10 choices played
        // is still covered.
        m_RootOfDisable.SetActive(m_Progrss < 1);
        m_LabelOfProgress.Node.SetActive(m_ListOfSelect.Count > 0);
        // Without choices the label is already hidden, and the division below would fail on zero.
        if (m_ListOfSelect.Count == 0)
            return;

        // In whole numbers, since a float's error would cut 53 of 100 down to 52.
        var percent = 100 * m_ListOfSelect.Count(IsPlayed) / m_ListOfSelect.Count;
        // The division rounds down, so 2 of 3 choices give 66, and 100 appears only when all are
        // played.
        m_LabelOfProgress.Text = TextManager.Instance.FormatBundleText(kTEXT_PERCENT, percent);
    }

    private void UpdateRewardButton(ChapterData chapter)
    {
        // A chapter without choices never counts as taken, just as it never counts as cleared, so
        // it shows the lock.
        var isTaken =
            m_ListOfSelect.Count > 0
            && DataManager.Instance.GetChapterData().GetIsObtainReward(chapter.CHAPTER, chapter.CHAR_CODE);
        m_RootOfComplete.SetActive(isTaken);
        m_RootOfButton.SetActive(!isTaken);
        // Of an untaken reward exactly one sign shows: the lock until the chapter is cleared, the
        // red dot afterwards. Once it is taken both are off.
        m_RootOfLock.SetActive(!isTaken && !IsCleared);
        m_RootOfRedDot.SetActive(!isTaken && IsCleared);
        m_SpriteOfButton.Node.SetActive(IsCleared);
    }

    private void OnRewardTaken(ChapterData chapter)
    {
        EventManager.Instance.AppEventRouteReward(chapter);
        UIToast.ShowMessage(kTEXT_REWARD_TAKEN);
        // The card may have been given another chapter while the claim was under way; its button
        // must then not be redrawn with this one's state.
        if (m_Data == chapter)
            UpdateRewardButton(chapter);

        // The Back key may have closed the map while the claim was under way, and the lobby it showed then marked the
        // reward as still waiting.
        GameManager.Instance.GetObject<UILobby>()?.UpdateRedDot();
    }
}
