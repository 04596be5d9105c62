/*
 * Lets the player choose tickets row by row and exchanges them in one request. Initialization
 * fills the rows with gifts of grade N. A row whose count changes notifies UpdateLabel, which adds
 * up the rows again. OnTouchChange turns the chosen rows into an order, and a successful reply
 * resets them through UpdateUI.
 */
namespace Quenvale;

/// <summary>Exchanges the plainest gifts for vote tickets.</summary>
public class UICharacterVoteShopPopup()
    : UIBaseVotePopup<UICharacterVoteShopSlot>(Constants.kPREFAB_UI_LOBBY_CHARACTER_VOTE_SHOP_SLOT)
{
    public enum kNOTIFY
    {
        UpdateLabel = 0,
        UpdateUI = 1,
    }

    private const int kTEXT_RATE = 1831;

    private Label m_LabelOfRate = null!;
    private Label m_LabelOfAfterSum = null!;
    private Node m_RootOfDisable = null!;

    /// <summary>
    /// Gifts needed for one ticket.
    /// </summary>
    private static int Rate => TableManager.Instance.GetValue(Constants.kVALUE_DONATION_TO_VOTE_TICEKT);

    public override void Initialization()
    {
        base.Initialization();
        m_LabelOfRate.Text = TextManager.Instance.FormatBundleText(kTEXT_RATE, Rate);
        Fill(
            TableManager.Instance.GetItemList(ItemData.kGRADE.N, ItemData.kTYPE.Donation),
            (slot, item) => slot.UpdateUI(item.ITEM_CODE)
        );
        // Filling a row does not notify the popup, so the total is set here once all rows exist.
        UpdateLabel();
    }

    public override void Notify(Enum value)
    {
        switch (value.Parse<kNOTIFY>())
        {
            case kNOTIFY.UpdateLabel:
                UpdateLabel();
                break;
            case kNOTIFY.UpdateUI:
                UpdateUI();
                break;
        }
    }

    /// <summary>Shows what is owned now, with nothing chosen.</summary>
    public void UpdateUI()
    {
        m_ListOfSlot.ForEach(slot => slot.UpdateUI());
        m_GridOfSlot.Reposition();
        UpdateLabel();
    }

    public void UpdateLabel()
    {
        m_LabelOfAfterSum.Text = $"{GetAllCount()}";
        // With no ticket chosen, the exchange button's disabled look is switched on.
        m_RootOfDisable.SetActive(GetAllCount() <= 0);
    }

    /// <summary>The tickets chosen in all rows; no more than the largest count, which rows full of gifts can pass.</summary>
    public int GetAllCount() => m_ListOfSlot.SumOfCounts(slot => slot.CurrentCount);

    public void OnTouchChange()
    {
        // Quantities are in tickets, so the gifts needed are multiplied out: 3 tickets at a rate
        // of 5 need 15 gifts. Rows with nothing chosen, or with too few gifts left, are dropped.
        // ToList fixes the order now, so the later reset does not change what is sent or logged.
        var order = m_ListOfSlot
            .Select(slot => slot.Data)
            .Where(item => item.QTY > 0 && DataManager.Instance.HasItemQty(item.ITEM_CODE, item.QTY * Rate))
            .ToList();
        if (order.Count == 0)
            return;

        kSFX.CONFIRM.Play();
        NetworkManager.Instance.ReqExchange(
            order,
            () =>
            {
                EventManager.Instance.VoteSwapVote(order);
                // The gifts have been spent, so the owned amounts are read again and all counts
                // return to 0.
                UpdateUI();
            }
        );
    }
}
