/*
 * Builds a row of pages from event data and lets the player turn them by dragging or with the
 * arrows. UpdateUI fills the pages first, then makes the dots from them, lays out the grid and
 * centres the first page. Turning only asks the carousel to centre another page; its Centered
 * event leads to OnCenter, which alone records the new index and lights the dot. What
 * Initialization hooks up or hides is undone in DisposeObject.
 */
namespace Quenvale;

/// <summary>The paged board of announcements and store packages. Opening it marks every running event as seen.</summary>
public class UIEventPopup : SLayer
{
    private Node m_RootOfBlurBG = null!;
    private Node m_RootOfExit = null!;
    private Node m_RootOfRight = null!;
    private Node m_RootOfLeft = null!;
    private Carousel m_ScrollView = null!;
    private UICustomScrollView m_CustomScrollView = null!;
    private Grid m_Grid = null!;
    private Grid m_GridOfNav = null!;

    private readonly List<UIEventSlot> m_ListOfSlot = [];
    private readonly List<UIEventNavSlot> m_ListNavSlot = [];
    /// <summary>
    /// Position in m_ListOfSlot of the centred page, not of the row in the list that was passed in.
    /// </summary>
    private int m_CurrentIndex;

    public enum kNOTIFY
    {
        UpdatePackage = 0,
    }

    /// <summary>Opens the board on those rows, with the dots that tell the pages; not when it is open already.</summary>
    public static void Open(List<EventPopupData> rows) =>
        GameManager.Instance.Push<UIEventPopup>(
            popup =>
            {
                popup.UpdateUI(rows, isShowNav: true);
                popup.Show();
            },
            Constants.kPREFAB_UI_LOBBY_EVENT_POPUP
        );

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UIEventSlot>(Constants.kPREFAB_UI_LOBBY_EVENT_SLOT, 1);
        PoolManager.Instance.Create<UIEventPackageSlot>(Constants.kPREFAB_UI_LOBBY_EVENT_PACKAGE_SLOT, 1);
        PoolManager.Instance.Create<UIEventNavSlot>(Constants.kPREFAB_UI_LOBBY_EVENT_NAV_SLOT, 1);
        // The menu button stays hidden while the board lives; DisposeObject shows it again.
        GameManager.Instance.Notify<UITopBar>(UITopBar.kNOTIFY.HideMenuButton);
        m_CustomScrollView.SetCallback(OnTouchLeft, OnTouchRight);

        // This walks all events valid now, not just the rows on the board. The red dot is
        // refreshed afterwards because it has to be worked out from the new seen marks.
        foreach (var row in TableManager.Instance.GetValidEventDataList())
            row.MarkSeen();
        GameManager.Instance.Notify<UITopBar>(UITopBar.kNOTIFY.UpdateRedDot);
        m_ScrollView.Centered += OnCenter;
    }

    /// <summary>Shows a page for each row, by ORDER. Without any rows the board closes.</summary>
    public void UpdateUI(List<EventPopupData>? list, bool isShowNav)
    {
        // The pattern fails for null as well as for an empty list.
        if (list is not [_, ..])
        {
            OnEscapeEvent();
            return;
        }

        m_ListOfSlot.DisposeSlots();
        foreach (var row in list.OrderBy(row => row.ORDER))
            AddPage(row);
        // The dots are counted from the pages made, not from the rows, because AddPage skips a row
        // whose type has no page.
        m_ListNavSlot.Refill(m_GridOfNav, isShowNav ? m_ListOfSlot : [], (dot, _) => dot.UpdateUI(isActive: false));

        m_Grid.Reposition();
        m_ScrollView.ResetPosition();
        m_CurrentIndex = 0;
        m_ScrollView.CenterOn(m_ListOfSlot.FirstOrDefault()?.Node);
        // Has to follow the filling of the pages, since a package page hides the arrows while it
        // is filled. With two or more pages the arrows come back here, while the backdrop and the
        // exit button stay hidden.
        UpdateArrowUI();
    }

    /// <summary>A package page brings its own backdrop and close button.</summary>
    public override void Notify(Enum value)
    {
        if (value.Parse<kNOTIFY>() != kNOTIFY.UpdatePackage)
            return;
        foreach (var root in (Node[])[m_RootOfLeft, m_RootOfRight, m_RootOfBlurBG, m_RootOfExit])
            root.SetActive(false);
    }

    public override void OnEscapeEvent() => CloseWithCancel();

    public override void DisposeObject()
    {
        // Detached before the pages are released, so that no centring reaches OnCenter while the
        // lists are being emptied.
        m_ScrollView.Centered -= OnCenter;
        m_ScrollView.Enabled = false;
        base.DisposeObject();
        m_ListOfSlot.DisposeSlots();
        m_ListNavSlot.DisposeSlots();
        m_CurrentIndex = 0;
        GameManager.Instance.Notify<UITopBar>(UITopBar.kNOTIFY.ShowMenuButton);
    }

    public void OnTouchRight()
    {
        UpdateNextUI(isRight: true);
        kSFX.BUTTON.PlayFromBundle();
    }

    public void OnTouchLeft()
    {
        UpdateNextUI(isRight: false);
        kSFX.BUTTON.PlayFromBundle();
    }

    public void UpdateNextUI(bool isRight)
    {
        var count = m_ListOfSlot.Count;
        // Wraps at both ends. With three pages, left from 0 gives (0 + 2) % 3 = 2 and right from 2
        // gives 3 % 3 = 0. Adding count - 1 instead of subtracting 1 keeps the index from going
        // negative.
        if (count > 0)
            m_ScrollView.CenterOn(m_ListOfSlot[(m_CurrentIndex + (isRight ? 1 : count - 1)) % count].Node);
    }

    public void UpdateArrowUI()
    {
        // A single page has nothing to turn to, so the arrows, the touch area and dragging are all
        // switched off.
        var canTurn = m_ListOfSlot.Count != 1;
        m_RootOfLeft.SetActive(canTurn);
        m_RootOfRight.SetActive(canTurn);
        m_CustomScrollView.Node.SetActive(canTurn);
        m_ScrollView.Draggable = canTurn;
    }

    private void AddPage(EventPopupData row)
    {
        var page = row.TYPE switch
        {
            EventPopupData.kTYPE.Event => PoolManager.Instance.Pop<UIEventSlot>(m_Grid.Node),
            EventPopupData.kTYPE.ShopPackage => PoolManager.Instance.Pop<UIEventPackageSlot>(m_Grid.Node),
            _ => null,
        };
        if (page == null)
            return;
        page.UpdateUI(row);
        page.Show();
        m_ListOfSlot.Add(page);
    }

    private void OnCenter(Node node)
    {
        // Also finds a package page, which derives from UIEventSlot. A node without a page leaves
        // the index and the dots as they were.
        if (node.Get<UIEventSlot>() is not { } page)
            return;
        m_CurrentIndex = m_ListOfSlot.IndexOf(page);
        for (var i = 0; i < m_ListNavSlot.Count; i++)
            m_ListNavSlot[i].UpdateUI(i == m_CurrentIndex);
    }
}
