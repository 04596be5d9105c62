namespace Quenvale;

/// <summary>The store's products and purchases.</summary>
public partial class IAPManager : SingletonGameObject<IAPManager>
{
    /// <summary>True when a wait begins, false when it is over.</summary>
    public static event Action<bool>? OnConnect;

    /// <summary>Null until the store has loaded the product.</summary>
    public StoreProduct? GetProductData(string productId) => null;

    public override void DisposeObject()
    {
        OnConnect = null;
        base.DisposeObject();
    }

    private static void SetBusy(bool isBusy) => OnConnect?.Invoke(isBusy);

    public void InitProductIds(List<ProductData> products) { }
}
