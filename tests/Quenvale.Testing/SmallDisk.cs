using System.ComponentModel;

namespace Quenvale.Testing;

/// <summary>
/// Puts a small disk of its own in the place of a folder for a while, so that a test can fill it up. Only the superuser
/// on Linux can mount one, where the system allows that.
/// </summary>
public static class SmallDisk
{
    private static readonly Lazy<bool> CanMount = new(Probe);

    public static bool IsAvailable => CanMount.Value;

    /// <summary>Mounts an empty disk of that size over the folder, which must exist, until disposed.</summary>
    public static IDisposable Over(string folder, int kilobytes)
    {
        WriteProtection.Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", folder);

        // Files that the game still holds open would keep an ordinary unmount from succeeding.
        return new WriteProtection.Undo(() => WriteProtection.Run("umount", "--lazy", folder));
    }

    private static bool Probe()
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess)
            return false;

        var folder = Directory.CreateTempSubdirectory("small-disk-").FullName;
        try
        {
            using (Over(folder, kilobytes: 64))
                return true;
        }
        catch (Exception error) when (error is WriteProtection.ToolFailedException or Win32Exception)
        {
            return false;
        }
        finally
        {
            Directory.Delete(folder);
        }
    }
}

/// <summary>A test that needs a <see cref="SmallDisk"/>, and is skipped where the system does not allow one.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (!SmallDisk.IsAvailable)
            Skip = "Only the superuser can mount a small disk, and this system does not let the test do it.";
    }
}
