using System.Text.Json;

namespace Quenvale.Engine;

/// <summary>Lists every content bundle of one content version with its hash. It travels in a bundle of its own.</summary>
public sealed class BundleManifest(IReadOnlyList<BundleVersion> bundles) : IAsset<BundleManifest>
{
    /// <summary>The manifest's name inside the manifest bundle.</summary>
    public const string AssetName = "Manifest.json";

    public IReadOnlyList<BundleVersion> Bundles { get; } = bundles;

    /// <summary>Refuses the whole manifest when a name or a hash in it could not safely become a file name.</summary>
    public static BundleManifest? Read(AssetFile file)
    {
        using var document = JsonDocument.Parse(file.ReadBytes(), new() { AllowDuplicateProperties = false });
        List<BundleVersion> bundles = [];
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            if (!BundleCache.IsValidName(entry.Name) || !ContentHash.TryParse(entry.Value.GetString(), out var hash))
                return null;
            bundles.Add(new BundleVersion(entry.Name, hash));
        }
        return new BundleManifest(bundles);
    }

    public byte[] ToBytes() =>
        JsonSerializer.SerializeToUtf8Bytes(Bundles.ToDictionary(bundle => bundle.Name, bundle => $"{bundle.Hash}"));
}
