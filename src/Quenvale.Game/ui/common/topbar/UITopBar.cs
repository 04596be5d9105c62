/*
 * Sets up the bar and carries out what other screens ask of it through Notify. The Insert values
 * replace the row of cells, some Update values refresh cells or red dots, and others switch the
 * menu button or the plus buttons. Values about depth reach the last case, where GetWantedDepth
 * works out the new depth. Initialization has to run first, since it records the depth to which
 * UpdateDepthWithOrigin returns.
 */
namespace Quenvale;

/// <summary>The bar of currencies and the menu, shown above the lobby and its screens.</summary>
public partial class UITopBar : SLayer
{
    public enum kNOTIFY
    {
        InsertDiaCoin = 0,
        InsertDia = 1,
        InsertCoin = 2,
        InsertTicketDiatCoin = 3,
        InsertPrevItemList = 4,
        UpdateRedDot = 5,
        UpdateAssets = 6,
        UpdateCoin = 7,
        UpdateCash = 8,
        UpdateTicket = 9,
        UpdateNewMail = 10,
        UpdateAttendance = 11,
        UpdateEvent = 12,
        UpdateDepthWithShopPopup = 13,
        UpdateDepthWithRandomBox = 14,
        UpdateDepthWithRandomBoxResult = 15,
        UpdateDepthWithItemName = 16,
        UpdateDepthWithCharacterVote = 17,
        UpdateDepthWithAwardDaily = 18,
        UpdateDepthWithBuyItemPopup = 19,
        UpdateDepthWithTumbloADShop = 20,
        UpdateDepthWithOrigin = 21,
        ShowMenuButton = 22,
        HideMenuButton = 23,
        EnableSlot = 24,
        DisableSlot = 25,
        CloseMenu = 26,
    }

    private Panel m_PanelOfRoot = null!;
    private int m_OriginDepth;

    private static GameManager Game => GameManager.Instance;

    public override void Initialization()
    {
        base.Initialization();
        // Cells return to this pool when they are disposed, so it is created before any
        // notification can ask for a cell.
        PoolManager.Instance.Create<UITopBarSlot>(Constants.kPREFAB_UI_COMMON_TOP_BAR_SLOT, 1);
        // The menu starts closed, so the bar leaves the back key to others until
        // SetMenuOpen(true).
        IsEscapeEvent = IsTopCheckable = false;
        // Read before any notification can raise the panel; read later, it might record a raised
        // depth as the origin.
        m_OriginDepth = m_PanelOfRoot.Depth;
        m_RootOfMenuButton.SetActive(true);
        // The dots are first set when this request calls back, so that they are worked out after
        // the clearing of invalid mail.
        NetworkManager.Instance.ReqClearInvalidMail(UpdateRedDot);
    }

    public override void Notify(Enum value)
    {
        switch (value.Parse<kNOTIFY>())
        {
            case kNOTIFY.InsertDiaCoin:
                ReplaceSlots(kITEM.Dia, kITEM.Coin);
                break;
            case kNOTIFY.InsertDia:
                ReplaceSlots(kITEM.Dia);
                break;
            case kNOTIFY.InsertCoin:
                ReplaceSlots(kITEM.Coin);
                break;
            case kNOTIFY.InsertTicketDiatCoin:
                ReplaceSlots(kITEM.Ticket, kITEM.Dia, kITEM.Coin);
                break;
            case kNOTIFY.InsertPrevItemList:
                // This swaps the two rows rather than just restoring one: the row on show becomes
                // the previous one, so sending it twice leads back to the start.
                ReplaceSlots(m_ListOfPrevItem);
                break;
            case kNOTIFY.UpdateRedDot:
                UpdateRedDot();
                break;
            case kNOTIFY.UpdateAssets:
                // A cell whose number already matches what the player owns does nothing.
                m_ListOfSlot.ForEach(slot => slot.Refresh());
                break;
            case kNOTIFY.UpdateCoin:
                // A bar that shows no coin cell ignores this; the cell reads the quantity afresh
                // when it is next filled.
                FindSlot((int)kITEM.Coin)?.Refresh();
                break;
            case kNOTIFY.UpdateCash:
                FindSlot((int)kITEM.Dia)?.Refresh();
                break;
            case kNOTIFY.UpdateTicket:
                FindSlot((int)kITEM.Ticket)?.Refresh();
                break;
            case kNOTIFY.ShowMenuButton:
                m_RootOfMenuButton.SetActive(true);
                break;
            case kNOTIFY.HideMenuButton:
                m_RootOfMenuButton.SetActive(false);
                break;
            case kNOTIFY.EnableSlot:
                // The action is worked out again from each cell's item, which undoes DisableSlot
                // and also brings back a plus button that UpdateSlot took away. Items without an
                // action still get none.
                m_ListOfSlot.ForEach(slot => slot.SetCallback(GetPlusAction((kITEM)slot.ItemCode)));
                break;
            case kNOTIFY.DisableSlot:
                m_ListOfSlot.ForEach(slot => slot.SetCallback(null));
                break;
            case kNOTIFY.CloseMenu:
                CloseMenu();
                break;
            // The guard does the work: GetWantedDepth returns a number for a depth notification,
            // which is bound to depth, and null makes the case fail, so the panel keeps its depth.
            case var other when GetWantedDepth(other) is { } depth:
                m_PanelOfRoot.Depth = depth;
                UpdateDepth();
                break;
        }
    }

    public override void DisposeObject()
    {
        // The cells are disposed before the base class takes down the bar itself.
        m_ListOfSlot.DisposeSlots();
        base.DisposeObject();
    }

    /// <summary>
    /// One above the screen, so a depth of 40 gives 41. A null depth stays null through the
    /// addition, and the notification then changes nothing.
    /// </summary>
    private static int? Above<T>()
        where T : SLayer => Game.GetDepth<T>() + 1;

    /// <summary>Null when the notification is not about depth, or names a screen that is not open.</summary>
    private int? GetWantedDepth(kNOTIFY notify) =>
        notify switch
        {
            kNOTIFY.UpdateDepthWithShopPopup => Above<UIShop>(),
            kNOTIFY.UpdateDepthWithRandomBox => Above<UIRandomBoxPopup>(),
            kNOTIFY.UpdateDepthWithRandomBoxResult => Above<UIRandomBoxResultPopup>(),
            kNOTIFY.UpdateDepthWithItemName => Above<UIUserInfoRenamePopup>(),
            kNOTIFY.UpdateDepthWithCharacterVote => Above<UICharacterVoteScene>(),
            kNOTIFY.UpdateDepthWithAwardDaily => Above<UIAwardDailyPopup>(),
            kNOTIFY.UpdateDepthWithBuyItemPopup => Above<UIShopBuyItemPopup>(),
            kNOTIFY.UpdateDepthWithTumbloADShop => Above<UIADShopPopup>(),
            kNOTIFY.UpdateDepthWithOrigin => m_OriginDepth,
            _ => null,
        };
}
