using System.Runtime.InteropServices;

namespace Quenvale.Desktop;

/// <summary>
/// How many files the system lets the process hold open. The runtime keeps every loaded assembly open, so the game holds
/// some 250 once its lobby shows, and past the limit assemblies, threads and the console fail with messages that blame
/// a missing file or the memory.
/// </summary>
public static partial class OpenFileLimit
{
    /// <summary>Twice what the lobby and a live scene hold, for downloads and the server's connections.</summary>
    public const ulong FilesNeeded = 512;

    private const int LinuxResource = 7;
    private const int AppleResource = 8;

    /// <exception cref="LaunchException">The limit is below <see cref="FilesNeeded"/>.</exception>
    public static void Check() => Check(Read());

    /// <param name="limit">Null where the system has no such limit.</param>
    public static void Check(ulong? limit)
    {
        if (limit < FilesNeeded)
            throw new LaunchException(
                $"The system lets the game have only {limit} files open at once, and it needs {FilesNeeded}. "
                    + $"Raise the limit on open files ('ulimit -n') to {FilesNeeded} or more."
            );
    }

    /// <summary>
    /// The limit that the process runs under. At its start the runtime raises it to the most that the system allows.
    /// </summary>
    public static ulong? Read()
    {
        var resource =
            OperatingSystem.IsLinux() ? LinuxResource
            : OperatingSystem.IsMacOS() ? AppleResource
            : (int?)null;
        if (resource is null)
            return null;
        try
        {
            return GetLimit(resource.Value, out var limits) == 0 ? limits.Current : null;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Limits
    {
        public ulong Current;
        public ulong Most;
    }

    [LibraryImport("libc", EntryPoint = "getrlimit")]
    private static partial int GetLimit(int resource, out Limits limits);
}
