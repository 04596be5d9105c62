/*
 * Times the program as its own process, from just before its start to the moment its log holds the
 * entry for the first picture. Each launch gets a fresh data folder, so none finds the files or
 * the log of the one before.
 */
using Quenvale.Desktop;

namespace Quenvale.Benchmarks;

/// <summary>Starts the built program on an empty data folder and waits until its log tells of the first picture.</summary>
internal static class LaunchRow
{
    private const int Launches = 5;
    private const double BudgetSeconds = 1;

    public static IEnumerable<Reading> Measure()
    {
        var seconds = Enumerable.Range(0, Launches).Select(_ => Launch().TotalSeconds).Median();
        yield return Reading.AtMost($"Launch to the first picture, median of {Launches}", seconds, BudgetSeconds, "s");
    }

    private static TimeSpan Launch()
    {
        using var data = new ScratchFolder();
        var log = Path.Combine(data["game"], FileLog.FileName);
        var watch = Stopwatch.StartNew();
        using var game = ChildProgram.Start(typeof(DesktopApp).Assembly.Location, "--data", data["game"]);
        // The log does not exist until the game creates it, and it is read anew in each round.
        while (!File.Exists(log) || !ReadWhileOpen(log).Contains(WindowLoop.FirstPictureEntry))
        {
            if (game.HasExited)
                throw new PlayException("The game ended without showing a picture.");
            // Short, as it adds to the time measured.
            Thread.Sleep(2);
        }
        return watch.Elapsed;
    }

    private static string ReadWhileOpen(string path)
    {
        // The game still has the log open for writing, so the reader must allow others to write.
        using var reader = new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
