namespace Quenvale;

// The road of a purchase, from the shop's button to the confirmation.
public sealed partial class IAPManager
{
    /// <returns>False when the store has not started or does not know the product.</returns>
    public bool Purchase(string productID)
    {
        if (GetProductData(productID) is not { } product)
            return false;

        if (product.TransactionId == "")
            StartPurchase(product);
        else
            m_Controller?.Buy(product, payload: null);
        return true;
    }

    /// <summary>Always leaves the purchase pending: the store must keep it for as long as the server may not have it.</summary>
    public kPURCHASE_RESULT ProcessPurchase(StoreProduct purchase)
    {
        SetBusy(false);
        var records = World.Service<IStore>().ReadReceipt(purchase.Receipt);
        if (!records.Any(record => record.IsDeferred))
            ConfirmPurchase(purchase, records);
        return kPURCHASE_RESULT.Pending;
    }

    public void OnPurchaseFailed(StoreProduct product, kPURCHASE_FAILURE reason)
    {
        SetBusy(false);
        OnPurchaseFailure?.Invoke(reason);
    }

    public void DeferredPurchase(StoreProduct product) => SetBusy(false);

    private void StartPurchase(StoreProduct product)
    {
        SetBusy(true);
        m_Controller?.Buy(product, UtilManager.Instance.GetNewGuid());
    }

    private void ConfirmPurchase(StoreProduct purchase, IReadOnlyList<ReceiptRecord> records)
    {
        var own = records.Where(record => record.ProductId == purchase.Id && record.TransactionId != "").ToList();
        if (own.FindLast(record => !HasReceipt(purchase.Id, record.TransactionId)) is { } fresh)
            HandToServer(purchase, fresh.TransactionId, fresh.Date.ParseToEpoch());
        else if (own.Count > 0)
            m_Controller?.Confirm(purchase); // Granted earlier; only the confirmation went missing.
        else
            StartPurchase(purchase);
    }

    private void HandToServer(StoreProduct purchase, string transactionId, long dt) =>
        OnPurchaseComplete?.Invoke(
            purchase.Id,
            transactionId,
            dt,
            () =>
            {
                OnRevenue?.Invoke(purchase, false);
                AddReceipt(purchase.Id, transactionId, dt);
                m_Controller?.Confirm(purchase);
            }
        );
}
