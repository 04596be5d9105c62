/*
 * Keeps the row of currency cells and chooses the action behind each plus button. ReplaceSlots
 * swaps the whole row and remembers the old one, while UpdateSlot rewrites a single cell.
 */
namespace Quenvale;

// The cells, and where their plus buttons lead.
public partial class UITopBar
{
    private readonly List<UITopBarSlot> m_ListOfSlot = [];
    private Grid m_GridOfSlot = null!;
    private IReadOnlyList<kITEM> m_ListOfPrevItem = [];

    /// <summary>The currencies that were shown before the last change.</summary>
    public IReadOnlyList<kITEM> GetPrevItemList() => m_ListOfPrevItem;

    /// <summary>Writes that quantity into the item's cell and takes its plus button away.</summary>
    public void UpdateSlot(int code, int qty) => FindSlot(code)?.UpdateUI(code, qty, null);

    /// <summary>
    /// Null means that the item has no plus button.
    /// </summary>
    private static Action? GetPlusAction(kITEM item) =>
        item switch
        {
            kITEM.Dia or kITEM.Ticket => () => OpenShop(UIShop.kNOTIFY.ShowPackage),
            kITEM.Coin => () => OpenShop(UIShop.kNOTIFY.ShowItem),
            kITEM.VoteTicket => OpenVoteShop,
            _ => null,
        };

    private static void OpenShop(UIShop.kNOTIFY page)
    {
        Game.Notify<UIADShopPopup>(UIADShopPopup.kNOTIFY.HideTumblo);
        UIShop.Open(page);
    }

    private static void OpenVoteShop() =>
        Game.Push<UICharacterVoteShopPopup>(
            Constants.kPREFAB_UI_LOBBY_CHARACTER_VOTE_SHOP_POPUP,
            () => Game.Notify<UICharacterVoteScene>(UICharacterVoteScene.kNOTIFY.Update)
        );

    /// <summary>
    /// Null when the item is not on show; callers then do nothing.
    /// </summary>
    private UITopBarSlot? FindSlot(int code) => m_ListOfSlot.Find(slot => slot.ItemCode == code);

    private void ReplaceSlots(params IReadOnlyList<kITEM> items)
    {
        // The codes are copied before Refill changes the cells. The copy is a new list, so items
        // may be the previous list itself: going back from Ticket, Dia, Coin to Dia, Coin then
        // remembers the first three.
        m_ListOfPrevItem = m_ListOfSlot.ConvertAll(slot => (kITEM)slot.ItemCode);
        m_ListOfSlot.Refill(
            m_GridOfSlot,
            items,
            (slot, item) => slot.UpdateUI((int)item, DataManager.Instance.GetItemQty(item), GetPlusAction(item))
        );
    }
}
