namespace Quenvale.Studio;

/// <summary>Where paths really lead, for the commands that must not write over what they read.</summary>
public static class Paths
{
    // As many links as Linux follows in one path.
    private const int MaxLinks = 40;

    /// <summary>Whether the path is the folder or lies inside it, in the letter case rules of the system.</summary>
    public static bool IsWithin(string path, string folder) =>
        Path.GetRelativePath(folder, path) is var way
        && !Path.IsPathRooted(way)
        && way != ".."
        && !way.StartsWith(".." + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    /// <summary>Whether two paths lead to one file or folder, in the letter case rules of the system.</summary>
    public static bool LeadToOne(string path, string other) =>
        Path.GetRelativePath(WithLinksFollowed(other), WithLinksFollowed(path)) == ".";

    /// <summary>Where a file or folder lies once every link on the way is followed, whether or not it exists.</summary>
    public static string WithLinksFollowed(string path) => WithLinksFollowed(path, depth: 0);

    private static string WithLinksFollowed(string path, int depth)
    {
        var full = Path.GetFullPath(path);
        var followed = Path.GetPathRoot(full)!;
        var names = full[followed.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
        foreach (var name in names)
        {
            followed = Path.Join(followed, name);

            // Past that many, a circle of links is left to fail where it is first opened.
            if (depth < MaxLinks && new DirectoryInfo(followed).LinkTarget is { } target)
                followed = WithLinksFollowed(Path.Combine(Path.GetDirectoryName(followed)!, target), depth + 1);
        }
        return followed;
    }
}
