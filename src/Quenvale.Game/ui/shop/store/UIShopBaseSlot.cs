/*
 * Holds what the shop's cards share: the row on sale, its price, icon and limit, and the purchase.
 * A subclass fills the card in UpdateUI, and the other methods then read m_Data. OnTouchPurcase
 * branches on AOS_ID: a store product goes to IAPManager, while a currency row goes through
 * AskToPay, Pay and OnPaid. OnPaid then refreshes this slot, the shop and the other screens that
 * depend on the balance.
 */
namespace Quenvale;

/// <summary>A product for sale: its picture, price and limit, and the way it is bought.</summary>
public abstract class UIShopBaseSlot : SObject
{
    protected const int kTEXT_PURCHASE_COMPLETE = 5019;

    private const int kTEXT_CONFIRM_PURCHASE = 1023;
    private const int kTEXT_CONFIRM_TITLE = 1074;

    protected Sprite m_SpriteOfIcon = null!;
    protected Node m_RootOfSoldOut = null!;
    /// <summary>
    /// Optional, like the hit tag below: a card without a limit label skips UpdateMaxPurchaseCount
    /// altogether.
    /// </summary>
    protected Label? m_LabelOfMaxCount;
    protected Label m_LabelOfPrice = null!;
    protected Node? m_RootOfHitTag;
    protected int m_TextOfMaxPurchase = 1037;
    protected int m_TextOfDailyMaxPurchase = 1036;
    protected int m_TextOfPurchaseButtonL = 999;
    protected int m_TextOfPurchaseButtonR = 2022;
    protected ShopData? m_Data;

    public ShopData? Data => m_Data;

    protected static TextManager Texts => TextManager.Instance;

    /// <summary>Always true for a store product, which costs no currency.</summary>
    protected bool CanPay =>
        m_Data != null && DataManager.Instance.HasItemQty(m_Data.PAYMENT.ITEM_CODE, m_Data.PAYMENT.QTY);

    /// <summary>The row includes the ad-free pass, and may say so.</summary>
    protected bool AdvertisesAdRemoval =>
        m_Data != null
        && m_Data.REWARD.Exists(reward => reward.ITEM_CODE == (int)kITEM.AdRemove)
        && !DataManager.Instance.ServerData.IsReviewMode;

    /// <summary>
    /// An implementation has to assign m_Data before it calls the update methods, which take no row
    /// and read the field.
    /// </summary>
    public abstract void UpdateUI(ShopData data);

    /// <summary>The store's price, which is empty for as long as the store does not know the product.</summary>
    public virtual void UpdatePrice() =>
        m_LabelOfPrice.Text = IAPManager.Instance.GetProductPriceString(m_Data?.AOS_ID ?? "");

    public virtual void UpdateIcon()
    {
        if (m_Data == null)
            return;

        SpriteManager.Instance.UpdateShopSprite(m_SpriteOfIcon, m_Data.INDEX, isMakePerfect: true);
        m_RootOfHitTag?.SetActive(m_Data.IS_TAG);
    }

    public virtual void UpdateSoldOut()
    {
        m_RootOfSoldOut.SetActive(!IsValidProduct());
        UpdateMaxPurchaseCount();
    }

    public void UpdateMaxPurchaseCount()
    {
        if (m_LabelOfMaxCount == null || m_Data is not { } row)
            return;

        var store = IAPManager.Instance;
        m_LabelOfMaxCount.Node.SetActive(row.MAX_PURCHASE != 0 || row.DAILY_MAX_PURCHASE != 0);
        // A limit of 0 means there is none of that kind, and the total limit goes before the daily
        // one. With MAX_PURCHASE 3 and DAILY_MAX_PURCHASE 1, the label shows the total count
        // against 3. With both at 0 the label is hidden, so the text written here is not seen.
        m_LabelOfMaxCount.Text =
            row.MAX_PURCHASE != 0
                ? Texts.FormatBundleText(m_TextOfMaxPurchase, store.GetPurchasedCount(row.AOS_ID), row.MAX_PURCHASE)
                : Texts.FormatBundleText(
                    m_TextOfDailyMaxPurchase,
                    store.GetDailyPurchaseCount(row.AOS_ID, NetworkManager.Instance.GetCurrentTime()),
                    row.DAILY_MAX_PURCHASE
                );
    }

    public virtual void OnTouchPurcase()
    {
        // The balance matters only for a currency row. A refused touch ends here without a sound
        // or a message.
        if (m_Data is not { } row || !IsValidProduct() || (row.AOS_ID == "" && !CanPay))
            return;

        kSFX.CONFIRM.PlayFromBundle();
        if (row.AOS_ID == "")
            AskToPay(row);
        else
            IAPManager.Instance.Purchase(row.AOS_ID);
    }

    public virtual bool IsValidProduct() => IAPManager.Instance.IsValidProduct(m_Data);

    /// <summary>Claims the row without asking, and without showing what it brought.</summary>
    public void Following()
    {
        if (m_Data != null)
            NetworkManager.Instance.ReqPurchase(m_Data.INDEX, "", UpdateSoldOut, null);
    }

    /// <summary>
    /// Without a row, OnTouchPurcase, UpdateIcon and UpdateMaxPurchaseCount return early until
    /// UpdateUI assigns the next one.
    /// </summary>
    public override void DisposeObject() => m_Data = null;

    private void AskToPay(ShopData row)
    {
        // Without a popup there is no confirmation, so nothing is bought.
        if (PoolManager.Instance.Pop<UICustomPopUp>() is not { } popup)
            return;

        popup.MainStringText(
            Texts.FormatBundleText(kTEXT_CONFIRM_PURCHASE, row.PAYMENT.QTY, Texts.GetBundleText(row.INDEX)),
            Texts.GetBundleText(kTEXT_CONFIRM_TITLE)
        );
        // The left button carries no action; only the right one leads to Pay.
        popup.LeftButtonLocalSetting(m_TextOfPurchaseButtonL, UIPopUpButton.kLOOK_CANCEL, null);
        popup.RightButtonBundleSetting(m_TextOfPurchaseButtonR, UIPopUpButton.kLOOK_CONFIRM, () => Pay(row));
        popup.Show();
    }

    private void Pay(ShopData row)
    {
        kSFX.CONFIRM.PlayFromBundle();
        // The first callback updates the screens, the second shows the rewards. Both are only
        // handed over here and run when the request calls them.
        NetworkManager.Instance.ReqPurchase(
            row.INDEX,
            "",
            () => OnPaid(row),
            rewards => NetworkManager.Instance.ShowItemPopup(rewards, null)
        );
    }

    // The shop may have closed by now, so the row is handed in and not read from the slot.
    private void OnPaid(ShopData row)
    {
        UIShop.RefreshSpendingScreens();
        UIToast.ShowMessage(kTEXT_PURCHASE_COMPLETE);
        UpdateSoldOut();
        // Paying lowers the balance, so the other cards have to recheck whether they are still
        // affordable; UIShopItemSlot recolours its price in UpdatePrice.
        GameManager.Instance.Notify<UIShop>(UIShop.kNOTIFY.RefreshPrice);
        EventManager.Instance.PurchaseEvent(row);
    }
}
