/*
 * Reads the working set at points along one long session: at the first picture, after playing from
 * the interview to an ending, and after each of twenty restarts into the lobby. The restarts
 * follow the playthrough in the same process, so their sizes include what it left behind.
 */
namespace Quenvale.Benchmarks;

/// <summary>The resident memory of the process, server and graphics driver included. Nothing is collected for the occasion.</summary>
internal static class MemoryRow
{
    private const double BudgetMegabytes = 300;
    private const double FlatWithinPercent = 5;
    private const double BytesToAMegabyte = 1 << 20;
    private const int Restarts = 20;
    private const int RestartsCompared = 5;

    private static double Resident => Environment.WorkingSet / BytesToAMegabyte;

    public static IEnumerable<Reading> Measure() => WindowPlayer.Play(Measure);

    private static IEnumerable<Reading> Measure(WindowPlayer player)
    {
        yield return Reading.Plain("Memory at the first picture", Resident, "MB");

        player.GoToLobby(WindowPlayer.Interview);
        // One round plays one episode, which ends either in the lobby, for another round, or at an
        // ending.
        while (!ShowsEnding())
        {
            player.Settle().EnterEpisode().ReadUntil(() => !StoryManager.Instance.IsPlay());
            player.Until(() => ShowsEnding() || player.Shows<UILobby>(), "the episode's end", () => player.Dismiss());
        }
        player.Wait(2);
        yield return Reading.AtMost(
            "Memory after playing from the download to an ending",
            Resident,
            BudgetMegabytes,
            "MB"
        );
        if (ReadOwnMemory() is { } own)
            yield return Reading.Plain("... of which data, not mapped program files", own, "MB");
        // The peak since the process started, as the system keeps it, so it also catches what came
        // and went between two readings.
        yield return Reading.Plain(
            "... at most on the way",
            Process.GetCurrentProcess().PeakWorkingSet64 / BytesToAMegabyte,
            "MB"
        );

        // Made into a list so that the restarts run once; the lines below go through the sizes
        // several times.
        var sizes = Enumerable.Range(0, Restarts).Select(_ => Restart(player)).ToList();
        // Medians of five keep one odd size from deciding. From 200 MB to 210 MB the growth is
        // 0.05, reported as 5 %.
        var growth = sizes.TakeLast(RestartsCompared).Median() / sizes.Take(RestartsCompared).Median() - 1;
        yield return Reading.AtMost($"Memory in the lobby after {Restarts} restarts", sizes[^1], BudgetMegabytes, "MB");
        yield return Reading.AtMost(
            $"... growth from the first {RestartsCompared} to the last",
            100 * growth,
            FlatWithinPercent,
            "%"
        );

        // Either of the two screens counts, as the loop and the wait inside it must agree on when
        // to stop.
        bool ShowsEnding() => player.Shows<UIStoryEndingCredits>() || player.Shows<UIStoryEnding>();
    }

    /// <summary>Null where the system does not tell.</summary>
    private static double? ReadOwnMemory() =>
        OperatingSystem.IsLinux()
            ? double.Parse(File.ReadLines("/proc/self/status").First(line => line.StartsWith("RssAnon:")).Split()[^2])
                / 1024
            : null;

    /// <summary>
    /// Measures in the lobby, after every greeting is closed, so that all sizes are taken at the
    /// same place.
    /// </summary>
    private static double Restart(WindowPlayer player)
    {
        player.World.Find<Initialization>()!.ReStart(isShowWarning: false);
        // Closes what lies over the title until its start prompt can be clicked, which Start then
        // does.
        player.Until(
            () => player.CanClick("Start"),
            "the title",
            () => _ = player.TryClick("Exit") || player.Dismiss()
        );
        player.Start();
        return Resident;
    }
}
