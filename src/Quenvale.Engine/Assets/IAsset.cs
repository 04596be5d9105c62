namespace Quenvale.Engine;

/// <summary>Something an <see cref="AssetSource"/> can load by name.</summary>
public interface IAsset<T>
    where T : class, IAsset<T>
{
    /// <summary>Builds the asset. Answering null or throwing both mean that the file is unreadable.</summary>
    static abstract T? Read(AssetFile file);
}
