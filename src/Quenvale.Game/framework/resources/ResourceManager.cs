namespace Quenvale;

/// <summary>The one way to assets, built in or downloaded. Whatever is not there loads as null.</summary>
public class ResourceManager : SingletonGameObject<ResourceManager>
{
    private const string kJSON_EXTENSION = ".json";
    private const string kSTREAMING_ASSETS_PATH = "StreamingAssets/";

    /// <summary>A built-in asset, by its path without extension.</summary>
    public T? LoadResource<T>(string path)
        where T : class, IAsset<T> => World.Resources.Load<T>(path);

    public T? LoadBundle<T>(Enum bundleName, string filePath, string extension)
        where T : class, IAsset<T> => LoadBundle<T>(bundleName.ToString(), filePath, extension);

    public T? LoadBundle<T>(string bundleName, string path, string extension)
        where T : class, IAsset<T> =>
        Locate(bundleName, path + extension) is var (bundle, fileName)
            ? BundleManager.Instance.LoadBundleObject<T>(bundle, fileName)
            : null;

    /// <summary>Tests for a downloaded asset without reporting it as missing.</summary>
    public bool HasBundleAsset(Enum bundleName, string path, string extension) =>
        FindInBundle($"{bundleName}/{path}{extension}") is var (bundle, fileName) && bundle.Contains(fileName);

    /// <summary>Where to load "bundle/path.extension" from, as templates write it; null unless that bundle is open.</summary>
    public (AssetSource Source, string Name)? FindInBundle(string address) =>
        address.Split('/', 2) is [var bundleName, var path]
        && Locate(bundleName, path) is var (name, fileName)
        && BundleManager.Instance.GetBundle(name) is { } bundle
            ? (bundle, fileName)
            : null;

    public Atlas? LoadBundleAtlas(Enum bundleName, string filePath, string extension) =>
        LoadBundle<Atlas>(bundleName, filePath, extension);

    public string? LoadBundleJson(Enum bundleName, string path) => LoadBundleJson(bundleName.ToString(), path);

    public string? LoadBundleJson(string bundleName, string path) =>
        LoadSheet(path) ?? LoadBundle<TextFile>(bundleName, path, kJSON_EXTENSION)?.Text;

    public string? LoadResourceJson(string path) => LoadSheet(path) ?? LoadResource<TextFile>(path)?.Text;

    /// <summary>Hands over a loose file that ships with the app, on a later frame; empty when there is none.</summary>
    public void LoadStreamingAssetsToString(string path, Action<string>? callback)
    {
        if (callback == null)
            return;
        var name = kSTREAMING_ASSETS_PATH + Path.ChangeExtension(path, null);
        CallLater(0, () => callback(LoadResource<TextFile>(name)?.Text ?? ""));
    }

    /// <summary>The app has no connection to the designers' sheets, so their answer is always empty.</summary>
    public string GetGoogleSheetData(string path) => "";

    private static (string Bundle, string FileName)? Locate(string bundleName, string fileName)
    {
        var setting = AssetBundleSetting.Instance;
        return setting.GetBundleType() == AssetBundleSetting.kBUNDLE_TYPE.Server
            ? (bundleName.ToLowerInvariant(), setting.m_BundleResourcePath + fileName)
            : null;
    }

    /// <summary>The sheet's text where the settings prefer it to the asset, else null.</summary>
    private string? LoadSheet(string path) =>
        AssetBundleSetting.Instance.GetSheetType() switch
        {
            AssetBundleSetting.kSHEET_TYPE.Always => GetGoogleSheetData(path),
            AssetBundleSetting.kSHEET_TYPE.Possible when GetGoogleSheetData(path) is { Length: > 0 } text => text,
            _ => null,
        };
}
