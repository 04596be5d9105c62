namespace Quenvale;

/// <summary>The server tables and content bundles that go with one app version.</summary>
public class VersionData
{
    public int SERVER_VERSION;
    public int BUNDLE_VERSION;

    /// <summary>The app version that this record is for.</summary>
    public int VERSION_CODE;
}
