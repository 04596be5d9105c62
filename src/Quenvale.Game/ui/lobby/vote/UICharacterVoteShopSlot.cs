/*
 * Lets the player set how many tickets to buy with one kind of gift. The touch handlers check the
 * range and call Choose, which stores the count, redraws the row and notifies the popup to update
 * its total. The count is kept in tickets and multiplied by the rate for display. OwnedQty is read
 * afresh from the data manager, so the limits follow the current stock.
 */
namespace Quenvale;

/// <summary>A gift in the ticket exchange. It counts in tickets, and shows how many gifts they cost.</summary>
public class UICharacterVoteShopSlot : SObject
{
    private const int kTEXT_OWNED = 2603;
    private static readonly Color kCOLOR_TOO_FEW = new(1, 0, 0);

    private UIItemSlot m_Slot = null!;
    private Label m_LabelOfName = null!;
    private Label m_LabelOfCount = null!;
    private UICustomButton m_Button = null!;
    private Node m_RootOfMaxDisable = null!;
    private Node m_RootOfMinDisable = null!;
    private Node m_RootOfMinusDisable = null!;
    private Node m_RootOfPlusDisable = null!;

    private int m_ItemCode;
    private int m_CurrentCount;
    private int m_VoteRate;

    /// <summary>The tickets chosen.</summary>
    public int CurrentCount => m_CurrentCount;

    /// <summary>The gift, with the tickets chosen as its quantity.</summary>
    public ItemQtyData Data => new() { ITEM_CODE = m_ItemCode, QTY = m_CurrentCount };

    private int OwnedQty => DataManager.Instance.GetItemQty(m_ItemCode);

    /// <summary>
    /// Reloads the same gift, which also drops the chosen count.
    /// </summary>
    public void UpdateUI() => UpdateUI(m_ItemCode);

    public void UpdateUI(int itemCode)
    {
        m_ItemCode = itemCode;
        // Reset before UpdateCount runs below, so the label and the disabled marks start from
        // zero.
        m_CurrentCount = 0;
        m_LabelOfName.Text = TextManager.Instance.GetBundleText(itemCode);
        // White once the player owns enough for one ticket: at a rate of 5, 4 gifts show red and 5
        // show white.
        m_LabelOfCount.Color = OwnedQty >= m_VoteRate ? Color.White : kCOLOR_TOO_FEW;
        m_Slot.UpdateUI(new() { ITEM_CODE = itemCode, QTY = OwnedQty });
        m_Slot.SetQtyLabel(TextManager.Instance.FormatBundleText(kTEXT_OWNED, OwnedQty.ParseToCashFormat()));
        UpdateCount();
    }

    /// <summary>
    /// Whole tickets that the owned gifts can pay for: 17 gifts at a rate of 5 give 3, and the 2
    /// left over buy nothing. A rate of 0 gives 0 instead of a division by zero.
    /// </summary>
    public int GetMaxCount() => m_VoteRate == 0 ? 0 : OwnedQty / m_VoteRate;

    /// <summary>
    /// A row without enough gifts for one ticket has a maximum of 0, so all four marks are on.
    /// </summary>
    public void UpdateDisable()
    {
        m_RootOfMinDisable.SetActive(m_CurrentCount <= 0);
        m_RootOfMinusDisable.SetActive(m_CurrentCount <= 0);
        m_RootOfMaxDisable.SetActive(m_CurrentCount >= GetMaxCount());
        m_RootOfPlusDisable.SetActive(m_CurrentCount >= GetMaxCount());
    }

    /// <summary>
    /// Unlike UpdateCount, this also tells the popup. Loading a row uses UpdateCount alone, since
    /// the popup adds up the total itself after loading them all.
    /// </summary>
    public void UpdateLabel()
    {
        UpdateCount();
        GameManager.Instance.Notify<UICharacterVoteShopPopup>(UICharacterVoteShopPopup.kNOTIFY.UpdateLabel);
    }

    public void OnTouchPlus()
    {
        if (m_CurrentCount < GetMaxCount())
            Choose(m_CurrentCount + 1);
    }

    public void OnTouchPlusMax()
    {
        if (m_CurrentCount <= GetMaxCount())
            Choose(GetMaxCount());
    }

    public void OnTouchMinus()
    {
        if (m_CurrentCount > 0)
            Choose(m_CurrentCount - 1);
    }

    public void OnTouchMinusMax()
    {
        if (m_CurrentCount > 0)
            Choose(0);
    }

    public override void DisposeObject()
    {
        // A pooled row must not carry its choice into the next use.
        m_CurrentCount = 0;
        PoolManager.Instance.Push<UICharacterVoteShopSlot>(this);
    }

    protected override void OnCreate()
    {
        // The cost label, the maximum and the price colour all depend on this rate, so it must be
        // set before a gift is loaded.
        m_VoteRate = TableManager.Instance.GetValue(Constants.kVALUE_DONATION_TO_VOTE_TICEKT);
        m_Button.OnPressLeft = OnTouchMinus;
        m_Button.OnPressRight = OnTouchPlus;
    }

    /// <summary>
    /// Does not check the range: callers pass a count between 0 and GetMaxCount.
    /// </summary>
    private void Choose(int count)
    {
        SoundManager.Instance.PlayStoryEffect(kBUNDLE.SFX, nameof(kSFX.BUTTON));
        m_CurrentCount = count;
        UpdateLabel();
    }

    private void UpdateCount()
    {
        // Shows gifts, not tickets: 3 tickets at a rate of 5 appear as 15.
        m_LabelOfCount.Text = $"{m_CurrentCount * m_VoteRate}";
        UpdateDisable();
    }
}
