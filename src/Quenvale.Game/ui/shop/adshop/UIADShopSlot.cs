/*
 * Binds one pooled cell to an offer of the ad shop and runs its purchase. UpdateUI(int) is the way
 * in: it loads the player's record and the table row, then calls UpdateUI(ShopData), which sets
 * m_Data, and only then the sold-out, icon, price and count steps that read those fields. A touch
 * leads through OnTouchPurcase to Buy, directly for gold or from the reward callback of an ad.
 * OnBought follows as the request's callback and redraws the slot or asks the popup to do so.
 */
namespace Quenvale;

/// <summary>One offer of the ad shop. It sells once in each line-up.</summary>
public class UIADShopSlot : UIShopBaseSlot
{
    private const int kTEXT_OWNED = 2603;
    private const string kTEXT_STRUCK_FORMAT = "[s]{0}[/s]";
    private const string kTEXT_SALE_FORMAT = "{0}%\nOff";

    private Node m_RootOfPrism = null!;
    private Label m_LabelOfShopName = null!;
    private Label m_LabelOfUserCount = null!;
    private Label m_LabelOfSalePrice = null!;
    private Label m_LabelOfSale = null!;
    private Node m_RootOfADs = null!;
    private ADShopPurchaseUserData? m_ADUserData;
    private ADShopData? m_AdShopData;

    private static GameManager Game => GameManager.Instance;
    /// <summary>
    /// Only the first reward counts. With no row or an empty reward list the code is 0.
    /// </summary>
    private int ItemCode => m_Data?.REWARD.FirstOrDefault()?.ITEM_CODE ?? 0;

    /// <summary>Shows what the line-up holds for that AD_SHOP row.</summary>
    public void UpdateUI(int index)
    {
        m_ADUserData = DataManager.Instance.GetAdsShopData(index);
        m_AdShopData = TableManager.Instance.GetADShopData(index);
        if (m_ADUserData == null || TableManager.Instance.GetShopData(m_ADUserData.SHOP_INDEX) is not { } row)
            return;

        Node.Name = $"Offer{index}";
        // Must come before the steps below, because it sets m_Data, and UpdateIcon and UpdatePrice
        // do nothing while that is null.
        UpdateUI(row);
        UpdateSoldOut();
        UpdateIcon();
        UpdatePrice();
        UpdateUserCount();
    }

    /// <summary>Shows how many of the item the player owns now.</summary>
    public void UpdateUserCount() =>
        m_LabelOfUserCount.Text = Texts.FormatBundleText(
            kTEXT_OWNED,
            DataManager.Instance.GetItemQty(ItemCode).ParseToCashFormat()
        );

    public override void UpdateUI(ShopData data)
    {
        m_Data = data;
        Show();
        // The bonus is a percentage of the selling price, added on top and rounded up to give the
        // struck price. With a price of 99 and a bonus of 50, the markup is 49.5, raised to 50, so
        // 149 is struck out beside the 50% label.
        var markup = (int)MathF.Ceiling(data.BONUS.VALUE / 100f * data.PAYMENT.QTY);
        m_LabelOfSalePrice.Text = string.Format(kTEXT_STRUCK_FORMAT, (data.PAYMENT.QTY + markup).ParseToCashFormat());
        m_LabelOfSale.Text = string.Format(kTEXT_SALE_FORMAT, data.BONUS.VALUE);
        UpdateButton();
    }

    public void UpdateButton()
    {
        if (m_AdShopData == null)
            return;

        // Read afresh, so IsValidProduct judges by the current record after this call. The
        // sold-out cover itself changes only in UpdateSoldOut.
        m_ADUserData = DataManager.Instance.GetAdsShopData(m_AdShopData.INDEX);
        if (m_AdShopData.TYPE is not (ADShopData.kTYPE.Gold or ADShopData.kTYPE.Ads))
            return;

        m_RootOfPrism.SetActive(m_AdShopData.TYPE == ADShopData.kTYPE.Gold);
        m_RootOfADs.SetActive(m_AdShopData.TYPE == ADShopData.kTYPE.Ads);
    }

    public override void UpdateIcon()
    {
        if (m_Data == null)
            return;

        SpriteManager.Instance.UpdateItem(m_SpriteOfIcon, ItemCode);
        m_LabelOfShopName.Text = Texts.GetBundleText(m_Data.INDEX);
    }

    public override void UpdatePrice()
    {
        // An ad offer costs nothing to show, so its price label is left untouched.
        if (m_Data == null || m_AdShopData?.TYPE == ADShopData.kTYPE.Ads)
            return;

        m_LabelOfPrice.Text = m_Data.PAYMENT.QTY.ParseToCashFormat();
        m_LabelOfPrice.Color = UIADShopPopup.GetPriceColor(CanPay);
    }

    /// <summary>
    /// A missing record fails the pattern just as a non-zero BUY_DT does, so both count as sold
    /// out.
    /// </summary>
    public override bool IsValidProduct() => m_ADUserData is { BUY_DT: 0 };

    public override void UpdateSoldOut() => m_RootOfSoldOut.SetActive(!IsValidProduct());

    // The slot may be refilled or pooled before an ad ends or a reply comes, so the offer is read now.
    public override void OnTouchPurcase()
    {
        if (!IsValidProduct() || UIADShopPopup.IsLineupOver || m_Data is not { } row || m_AdShopData is not { } offer)
            return;

        // Only gold is checked against what the player holds; an ad offer reaches Buy through the
        // reward callback.
        if (offer.TYPE == ADShopData.kTYPE.Ads)
            AppLovinManager.Instance.WatchForReward(() => Buy(row, offer));
        else if (
            offer.TYPE == ADShopData.kTYPE.Gold
            && UIADShopPopup.CanPayElseOpenShop(row.PAYMENT.ITEM_CODE, row.PAYMENT.QTY)
        )
            Buy(row, offer);
    }

    public override void DisposeObject()
    {
        base.DisposeObject();
        // Once these are cleared, a reply that comes late finds no match in OnBought and refreshes
        // the popup instead of this slot.
        m_ADUserData = null;
        m_AdShopData = null;
        PoolManager.Instance.Push<UIADShopSlot>(this);
    }

    private void Buy(ShopData row, ADShopData offer)
    {
        kSFX.CONFIRM.PlayFromBundle();
        NetworkManager.Instance.ReqADShopPurchase(
            row.INDEX,
            "",
            offer.INDEX,
            () => OnBought(row, offer),
            UIADShopPopup.ReadLineupAgain
        );
    }

    private void OnBought(ShopData row, ADShopData offer)
    {
        UIToast.ShowMessage(kTEXT_PURCHASE_COMPLETE);
        if (m_AdShopData == offer)
            UpdateUI(offer.INDEX);
        else
            Game.Notify<UIADShopPopup>(UIADShopPopup.kNOTIFY.UpdateUI);
        Game.Notify<UIADShopPopup>(UIADShopPopup.kNOTIFY.UpdateCharacterScript);
        Game.Notify<UIADShopPopup>(UIADShopPopup.kNOTIFY.UpdateLabel);
        EventManager.Instance.PurchaseEvent(row);
    }
}
