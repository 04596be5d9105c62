using System.Collections;

namespace Quenvale;

/// <summary>Fetches one version of a bundle through the store on this device.</summary>
public abstract class BundlePacket(string bundleName) : BasedPacket
{
    protected readonly string m_BundleName = bundleName;
    protected ContentHash m_Hash;
    private uint m_CRC;
    private bool m_IsAutoRelease = true;

    public string GetBundleName() => m_BundleName;

    public void SetCRC(uint crc) => m_CRC = crc;

    public void SetHash(ContentHash hash) => m_Hash = hash;

    /// <summary>Whether success is reported without the bundle, which is released first.</summary>
    public void SetBundleAutoRelease(bool isAutoRelease) => m_IsAutoRelease = isAutoRelease;

    public override IEnumerator Execute(Action callback) =>
        Fetch(
            GetPath(),
            m_CRC,
            bundle =>
            {
                if (!IsDisposed)
                {
                    Finish(bundle, callback);
                    return;
                }

                bundle?.Dispose();
                callback();
            }
        );

    /// <summary>Reports the outcome, null being a failure, and lets the queue go on.</summary>
    protected abstract void Finish(Bundle? bundle, Action callback);

    /// <summary>Takes the packet's path as that of a file that ships with the app.</summary>
    protected IEnumerator FetchShipped(Action<Bundle?> callback) =>
        Fetch($"{World.Current.Service<IDownloader>().ShippedRoot}/{GetPath()}", crc: 0, callback);

    protected Bundle? KeepOrRelease(Bundle? bundle)
    {
        if (!m_IsAutoRelease)
            return bundle;

        bundle?.Dispose();
        return null;
    }

    private IEnumerator Fetch(string address, uint crc, Action<Bundle?> callback)
    {
        using var transfer = World.Current.Service<IBundleStore>().Fetch(address, new(m_BundleName, m_Hash), crc);
        yield return Follow(transfer);
        callback(transfer.Result);
    }
}
