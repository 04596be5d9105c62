using System.IO.Enumeration;

namespace Quenvale.Studio;

/// <summary>Brings a folder of build results up to date.</summary>
public static class OutputFolder
{
    private const int PieceBytes = 64 * 1024;

    /// <summary>Makes the folder hold exactly these files, leaving those that are already right untouched.</summary>
    /// <returns>How many files were written.</returns>
    public static int Mirror(string folder, IReadOnlyList<BuiltFile> files)
    {
        Directory.CreateDirectory(folder);
        var wanted = files.Select(file => file.Name).ToHashSet();
        foreach (var entry in Entries(folder).Where(entry => entry is FileInfo || entry.LinkTarget is not null))
        {
            if (!wanted.Contains(SourceTree.NameIn(folder, entry.FullName)))
                entry.Delete();
        }

        // A folder left empty would keep a file of its name from being written. The deepest go first.
        var folders = Entries(folder).OfType<DirectoryInfo>().Where(entry => entry.LinkTarget is null);
        foreach (var path in folders.Select(entry => entry.FullName).OrderByDescending(path => path.Length))
        {
            if (!Directory.EnumerateFileSystemEntries(path).Any())
                Directory.Delete(path);
        }

        var changed = files.Where(file => !Holds(Path.Combine(folder, file.Name), file.Content)).ToList();
        foreach (var file in changed)
            AtomicFile.Write(Path.Combine(folder, file.Name), file.Content, durable: false);
        return changed.Count;
    }

    /// <summary>
    /// Everything below the folder, where a link is one entry and is not followed: what it leads to lies outside, and
    /// deleting there would reach files that the build never made.
    /// </summary>
    private static List<FileSystemInfo> Entries(string folder) =>
        [
            .. new FileSystemEnumerable<FileSystemInfo>(
                folder,
                (ref entry) => entry.ToFileSystemInfo(),
                new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0 }
            )
            {
                ShouldRecursePredicate = (ref entry) => !entry.Attributes.HasFlag(FileAttributes.ReparsePoint),
            },
        ];

    /// <summary>Compares piece by piece: fresh memory for every whole file would cost more than the reading.</summary>
    private static bool Holds(string path, ReadOnlySpan<byte> content)
    {
        if (!File.Exists(path))
            return false;

        using var file = File.OpenRead(path);
        Span<byte> piece = stackalloc byte[PieceBytes];
        while (file.Read(piece) is var count and > 0)
        {
            if (!content.StartsWith(piece[..count]))
                return false;
            content = content[count..];
        }
        return content.IsEmpty;
    }
}
