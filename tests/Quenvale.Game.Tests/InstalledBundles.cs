using System.Collections.Concurrent;

namespace Quenvale.Game.Tests;

/// <summary>A bundle store that has every built bundle already. Each is read from disk once for all tests.</summary>
public sealed class InstalledBundles(ILog log) : IBundleStore
{
    private static readonly ConcurrentDictionary<string, byte[]?> Contents = new();

    public static string Folder => Path.Combine(HeadlessHost.ContentFolder, "server", "AOS", "1");

    public static Bundle? Open(string name) =>
        Contents.GetOrAdd(name, Read) is { } content ? Bundle.Open(name, content) : null;

    public bool Contains(BundleVersion version) => true;

    public void Clear(string bundleName) { }

    public ITransfer<Bundle> Fetch(string address, BundleVersion version, uint crc)
    {
        var bundle = Open(version.Name) ?? throw new FileNotFoundException("No such bundle was built.", version.Name);
        bundle.Missing += asset => log.Missing($"{version.Name}:{asset}");
        return new Finished(bundle);
    }

    private static byte[]? Read(string name) =>
        Path.Combine(Folder, name) is var file && File.Exists(file) ? File.ReadAllBytes(file) : null;

    private sealed record Finished(Bundle? Result) : ITransfer<Bundle>
    {
        public bool IsDone => true;
        public float Progress => 1;
        public string Error => "";

        public void Dispose() { }
    }
}
