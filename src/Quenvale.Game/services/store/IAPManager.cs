namespace Quenvale;

/// <summary>
/// The store's products and purchases. It grants nothing itself: a purchase stays pending in the store until the
/// server has granted it.
/// </summary>
public sealed partial class IAPManager : SingletonGameObject<IAPManager>, IStoreListener
{
    public delegate void OnPurchaseCompleteHandler(
        string pid,
        string transactionId,
        long dt,
        Action confirmPendingPurchase
    );

    public const float kRETRY_SECONDS = 5;

    private IStoreController? m_Controller;
    private Routine? m_Retry;

    /// <summary>The busy overlay is up for the store's start, as it is not for a retry.</summary>
    private bool m_IsStartAwaited;

    /// <summary>True when a wait begins, false when it is over.</summary>
    public static event Action<bool>? OnConnect;

    /// <summary>The store has started, or with true and a reason has failed to.</summary>
    public static event Action<bool, string>? OnPurchaseReady;

    /// <summary>Never raised: every product is a consumable, so the store has nothing to restore.</summary>
    public static event Action<bool, string, string>? OnRestore
    {
        add { }
        remove { }
    }

    /// <summary>A paid purchase is ready for the server. Its action is to be run once the server has granted it.</summary>
    public static event OnPurchaseCompleteHandler? OnPurchaseComplete;

    public static event Action<kPURCHASE_FAILURE>? OnPurchaseFailure;

    /// <summary>A purchase was granted; the flag asks for it to be reported at once.</summary>
    public static event Action<StoreProduct, bool>? OnRevenue;

    /// <summary>Starts the store, provided that somebody listens for its start and for its purchases.</summary>
    public void InitProductIds(List<ProductData> products) => StartStore(products, isAwaited: true);

    /// <summary>Starts the store again after a pause, while the player goes on playing.</summary>
    public void RetryInitProductIds(List<ProductData> products)
    {
        StopRoutine(m_Retry);
        m_Retry = CallLater(kRETRY_SECONDS, () => StartStore(products, isAwaited: false));
    }

    public StoreProduct? GetProductData(string productID) => m_Controller?.Find(productID);

    public ProductMetadata? GetProductMetaData(string productID) => GetProductData(productID)?.Metadata;

    /// <summary>Empty while the store does not know the product.</summary>
    public string GetProductPriceString(string productID) => GetProductMetaData(productID)?.PriceText ?? "";

    public void OnInitialized(IStoreController controller)
    {
        m_Controller = controller;
        FinishStart(error: false, reason: "");
    }

    public void OnInitializeFailed(string reason) => FinishStart(error: true, reason);

    public override void DisposeObject()
    {
        OnConnect = null;
        OnPurchaseReady = null;
        OnPurchaseComplete = null;
        OnPurchaseFailure = null;
        OnRevenue = null;
        Clear();
        base.DisposeObject();
    }

    private static void SetBusy(bool isBusy) => OnConnect?.Invoke(isBusy);

    private void StartStore(List<ProductData> products, bool isAwaited)
    {
        if (OnPurchaseReady == null || OnPurchaseComplete == null)
            return;

        if (isAwaited)
        {
            m_IsStartAwaited = true;
            SetBusy(true);
        }
        World.Service<IStore>().Start(products.ConvertAll(product => product.AOS_ID), this, DeferredPurchase);
    }

    private void FinishStart(bool error, string reason)
    {
        if (m_IsStartAwaited)
            SetBusy(false);
        m_IsStartAwaited = false;
        OnPurchaseReady?.Invoke(error, reason);
    }
}
