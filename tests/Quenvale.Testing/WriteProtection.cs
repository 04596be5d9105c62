using System.ComponentModel;
using System.Diagnostics;

namespace Quenvale.Testing;

/// <summary>
/// Makes files and folders read-only for a while. Modes do not stop the superuser, who therefore gets an immutable file
/// or a folder mounted again as a read-only disk, where the system allows that.
/// </summary>
public static class WriteProtection
{
    private static readonly bool IsSuperuser = Environment.IsPrivilegedProcess && OperatingSystem.IsLinux();

    private static readonly Lazy<bool> CanProtectFiles = new(() => !IsSuperuser || Probe(OfFile));
    private static readonly Lazy<bool> CanProtectFolders = new(() => !IsSuperuser || Probe(OfFolder));

    public static bool IsAvailable(bool ofFolders) => (ofFolders ? CanProtectFolders : CanProtectFiles).Value;

    /// <summary>Makes a file read-only until disposed.</summary>
    public static IDisposable OfFile(string file)
    {
        // An immutable file's mode cannot be changed, so the mode comes first.
        new FileInfo(file).IsReadOnly = true;
        if (IsSuperuser)
            Run("chattr", "+i", file);
        return new Undo(() =>
        {
            if (IsSuperuser)
                Run("chattr", "-i", file);
            new FileInfo(file).IsReadOnly = false;
        });
    }

    /// <summary>Makes a folder and the files in it read-only until disposed.</summary>
    public static IDisposable OfFolder(string folder)
    {
        if (IsSuperuser)
        {
            Run("mount", "--bind", folder, folder);
            var mounted = new Undo(() => Run("umount", folder));
            try
            {
                Run("mount", "-o", "remount,ro,bind", folder);
            }
            catch
            {
                mounted.Dispose();
                throw;
            }
            return mounted;
        }

        var files = Directory.GetFiles(folder).Select(OfFile).ToList();
        var attributes = File.GetAttributes(folder);
        File.SetAttributes(folder, attributes | FileAttributes.ReadOnly);
        return new Undo(() =>
        {
            File.SetAttributes(folder, attributes);
            files.ForEach(file => file.Dispose());
        });
    }

    // In a container, or on a file system without the attribute, the tools are refused.
    private static bool Probe(Func<string, IDisposable> protect)
    {
        var folder = Directory.CreateTempSubdirectory("write-protection-").FullName;
        var file = Path.Combine(folder, "probe");
        File.WriteAllText(file, "");
        try
        {
            using (protect(protect == OfFile ? file : folder))
                return true;
        }
        catch (Exception error) when (error is ToolFailedException or Win32Exception)
        {
            return false;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    internal static void Run(string tool, params string[] arguments)
    {
        var start = new ProcessStartInfo(tool, arguments) { RedirectStandardError = true };
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new ToolFailedException($"{tool} {string.Join(' ', arguments)}: {error.Trim()}");
    }

    internal sealed class ToolFailedException(string message) : Exception(message);

    internal sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}

/// <summary>A test that needs <see cref="WriteProtection"/>, and is skipped where the system does not allow it.</summary>
public sealed class WriteProtectionFactAttribute : FactAttribute
{
    public WriteProtectionFactAttribute(bool ofFolders = false)
    {
        if (!WriteProtection.IsAvailable(ofFolders))
            Skip = "This system lets nothing stop the superuser from writing.";
    }
}
