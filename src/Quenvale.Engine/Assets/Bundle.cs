using System.IO.Compression;

namespace Quenvale.Engine;

/// <summary>
/// An open content bundle: a zip file whose assets are addressed by path and extension, and read when first asked for.
/// </summary>
public sealed class Bundle : AssetSource, IDisposable
{
    private readonly ZipArchive _archive;
    private readonly Dictionary<string, ZipArchiveEntry> _entries = new(StringComparer.OrdinalIgnoreCase);

    // The archive reads from one stream, which worker threads share with the loop.
    private readonly Lock _reading = new();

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
    public static Bundle? Open(string name, byte[] content) => Open(name, new MemoryStream(content, writable: false));

    /// <summary>Takes the stream over. Null when it holds no bundle.</summary>
    public static Bundle? Open(string name, Stream content)
    {
        try
        {
            return new Bundle(name, new ZipArchive(content));
        }
        catch (InvalidDataException)
        {
            content.Dispose();
            return null;
        }
    }

    /// <summary>Lets go of the bundle and everything loaded from it. From then on it holds nothing.</summary>
    public void Dispose()
    {
        lock (_reading)
        {
            _entries.Clear();
            _archive.Dispose();
        }
        ForgetLoaded();
    }

    protected internal override byte[] ReadFile(string file)
    {
        lock (_reading)
        {
            var entry = EntryOf(file);
            using var stream = entry.Open();
            var content = GC.AllocateUninitializedArray<byte>((int)entry.Length);
            stream.ReadExactly(content);
            return content;
        }
    }

    protected internal override void ReadFile(string file, long offset, Span<byte> destination)
    {
        lock (_reading)
        {
            using var stream = EntryOf(file).Open();
            Skip(stream, offset);
            stream.ReadExactly(destination);
        }
    }

    protected override string? FindFile(string name) => _entries.GetValueOrDefault(name)?.FullName;

    private static void Skip(Stream stream, long count)
    {
        if (stream.CanSeek)
        {
            stream.Seek(count, SeekOrigin.Current);
            return;
        }

        Span<byte> discarded = stackalloc byte[4096];
        for (; count > 0; count -= discarded.Length)
            stream.ReadExactly(discarded[..(int)Math.Min(count, discarded.Length)]);
    }

    private ZipArchiveEntry EntryOf(string file) =>
        _entries.TryGetValue(file, out var entry)
            ? entry
            : throw new FileNotFoundException($"The bundle {Name} has been released.", file);
}
