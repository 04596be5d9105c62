/*
 * Runs the shop screen: it fills one tab at a time with pooled slots and keeps the top bar and the
 * choice timer in step while it is open. Open pushes the layer and then sends the page as a
 * notification, which Notify turns into a tab change or a refresh. ShowTab returns the old slots,
 * builds the new ones from the active table rows and ends with sorting and layout. m_ActiveTab
 * decides both the pool and the grid, so it has to be right before a slot is added. DisposeObject
 * undoes what Initialization did to the screens beneath.
 */
namespace Quenvale;

/// <summary>The shop: packages, currencies and gifts, each on a tab. It is empty until it is told which to show.</summary>
public class UIShop : SLayer
{
    public enum kNOTIFY
    {
        ShowPackage = 0,
        ShowCostume = 1,
        ShowItem = 2,
        ShowVote = 3,
        RefreshPrice = 4,
        UpdateSoldOut = 5,
        UpdatePosition = 6,
    }

    /// <summary>The free-gems button, which runs by itself.</summary>
    protected UIBaseTimer m_Timer = null!;

    /// <summary>
    /// The slots of the current tab in table order. Moving a card on screen does not reorder this
    /// list.
    /// </summary>
    private readonly List<UIShopBaseSlot> m_UsingSlotList = [];
    private ScrollView m_ScrollView = null!;
    private Grid m_GridOfPackage = null!;
    private Grid m_GridOfItem = null!;
    private Node m_RootOfPackageTabOn = null!;
    private Node m_RootOfPackageTabOff = null!;
    private Node m_RootOfItemTabOn = null!;
    private Node m_RootOfItemTabOff = null!;
    private Node m_RootOfDonationTabOn = null!;
    private Node m_RootOfDonationTabOff = null!;
    private Node m_RootOfEmpty = null!;
    private ShopData.kTAB m_ActiveTab = ShopData.kTAB.Package;
    /// <summary>
    /// True only while Notify runs. It lets OnTouchPackageTab tell a notification from a player's
    /// tap on the tab that is already active.
    /// </summary>
    private bool m_IsReceiveNotify;
    private bool m_IsHoldingTimer;

    private static GameManager Game => GameManager.Instance;
    /// <summary>
    /// Only the item tab has a grid of its own; packages and donations share the other.
    /// </summary>
    private Grid ActiveGrid => m_ActiveTab == ShopData.kTAB.Item ? m_GridOfItem : m_GridOfPackage;

    /// <summary>Opens the shop on that page, or turns the open shop to it.</summary>
    public static void Open(kNOTIFY page, Action? onClosed = null)
    {
        // The push comes first so that there is a shop to receive the page.
        Game.Push<UIShop>(Constants.kPREFAB_UI_SHOP, onClosed);
        Game.Notify<UIShop>(page);
    }

    /// <summary>Tells the screens that show what the player can afford that a purchase has been credited.</summary>
    public static void RefreshSpendingScreens()
    {
        // The shop itself is not told here; UIShopBaseSlot.OnPaid sends it RefreshPrice
        // separately.
        Game.Notify<UISelect>(UISelect.kNOTIFY.Update);
        Game.Notify<UIRandomBoxPopup>(UIRandomBoxPopup.kNOTIFY.UpdateData);
        Game.Notify<UIRandomBoxResultPopup>(UIRandomBoxResultPopup.kNOTIFY.UpdateData);
        Game.Notify<UIBagScene>(UIBagScene.kNOTIFY.Update);
        Game.Notify<UIADShopPopup>(UIADShopPopup.kNOTIFY.UpdateUI);
    }

    public override void Initialization()
    {
        base.Initialization();
        // The pools have to exist before a notification fills a tab, because AddSlot relies on Pop
        // returning a slot.
        PoolManager.Instance.Create<UIShopItemSlot>(Constants.kPREFAB_UI_SHOP_ITEM_SLOT, 1);
        PoolManager.Instance.Create<UIShopPackageSlot>(Constants.kPREFAB_UI_SHOP_PACKAGE_SLOT, 1);
        UIItemSlot.CreatePool();
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.InsertTicketDiatCoin);
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.UpdateDepthWithShopPopup);

        // A timer that a screen underneath has hidden must stay hidden when the shop closes.
        m_IsHoldingTimer = Game.IsActive<UISelectTimer>();
        // Hidden only after its state has been read, as the flag would otherwise come out false
        // and the timer would not return on closing.
        Game.Hide<UISelectTimer>();
        RandomBoxManager.Instance.DisactiveContinue();
        if (StoryManager.Instance.IsPlay())
            EventManager.Instance.AppEvent(EventManager.kEVENT_NAME.INGAME_SHOP);
    }

    public override void Notify(Enum value)
    {
        m_IsReceiveNotify = true;
        switch (value.Parse<kNOTIFY>())
        {
            case kNOTIFY.ShowPackage:
                OnTouchPackageTab();
                break;
            case kNOTIFY.ShowItem:
                OnTouchItemTab();
                break;
            case kNOTIFY.RefreshPrice:
                RefreshPrice();
                break;
            case kNOTIFY.UpdateSoldOut:
                UpdateSoldOut();
                break;
            case kNOTIFY.UpdatePosition:
                UpdateReposition();
                break;
        }
        m_IsReceiveNotify = false;
    }

    // This tab counts as the active one from the start, so the opening notification has to fill it regardless.
    public void OnTouchPackageTab() => TurnTo(ShopData.kTAB.Package, isForced: m_IsReceiveNotify);

    public void OnTouchItemTab() => TurnTo(ShopData.kTAB.Item);

    public void OnTouchDonationTab() => TurnTo(ShopData.kTAB.Donation);

    public void ShowTab(ShopData.kTAB selectTab)
    {
        // Leaves before anything is disposed, so an unsupported tab keeps the current page intact.
        if (selectTab is not (ShopData.kTAB.Package or ShopData.kTAB.Item or ShopData.kTAB.Donation))
            return;

        m_UsingSlotList.DisposeSlots();
        // Set ahead of the loop, since AddSlot picks the slot type and the parent grid from it.
        m_ActiveTab = selectTab;
        // Inactive rows get no slot. The sort is stable, so rows with the same SORT_ORDER keep
        // their order from the table.
        var rows = TableManager.Instance.GetShopDatas(selectTab).Where(row => row.ACTIVE);
        foreach (var row in rows.OrderBy(row => row.SORT_ORDER))
            AddSlot().UpdateUI(row);

        m_RootOfEmpty.SetActive(m_UsingSlotList.Count == 0);
        UpdateInVaildProduct();
        UpdateTabButton();
    }

    public void RefreshPrice() => m_UsingSlotList.ForEach(slot => slot.UpdatePrice());

    public void UpdateSoldOut()
    {
        m_UsingSlotList.ForEach(slot => slot.UpdateSoldOut());
        UpdateInVaildProduct();
    }

    /// <summary>Moves what can no longer be bought to the end.</summary>
    public void UpdateInVaildProduct()
    {
        // Each sold-out slot goes to the last place in list order, so the sold-out ones keep their
        // order among themselves. With A, B, C, D and B and D sold out, moving B gives A, C, D, B
        // and moving D gives A, C, B, D. A slot that becomes valid again is not moved forward
        // here; ShowTab rebuilds the order.
        foreach (var slot in m_UsingSlotList.Where(slot => !slot.IsValidProduct()))
            slot.Node.SiblingIndex = ActiveGrid.Node.Children.Count - 1;
        UpdateReposition();
    }

    public void UpdateReposition()
    {
        // The grid is laid out before the scroll view is reset, so the reset works on the new
        // arrangement. The player's scroll position is lost each time.
        ActiveGrid.Reposition();
        m_ScrollView.ResetPosition();
    }

    public void UpdateTabButton()
    {
        Mark(ShopData.kTAB.Package, m_RootOfPackageTabOn, m_RootOfPackageTabOff);
        Mark(ShopData.kTAB.Item, m_RootOfItemTabOn, m_RootOfItemTabOff);
        Mark(ShopData.kTAB.Donation, m_RootOfDonationTabOn, m_RootOfDonationTabOff);

        void Mark(ShopData.kTAB tab, Node on, Node off)
        {
            on.SetActive(tab == m_ActiveTab);
            off.SetActive(tab != m_ActiveTab);
        }
    }

    /// <summary>
    /// The smallest Y counts as the bottom. The result is null when the tab has no slots.
    /// </summary>
    public UIShopBaseSlot? GetBottomSlot() => m_UsingSlotList.MinBy(slot => slot.Node.Y);

    public override void OnEscapeEvent() => CloseWithCancelFromBundle();

    public override void DisposeObject()
    {
        m_UsingSlotList.DisposeSlots();
        var depth = GetTopBarDepthBeneath();
        Game.Notify<UITopBar>(depth);
        // The ad shop gets its figure back only if it is the screen chosen as the one beneath.
        if (depth == UITopBar.kNOTIFY.UpdateDepthWithTumbloADShop)
            Game.Notify<UIADShopPopup>(UIADShopPopup.kNOTIFY.ShowTumblo);
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.InsertPrevItemList);
        if (m_IsHoldingTimer)
            Game.Show<UISelectTimer>();
        base.DisposeObject();
    }

    /// <summary>
    /// The first match wins, so the order is a priority. With both the result popup and the random
    /// box popup open, the bar takes the depth of the result popup.
    /// </summary>
    private static UITopBar.kNOTIFY GetTopBarDepthBeneath() =>
        Game.HasKey<UIShopBuyItemPopup>() ? UITopBar.kNOTIFY.UpdateDepthWithBuyItemPopup
        : Game.HasKey<UIAwardDailyPopup>() ? UITopBar.kNOTIFY.UpdateDepthWithAwardDaily
        : Game.HasKey<UIUserInfoRenamePopup>() ? UITopBar.kNOTIFY.UpdateDepthWithItemName
        : Game.HasKey<UIRandomBoxResultPopup>() ? UITopBar.kNOTIFY.UpdateDepthWithRandomBoxResult
        : Game.HasKey<UIRandomBoxPopup>() ? UITopBar.kNOTIFY.UpdateDepthWithRandomBox
        : Game.HasKey<UIADShopPopup>() ? UITopBar.kNOTIFY.UpdateDepthWithTumbloADShop
        : UITopBar.kNOTIFY.UpdateDepthWithOrigin;

    private void TurnTo(ShopData.kTAB tab, bool isForced = false)
    {
        // A tap on the active tab neither plays the sound nor rebuilds the slots. A forced turn
        // does both.
        if (tab == m_ActiveTab && !isForced)
            return;

        kSFX.BUTTON.PlayFromBundle();
        ShowTab(tab);
    }

    private UIShopBaseSlot AddSlot()
    {
        UIShopBaseSlot slot =
            m_ActiveTab == ShopData.kTAB.Item
                ? PoolManager.Instance.Pop<UIShopItemSlot>(m_GridOfItem.Node)!
                : PoolManager.Instance.Pop<UIShopPackageSlot>(m_GridOfPackage.Node)!;
        // Listing the slot here is what lets ShowTab and DisposeObject give it back to its pool.
        m_UsingSlotList.Add(slot);
        return slot;
    }
}
