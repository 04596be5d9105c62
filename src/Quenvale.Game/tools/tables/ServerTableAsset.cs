namespace Quenvale;

/// <summary>Which tables the table tool works on. Studio fills it in.</summary>
public sealed class ServerTableAsset
{
    /// <summary>The server's version has been asked for.</summary>
    public static bool m_IsCheckServer;
    public static ServerTableAsset? m_Instance;

    public readonly ServerTableUploader m_ServerTableUploader = new();
    public int m_ServerVersion = 1;

    /// <summary>The folder that holds the table files.</summary>
    public string m_Directory = "";

    public static ServerTableAsset? Instance
    {
        get
        {
            if (m_Instance == null)
                m_IsCheckServer = false;
            return m_Instance;
        }
    }
}
