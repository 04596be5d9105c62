using System.Globalization;

namespace Quenvale;

/// <summary>Brings the bundles onto the device and holds them open, under their lower-case names, until the next restart.</summary>
public sealed partial class BundleManager : SingletonGameObject<BundleManager>
{
    private const string kCONTENT_ADDRESS_FORMAT = "{0}AOS/{1}/";

    private readonly Dictionary<string, Bundle> m_DicBundle = [];
    private int m_BundleVersion;
    private string m_URL = "";

    private IBundleStore Store => World.Service<IBundleStore>();
    private string ShippedRoot => World.Service<IDownloader>().ShippedRoot;

    /// <summary>Says where the content is: under the base address, or else among the files that ship with the app.</summary>
    public void Initialization(int bundleVersion, bool isServer, string url)
    {
        if (isServer && url == "")
        {
            SDebug.LogError("[ BundleManager]::Initialization ] Empty URL");
            return;
        }

        m_BundleVersion = bundleVersion;
        m_URL = isServer
            ? string.Format(CultureInfo.InvariantCulture, kCONTENT_ADDRESS_FORMAT, url.AppendLastSlash(), bundleVersion)
            : ShippedRoot + "/";
    }

    public Bundle? GetBundle(string bundleName) => m_DicBundle.GetValueOrDefault(bundleName);

    public T? LoadBundleObject<T>(string bundleName, string fileName)
        where T : class, IAsset<T> => GetBundle(bundleName)?.Load<T>(fileName);

    /// <summary>Takes over an open bundle, releasing any earlier one of its name.</summary>
    public void AddBundle(Bundle bundle)
    {
        GetBundle(bundle.Name)?.Dispose();
        m_DicBundle[bundle.Name] = bundle;
    }

    /// <summary>Hands over a text that ships with the app; empty when there is none.</summary>
    public void LoadStreamingAssets(string fileName, Action<string> callback)
    {
        var packet = new TextPacket((_, text) => callback(text));
        packet.SetPath($"{ShippedRoot}/{fileName}");
        StartRoutine(packet.Execute(packet.DisposePacket));
    }

    /// <summary>The address that the manifest of that version last came from; empty when there is none.</summary>
    public string GetCachingBundleInfo(int ver, string fileName)
    {
        var path = Path.Combine(VersionFolder(ver), fileName);
        return BundleCache.IsValidName(fileName) && File.Exists(path) ? File.ReadAllText(path) : "";
    }

    public void ClearCache(int ver)
    {
        if (ver != 0 && Directory.Exists(VersionFolder(ver)))
            Directory.Delete(VersionFolder(ver), recursive: true);
    }

    public override void DisposeObject()
    {
        m_BundleData = new();
        m_Result = null;
        CancelQueuedPackets();
        m_DownloadPacket.ForEach(packet => packet.DisposePacket());
        m_LoadPacket.ForEach(packet => packet.DisposePacket());
        ResetDownloadPacket();
        ResetLoadPacket();

        foreach (var bundle in m_DicBundle.Values)
            bundle.Dispose();
        m_DicBundle.Clear();
        base.DisposeObject();
    }

    private string VersionFolder(int ver) => Path.Combine(World.DataFolder, ver.ToString(CultureInfo.InvariantCulture));
}
