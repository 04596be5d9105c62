namespace Quenvale;

/// <summary>One source that the upload tools make a bundle of.</summary>
public class BundleSettingData
{
    /// <summary>What the bundle is named after.</summary>
    public enum kNAME_TYPE
    {
        DirectoryName = 0,
        FileName = 1,
    }

    public bool IS_ENABLE;

    /// <summary>The path of the folder or file.</summary>
    public string TARGET = "";
    public kNAME_TYPE NAME_TYPE;
}
