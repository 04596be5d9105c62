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

    /// <summary>The files of a folder that is one asset. A file of another kind would be lost, so it is refused.</summary>
    public static IEnumerable<string> Members(string folder, string extension, string? except = null) =>
        Sources(folder)
            .Where(path => NameIn(folder, path) != except)
            .Select(path =>
                Path.GetExtension(path) == extension
                    ? path
                    : throw new SourceException(path, $"Only {extension} files belong in this folder.")
            );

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
