namespace Quenvale.Server;

/// <summary>What the server's folder lock and the game's data-folder lock both need to tell from a failed open.</summary>
public static class LockFile
{
    /// <summary>
    /// Whether a lock file that could not be opened is held by another process. One that is there and cannot even be
    /// read is held; on a read-only, full or failing disk it can still be read.
    /// </summary>
    public static bool IsHeld(string path)
    {
        try
        {
            File.OpenHandle(path).Dispose();
            return false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A link to a file that is gone cannot be opened either, and no copy holds it.
            return error is IOException
                && File.Exists(path)
                && File.ResolveLinkTarget(path, returnFinalTarget: true) is not { Exists: false };
        }
    }
}
