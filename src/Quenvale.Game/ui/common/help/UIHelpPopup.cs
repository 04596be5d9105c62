/*
 * Shows a help row one page at a time, with or without a picture, and switches the arrows and the
 * exit button to suit the page. UpdateUI stores the row and shows page 1; the arrows go through
 * TurnPage to ShowPage, which does the drawing. In a tutorial the exit stays hidden until the last
 * page, and UpdateTutorial can borrow two buttons from another screen, which DisposeObject hands
 * back.
 */
namespace Quenvale;

/// <summary>The paged help board, filled from a row of the help table.</summary>
public class UIHelpPopup : SLayer
{
    public enum kNOTIFY
    {
        RandomBoxTutorial = 0,
    }

    /// <summary>
    /// These three are set only while buttons are borrowed: the buttons and the parent they return
    /// to.
    /// </summary>
    private Node? m_Parent;
    private Node? m_RootOfButton1;
    private Node? m_RootOfButton2;
    private Node m_RootOfBG = null!;
    private Node m_RootOfBag = null!;
    private Node m_RootOfRandomBox = null!;
    private Node m_RootOfWithTexture = null!;
    private Node m_RootOfWithoutTexture = null!;
    private Node m_RootOfRight = null!;
    private Node m_RootOfLeft = null!;
    private Node m_RootOfExit = null!;
    private Label m_LabelOfDesc = null!;
    private Label m_LabelOfDescWithTexture = null!;
    private Label m_LabelOfTitle = null!;
    private Label m_LabelOfPage = null!;
    private Label m_LabelOfMaxPage = null!;
    private ScrollView m_ScrollOfView = null!;
    private ScrollView m_ScrollOfViewWithTexture = null!;
    private Picture m_Texture = null!;
    private int m_CurrentOfPage;
    private int m_MaxOfPage;
    private HelpData? m_Data;

    /// <summary>What a screen's help button does.</summary>
    public static void Open(HelpData.kTYPE type) =>
        GameManager.Instance.Push<UIHelpPopup>(
            popup => popup.UpdateUI(type, isTutorial: false),
            Constants.kPREFAB_UI_POPUP_USER_HELP_POPUP
        );

    /// <param name="isTutorial">The board cannot be closed until its last page has been shown.</param>
    public void UpdateUI(HelpData.kTYPE type, bool isTutorial)
    {
        var data = TableManager.Instance.GetHelpData(type);
        if (data?.GetFirstData() == null)
            return;

        // Must come before ShowPage, which turns the exit on at the last page. A tutorial of a
        // single page can therefore be closed right away.
        if (isTutorial)
            m_RootOfExit.SetActive(false);
        m_Data = data;
        m_MaxOfPage = data.GetMaxPage();
        m_LabelOfMaxPage.Text = $"{m_MaxOfPage}";
        ShowPage(1);
    }

    /// <summary>Lifts the bag and random-box buttons out of their parent, above the board, until the board closes.</summary>
    public void UpdateTutorial(Node root, Node root2, Node parent)
    {
        (m_RootOfButton1, m_RootOfButton2, m_Parent) = (root, root2, parent);
        // The buttons keep their world positions through the move, so the two markers below can be
        // placed on them afterwards.
        MoveButtonsTo(m_RootOfBG);
        m_RootOfBag.WorldPosition = root.WorldPosition;
        m_RootOfRandomBox.WorldPosition = root2.WorldPosition;
    }

    public override void Notify(Enum value)
    {
        if (value.Parse<kNOTIFY>() != kNOTIFY.RandomBoxTutorial)
            return;
        m_RootOfBag.SetActive(true);
        m_RootOfRandomBox.SetActive(true);
    }

    public void OnTouchRight() => TurnPage(1);

    public void OnTouchLeft() => TurnPage(-1);

    public override void OnEscapeEvent()
    {
        // Escape follows the exit button, so it cannot skip a tutorial whose last page has not
        // been shown.
        if (!m_RootOfExit.IsActive)
            return;
        CloseWithCancel();
    }

    public override void DisposeObject()
    {
        base.DisposeObject();
        // The screen that lent the buttons may be gone by now. The fields are cleared only after
        // the move, because MoveButtonsTo reads them.
        if (m_Parent.Exists())
            MoveButtonsTo(m_Parent);
        m_Parent = m_RootOfButton1 = m_RootOfButton2 = null;
    }

    private void TurnPage(int step)
    {
        ShowPage(m_CurrentOfPage + step);
        kSFX.BUTTON.PlayFromBundle();
    }

    private void ShowPage(int number)
    {
        // A number without page data leaves the current page and its number as they are.
        if (m_Data?.GetPageData(number) is not { } page)
            return;

        m_CurrentOfPage = number;
        UpdateArrows();
        m_LabelOfPage.Text = $"{number}";
        m_LabelOfTitle.Text = TextManager.Instance.GetBundleText(page.TITLE_INDEX);

        // An empty image name selects the layout without a picture; each layout has its own
        // description label and scroll view.
        var hasTexture = page.IMAGE_NAME.Length > 0;
        m_RootOfWithTexture.SetActive(hasTexture);
        m_RootOfWithoutTexture.SetActive(!hasTexture);
        (hasTexture ? m_LabelOfDescWithTexture : m_LabelOfDesc).Text = TextManager.Instance.GetBundleText(
            page.STRING_INDEX
        );
        (hasTexture ? m_ScrollOfViewWithTexture : m_ScrollOfView).ResetPosition();
        if (hasTexture)
            SpriteManager.Instance.UpdateHelp(m_Texture, page.IMAGE_NAME);
    }

    private void UpdateArrows()
    {
        // With three pages, page 1 shows only the right arrow, page 2 both, and page 3 only the
        // left.
        m_RootOfLeft.SetActive(m_CurrentOfPage > 1);
        m_RootOfRight.SetActive(m_CurrentOfPage < m_MaxOfPage);
        // The exit is only ever turned on here, so paging back from the last page does not hide it
        // again.
        if (m_CurrentOfPage == m_MaxOfPage)
            m_RootOfExit.SetActive(true);
    }

    private void MoveButtonsTo(Node parent)
    {
        // Also covers a board opened without UpdateTutorial, where both buttons are null.
        if (!m_RootOfButton1.Exists() || !m_RootOfButton2.Exists())
            return;

        foreach (var button in (ReadOnlySpan<Node>)[m_RootOfButton1, m_RootOfButton2])
        {
            // Read before the change of parent and written back after it, so the button stays at
            // the same place on the screen.
            var position = button.WorldPosition;
            button.SetParent(parent);
            button.WorldPosition = position;
        }
    }
}
