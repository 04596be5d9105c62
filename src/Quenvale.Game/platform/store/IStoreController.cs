namespace Quenvale;

/// <summary>A store that has started.</summary>
public interface IStoreController
{
    StoreProduct? Find(string productId);

    /// <summary>Sells the product, or takes up its pending purchase where there is one.</summary>
    /// <param name="payload">A text of the game's own, which comes back in the receipt.</param>
    void Buy(StoreProduct product, string? payload);

    /// <summary>Tells the store that the goods of this purchase have been handed over.</summary>
    void Confirm(StoreProduct purchase);
}
