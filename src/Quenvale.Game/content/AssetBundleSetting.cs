namespace Quenvale;

/// <summary>Whether content comes from bundles, and how assets are named inside them.</summary>
public partial class AssetBundleSetting : SettingsRecord<AssetBundleSetting>
{
    public enum kBUNDLE_TYPE
    {
        None = 0,
        Server = 1,
        Local = 2,
    }

    /// <summary>When JSON texts are taken from the designers' sheets instead of the assets.</summary>
    public enum kSHEET_TYPE
    {
        None = 0,
        Always = 1,
        Possible = 2,
    }

    public kBUNDLE_TYPE m_BundleType;
    public kSHEET_TYPE m_SheetType;

    /// <summary>The prefix of every asset name inside a bundle.</summary>
    public string m_BundleResourcePath = "Assets/Editor Default Resources/BundleResources/";

    // The rest serves only the upload tools.
    public kBUNDLE_TYPE m_EditorBundleType;
    public kSHEET_TYPE m_EditorSheetType;
    public List<BundleSettingData> m_SettingDatas = [];

    public List<BundleSettingData> GetSettingDatas() => m_SettingDatas;

    public kBUNDLE_TYPE GetBundleType() => m_BundleType;

    public kSHEET_TYPE GetSheetType() => m_SheetType;
}
