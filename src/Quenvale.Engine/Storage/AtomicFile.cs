namespace Quenvale.Engine;

/// <summary>Writes files so that a crash leaves either the old content or the new, never a part.</summary>
public static class AtomicFile
{
    private const string TemporarySuffix = ".tmp";

    /// <summary>Creates the folder when it is missing. One file must have one writer at a time.</summary>
    /// <param name="durable">Waits for the disk too, for data that cannot be made again after a power cut.</param>
    public static void Write(string path, ReadOnlySpan<byte> content, bool durable = true)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + TemporarySuffix;
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(content);
            stream.Flush(durable);
        }
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Whether an exception is the file system refusing, as opposed to a mistake in the program.</summary>
    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;
}
