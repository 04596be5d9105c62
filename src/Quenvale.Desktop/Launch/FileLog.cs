using System.Globalization;
using System.Text;

namespace Quenvale.Desktop;

/// <summary>
/// The log in the data folder. Each run starts a new file, as does a full one, and only the file before is kept. An
/// entry that keeps coming, such as a fault in every frame, is written ever more rarely. Writing never throws; a file that
/// could not be started is tried again at the next entry.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    public const string FileName = "game.log";
    public const string PreviousFileName = "game.previous.log";
    public const int FullFileBytes = 1 << 20;

    private const int RepeatsAlwaysWritten = 5;
    private const int MostEntriesCounted = 2000;
    private const int LongestEntry = 16_000;

    private readonly Lock _lock = new();
    private readonly Dictionary<int, long> _counts = [];
    private readonly string _folder;
    private readonly TimeProvider _time;
    private FileStream? _file;
    private bool _isClosed;

    public FileLog(string folder, TimeProvider time)
    {
        (_folder, _time) = (folder, time);
        Try(StartFile);
    }

    public void Info(string message) => Write("INFO", message, message);

    public void Warning(string message) => Write("WARNING", message, message);

    // Counted by where it was thrown, since the message may name a different value each time.
    public void Error(Exception exception) =>
        Write("ERROR", exception, exception.GetBaseException().StackTrace ?? exception.Message);

    public void Missing(string what) => Write("MISSING", what, what);

    public void Dispose()
    {
        lock (_lock)
        {
            _isClosed = true;
            Try(CloseFile);
        }
    }

    private static bool IsWorthWriting(long count) => count <= RepeatsAlwaysWritten || long.IsPow2(count);

    private static void Try(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            // There is nowhere left to report this, and a full disk should not end the game.
        }
    }

    private void Write(string level, object entry, string identity)
    {
        lock (_lock)
        {
            var count = Count(HashCode.Combine(level, identity));
            if (!IsWorthWriting(count))
                return;

            // A file that the disk refused to start, at launch or when the last one filled, may be taken later.
            if (_file is null && !_isClosed)
                Try(StartFile);
            if (_file is null)
                return;

            var text = $"{entry}";
            var stamp = _time.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
            var repeats = count > RepeatsAlwaysWritten ? $"({count} times so far) " : "";
            Try(() => Append($"{stamp} {level} {repeats}{text[..Math.Min(text.Length, LongestEntry)]}"));
        }
    }

    private long Count(int key)
    {
        if (_counts.Count >= MostEntriesCounted)
            _counts.Clear();
        return _counts[key] = _counts.GetValueOrDefault(key) + 1;
    }

    private void Append(string line)
    {
        if (_file?.Position >= FullFileBytes)
            StartFile();
        if (_file is null)
            return;

        var entry = line.ReplaceLineEndings(Environment.NewLine + "    ") + Environment.NewLine;
        AtomicFile.AppendWhole(_file, Encoding.UTF8.GetBytes(entry));
    }

    private void StartFile()
    {
        CloseFile();
        var path = Path.Combine(_folder, FileName);

        // On Windows a viewer that holds the old file open keeps it from being moved. A run that wrote nothing, such as
        // one that found no display, leaves the file before in place: it tells of the last run that got anywhere.
        if (new FileInfo(path) is { Exists: true, Length: > 0 })
            Try(() => File.Move(path, Path.Combine(_folder, PreviousFileName), overwrite: true));
        // Unbuffered, so that a part of an entry that a full disk took can be cut off again.
        _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }

    private void CloseFile()
    {
        using var file = _file;
        _file = null;
    }
}
