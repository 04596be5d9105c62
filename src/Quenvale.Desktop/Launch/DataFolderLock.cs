namespace Quenvale.Desktop;

/// <summary>Keeps a second copy of the game out of a data folder. The system lifts it when the process ends.</summary>
public static class DataFolderLock
{
    private const string FileName = "game.lock";

    /// <summary>Creates the folder if need be, and holds it until the answer is disposed.</summary>
    /// <exception cref="LaunchException">The folder is in use or cannot be written to.</exception>
    public static IDisposable Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException error) when (IsHeld(path))
        {
            throw new LaunchException($"Another copy of the game is using '{folder}'.", error);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            throw new LaunchException($"Cannot write to the data folder '{folder}': {error.Message}", error);
        }
    }

    // A file that is there and cannot even be read is locked, not merely on a full or read-only disk.
    private static bool IsHeld(string path)
    {
        try
        {
            File.OpenHandle(path).Dispose();
            return false;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            return error is IOException && File.Exists(path);
        }
    }
}
