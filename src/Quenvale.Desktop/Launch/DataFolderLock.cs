using Microsoft.Win32.SafeHandles;
using Quenvale.Server;

namespace Quenvale.Desktop;

/// <summary>Keeps a second copy of the game out of a data folder. The system lifts it when the process ends.</summary>
public static class DataFolderLock
{
    private const string FileName = "game.lock";
    private const string TrialSuffix = ".trial";
    private const int TrialBytes = 256 * 1024;

    /// <summary>Creates the folder if need be, and holds it until the answer is disposed.</summary>
    /// <exception cref="LaunchException">The folder is in use or cannot be written to.</exception>
    public static IDisposable Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return OpenAndWrite(path);
        }
        catch (IOException error) when (LockFile.IsHeld(path))
        {
            throw new LaunchException($"Another copy of the game is using '{folder}'.", error);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            throw LaunchException.CannotWrite(folder, error);
        }
    }

    // An old lock file opens even in a folder that is read-only or on a full disk; a new file with content tells.
    private static SafeFileHandle OpenAndWrite(string path)
    {
        var handle = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        try
        {
            using var trial = File.Create(path + TrialSuffix, bufferSize: 0, FileOptions.DeleteOnClose);
            trial.Write(new byte[TrialBytes]);
            return handle;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }
}
