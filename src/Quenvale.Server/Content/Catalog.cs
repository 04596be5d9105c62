using System.Text.Json;

namespace Quenvale.Server;

/// <summary>Everything the server publishes or reads from its content folder, which it never writes to.</summary>
internal sealed class Catalog
{
    public const string Platform = "AOS";
    public const string NoticeFolder = "notices";
    private const string TableBundle = "scripts";

    private readonly string _folder;
    private readonly Dictionary<int, Tables> _tablesByServerVersion = [];

    public Catalog(string folder, Release release)
    {
        _folder = folder;
        Release = release;
        Welcome = Read<Welcome>("welcome.json");
        Notices = Read<Dictionary<string, Notice[]>>("notices.json");
        foreach (var version in release.Version.Values.DistinctBy(version => version.ServerVersion))
        {
            var bundle = Path.Combine(folder, Platform, $"{version.BundleVersion}", TableBundle);
            _tablesByServerVersion[version.ServerVersion] = Tables.FromBundle(bundle);
        }
    }

    public Release Release { get; }
    public Welcome Welcome { get; }

    /// <summary>The notices by language name.</summary>
    public IReadOnlyDictionary<string, Notice[]> Notices { get; }

    /// <summary>The tables of a request's server version; of the newest when it names none.</summary>
    public Tables TablesFor(int? serverVersion) =>
        _tablesByServerVersion.GetValueOrDefault(serverVersion ?? _tablesByServerVersion.Keys.DefaultIfEmpty().Max())
        ?? throw Refusal.Stale("This server version is no longer served.");

    /// <summary>The file at the given path segments; null when it is absent or a segment is not a plain name.</summary>
    public FileInfo? FindFile(params string[] segments)
    {
        if (!segments.All(IsPlainName))
            return null;
        var file = new FileInfo(Path.Combine([_folder, .. segments]));
        return file.Exists ? file : null;
    }

    private static bool IsPlainName(string name) =>
        name is [not '.', ..] && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-');

    private T Read<T>(string name)
        where T : new() =>
        FindFile(name) is { } file
            ? JsonSerializer.Deserialize<T>(File.ReadAllText(file.FullName), Json.Options) ?? new()
            : new();
}
