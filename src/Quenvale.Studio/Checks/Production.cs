namespace Quenvale.Studio;

/// <summary>All the content of one build, as the checks look things up in it.</summary>
/// <param name="bundled">The files of every bundle, each under its bundle's name.</param>
public sealed class Production(
    IEnumerable<BuiltFile> builtIn,
    IEnumerable<BuiltFile> bundled,
    IEnumerable<BuiltFile> served
)
{
    /// <summary>In place of a table's name: the lines of all stories.</summary>
    public const string StoryLines = "Story/*";

    public const string StoryFolder = $"{TableFolder}Story/";

    private const string TableFolder = "scripts/Scripts/";

    private readonly Dictionary<string, List<Entry>> _rows = [];

    /// <summary>By the name that the game asks for, which has no extension.</summary>
    public IReadOnlyDictionary<string, BuiltFile> BuiltIn { get; } = Index(builtIn, BuiltInResources.NameOf);

    /// <summary>By "bundle/path.extension".</summary>
    public IReadOnlyDictionary<string, BuiltFile> Bundled { get; } = Index(bundled, name => name);

    /// <summary>The server's own files.</summary>
    public IReadOnlyDictionary<string, BuiltFile> Served { get; } = Index(served, name => name);

    public IEnumerable<BuiltFile> Stories =>
        Bundled.Values.Where(file =>
            file.Name.StartsWith(StoryFolder, StringComparison.Ordinal)
            && file.Name.EndsWith(".json", StringComparison.Ordinal)
        );

    /// <summary>The rows of a downloaded, built-in or server's table; none when there is no such table.</summary>
    public IReadOnlyList<Entry> Rows(string table)
    {
        if (table == StoryLines)
            return [.. Stories.SelectMany(Rows)];

        var file =
            Bundled.GetValueOrDefault($"{TableFolder}{table}.json")
            ?? BuiltIn.GetValueOrDefault($"Scripts/{table}")
            ?? Served.GetValueOrDefault($"{table}.json");
        return file is null ? [] : Rows(file);
    }

    /// <summary>Read from the sources, since a joined table no longer tells where a row was written.</summary>
    public IReadOnlyList<Entry> Rows(BuiltFile file)
    {
        if (_rows.TryGetValue(file.Source, out var rows))
            return rows;

        var sources = Directory.Exists(file.Source) ? SourceTree.Sources(file.Source) : [file.Source];
        return _rows[file.Source] = [.. sources.SelectMany(Entry.ReadAll)];
    }

    /// <summary>The names in a built atlas, or none for a file of another kind.</summary>
    public static IEnumerable<string> SpritesOf(BuiltFile? atlas) =>
        Path.GetExtension(atlas?.Source) == SourceTree.AtlasFolder
            ? AtlasData.Parse(atlas!.Content).Sprites.Select(sprite => sprite.Name)
            : [];

    private static Dictionary<string, BuiltFile> Index(IEnumerable<BuiltFile> files, Func<string, string> nameOf) =>
        files.ToDictionary(file => nameOf(file.Name), StringComparer.OrdinalIgnoreCase);
}
