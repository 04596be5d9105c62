using System.Collections;

namespace Quenvale;

/// <summary>Downloads a bundle. A failure empties the whole queue before it is reported.</summary>
public sealed class BundleDownloadPacket(string bundleName, BundleDownloadPacket.OnResultHandler? callback)
    : BundlePacket(bundleName)
{
    public delegate void OnResultHandler(bool error, string bundleName, string url, ContentHash hash, Bundle? bundle);

    private OnResultHandler? m_Result = callback;

    /// <summary>Copies a bundle that ships with the app into the store, outside the queue.</summary>
    public IEnumerator Execute(Action<bool, string, Bundle?> callback) =>
        FetchShipped(bundle => callback(bundle == null, bundle == null ? "" : m_BundleName, KeepOrRelease(bundle)));

    public override void DisposePacket()
    {
        base.DisposePacket();
        m_Result = null;
    }

    protected override void Finish(Bundle? bundle, Action callback)
    {
        if (bundle == null)
        {
            PacketManager.Instance.ResDownloadError(() => m_Result?.Invoke(true, m_BundleName, "", default, null));
            return;
        }

        Report(() => m_Result?.Invoke(false, m_BundleName, GetPath(), m_Hash, KeepOrRelease(bundle)));
        callback();
    }
}
