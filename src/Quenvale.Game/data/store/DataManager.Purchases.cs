using System.Globalization;
using System.Text.Json.Nodes;

namespace Quenvale;

// What the user has bought: store purchases, the ad shop and gems paid back.
public sealed partial class DataManager
{
    private readonly ItemQtyData m_GemPaybackData = new();

    /// <summary>Gems paid back that have not been announced yet.</summary>
    public ItemQtyData GemPaybackData => m_GemPaybackData;

    public AdData UserAdData => m_UserData.AD;

    public void ParseToPurchase(JsonNode? node)
    {
        foreach (var (productID, purchases) in node.Members())
        {
            foreach (var (time, transactionID) in purchases.NumberedMembers<long>())
                IAPManager.Instance.AddReceipt(productID, transactionID.AsText() ?? "", time);
        }
    }

    public void ParseToADShop(JsonNode? node)
    {
        foreach (var (index, value) in node.Records())
            m_UserData.AD_SHOP_PURCHASE.Merge(slot => slot.INDEX == index, value);
    }

    public void ParseToPayback(JsonNode? node)
    {
        foreach (var gems in RecordMapper.ReadList<ItemQtyData>(node).Where(item => item.ITEM_CODE == (int)kITEM.Dia))
        {
            m_GemPaybackData.ITEM_CODE = gems.ITEM_CODE;
            m_GemPaybackData.QTY += gems.QTY;
        }
    }

    public void ShowGemPaybackToast()
    {
        var amount = m_GemPaybackData.QTY;
        if (amount == 0)
            return;

        m_GemPaybackData.QTY = 0;
        UIToast.ShowMessage(TextManager.Instance.FormatBundleText(kTEXT_PAYBACK_COSTUME, amount));
    }

    public List<ADShopPurchaseUserData> GetAdsShopData() => m_UserData.AD_SHOP_PURCHASE;

    public ADShopPurchaseUserData? GetAdsShopData(int index) =>
        m_UserData.AD_SHOP_PURCHASE.Find(slot => slot.INDEX == index);

    /// <summary>Whether the user has ever paid real money.</summary>
    public bool IsPaymentUser() => IAPManager.Instance.GetPurchasedID().Exists(id => Tables.GetShopData(id) != null);

    /// <summary>
    /// Ad removal can come inside a package, so its own product is entered in the history to show as sold out.
    /// </summary>
    private void RemoveAds()
    {
        AppLovinManager.Instance.SetAdsIgnore(true);

        var productID = Constants.kSHOP_INDEX_AD_REMOVE.ToString(CultureInfo.InvariantCulture);
        var now = Now;
        if (
            !m_ServerData.IsReviewMode
            && IAPManager.Instance.IsValidProduct(productID, maxPurchase: 1, dailyMaxPurchase: 0, now)
        )
            IAPManager.Instance.AddReceipt(productID, now.ToString(CultureInfo.InvariantCulture), now);
    }
}
