namespace Quenvale;

/// <summary>The store that sells products for money. It answers its listener on a later frame, on the main thread.</summary>
public interface IStore
{
    /// <summary>Registers consumable products. Once it has started, it delivers every unconfirmed purchase again.</summary>
    /// <param name="onDeferred">Hears of a purchase that the player has chosen to pay for later.</param>
    void Start(IReadOnlyList<string> productIds, IStoreListener listener, Action<StoreProduct> onDeferred);

    /// <summary>The purchases that a receipt vouches for; none when it cannot be read.</summary>
    IReadOnlyList<ReceiptRecord> ReadReceipt(string receipt);
}
