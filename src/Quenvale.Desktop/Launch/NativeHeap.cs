using System.Runtime.InteropServices;

namespace Quenvale.Desktop;

/// <summary>Makes the C library of Linux give the memory of freed pictures back to the system.</summary>
internal static partial class NativeHeap
{
    private const int TrimThresholdOption = -1;
    private const int MapThresholdOption = -3;
    private const int MostArenasOption = -8;
    private const int MapThresholdBytes = 512 * 1024;

    // Setting the other threshold fixes this one too, so low that every frame would shrink and grow the heap.
    private const int TrimThresholdBytes = 8 * 1024 * 1024;
    private const int MostArenas = 2;

    /// <summary>Left alone, it soon serves pictures from heaps that it can only shrink from the end, one to a thread.</summary>
    public static void KeepSmall()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            SetOption(MapThresholdOption, MapThresholdBytes);
            SetOption(TrimThresholdOption, TrimThresholdBytes);
            SetOption(MostArenasOption, MostArenas);
        }
        catch (Exception error) when (IsMissing(error))
        {
            // Another C library, with an allocator of its own or under another name.
        }
    }

    /// <summary>
    /// Hands the free pages inside the heaps back to the system, on another thread since it walks them all. The
    /// allocator by itself only gives back what lies at the end of a heap.
    /// </summary>
    public static void TrimSoon()
    {
        if (OperatingSystem.IsLinux())
            ThreadPool.UnsafeQueueUserWorkItem(static _ => Trim(), null);
    }

    private static void Trim()
    {
        try
        {
            TrimHeaps(0);
        }
        catch (Exception error) when (IsMissing(error))
        {
            // As above. On a worker thread an exception would end the process.
        }
    }

    private static bool IsMissing(Exception error) => error is DllNotFoundException or EntryPointNotFoundException;

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int TrimHeaps(nuint keptBytes);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
