namespace Quenvale;

/// <summary>A row of the EVENT_POPUP table.</summary>
public class EventPopupData
{
    public enum kTYPE
    {
        Event = 1,
        ShopPackage = 2,
    }

    public int INDEX;
    public int ORDER;
    public string IMAGE_NAME = "";
    public UnixTimeData UNIXTIME = new();
    public kTYPE TYPE;

    /// <summary>The SHOP row that a package popup offers.</summary>
    public int TARGET;
    public int SALE_VALUE;
}
