namespace Quenvale.Studio;

/// <summary>Lists sources in the same order on every system, leaving out hidden files.</summary>
public static class SourceTree
{
    public const string AtlasFolder = ".atlas";
    public const string SkeletonFolder = ".skeleton";
    public const string TableFolder = ".table";

    /// <summary>Every file below a folder, except that a folder which is built as one asset stands for itself.</summary>
    public static IEnumerable<string> Sources(string folder) =>
        Children(folder).SelectMany(path => Directory.Exists(path) && !IsOneAsset(path) ? Sources(path) : [path]);

    /// <summary>Every file of one kind below a folder.</summary>
    public static IEnumerable<string> Files(string folder, string extension) =>
        Sources(folder).Where(path => Path.GetExtension(path) == extension);

    public static IEnumerable<string> Folders(string folder) => Children(folder).Where(Directory.Exists);

    public static string NameIn(string folder, string path) => Path.GetRelativePath(folder, path).Replace('\\', '/');

    private static bool IsOneAsset(string folder) =>
        Path.GetExtension(folder) is AtlasFolder or SkeletonFolder or TableFolder;

    private static IEnumerable<string> Children(string folder) =>
        Directory.Exists(folder)
            ? Directory
                .EnumerateFileSystemEntries(folder)
                .Where(path => !Path.GetFileName(path).StartsWith('.'))
                .Order(StringComparer.Ordinal)
            : [];
}
