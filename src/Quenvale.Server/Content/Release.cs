namespace Quenvale.Server;

/// <summary>What the server publishes about one platform: its version gates, store page and app versions.</summary>
public sealed record Release
{
    public int EssentialVersion { get; init; } = 5;
    public int ReviewVersion { get; init; }
    public string Url { get; init; } = "https://example.com/quenvale";

    /// <summary>The app versions by name.</summary>
    public IReadOnlyDictionary<string, AppVersion> Version { get; init; } =
        new Dictionary<string, AppVersion> { ["1.0.0"] = new(VersionCode: 5, BundleVersion: 1, ServerVersion: 1) };
}

/// <summary>Which bundles an app version downloads, and which tables its requests are judged by.</summary>
public sealed record AppVersion(int VersionCode, int BundleVersion, int ServerVersion, string State = "Release");
