namespace Quenvale;

/// <summary>What the server publishes before sign-in.</summary>
public class ServerData
{
    /// <summary>The server's time when it answered: the base of the server clock.</summary>
    public long DT;

    /// <summary>The lowest app version that may play.</summary>
    public int ESSENTIAL_VERSION;

    /// <summary>The app version that is under store review.</summary>
    public int REVIEW_VERSION;

    /// <summary>The app's store page.</summary>
    public string URL = "";
    public VersionData VERSION = new();
    public List<NoticeData> NOTICE = [];

    public bool IsReviewMode => REVIEW_VERSION == Constants.kVERSION;
}
