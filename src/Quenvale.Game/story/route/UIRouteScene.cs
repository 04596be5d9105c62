/*
 * Shows the selected character's chapters as a scrollable grid of cards, with a slideshow behind
 * them. Initialization prepares the pools and the filter, and UpdateUI then fills the grid and
 * starts the slideshow. Picking a filter only changes the grid's comparison and repositions the
 * cards, without loading them again. DisposeObject stops the slideshow, gives the cards back and
 * restores the menu button that Initialization hid.
 */
namespace Quenvale;

/// <summary>The route map: a card for each chapter of the selected character's story.</summary>
public class UIRouteScene : SLayer
{
    public enum kFILTER_TYPE
    {
        New = 0,
        Progress = 1,
        Asrc = 2,
        Desc = 3,
    }

    /// <summary>
    /// The filter's names lie in a row from this text on, each at its enum value: New is 4000 and
    /// Desc is 4003. Renumbering the enum would therefore change the labels.
    /// </summary>
    private const int kTEXT_FIRST_FILTER = 4000;

    private readonly List<UIRouteChapterSlot> m_ListOfChapterSlot = [];
    private UIDropDown m_FilterDropDown = null!;
    private Grid m_GridOfSlot = null!;
    private ScrollView m_ScrollView = null!;
    private UIRouteChangeIllust m_ChangeIllust = null!;
    private Node m_RootOfEmpty = null!;

    private static GameManager Game => GameManager.Instance;

    public override void Initialization()
    {
        base.Initialization();
        // The pools are created here, ahead of UpdateUI, whose cards are UIRouteChapterSlot
        // objects with item cells of their own.
        PoolManager.Instance.Create<UIRouteChapterSlot>(Constants.kPREFAB_UI_ROUTE_CHAPTER_SLOT, 1);
        PoolManager.Instance.Create<UIRouteSelectSlot>(Constants.kPREFAB_UI_ROUTE_SELECT_SLOT, 1);
        UIItemSlot.CreatePool();
        Game.Hide<UILobbyNav>();
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.HideMenuButton);

        var textIds = Enum.GetValues<kFILTER_TYPE>().Select(type => kTEXT_FIRST_FILTER + (int)type);
        m_FilterDropDown.Initialization<kFILTER_TYPE>(UpdateFilter, textIds);

        // The cards stay in the table's order until the player picks another.
        m_GridOfSlot.Order = null;
    }

    public void UpdateUI()
    {
        m_ChangeIllust.StartDirection();
        var character = DataManager.Instance.GetSelectedCharacter();
        m_ListOfChapterSlot.Refill(
            m_GridOfSlot,
            TableManager.Instance.GetChapterData(character),
            (card, chapter) => card.UpdateUI(chapter.INDEX, character)
        );
        m_ScrollView.ResetPosition();
        // The list holds one card for each chapter only after the refill, so the empty notice is
        // decided last.
        m_RootOfEmpty.SetActive(m_ListOfChapterSlot.Count == 0);
    }

    public void UpdateFilter(kFILTER_TYPE type)
    {
        var recent = DataManager.Instance.GetRecentPlayChapter();
        // New puts the recently played chapter first, since false sorts before true, and the rest
        // by index. Progress negates the share to put the highest first, with equal shares falling
        // back to the index. An unknown value keeps the current order.
        m_GridOfSlot.Order = type switch
        {
            kFILTER_TYPE.New => OrderBy(card => (card.Data?.CHAPTER != recent, card.Data?.INDEX)),
            kFILTER_TYPE.Progress => OrderBy(card => (-card.Progrss, card.Data?.INDEX)),
            kFILTER_TYPE.Asrc => OrderBy(card => card.Data?.INDEX),
            kFILTER_TYPE.Desc => OrderBy(card => -card.Data?.INDEX),
            _ => m_GridOfSlot.Order,
        };
        // Setting the order alone is followed by an explicit reposition, so that the cards take
        // their new places.
        m_GridOfSlot.Reposition();
    }

    public void OnTouchHelp()
    {
        kSFX.BUTTON.PlayFromBundle();
        UIHelpPopup.Open(HelpData.kTYPE.Route);
    }

    public void OnTouchTree()
    {
        kSFX.BUTTON.PlayFromBundle();
        Game.Push<UIRouteTree>(
            tree => tree.UpdateUI(DataManager.Instance.GetSelectedCharacter()),
            Constants.kPREFAB_UI_ROUTE_TREE_POPUP
        );
    }

    public override void OnEscapeEvent()
    {
        base.OnEscapeEvent();
        CloseWithCancelFromBundle();
        // The lobby is shown again after the map has been closed, so Back leads there.
        Game.Show<UILobby>();
    }

    public override void DisposeObject()
    {
        base.DisposeObject();
        // The slideshow loops without an end of its own while there are pictures to change, so it
        // is stopped with the scene.
        m_ChangeIllust.EndDirection();
        m_FilterDropDown.DisposeObject();
        m_ListOfChapterSlot.DisposeSlots();
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.ShowMenuButton);
    }

    /// <summary>
    /// Turns a key into a comparison of grid nodes by reading each node's card. Tuple keys compare
    /// item by item, so (false, 7) comes before (true, 1). Each node in the grid must carry a card.
    /// </summary>
    private static Comparison<Node> OrderBy<TKey>(Func<UIRouteChapterSlot, TKey> key) =>
        (a, b) => Comparer<TKey>.Default.Compare(key(a.Get<UIRouteChapterSlot>()!), key(b.Get<UIRouteChapterSlot>()!));
}
