using System.Text.Json;

namespace Quenvale.Server;

/// <summary>Everything the server publishes or reads from its content folder, which it never writes to.</summary>
internal sealed class Catalog
{
    public const string Platform = "AOS";
    public const string NoticeFolder = "notices";
    private const string TableBundle = "scripts";

    private readonly string _folder;
    private volatile Loaded _served;

    /// <exception cref="IOException">The folder is relative and the working folder is gone.</exception>
    public Catalog(string folder, Edition edition)
    {
        // Files are looked up for every download, long after the start, when a working folder may have been deleted.
        _folder = Path.GetFullPath(folder, Environment.CurrentDirectory);
        Welcome = Read<Welcome>("welcome.json");
        Notices = Read<Dictionary<string, Notice[]>>("notices.json");
        _served = Load(edition);
    }

    public Edition Edition => _served.Edition;
    public Welcome Welcome { get; }

    /// <summary>The notices by language name.</summary>
    public IReadOnlyDictionary<string, Notice[]> Notices { get; }

    /// <summary>The tables of a request's server version; of the newest when it names none.</summary>
    public Tables TablesFor(int? serverVersion)
    {
        var tables = _served.TablesByServerVersion;
        return tables.GetValueOrDefault(serverVersion ?? tables.Keys.DefaultIfEmpty().Max())
            ?? throw Refusal.Stale("This server version is no longer served.");
    }

    /// <summary>Reads the tables of every server version that an app version names, without serving them yet.</summary>
    /// <exception cref="InvalidDataException">A table is bad or missing.</exception>
    public Loaded Load(Edition edition) =>
        new(
            edition,
            edition
                .Apps.DistinctBy(app => app.ServerVersion)
                .ToDictionary(app => app.ServerVersion, app => LoadTables(app, edition.UploadsOf(app.ServerVersion)))
        );

    public void Serve(Loaded edition) => _served = edition;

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

    /// <summary>Bundles may be delivered from elsewhere, but then every table must have been uploaded.</summary>
    private Tables LoadTables(AppVersion app, IReadOnlyDictionary<string, string> uploads)
    {
        if (FindFile(Platform, $"{app.BundleVersion}", TableBundle) is { } bundle)
            return Tables.FromBundle(bundle.FullName, uploads);
        return new(name =>
            uploads.GetValueOrDefault(name)
            ?? throw new InvalidDataException(
                $"There is no bundle {Platform}/{app.BundleVersion}/{TableBundle}, "
                    + $"and no table {name} was uploaded for server version {app.ServerVersion}."
            )
        );
    }

    /// <exception cref="InvalidDataException">A list or a record holds a null, which the reader lets through.</exception>
    private T Read<T>(string name)
        where T : new()
    {
        if (FindFile(name) is not { } file)
            return new();
        var text = File.ReadAllText(file.FullName);
        using (var json = JsonDocument.Parse(text))
        {
            if (Json.FindNull(json.RootElement, amongMembers: true) is { } path)
                throw new InvalidDataException($"{name} has null at {path}.");
        }
        return JsonSerializer.Deserialize<T>(text, Json.Options) ?? new();
    }

    /// <summary>An edition with its tables read, so that one assignment switches everything over.</summary>
    public sealed record Loaded(Edition Edition, IReadOnlyDictionary<int, Tables> TablesByServerVersion);
}
