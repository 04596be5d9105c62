namespace Quenvale;

/// <summary>A product to register with the store.</summary>
public class ProductData
{
    public string AOS_ID = "";
    public string IOS_ID = "";
    public bool NONCONSUMABLES;
}
