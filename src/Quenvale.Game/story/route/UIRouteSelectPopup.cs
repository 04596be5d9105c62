/*
 * Shows one chapter of the selected character as a list of part rows, with its title, progress and
 * art. UpdateUI is the way in: it looks the chapter up, remembers it and fills the labels, the
 * progress and the rows. The page buttons come back to it through TurnPage with another chapter
 * number. Initialization creates the row and dot pools, which must exist before rows and dots are
 * handed back to them.
 */
namespace Quenvale;

/// <summary>The parts of one chapter, at any of which the player can enter the story again.</summary>
public class UIRouteSelectPopup : SLayer
{
    private readonly List<UIRouteSelectSlot> m_ListOfSlot = [];
    private Grid m_GridOfSlot = null!;
    private ScrollView m_ScrollView = null!;
    private Label m_LabelOfChapterName = null!;
    private Label m_LabelOfChapterInfo = null!;
    private Node m_RootOfComplete = null!;
    private Node m_RootOfDisable = null!;
    private Node m_RootOfEmpty = null!;
    private Picture m_Texture = null!;
    private Sprite m_SpriteOfProgress = null!;
    private ChapterData? m_ChapterData;

    private static kCHARACTER Character => DataManager.Instance.GetSelectedCharacter();

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UIRouteSelectSlot>(Constants.kPREFAB_UI_ROUTE_SELECT_SLOT, 1);
        PoolManager.Instance.Create<UIRouteSelectDotSlot>(Constants.kPREFAB_UI_ROUTE_SELECT_DOT_SLOT, 1);
    }

    public void UpdateUI(int chapter)
    {
        // A number for which the character has no chapter leaves the popup, and the remembered
        // chapter, as they were.
        if (TableManager.Instance.GetChapterData(chapter, Character) is not { } data)
            return;

        m_ChapterData = data;
        var text = TextManager.Instance;
        m_LabelOfChapterName.Text =
            $"{UtilManager.Instance.AddPlusZero(data.CHAPTER)}. {text.GetBundleText(data.NAME_INDEX)}";
        m_LabelOfChapterInfo.Text = text.GetBundleText(data.STRING_INDEX);
        UpdateProgress(data);
        UpdateParts(data);
    }

    public void OnTouchLeft() => TurnPage(-1);

    public void OnTouchRight() => TurnPage(1);

    public override void OnEscapeEvent()
    {
        base.OnEscapeEvent();
        CloseWithCancel();
    }

    public override void DisposeObject()
    {
        base.DisposeObject();
        m_ListOfSlot.DisposeSlots();
    }

    private void UpdateProgress(ChapterData chapter)
    {
        var isComplete = DataManager.Instance.GetIsAllClearChapterData(chapter.CHAPTER);
        m_RootOfComplete.SetActive(isComplete);
        m_RootOfDisable.SetActive(!isComplete);

        var progress = DataManager.Instance.GetChapterClearPercent(chapter.CHAPTER, chapter.CHAR_CODE);
        m_SpriteOfProgress.FillAmount = progress;
        m_Texture.ShowChapterArt(chapter, progress);
    }

    private void UpdateParts(ChapterData chapter)
    {
        // Parts are looked up by the chapter's INDEX, while the progress goes by its CHAPTER
        // number, so the two must not be swapped.
        var parts = TableManager.Instance.GetPartDataByChapter(chapter.INDEX, chapter.CHAR_CODE);
        m_ListOfSlot.Refill(m_GridOfSlot, parts.OrderBy(part => part.INDEX), (row, part) => row.UpdateUI(part));
        m_ScrollView.ResetPosition();
        m_RootOfEmpty.SetActive(parts.Count == 0);
    }

    /// <summary>Goes round within the character's own chapters.</summary>
    private void TurnPage(int step)
    {
        kSFX.BUTTON.PlayFromBundle();
        // Without a successful UpdateUI there is no page to turn from, and only the sound is
        // played.
        if (m_ChapterData == null)
            return;

        var numbers = TableManager.Instance.GetChapterData(Character).ConvertAll(chapter => chapter.CHAPTER);
        var neighbour = m_ChapterData.CHAPTER + step;
        // With chapters 1, 2 and 3, a step of 1 from 3 looks for 4, finds none and lands on the
        // minimum, 1. A step of -1 from 1 looks for 0 and lands on 3.
        var farEnd = step > 0 ? numbers.Min() : numbers.Max();
        UpdateUI(numbers.Contains(neighbour) ? neighbour : farEnd);
    }
}
