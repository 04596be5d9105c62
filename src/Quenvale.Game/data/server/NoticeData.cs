namespace Quenvale;

/// <summary>One notice of the notice board.</summary>
public class NoticeData
{
    public string APP_EVENT = "";

    /// <summary>The link that touching the notice opens; empty for none.</summary>
    public string AOS_URL = "";
    public string IOS_URL = "";
    public long STDT;
    public long EDDT;
    public int ORDER_BY_ASC;

    /// <summary>Empty or "AOS" shows the notice; any other platform hides it.</summary>
    public string PLATFORM = "";

    /// <summary>The address of its picture.</summary>
    public string IMAGE_PATH = "";
}
