/*
 * Holds the packets a pass still has to run in two waiting lists, one for downloads and one for
 * openings, and moves a list to the PacketManager when the listener asks for it. Each finished
 * download adds an opening, so openings are requested after the downloads are done. Results reach
 * the listener through Proceed, and the first error cancels whatever is still queued.
 */
using System.Globalization;

namespace Quenvale;

// The second half of a pass: the downloads and the openings, each waiting for the listener's go-ahead.
public sealed partial class BundleManager
{
    private const double kBYTES_PER_MEGABYTE = 1 << 20;

    private readonly List<BundleDownloadPacket> m_DownloadPacket = [];
    private readonly List<BundleLoadPacket> m_LoadPacket = [];
    /// <summary>
    /// Finished packets stay here until CancelQueuedPackets runs; disposing one twice only clears
    /// its handlers again.
    /// </summary>
    private readonly List<BasedPacket> m_QueuedPacket = [];

    public int GetDownloadPacketCount() => m_DownloadPacket.Count;

    public int GetLoadPacketCount() => m_LoadPacket.Count;

    /// <summary>In megabytes.</summary>
    public double GetDownloadSize() => m_DownloadPacket.Sum(SizeOf) / kBYTES_PER_MEGABYTE;

    /// <summary>In bytes, one for each waiting download.</summary>
    public List<long> GetDownloadSizes() => m_DownloadPacket.ConvertAll(packet => (long)SizeOf(packet));

    /// <summary>
    /// 1,572,864 bytes gives "1.50", with a point in any culture.
    /// </summary>
    public string GetDownloadSizeToString() => GetDownloadSize().ToString("f2", CultureInfo.InvariantCulture);

    public void RemoveDownloadBundle(Enum bundleName) =>
        m_DownloadPacket.RemoveAll(packet => packet.GetBundleName() == bundleName.ToString().ToLowerInvariant());

    public void ResetDownloadPacket() => m_DownloadPacket.Clear();

    public void ResetLoadPacket() => m_LoadPacket.Clear();

    public void ReqBundleDownload(BasedPacket.OnProgressHandler? callback)
    {
        // From here GetBundle returns null for such a name until the opening pass adds the new
        // version.
        foreach (var packet in m_DownloadPacket)
        {
            if (m_DicBundle.Remove(packet.GetBundleName(), out var outdated))
            {
                outdated.Dispose();
                Store.Clear(outdated.Name);
            }
        }
        EnqueueAll(m_DownloadPacket, callback);
    }

    public void ReqBundleLoad(BasedPacket.OnProgressHandler? callback) => EnqueueAll(m_LoadPacket, callback);

    /// <summary>
    /// Downloads pass true because their handler needs no open bundle; the manifest and the
    /// openings pass false because theirs use it.
    /// </summary>
    private static T Prepare<T>(T packet, string address, ContentHash hash, bool isAutoRelease)
        where T : BundlePacket
    {
        packet.SetPath(address);
        packet.SetHash(hash);
        packet.SetBundleAutoRelease(isAutoRelease);
        return packet;
    }

    /// <summary>
    /// A bundle that the list gives no size counts as 0.
    /// </summary>
    private double SizeOf(BundleDownloadPacket packet) =>
        m_BundleData.BUNDLE_SIZE.GetValueOrDefault(packet.GetBundleName());

    private void AddLoadPacket(string bundleName, string address, ContentHash hash)
    {
        var packet = new BundleLoadPacket(
            bundleName,
            (error, name, bundle) => ResBundleLoad(error, new(name, hash), bundle)
        );
        m_LoadPacket.Add(Prepare(packet, address, hash, isAutoRelease: false));
    }

    private void ResBundleDownload(bool error, string bundleName, string url, ContentHash hash, Bundle? bundle)
    {
        if (!error)
            AddLoadPacket(bundleName, url, hash);
        Proceed(error, bundleName);
    }

    private void ResBundleLoad(bool error, BundleVersion version, Bundle? bundle)
    {
        if (bundle != null)
        {
            AddBundle(bundle);
            // Not before: a pass that fails on the way starts again from the server, which may name the earlier
            // version again.
            Store.KeepOnly(version);
        }
        Proceed(error, version.Name);
    }

    private void Proceed(bool error, string bundleName)
    {
        if (!error)
        {
            m_Result?.Invoke(kRESULT_TYPE.ProceedToTheNext);
            return;
        }

        // Cleared before the listener hears of the error, so that a new pass doesn't find this
        // copy in the store and skip its download.
        Store.Clear(bundleName);
        ResError();
    }

    private void EnqueueAll<T>(List<T> waiting, BasedPacket.OnProgressHandler? callback)
        where T : BasedPacket
    {
        // Downloads waiting as A, B, C run as C, B, A and add their openings in that order;
        // reversing again opens them as A, B, C.
        foreach (var packet in Enumerable.Reverse(waiting))
        {
            packet.SetProgressCallback(callback);
            Enqueue(packet);
        }
        waiting.Clear();
    }

    private void Enqueue(BasedPacket packet)
    {
        m_QueuedPacket.Add(packet);
        PacketManager.Instance.AddPacket(packet);
    }

    /// <summary>
    /// The packets stay in the PacketManager's queue, which passes over disposed ones when it
    /// reaches them.
    /// </summary>
    private void CancelQueuedPackets()
    {
        m_QueuedPacket.ForEach(packet => packet.DisposePacket());
        m_QueuedPacket.Clear();
    }
}
