namespace Quenvale.Platform;

/// <summary>Fills the engine's bundle cache from the web. All checking and reading happens in the background.</summary>
public sealed class BundleStore : IBundleStore
{
    private const uint CrcPolynomial = 0xEDB88320;

    private readonly Downloader _downloader;
    private readonly BundleCache _cache;
    private volatile Exception? _lastError;

    public BundleStore(Downloader downloader, string folder, ILog log)
    {
        _downloader = downloader;
        _cache = new(folder);
        _cache.Missing += log.Missing;
        _cache.Unreadable += (name, error) =>
        {
            _lastError = error;
            log.Warning($"Downloaded '{name}' is unusable: {error.Message}");
        };
    }

    /// <summary>The disk would not take a sound download, which no retry mends. Raised on a background thread.</summary>
    public event Action<Exception>? DiskRefused;

    public bool Contains(BundleVersion version) => _cache.Contains(version.Name, version.Hash);

    public void Clear(string bundleName) => _cache.Clear(bundleName);

    public void KeepOnly(BundleVersion version) => _cache.KeepOnly(version.Name, version.Hash);

    public ITransfer<Bundle> Fetch(string address, BundleVersion version, uint crc) =>
        _downloader.Begin(
            address,
            async (progress, cancel) =>
            {
                if (!Contains(version))
                    await DownloadAsync(address, version, crc, progress, cancel);
                _lastError = null;
                return _cache.Open(version.Name, version.Hash) ?? throw Unopened(version);
            }
        );

    // The cache deletes a copy that it cannot open, to be downloaded again. One that the disk will not let go of, or
    // will not let be read, would be found damaged again at every try, for ever: that is the disk refusing.
    private Exception Unopened(BundleVersion version)
    {
        if (!Contains(version) || _lastError is not { } error || !AtomicFile.IsFileError(error))
            return new InvalidDataException("The stored copy is damaged.");

        DiskRefused?.Invoke(error);
        return new IOException("The damaged copy could not be removed.", error);
    }

    // Bundles are written to the disk as they arrive: held whole in memory, the largest would leave arrays of many
    // megabytes for the collector to compact.
    private async Task DownloadAsync(
        string address,
        BundleVersion version,
        uint crc,
        Action<float> progress,
        CancellationToken cancel
    )
    {
        _lastError = null;
        await using (var download = _cache.BeginStore(version.Name, version.Hash))
        {
            try
            {
                if (download is not null)
                {
                    await _downloader.CopyAsync(new(address), download, progress, cancel);
                    if (download.Keep(content => crc == 0 || Crc32(content) == crc))
                        return;
                }
            }
            catch (Exception) when (_lastError is not null)
            {
                // The disk refused a write, which is reported below; the network's failures pass as they are.
            }
        }

        if (_lastError is { } error && AtomicFile.IsFileError(error))
        {
            // A failed download clears every version of its bundle, but the program ends on this refusal before the
            // bundle manager hears of the failure. A superseded version left in place would take the room that the new
            // one needs, at every start to come.
            _cache.Clear(version.Name);
            DiskRefused?.Invoke(error);
            throw new IOException("The download could not be stored.", error);
        }
        throw new InvalidDataException("It is not the bundle that was asked for.");
    }

    private static uint Crc32(Stream content)
    {
        var (crc, chunk) = (uint.MaxValue, new byte[64 * 1024]);
        while (content.Read(chunk) is var read and > 0)
        {
            foreach (var value in chunk.AsSpan(0, read))
                crc = (crc >> 8) ^ CrcTable[(byte)(crc ^ value)];
        }
        return ~crc;
    }

    private static readonly uint[] CrcTable = Enumerable
        .Range(0, 256)
        .Select(index =>
        {
            var entry = (uint)index;
            for (var bit = 0; bit < 8; bit++)
                entry = (entry >> 1) ^ (CrcPolynomial * (entry & 1));
            return entry;
        })
        .ToArray();
}
