/*
 * Fills a card of the item tab and switches it between a store price and a currency price.
 * UpdateUI stores the row first, and each step after it reads that row. The price colour depends
 * on the player's balance, so UpdatePrice and UpdateSoldOut both end by setting it again.
 * DisposeObject returns the card to the pool that UIShop takes it from.
 */
namespace Quenvale;

/// <summary>A card of the item tab, priced in money or in a currency.</summary>
public class UIShopItemSlot : UIShopBaseSlot
{
    private const string kTEXT_BONUS_FORMAT = "+{0}%";
    private const string kSPRITE_BG_GEMS = "Shop_Slot_Prism";
    private const string kSPRITE_BG_COINS = "Shop_Slot_Coin";
    private const string kSPRITE_BG_OTHER = "Shop_Slot_Common";

    private Color kDFAULT_COLOR = Color.White;
    private Color kINVALID_COLOR = new(1, 0, 0, 1);
    private Node m_RootOfBonus = null!;
    private Node m_RootOfPrismPay = null!;
    private Node m_RootOfIAPPay = null!;
    private Label m_LabelOfPrismPrice = null!;
    private Label m_LabelOfName = null!;
    private Label m_LabelOfAd = null!;
    private Label m_LabelOfBonusValue = null!;
    private Sprite m_SpriteOfPayIcon = null!;
    private Sprite m_SpriteOfBG = null!;

    public override void UpdateUI(ShopData data)
    {
        m_Data = data;
        Show();
        Node.Name = $"{data.SORT_ORDER}";
        // The ad label needs a second reward beside the pass: a row with the pass alone hides it,
        // a row with the pass and gems shows it.
        m_LabelOfAd.Node.SetActive(AdvertisesAdRemoval && data.REWARD.Count > 1);
        UpdateIcon();
        UpdatePrice();
        m_LabelOfName.Text = Texts.GetBundleText(data.INDEX);
        UpdateBonus();
        UpdateSoldOut();
        SpriteManager.Instance.UpdateCommon(m_SpriteOfBG, GetBackground(data));
    }

    public override void UpdatePrice()
    {
        if (m_Data == null)
            return;

        // A payment item code of 0 means the row is priced in money, and the base class then
        // writes the store's price.
        var isCurrency = m_Data.PAYMENT.ITEM_CODE != 0;
        m_RootOfPrismPay.SetActive(isCurrency);
        m_SpriteOfPayIcon.Node.SetActive(isCurrency);
        m_RootOfIAPPay.SetActive(!isCurrency);
        if (isCurrency)
        {
            m_LabelOfPrismPrice.Text = m_Data.PAYMENT.QTY.ParseToCashFormat();
            SpriteManager.Instance.UpdateItem(m_SpriteOfPayIcon, m_Data.PAYMENT.ITEM_CODE);
        }
        else
            base.UpdatePrice();
        UpdatePriceColor();
    }

    public void UpdateBonus()
    {
        // The pattern also fails for a missing row, so the tag is hidden then. The next line
        // formats a null value as "+%", which stays out of sight, while a VALUE of 20 gives
        // "+20%".
        m_RootOfBonus.SetActive(m_Data is { BONUS.TYPE: not ShopBonusData.kTYPE.None });
        m_LabelOfBonusValue.Text = string.Format(kTEXT_BONUS_FORMAT, m_Data?.BONUS.VALUE);
    }

    public override void UpdateSoldOut()
    {
        base.UpdateSoldOut();
        UpdatePriceColor();
    }

    public override void DisposeObject()
    {
        PoolManager.Instance.Push<UIShopItemSlot>(this);
        base.DisposeObject();
    }

    /// <summary>
    /// Only the first reward decides. A row without rewards yields null and falls to the common
    /// background.
    /// </summary>
    private static string GetBackground(ShopData data) =>
        (kITEM?)data.REWARD.FirstOrDefault()?.ITEM_CODE switch
        {
            kITEM.Dia => kSPRITE_BG_GEMS,
            kITEM.Coin => kSPRITE_BG_COINS,
            _ => kSPRITE_BG_OTHER,
        };

    /// <summary>
    /// Both price labels get the colour, so it is right whichever way of paying is shown.
    /// </summary>
    private void UpdatePriceColor() =>
        m_LabelOfPrice.Color = m_LabelOfPrismPrice.Color = CanPay ? kDFAULT_COLOR : kINVALID_COLOR;
}
