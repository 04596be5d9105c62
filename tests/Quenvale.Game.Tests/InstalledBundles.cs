/*
 * Stands in for the download of bundles in tests by serving the built files from the content
 * folder. Fetch opens a bundle at once and returns a transfer that is already finished, so no
 * progress or network step follows. File contents are shared by all stores through a static cache,
 * while the screenplay is asked for anew at each fetch and added only to the scripts bundle.
 */
using System.Collections.Concurrent;

namespace Quenvale.Game.Tests;

/// <summary>
/// A bundle store that has every built bundle already, with the screenplay of the moment in the scripts. Each is read
/// from disk once for all tests.
/// </summary>
public sealed class InstalledBundles(ILog log, Func<Screenplay?> screenplay) : IBundleStore
{
    public const string Scripts = "scripts";

    /// <summary>
    /// A file that does not exist is remembered too, as null, so bundles built later in the same
    /// run are not noticed.
    /// </summary>
    private static readonly ConcurrentDictionary<string, byte[]?> Contents = new();

    public static string Folder => Path.Combine(HeadlessHost.ContentFolder, "server", "AOS", "1");

    public static Bundle? Open(string name, Screenplay? screenplay = null) =>
        Read(name, screenplay) is { } content ? Bundle.Open(name, content) : null;

    public static byte[]? Read(string name, Screenplay? screenplay)
    {
        var content = Contents.GetOrAdd(name, ReadFile);
        // The screenplay is applied after the cache lookup, so a later read with another
        // screenplay is not answered with this result.
        return name == Scripts && screenplay is not null ? screenplay.AddTo(content!) : content;
    }

    public bool Contains(BundleVersion version) => true;

    public void Clear(string bundleName) { }

    public void KeepOnly(BundleVersion version) { }

    /// <summary>
    /// The address and checksum play no part; only the name of the version picks the file. A bundle
    /// that was not built throws here instead of returning a failed transfer.
    /// </summary>
    public ITransfer<Bundle> Fetch(string address, BundleVersion version, uint crc)
    {
        var bundle =
            Open(version.Name, screenplay())
            ?? throw new FileNotFoundException("No such bundle was built.", version.Name);
        // Names the bundle together with the asset, so that a missing asset can be traced from the
        // log.
        bundle.Missing += asset => log.Missing($"{version.Name}:{asset}");
        return new Finished(bundle);
    }

    private static byte[]? ReadFile(string name) =>
        Path.Combine(Folder, name) is var file && File.Exists(file) ? File.ReadAllBytes(file) : null;

    private sealed record Finished(Bundle? Result) : ITransfer<Bundle>
    {
        public bool IsDone => true;
        public float Progress => 1;
        public string Error => "";

        public void Dispose() { }
    }
}
