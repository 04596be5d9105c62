using System.Collections;

namespace Quenvale;

/// <summary>Opens a bundle. After a failure the queue goes on.</summary>
public sealed class BundleLoadPacket(string bundleName, BundleLoadPacket.OnResultHandler? callback)
    : BundlePacket(bundleName)
{
    public delegate void OnResultHandler(bool error, string bundleName, Bundle? bundle);

    private OnResultHandler? m_Result = callback;

    /// <summary>Opens a bundle that ships with the app, outside the queue.</summary>
    public IEnumerator Execute(Action<bool, string, Bundle?> callback) =>
        FetchShipped(bundle => callback(bundle == null, m_BundleName, bundle));

    public override void DisposePacket()
    {
        base.DisposePacket();
        m_Result = null;
    }

    protected override void Finish(Bundle? bundle, Action callback)
    {
        Report(() => m_Result?.Invoke(bundle == null, m_BundleName, KeepOrRelease(bundle)));
        callback();
    }
}
