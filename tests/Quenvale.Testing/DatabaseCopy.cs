namespace Quenvale.Testing;

/// <summary>A server's database, its log included, copied aside and put back, as its operator does with it stopped.</summary>
public static class DatabaseCopy
{
    /// <summary>Copies the database in the data folder into a new folder inside <paramref name="parent"/>.</summary>
    /// <returns>Where the copy is.</returns>
    public static string Take(string dataFolder, string parent)
    {
        var copy = Directory.CreateDirectory(Path.Combine(parent, $"backup-{Guid.NewGuid():N}")).FullName;
        foreach (var file in FilesIn(dataFolder))
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        return copy;
    }

    /// <summary>Replaces the database in the data folder with the copy.</summary>
    public static void PutBack(string copy, string dataFolder)
    {
        foreach (var file in FilesIn(dataFolder))
            File.Delete(file);
        foreach (var file in FilesIn(copy))
            File.Copy(file, Path.Combine(dataFolder, Path.GetFileName(file)));
    }

    private static string[] FilesIn(string folder) => Directory.GetFiles(folder, "server.db*");
}
