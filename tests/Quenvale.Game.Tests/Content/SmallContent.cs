/*
 * Builds a scratch content folder and keeps its bundles, manifest and version file in step. The
 * constructor copies the server tables and publishes the small bundles; a test then calls Publish
 * to bring out a new version. The bundles are held in memory, so each Publish lists them all
 * again, and Dispose gives up the folder.
 */
using System.IO.Compression;
using System.Text.Json;

namespace Quenvale.Game.Tests;

/// <summary>
/// A content folder for the server with the real tables, the real scripts and three tiny bundles, which a test can
/// change.
/// </summary>
public sealed class SmallContent : IDisposable
{
    private readonly ScratchFolder _folder = new();
    private readonly Dictionary<string, byte[]> _bundles = [];

    public SmallContent()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(HeadlessHost.ContentFolder, "server")))
            File.Copy(file, Path.Combine(Folder, Path.GetFileName(file)));
        // The empty name gives the bundle folder itself, which must exist before Publish writes
        // into it.
        Directory.CreateDirectory(PathOf(""));
        _bundles["scripts"] = File.ReadAllBytes(Path.Combine(InstalledBundles.Folder, "scripts"));
        foreach (var name in new[] { "bg", "sfx", "etc" })
            Publish(name, $"first {name}");
    }

    public string Folder => _folder.Root;

    public string PathOf(string file) => Path.Combine(Folder, "AOS", "1", file);

    /// <summary>Makes the bundle hold that text as "note.txt", and lists the new version.</summary>
    public void Publish(string bundle, string note)
    {
        _bundles[bundle] = Zip("note.txt", System.Text.Encoding.UTF8.GetBytes(note));
        foreach (var (name, content) in _bundles)
            File.WriteAllBytes(PathOf(name), content);

        // The hashes chain: the manifest lists those of the bundles, and BundleData.json holds
        // that of the manifest, so it is written last.
        var versions = _bundles.Select(each => new BundleVersion(each.Key, ContentHash.Of(each.Value)));
        var manifest = Zip(BundleManifest.AssetName, new BundleManifest([.. versions]).ToBytes());
        File.WriteAllBytes(PathOf("AOS"), manifest);
        File.WriteAllText(
            PathOf("BundleData.json"),
            JsonSerializer.Serialize(new { MANIFEST_NAME = "AOS", HASH = $"{ContentHash.Of(manifest)}" })
        );
    }

    public void Dispose() => _folder.Dispose();

    public static byte[] Zip(string name, byte[] content)
    {
        var bytes = new MemoryStream();
        // The archive must be closed before the bytes are taken, because closing it writes the zip
        // directory.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        using (var entry = zip.CreateEntry(name).Open())
            entry.Write(content);
        return bytes.ToArray();
    }
}
