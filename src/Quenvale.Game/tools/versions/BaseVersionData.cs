namespace Quenvale;

/// <summary>One app version in a platform's version record.</summary>
public class BaseVersionData
{
    public string VERSION_NAME = "";

    /// <summary>An index into <see cref="PlatformVersionSetting.kARRAY_STATE"/>.</summary>
    public int STATE;
    public int SERVER_VERSION;
    public int BUNDLE_VERSION;
    public int VERSION_CODE;
}
