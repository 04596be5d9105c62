namespace Quenvale;

// The purchase history behind the purchase limits. It lives in memory only, and every sign-in builds it again.
public sealed partial class IAPManager
{
    private readonly Dictionary<string, List<IAPData>> m_PurcaseReceipt = [];

    public void Clear() => m_PurcaseReceipt.Clear();

    /// <summary>A transaction that is already in the history is not added again.</summary>
    public void AddReceipt(string productID, IAPData entry)
    {
        if (entry.TRANSACTION_ID == "" || !HasReceipt(productID, entry.TRANSACTION_ID))
            m_PurcaseReceipt.GetOrAdd(productID).Add(entry);
    }

    /// <inheritdoc cref="AddReceipt(string, IAPData)"/>
    public void AddReceipt(string productID, string transactionID, long dt) =>
        AddReceipt(productID, new IAPData { DT = dt, TRANSACTION_ID = transactionID });

    /// <inheritdoc cref="AddReceipt(string, IAPData)"/>
    public void AddReceipt(string productID, List<IAPData> entries) =>
        entries.ForEach(entry => AddReceipt(productID, entry));

    public bool HasReceipt(string productID, string transactionID) =>
        GetPurchases(productID).Any(purchase => purchase.TRANSACTION_ID == transactionID);

    public List<string> GetPurchasedID() => [.. m_PurcaseReceipt.Keys];

    public int GetPurchasedCount() => m_PurcaseReceipt.Values.Sum(purchases => purchases.Count);

    public int GetPurchasedCount(string productID) => GetPurchases(productID).Count;

    /// <summary>The purchases on the same local day as that time.</summary>
    public int GetDailyPurchaseCount(string productID, long currentTime) =>
        GetPurchases(productID).Count(purchase => !UtilManager.Instance.IsDifferentDay(currentTime, purchase.DT));

    /// <summary>
    /// Whether the product may still be bought. A limit of 0 is none, and a total limit takes the place of a daily one.
    /// </summary>
    public bool IsValidProduct(string productID, int maxPurchase, int dailyMaxPurchase, long currentTime)
    {
        if (productID == "" || GetPurchasedCount(productID) == 0)
            return true;
        if (maxPurchase != 0)
            return GetPurchasedCount(productID) < maxPurchase;

        return dailyMaxPurchase == 0 || GetDailyPurchaseCount(productID, currentTime) < dailyMaxPurchase;
    }

    private List<IAPData> GetPurchases(string productID) => m_PurcaseReceipt.GetValueOrDefault(productID) ?? [];
}
