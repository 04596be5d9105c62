namespace Quenvale;

/// <summary>Holds the downloaded bundles open, under their lower-case names, until the next restart.</summary>
public partial class BundleManager : SingletonGameObject<BundleManager>
{
    private readonly Dictionary<string, Bundle> m_DicBundle = [];

    public Bundle? GetBundle(string bundleName) => m_DicBundle.GetValueOrDefault(bundleName);

    public T? LoadBundleObject<T>(string bundleName, string fileName)
        where T : class, IAsset<T> => GetBundle(bundleName)?.Load<T>(fileName);

    /// <summary>Takes over an open bundle, releasing any earlier one of its name.</summary>
    public void AddBundle(Bundle bundle)
    {
        GetBundle(bundle.Name)?.Dispose();
        m_DicBundle[bundle.Name] = bundle;
    }

    public override void DisposeObject()
    {
        foreach (var bundle in m_DicBundle.Values)
            bundle.Dispose();
        m_DicBundle.Clear();
        base.DisposeObject();
    }
}
