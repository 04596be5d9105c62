namespace Quenvale;

// The purchase history behind the purchase limits. It lives in memory only, and every sign-in builds it again.
public partial class IAPManager
{
    private readonly Dictionary<string, List<IAPData>> m_PurcaseReceipt = [];

    public void Clear() => m_PurcaseReceipt.Clear();

    /// <summary>A transaction that is already in the history is not added again.</summary>
    public void AddReceipt(string productID, string transactionID, long dt)
    {
        var purchases = m_PurcaseReceipt.GetOrAdd(productID);
        if (transactionID == "" || !purchases.Exists(purchase => purchase.TRANSACTION_ID == transactionID))
            purchases.Add(new IAPData { DT = dt, TRANSACTION_ID = transactionID });
    }

    public List<string> GetPurchasedID() => [.. m_PurcaseReceipt.Keys];

    /// <summary>
    /// Whether the product may still be bought. A limit of 0 is none, and a total limit takes the place of a daily one.
    /// </summary>
    public bool IsValidProduct(string productID, int maxPurchase, int dailyMaxPurchase, long currentTime)
    {
        if (productID == "" || !m_PurcaseReceipt.TryGetValue(productID, out var purchases))
            return true;
        if (maxPurchase != 0)
            return purchases.Count < maxPurchase;

        return dailyMaxPurchase == 0
            || purchases.Count(purchase => !UtilManager.Instance.IsDifferentDay(currentTime, purchase.DT))
                < dailyMaxPurchase;
    }
}
