namespace Quenvale;

/// <summary>An event, or with a product a revenue report, that waits to be sent for attribution.</summary>
public class AppsFlyerEventData
{
    public string NAME = "";
    public Dictionary<string, object>? ARGS;
    public StoreProduct? PRODUCT;

    /// <summary>The revenue is reported without validating the purchase.</summary>
    public bool SIMPLE;
}
