namespace Quenvale;

/// <summary>A bundle version that was found in the bucket.</summary>
public class BaseS3VersionData(int version)
{
    /// <summary>Chosen for removal.</summary>
    public bool CHECKED;
    public int VERSION = version;
}
