using System.Text;

namespace Quenvale;

// The first half of a pass: read the bundle list and the manifest, and sort the bundles by what each needs.
public sealed partial class BundleManager
{
    public enum kRESULT_TYPE
    {
        /// <summary>Nothing to download, but bundles to open.</summary>
        None = 0,
        NeedToAll = 1,
        NeedToPart = 2,

        /// <summary>One bundle has been downloaded, or opened.</summary>
        ProceedToTheNext = 3,
        AlreadyAllExist = 4,
        Error = 5,
    }

    private BundleJsonData m_BundleData = new();
    private Action<kRESULT_TYPE>? m_Result;
    private bool m_IsOnlyNoneCacheBundle;

    /// <summary>Begins a pass. The callback hears of every step of it, up to the first error.</summary>
    /// <param name="onlyNonCacheBundle">Leaves bundles that are on the device unopened.</param>
    public void ReqBundleData(string fileName, bool onlyNonCacheBundle, Action<kRESULT_TYPE>? callback)
    {
        m_Result = callback;
        m_IsOnlyNoneCacheBundle = onlyNonCacheBundle;
        var packet = new BytesPacket(ResBundleData);
        packet.SetPath(m_URL + fileName);
        Enqueue(packet);
    }

    private void ResBundleData(string error, byte[]? buf)
    {
        var list = new BundleJsonData();
        list.ParseTo(JsonText.Parse(Encoding.UTF8.GetString(buf ?? [])));

        // Both become file names.
        if (
            error != ""
            || !BundleCache.IsValidName(list.MANIFEST_NAME)
            || !ContentHash.TryParse(list.HASH, out var hash)
        )
        {
            ResError();
            return;
        }

        m_BundleData = list;
        ReqManifest(m_URL + list.MANIFEST_NAME, hash);
    }

    private void ReqManifest(string uri, ContentHash hash)
    {
        SaveManifestAddress(uri);
        Enqueue(
            Prepare(new BundleDownloadPacket(m_BundleData.MANIFEST_NAME, ResManifest), uri, hash, isAutoRelease: false)
        );
    }

    private void SaveManifestAddress(string uri)
    {
        try
        {
            AtomicFile.Write(
                Path.Combine(VersionFolder(m_BundleVersion), m_BundleData.MANIFEST_NAME),
                Encoding.UTF8.GetBytes(uri),
                durable: false
            );
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            SDebug.LogWarning($"The manifest's address was not saved: {error.Message}");
        }
    }

    private void ResManifest(bool error, string bundleName, string url, ContentHash hash, Bundle? bundle)
    {
        var versions =
            bundle?.Contains(BundleManifest.AssetName) == true
                ? bundle.Load<BundleManifest>(BundleManifest.AssetName)?.Bundles
                : null;
        bundle?.Dispose();
        if (versions == null)
        {
            ResError();
            return;
        }

        Store.KeepOnly(new(bundleName, hash));
        foreach (var version in versions)
            Sort(version);
        m_Result?.Invoke(Summarize(versions.Count));
    }

    private void Sort(BundleVersion version)
    {
        var address = m_URL + version.Name;
        if (!Store.Contains(version))
            m_DownloadPacket.Add(
                Prepare(
                    new BundleDownloadPacket(version.Name, ResBundleDownload),
                    address,
                    version.Hash,
                    isAutoRelease: true
                )
            );
        else if (!m_IsOnlyNoneCacheBundle && !m_DicBundle.ContainsKey(version.Name))
            AddLoadPacket(version.Name, address, version.Hash);
    }

    private kRESULT_TYPE Summarize(int bundleCount)
    {
        if (m_DownloadPacket.Count > 0)
            return m_DownloadPacket.Count == bundleCount ? kRESULT_TYPE.NeedToAll : kRESULT_TYPE.NeedToPart;
        return m_LoadPacket.Count == 0 ? kRESULT_TYPE.AlreadyAllExist : kRESULT_TYPE.None;
    }

    /// <summary>Ends the pass. What is left of it in the queue would otherwise be counted as part of the next.</summary>
    private void ResError()
    {
        CancelQueuedPackets();
        Callback.RunOnce(ref m_Result, kRESULT_TYPE.Error);
    }
}
