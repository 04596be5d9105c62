using System.IO.Compression;

namespace Quenvale.Engine;

/// <summary>
/// An open content bundle: a zip file whose assets are addressed by path and extension. It is held in memory, so its
/// file can be replaced or deleted while it is open.
/// </summary>
public sealed class Bundle : AssetSource, IDisposable
{
    private readonly ZipArchive _archive;
    private readonly Dictionary<string, ZipArchiveEntry> _entries = new(StringComparer.OrdinalIgnoreCase);

    private Bundle(string name, ZipArchive archive)
    {
        Name = name;
        _archive = archive;
        foreach (var entry in archive.Entries)
            _entries[entry.FullName] = entry;
    }

    public string Name { get; }

    public override IEnumerable<string> Names => _entries.Keys;

    /// <summary>Null when the content is not a bundle.</summary>
    public static Bundle? Open(string name, byte[] content)
    {
        try
        {
            return new Bundle(name, new ZipArchive(new MemoryStream(content, writable: false)));
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>Lets go of the bundle and everything loaded from it. From then on it holds nothing.</summary>
    public void Dispose()
    {
        _entries.Clear();
        _archive.Dispose();
        ForgetLoaded();
    }

    protected internal override byte[] ReadFile(string file)
    {
        if (!_entries.TryGetValue(file, out var entry))
            throw new FileNotFoundException($"The bundle {Name} has been released.", file);

        using var stream = entry.Open();
        var content = new byte[entry.Length];
        stream.ReadExactly(content);
        return content;
    }

    protected override string? FindFile(string name) => _entries.GetValueOrDefault(name)?.FullName;
}
