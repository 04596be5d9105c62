using System.Runtime.InteropServices;

namespace Quenvale.Engine;

/// <summary>Writes files so that a crash leaves either the old content or the new, never a part.</summary>
public static partial class AtomicFile
{
    /// <summary>Ends the name of a file being written, beside the file it becomes.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>Creates the folder when it is missing. One file must have one writer at a time.</summary>
    /// <param name="durable">Waits for the disk too, for data that cannot be made again after a power cut.</param>
    /// <param name="ownerOnly">For secrets. On Windows the access list of the user's own folder already sees to it.</param>
    public static void Write(string path, ReadOnlySpan<byte> content, bool durable = true, bool ownerOnly = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + TemporarySuffix;
        var options = new FileStreamOptions
        {
            Mode = FileMode.Create,
            Access = FileAccess.Write,
            Share = FileShare.None,
        };
        if (ownerOnly && !OperatingSystem.IsWindows())
        {
            // The mode applies only to a file that is new.
            File.Delete(temporary);
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        var stream = new FileStream(temporary, options);
        try
        {
            using (stream)
            {
                stream.Write(content);
                stream.Flush(durable);
            }
            File.Move(temporary, path, overwrite: true);
            if (durable)
                FlushFolder(path);
        }
        catch (Exception error) when (IsFileError(error))
        {
            // On a full disk the part that fitted would take the last room from everything else.
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Adds a whole entry at the end of a file, or none of it: a full disk takes what fits and refuses the rest, and the
    /// next entry would otherwise go on the part's line, where neither could be read. The part is cut off again. The
    /// stream must not buffer, so that what it has written is the file's.
    /// </summary>
    public static void AppendWhole(FileStream stream, ReadOnlySpan<byte> entry)
    {
        var end = stream.Seek(0, SeekOrigin.End);
        try
        {
            stream.Write(entry);
        }
        catch (IOException)
        {
            stream.SetLength(end);
            throw;
        }
    }

    /// <summary>
    /// The move is a change of the folder, which the disk of a Unix system keeps only once the folder itself is flushed:
    /// after a power cut the file could otherwise still hold its old content. The new content is on the disk already,
    /// so a folder that cannot be flushed leaves nothing to report.
    /// </summary>
    private static void FlushFolder(string path)
    {
        if (OperatingSystem.IsWindows())
            return;

        try
        {
            var folder = OpenForReading(Path.GetDirectoryName(Path.GetFullPath(path))!, 0);
            if (folder < 0)
                return;
            Flush(folder);
            Close(folder);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A system whose C library goes by another name.
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenForReading(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Flush(int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);

    /// <summary>
    /// Whether the path is a link to a file that is not there, which can never be read, though a write puts a file in
    /// its place.
    /// </summary>
    public static bool IsLinkToNothing(string path) =>
        new FileInfo(path) is { LinkTarget: not null } link && link.ResolveLinkTarget(true) is not { Exists: true };

    /// <summary>Whether an exception is the file system refusing, as opposed to a mistake in the program.</summary>
    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;
}
