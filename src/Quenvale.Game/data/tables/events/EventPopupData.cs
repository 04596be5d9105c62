namespace Quenvale;

/// <summary>A row of the EVENT_POPUP table.</summary>
public class EventPopupData
{
    public enum kTYPE
    {
        Event = 1,
        ShopPackage = 2,
    }

    private const int kNOT_SEEN = -1;

    public int INDEX;
    public int ORDER;
    public string IMAGE_NAME = "";
    public UnixTimeData UNIXTIME = new();
    public kTYPE TYPE;

    /// <summary>The SHOP row that a package popup offers.</summary>
    public int TARGET;
    public int SALE_VALUE;

    private string SeenKey => $"EVENT_{INDEX}";

    /// <summary>Whether the event popup has shown this row on this device.</summary>
    public bool IsSeen() => PreferenceManager.Instance.LoadInt(SeenKey, kNOT_SEEN) != kNOT_SEEN;

    public void MarkSeen() => PreferenceManager.Instance.SaveInt(SeenKey, ORDER);
}
