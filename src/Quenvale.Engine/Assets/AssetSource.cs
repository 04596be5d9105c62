namespace Quenvale.Engine;

/// <summary>
/// A set of assets addressed by name, in any letter case. The same name always gives the same object; one that is
/// missing or unreadable gives null and raises an event.
/// </summary>
public abstract class AssetSource
{
    private readonly Lock _lock = new();
    private readonly Dictionary<(string File, Type Type), object?> _loaded = [];

    /// <summary>Raised with a name that was asked for and is not here. A sprite is named "atlas#sprite".</summary>
    public event Action<string>? Missing;

    /// <summary>
    /// Raised once for a file that is here but could not be read as the type asked for; at each load for one that the
    /// disk refused.
    /// </summary>
    public event Action<string, Exception>? Unreadable;

    public abstract IEnumerable<string> Names { get; }

    /// <summary>Tests for a name without reporting it as missing.</summary>
    public bool Contains(string name) => FindFile(name) is not null;

    public T? Load<T>(string name)
        where T : class, IAsset<T> => Load(name, static file => T.Read(file));

    public string? LoadText(string name) => Load(name, static file => file.ReadText());

    internal void ReportMissing(string name) => Missing?.Invoke(name);

    internal void ReportUnreadable(string name, Exception error) => Unreadable?.Invoke(name, error);

    protected internal abstract byte[] ReadFile(string file);

    /// <summary>
    /// Reads part of a file straight into memory of the caller's. Unlike the other reads, this may be called from any
    /// thread at any time, since pictures decode again on worker threads long after they were loaded.
    /// </summary>
    protected internal abstract void ReadFile(string file, long offset, Span<byte> destination);

    /// <summary>The file that holds the asset of this name, or null.</summary>
    protected abstract string? FindFile(string name);

    protected void ForgetLoaded()
    {
        lock (_lock)
            _loaded.Clear();
    }

    private T? Load<T>(string name, Func<AssetFile, T?> read)
        where T : class
    {
        if (FindFile(name) is not { } file)
        {
            ReportMissing(name);
            return null;
        }

        lock (_lock)
        {
            if (_loaded.TryGetValue((file, typeof(T)), out var asset))
                return (T?)asset;

            asset = Read(file, read, out var isRefused);
            if (!isRefused)
                _loaded[(file, typeof(T))] = asset;
            return (T?)asset;
        }
    }

    /// <param name="isRefused">
    /// Whether the disk refused the file rather than its data failing the reader. A refusal, such as a read error or a
    /// process out of descriptors, may pass, so the file is read again at the next load instead of staying unreadable.
    /// </param>
    private T? Read<T>(string file, Func<AssetFile, T?> read, out bool isRefused)
        where T : class
    {
        isRefused = false;
        try
        {
            return read(new AssetFile(this, file)) ?? throw new InvalidDataException($"Not a {typeof(T).Name}.");
        }
        catch (Exception error)
        {
            // Damaged data can trip a reader in any way, and one bad file must not take its screen down. A file cut
            // short is damage too, though its exception is of the disk's kind.
            isRefused = AtomicFile.IsFileError(error) && error is not EndOfStreamException;
            ReportUnreadable(file, error);
            return null;
        }
    }
}
