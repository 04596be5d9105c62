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
        foreach (var path in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
        {
            if (!wanted.Contains(SourceTree.NameIn(folder, path)))
                File.Delete(path);
        }

        // A folder left empty would keep a file of its name from being written. The deepest go first.
        var folders = Directory.GetDirectories(folder, "*", SearchOption.AllDirectories);
        foreach (var path in folders.OrderByDescending(path => path.Length))
        {
            if (!Directory.EnumerateFileSystemEntries(path).Any())
                Directory.Delete(path);
        }

        var changed = files.Where(file => !Holds(Path.Combine(folder, file.Name), file.Content)).ToList();
        foreach (var file in changed)
            AtomicFile.Write(Path.Combine(folder, file.Name), file.Content, durable: false);
        return changed.Count;
    }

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
