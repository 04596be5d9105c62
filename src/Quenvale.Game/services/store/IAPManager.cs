namespace Quenvale;

/// <summary>The store's products and purchases.</summary>
public partial class IAPManager : SingletonGameObject<IAPManager>;
