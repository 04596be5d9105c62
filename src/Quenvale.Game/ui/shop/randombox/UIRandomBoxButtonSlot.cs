/*
 * Shows the price, bonus, free mark and ad offer for drawing a given number of one box, and hands
 * clicks to its owner. UpdateUI stores the box, count and callback, then picks the currency first,
 * because the free mark, the texts, the ad button and the icon depend on m_PayData. OnTouch passes
 * the button itself to the callback, and the owner can call DrawWith to choose which kind of draw
 * to start. The ad button reads Data and PayData from here when it is touched.
 */
namespace Quenvale;

/// <summary>A button that draws a number of boxes, on a box's card or under the results.</summary>
public class UIRandomBoxButtonSlot : SObject
{
    private const int kTEXT_OPEN = 1105;
    private const int kTEXT_OPEN_WITH_BONUS = 1106;
    private const int kDRAWS_PER_BONUS = 10;

    private Color kCOLOR_VALID = Color.White;
    private Color kCOLOR_NOVALID = new(1, 0, 0);
    private string kNAME_ONE_COUNT_SPRITE = "bt_mint";
    private string kNAME_TEN_COUNT_SPRITE = "bt_mint";
    private Node m_RootOfOpen = null!;
    private Node m_RootOfButtonIcon = null!;
    private Node m_RootOfFree = null!;
    private Node m_RootOfFreeRedDot = null!;
    private Node m_RootOfUnavailable = null!;
    private UIRandomBoxADButton m_ADButton = null!;
    private Sprite m_SpriteOfPay = null!;
    private Sprite m_SpriteOfButtonBG = null!;
    private Label m_LabelOfPay = null!;
    private Label m_LabelOfOpen = null!;
    private Action<UIRandomBoxButtonSlot>? m_OnClickCallback;
    private RandomBoxInfoData? m_Data;
    private ItemQtyData? m_PayData;
    private int m_Count = 1;

    public RandomBoxInfoData? Data => m_Data;

    public int Count => m_Count;

    /// <summary>The currency and the price of one box. A box that has no price is unavailable.</summary>
    public ItemQtyData? PayData => m_PayData;

    /// <summary>
    /// Needs a price even for a free draw, so a box with an empty PAY list stays unavailable.
    /// GetIsFree grants this for a count of 1 and no other.
    /// </summary>
    private bool IsFree =>
        m_Data != null && m_PayData != null && RandomBoxManager.Instance.GetIsFree(m_Data.INDEX, m_Count);

    public void UpdateUI(RandomBoxInfoData? data, int count, Action<UIRandomBoxButtonSlot> callback)
    {
        (m_Data, m_Count, m_OnClickCallback) = (data, count, callback);
        // Without a record there is nothing to draw, so the whole box screen closes, not just this
        // button.
        if (data == null)
        {
            RandomBoxManager.Instance.CloseRandomBoxPopup();
            return;
        }

        Node.Name = $"Draw{count}";
        UpdatePayData(data);
        UpdateFree();
        UpdateText(data);
        UpdateADButton(data);
        UpdateButtonSprite(count);
    }

    public void OnTouch()
    {
        if (!RandomBoxManager.Instance.GetIsIgnoreButton())
            m_OnClickCallback?.Invoke(this);
    }

    /// <summary>Starts this button's draw in that way, or sends a player who cannot pay to the shop.</summary>
    public void DrawWith(Action<RandomBoxInfoData, int, ItemQtyData> draw)
    {
        if (m_Data == null || m_PayData == null)
            return;
        // A free draw skips the balance check. Otherwise the full price is tested: 10 draws at 30
        // each need 300.
        if (!IsFree && !Shortfall.CanPayElseOpenShop(m_PayData.ITEM_CODE, m_Count * m_PayData.QTY))
            return;

        kSFX.CONFIRM.Play();
        draw(m_Data, m_Count, m_PayData);
    }

    /// <summary>
    /// Drops the record and callback before pooling, so a reused button cannot act for its former
    /// box until UpdateUI runs.
    /// </summary>
    public override void DisposeObject()
    {
        (m_Data, m_Count, m_PayData, m_OnClickCallback) = (null, 0, null, null);
        PoolManager.Instance.Push<UIRandomBoxButtonSlot>(this);
    }

    private bool CanPay(ItemQtyData pay) => DataManager.Instance.HasItemQty(pay.ITEM_CODE, m_Count * pay.QTY);

    /// <summary>The first currency that the player has enough of, or else the last.</summary>
    private void UpdatePayData(RandomBoxInfoData data)
    {
        // With a count of 0 each price would come to 0, so the search is made to fail and the last
        // currency is taken. An empty PAY list gives null, which switches to the unavailable look.
        m_PayData = data.PAY.Find(pay => m_Count != 0 && CanPay(pay)) ?? data.PAY.LastOrDefault();
        m_RootOfUnavailable.SetActive(m_PayData == null);
        m_RootOfOpen.SetActive(m_PayData != null);
    }

    private void UpdateFree()
    {
        m_RootOfFree.SetActive(IsFree);
        m_RootOfFreeRedDot.SetActive(IsFree);
    }

    private void UpdateText(RandomBoxInfoData data)
    {
        if (m_PayData == null)
            return;

        m_LabelOfPay.Text = $"{(IsFree ? 0 : m_Count * m_PayData.QTY)}";
        // The price turns to the invalid colour when the last currency was chosen without enough
        // of it.
        m_LabelOfPay.Color = IsFree || CanPay(m_PayData) ? kCOLOR_VALID : kCOLOR_NOVALID;

        // The division drops the remainder, so the bonus counts full tens: with BONUS_SALE at 2,
        // 10 draws give 2, 25 give 4, and a single draw gives 0 and the plain text.
        var bonus = m_Count / kDRAWS_PER_BONUS * data.BONUS_SALE;
        m_LabelOfOpen.Text =
            bonus >= 1
                ? TextManager.Instance.FormatBundleText(kTEXT_OPEN_WITH_BONUS, m_Count, bonus)
                : TextManager.Instance.FormatBundleText(kTEXT_OPEN, m_Count);
    }

    private void UpdateADButton(RandomBoxInfoData data)
    {
        var ads = DataManager.Instance.GetRandomBoxADData(data.INDEX);
        // An ad pays for exactly one draw, so it is offered on the single-draw button, after the
        // free draw is used and while views remain below AD_COUNT.
        var isShown = m_Count == 1 && m_PayData != null && !IsFree && ads.SHOP_AD_COUNT < data.AD_COUNT;
        m_ADButton.Node.SetActive(isShown);
        if (isShown)
            m_ADButton.UpdateRewardedAd(ads);
    }

    private void UpdateButtonSprite(int count)
    {
        if (m_PayData != null)
            SpriteManager.Instance.UpdateItem(m_SpriteOfPay, m_PayData.ITEM_CODE);
        m_RootOfButtonIcon.SetActive(count > 1);
        SpriteManager.Instance.UpdateCommon(
            m_SpriteOfButtonBG,
            count > 1 ? kNAME_TEN_COUNT_SPRITE : kNAME_ONE_COUNT_SPRITE
        );
    }
}
