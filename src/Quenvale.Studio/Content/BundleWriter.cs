using System.IO.Compression;
using System.Text.Json;

namespace Quenvale.Studio;

/// <summary>Writes bundles, and the manifest and bundle list that lead the game to them.</summary>
public static class BundleWriter
{
    public const string ManifestName = "AOS";
    public const string ListName = "BundleData.json";

    // A zip file must date its entries, and the real date would change the hash.
    private static readonly DateTimeOffset EntryDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static byte[] Zip(IEnumerable<BuiltFile> files)
    {
        var zip = new MemoryStream();
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create))
        {
            foreach (var file in files.OrderBy(file => file.Name, StringComparer.Ordinal))
            {
                var entry = archive.CreateEntry(file.Name, CompressionOf(file));
                entry.LastWriteTime = EntryDate;
                using var stream = entry.Open();
                stream.Write(file.Content);
            }
        }
        return zip.ToArray();
    }

    /// <summary>The manifest bundle and the bundle list for a set of bundles.</summary>
    public static IEnumerable<BuiltFile> Describe(IReadOnlyList<BuiltFile> bundles, string source)
    {
        var versions = bundles.Select(bundle => new BundleVersion(bundle.Name, ContentHash.Of(bundle.Content)));
        var manifest = Zip([new(BundleManifest.AssetName, new BundleManifest([.. versions]).ToBytes(), source)]);
        var list = new
        {
            MANIFEST_NAME = ManifestName,
            HASH = ContentHash.Of(manifest).ToString(),
            BUNDLE_SIZE = bundles.ToDictionary(bundle => bundle.Name, bundle => bundle.Content.Length),
            TOTAL_SIZE = bundles.Sum(bundle => (long)bundle.Content.Length),
        };
        return [new(ManifestName, manifest, source), new(ListName, JsonSerializer.SerializeToUtf8Bytes(list), source)];
    }

    // Pictures, sounds and clips are compressed already, and so are the pages that make up nearly all of an atlas.
    // Deflated again they hardly shrink, and reading one page of an atlas would inflate all that comes before it.
    private static CompressionLevel CompressionOf(BuiltFile file) =>
        Path.GetExtension(file.Name) is ".png" or ".ogg" or ".mp4" or Atlas.SiblingExtension
        || Path.GetExtension(file.Source) == SourceTree.AtlasFolder
            ? CompressionLevel.NoCompression
            : CompressionLevel.Optimal;
}
