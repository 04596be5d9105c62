namespace Quenvale;

/// <summary>Hears what the store has to say.</summary>
public interface IStoreListener
{
    void OnInitializeFailed(string reason);

    /// <summary>Delivers a purchase. One that is left pending comes again until it is confirmed.</summary>
    kPURCHASE_RESULT ProcessPurchase(StoreProduct purchase);

    void OnPurchaseFailed(StoreProduct product, kPURCHASE_FAILURE reason);

    void OnInitialized(IStoreController controller);
}

public enum kPURCHASE_RESULT
{
    Complete,
    Pending,
}

public enum kPURCHASE_FAILURE
{
    Cancelled,
    Unavailable,
}
