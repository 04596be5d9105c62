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
                    Keep(version, crc, await _downloader.ReadAsync(new(address), progress, cancel));
                return _cache.Open(version.Name, version.Hash)
                    ?? throw new InvalidDataException("The stored copy is damaged.");
            }
        );

    private static uint Crc32(byte[] content)
    {
        var crc = uint.MaxValue;
        foreach (var value in content)
        {
            crc ^= value;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc >> 1) ^ (CrcPolynomial * (crc & 1));
        }
        return ~crc;
    }

    private void Keep(BundleVersion version, uint crc, byte[] content)
    {
        _lastError = null;
        if ((crc == 0 || Crc32(content) == crc) && _cache.Store(version.Name, version.Hash, content))
            return;

        if (_lastError is { } error && AtomicFile.IsFileError(error))
            DiskRefused?.Invoke(error);
        throw new InvalidDataException("It is not the bundle that was asked for, or could not be stored.");
    }
}
