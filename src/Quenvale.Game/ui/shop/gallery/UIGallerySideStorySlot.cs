/*
 * Draws one episode cell and handles its two touch targets, the episode itself and its cut-scene.
 * UpdateUI stores the row, draws from it and returns whether its condition is met, which the
 * gallery adds to its total; the version without arguments draws the same row again. OnTouch
 * checks the condition afresh before starting the story, while OnTouchCutScene opens the picture
 * given as a reward. Both do nothing on a cell without a row.
 */
namespace Quenvale;

/// <summary>An interview or side story that can be played from the gallery. Filling it says whether it is open.</summary>
public class UIGallerySideStorySlot : SObject
{
    private const int kTEXT_INTERVIEW = 500;
    private const int kTEXT_SIDE_STORY = 501;
    private const int kTEXT_NEEDS_STORY = 1406;
    private const int kTEXT_NEEDS_LEVEL = 1407;
    private const int kTEXT_LOCKED = 5021;

    private Picture m_Texture = null!;
    private Label m_LabelOfLiveTitle = null!;
    private Label m_LabelOfTitle = null!;
    private Label m_LabelOfDesc = null!;
    private Widget m_SpriteOfLiveBG = null!;
    private Node m_RootOfDisable = null!;
    private Node m_RootOfRedDot = null!;
    private Node m_RootOfGlasses = null!;
    private Node m_RootOfCutscene = null!;
    private DirectionSeqData? m_DirectionSeqData;

    private static TextManager Texts => TextManager.Instance;

    /// <summary>
    /// The first reward whose item is of the cut-scene type, or null if there is none. It depends
    /// on m_DirectionSeqData, so the row must be stored before UpdateCutscene runs.
    /// </summary>
    private ItemQtyData? Cutscene =>
        m_DirectionSeqData?.REWARD.Find(reward =>
            TableManager.Instance.GetItemType(reward.ITEM_CODE) == ItemData.kTYPE.Cutscene
        );

    public bool UpdateUI(DirectionSeqData? row)
    {
        m_DirectionSeqData = row;
        // The look stays as it was; the cell just does not count towards the total.
        if (row == null)
            return false;

        var isOpen = row.GetIsValidCondition();
        Node.Name = $"Episode{row.INDEX}";
        // Viewing takes more than an open episode: it must also have been cleared.
        UpdateCutscene(canView: isOpen && DataManager.Instance.GetIsClearDirection(row.INDEX));
        m_RootOfRedDot.SetActive(GalleryContents.IsNew(row));
        UpdateBadge(row.TYPE);
        m_LabelOfTitle.Text = Texts.GetBundleText(row.STRING_INDEX);
        m_RootOfDisable.SetActive(!isOpen);
        // Has to follow the title, since UpdateDesc reads that text back from the label.
        UpdateDesc(row);
        return isOpen;
    }

    public bool UpdateUI() => UpdateUI(m_DirectionSeqData);

    public void OnTouch()
    {
        if (m_DirectionSeqData is not { } row)
            return;

        if (!row.GetIsValidCondition())
        {
            UIToast.ShowMessage(kTEXT_LOCKED);
            return;
        }

        kSFX.CONFIRM.Play();
        // Hiding the gallery is handed over as a callback, so StoryManager decides when it is
        // called.
        StoryManager.Instance.EnterStoryFromGallery(row.INDEX, GameManager.Instance.Hide<UIGalleryScene>);
    }

    public void OnTouchCutScene()
    {
        if (m_DirectionSeqData is not { } row || Cutscene is not { } cutscene)
            return;

        // Here the reward is reached once one is held; the gallery's own cells count an entry of any quantity.
        UIGalleryCutscenePopup.OpenIfReached(
            DataManager.Instance.GetItemQty(cutscene.ITEM_CODE) >= 1,
            cutscene.ITEM_CODE,
            TableManager.Instance.GetEndingData(row.INDEX)?.INDEX ?? 0
        );
    }

    public override void DisposeObject()
    {
        // Emptied so that a pooled cell neither answers touches nor keeps the last episode's
        // picture.
        m_DirectionSeqData = null;
        m_Texture.Texture = null;
        PoolManager.Instance.Push<UIGallerySideStorySlot>(this);
    }

    private void UpdateCutscene(bool canView)
    {
        var cutscene = Cutscene;
        m_RootOfCutscene.SetActive(cutscene != null);
        m_RootOfGlasses.SetActive(cutscene != null && canView);
        // Also called when there is no cut-scene, with a null name.
        SpriteManager.Instance.UpdateIllustTexture(m_Texture, cutscene?.ITEM_CODE.ToString(), isPerfect: false);
    }

    private void UpdateBadge(DirectionSeqData.kTYPE type)
    {
        m_SpriteOfLiveBG.Color = UtilManager.Instance.GetLiveButtonColor(type);
        m_LabelOfLiveTitle.Color = UtilManager.Instance.GetLiveTextColor(type);
        m_LabelOfLiveTitle.Text = Texts.GetBundleText(
            type == DirectionSeqData.kTYPE.Interview ? kTEXT_INTERVIEW : kTEXT_SIDE_STORY
        );
    }

    /// <summary>
    /// Only the first condition is described. A Level condition with a NEED_QTY of 10 puts 10 into
    /// its text; no condition, or one of another type, gives an empty description.
    /// </summary>
    private void UpdateDesc(DirectionSeqData row) =>
        m_LabelOfDesc.Text = row.IF.FirstOrDefault() switch
        {
            { NEED_TYPE: IfData.kTYPE.Story } => Texts.FormatBundleText(kTEXT_NEEDS_STORY, m_LabelOfTitle.Text),
            { NEED_TYPE: IfData.kTYPE.Level } level => Texts.FormatBundleText(kTEXT_NEEDS_LEVEL, level.NEED_QTY),
            _ => "",
        };
}
