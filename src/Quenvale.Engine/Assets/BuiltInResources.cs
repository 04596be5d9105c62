namespace Quenvale.Engine;

/// <summary>The assets shipped beside the program, addressed by their path without its extension.</summary>
public sealed class BuiltInResources : AssetSource
{
    private readonly string _folder;
    private readonly Dictionary<string, string> _files = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<string> _names = [];

    public BuiltInResources(string folder)
    {
        _folder = folder;
        if (!Directory.Exists(folder))
            return;

        var files = Directory
            .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(folder, path).Replace('\\', '/'));
        foreach (var file in files.Order(StringComparer.Ordinal))
        {
            _files[file] = file;
            if (_files.TryAdd(NameOf(file), file))
                _names.Add(NameOf(file));
        }
    }

    public override IEnumerable<string> Names => _names;

    /// <summary>
    /// The name under which a file is loaded. A skeleton's atlas keeps its extension, since the bare name is the
    /// skeleton's.
    /// </summary>
    public static string NameOf(string file) =>
        file.EndsWith(Atlas.SiblingExtension, StringComparison.Ordinal) ? file : Path.ChangeExtension(file, null);

    protected internal override byte[] ReadFile(string file) => File.ReadAllBytes(Path.Combine(_folder, file));

    protected internal override void ReadFile(string file, long offset, Span<byte> destination)
    {
        using var handle = File.OpenHandle(Path.Combine(_folder, file));
        if (RandomAccess.Read(handle, destination, offset) != destination.Length)
            throw new EndOfStreamException();
    }

    protected override string? FindFile(string name) => _files.GetValueOrDefault(name);
}
