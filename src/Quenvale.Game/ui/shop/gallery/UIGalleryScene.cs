/*
 * Lists a character's gallery in three tabs, each with its own grid, counter and empty notice.
 * Choosing a tab or a character leads through ShowTab to that tab's update method and on to
 * ListTab, which makes the tab current, fills the cells and adds up those that report themselves
 * open or owned. Notify takes a shorter way: RefreshCells redraws the existing cells from the rows
 * they hold. The profile and story tabs share one list of cells, so m_Type decides how that list
 * is read.
 */
namespace Quenvale;

/// <summary>One character's collection: endings, cut-scenes and side stories. Only the navigation bar closes it.</summary>
public partial class UIGalleryScene : SLayer
{
    /// <summary>The tabs. Each value is also the place in every per-tab list.</summary>
    public enum kTYPE
    {
        Profile = 0,
        Story = 1,
        SideStory = 2,
    }

    public enum kNOTIFY
    {
        Update = 0,
        UpdateRedDot = 1,
    }

    private const int kTEXT_TOTAL_ENDINGS = 1403;
    private const int kTEXT_TOTAL_CUTSCENES = 1404;
    private const int kTEXT_TOTAL_EPISODES = 1405;

    /// <summary>
    /// Serves both the profile and the story tab, so it holds the cells of whichever of them was
    /// filled last.
    /// </summary>
    private readonly List<UIGallerySlot> m_ListOfSlot = [];
    private readonly List<UIGallerySideStorySlot> m_ListOfSideStorySlot = [];
    private List<Label> m_ListOfTotalCount = [];
    private List<Node> m_ListOfRoot = [];
    private List<Node> m_ListOfEmpty = [];
    private List<Node> m_ListOfOnTab = [];
    private List<Node> m_ListOfOffTab = [];
    private List<Node> m_ListOfRedDot = [];
    private List<Grid> m_ListOfGrid = [];
    private List<ScrollView> m_ListOfScrollView = [];
    private kTYPE m_Type;

    private static GameManager Game => GameManager.Instance;
    private static TableManager Tables => TableManager.Instance;
    private static TextManager Texts => TextManager.Instance;
    private int Tab => (int)m_Type;

    public override void Initialization()
    {
        base.Initialization();
        // The pools come before ShowCharacter, which already fills cells. The first tab is
        // Profile, the default value of m_Type.
        PoolManager.Instance.Create<UIGallerySlot>(Constants.kPREFAB_UI_GALLERY_SLOT, 1);
        PoolManager.Instance.Create<UIGallerySideStorySlot>(Constants.kPREFAB_UI_GALLERY_SIDE_STORY_SLOT, 1);
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.InsertTicketDiatCoin);
        ShowCharacter(DataManager.Instance.GetSelectedCharacter());
    }

    public override void Show()
    {
        base.Show();
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.InsertTicketDiatCoin);
        Game.Notify<UILobbyNav>(UILobbyNav.kNOTIFY.UpdateDisable);
    }

    public override void Notify(Enum value)
    {
        switch (value.Parse<kNOTIFY>())
        {
            case kNOTIFY.Update:
                // Redrawing is enough after a claim, which changes how cells look but not which
                // rows are listed.
                RefreshCells();
                break;
            case kNOTIFY.UpdateRedDot:
                UpdateRedDot(m_CurrentCharacter);
                break;
        }
    }

    public void OnTouchProfile() => OnTouchTab(kTYPE.Profile);

    public void OnTouchStory() => OnTouchTab(kTYPE.Story);

    public void OnTouchSideStory() => OnTouchTab(kTYPE.SideStory);

    public void UpdateProfileUI(bool isResetScroll)
    {
        var endings = GalleryContents.GetEndings(m_CurrentCharacter);
        ListTab(kTYPE.Profile, m_ListOfSlot, endings, (slot, ending) => slot.UpdateUI(ending), isResetScroll);
        UpdateProfileCard();
    }

    public void UpdateStoryUI(bool isResetScroll)
    {
        var cutscenes = Tables.GetItemData(ItemData.kILLUST_TYPE.Normal, m_CurrentCharacter);
        ListTab(kTYPE.Story, m_ListOfSlot, cutscenes, (slot, item) => slot.UpdateUI(item, kTYPE.Story), isResetScroll);
    }

    public void UpdateSideStoryUI(bool isResetScroll)
    {
        var episodes = GalleryContents.GetEpisodes(m_CurrentCharacter);
        ListTab(kTYPE.SideStory, m_ListOfSideStorySlot, episodes, (slot, row) => slot.UpdateUI(row), isResetScroll);
    }

    public override void DisposeObject()
    {
        base.DisposeObject();
        m_ListOfSlot.DisposeSlots();
        m_ListOfSideStorySlot.DisposeSlots();
    }

    /// <summary>
    /// An index outside the list, such as -1, hides all the nodes.
    /// </summary>
    private static void ShowOnly(List<Node> nodes, int shown)
    {
        foreach (var (i, node) in nodes.Index())
            node.SetActive(i == shown);
    }

    private void OnTouchTab(kTYPE type)
    {
        // A touch on the open tab only resets its scroll position, with no refill and no sound.
        if (type == m_Type)
        {
            m_ListOfScrollView[Tab].ResetPosition();
            return;
        }

        kSFX.BUTTON.Play();
        // ListTab leaves the scroll view alone here, whereas ShowCharacter asks for a reset.
        ShowTab(type, isResetScroll: false);
    }

    private void ShowTab(kTYPE type, bool isResetScroll)
    {
        if (type == kTYPE.Profile)
            UpdateProfileUI(isResetScroll);
        else if (type == kTYPE.Story)
            UpdateStoryUI(isResetScroll);
        else
            UpdateSideStoryUI(isResetScroll);
    }

    /// <param name="fill">Fills a cell, and says whether it counts towards the total.</param>
    private void ListTab<TSlot, TRow>(
        kTYPE type,
        List<TSlot> slots,
        IEnumerable<TRow> rows,
        Func<TSlot, TRow, bool> fill,
        bool isResetScroll
    )
        where TSlot : SObject
    {
        // Set first: Tab follows from m_Type, and it selects the root, grid and scroll view used
        // below. The empty notice and the total depend on it as well.
        m_Type = type;
        ShowOnly(m_ListOfRoot, Tab);
        var total = 0;
        // The fill function is run for its drawing as well as its answer. If 3 of 8 cells return
        // true, the total is 3.
        slots.Refill(m_ListOfGrid[Tab], rows, (slot, row) => total += fill(slot, row) ? 1 : 0);
        if (isResetScroll)
            m_ListOfScrollView[Tab].ResetPosition();
        UpdateTab();
        UpdateEmptyRoot();
        UpdateTotalcount(total);
    }

    private void RefreshCells()
    {
        // Count calls UpdateUI on each cell, so one pass both redraws the cells and counts the
        // open or owned ones. A query that stops early, such as Any, would leave the remaining
        // cells out of date.
        var total =
            m_Type == kTYPE.SideStory
                ? m_ListOfSideStorySlot.Count(slot => slot.UpdateUI())
                : m_ListOfSlot.Count(slot => slot.UpdateUI());
        m_ListOfGrid[Tab].Reposition();
        UpdateEmptyRoot();
        UpdateTotalcount(total);
    }

    private void UpdateTab()
    {
        ShowOnly(m_ListOfOnTab, Tab);
        // The reverse of ShowOnly: the off look is active for each tab but the current one.
        foreach (var (i, node) in m_ListOfOffTab.Index())
            node.SetActive(i != Tab);
    }

    private void UpdateEmptyRoot()
    {
        // Counts the cells, not the owned ones, so a character with rows but nothing unlocked does
        // not get the empty notice.
        var count = m_Type == kTYPE.SideStory ? m_ListOfSideStorySlot.Count : m_ListOfSlot.Count;
        ShowOnly(m_ListOfEmpty, count == 0 ? Tab : -1);
    }

    private void UpdateTotalcount(int total)
    {
        var text = m_Type switch
        {
            kTYPE.Profile => kTEXT_TOTAL_ENDINGS,
            kTYPE.Story => kTEXT_TOTAL_CUTSCENES,
            _ => kTEXT_TOTAL_EPISODES,
        };
        m_ListOfTotalCount[Tab].Text = Texts.FormatBundleText(text, total, GetTotalCount());
    }

    /// <summary>
    /// The second number of the counter comes from the tables, not from the cells. On the profile
    /// tab it counts items of the Ending type, while the cells come from GetEndings, so changing
    /// the filter there does not change this number.
    /// </summary>
    private int GetTotalCount() =>
        m_Type switch
        {
            kTYPE.Profile => Tables.GetItemData(ItemData.kILLUST_TYPE.Ending, m_CurrentCharacter).Count,
            kTYPE.Story => Tables.GetItemData(ItemData.kILLUST_TYPE.Normal, m_CurrentCharacter).Count,
            _ => GalleryContents.GetEpisodes(m_CurrentCharacter).Count,
        };
}
