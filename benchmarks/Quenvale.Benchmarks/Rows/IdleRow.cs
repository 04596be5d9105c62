/*
 * Takes the processor time used over a span of waiting and divides it by the time on the clock.
 * The first span shows a screen at rest, the second the lobby after the window was told that it
 * lost the focus. The focus events are pushed into SDL's queue, so the game hears of them as it
 * would of real ones.
 */
using SDL;

namespace Quenvale.Benchmarks;

/// <summary>The processor time of the whole process, server included, while there is nothing to do.</summary>
internal static class IdleRow
{
    private const double BudgetPercent = 5;
    private const double Seconds = 10;
    private const double SettlingSeconds = 5;

    public static IEnumerable<Reading> Measure() => WindowPlayer.Play(Measure);

    private static IEnumerable<Reading> Measure(WindowPlayer player)
    {
        player.GoToLobby().Click("Award").Wait(SettlingSeconds);
        yield return Use("a still screen (the awards)", () => player.Wait(Seconds));

        player.Back().Settle();
        Send(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST);
        player.Until(() => !player.World.HasFocus, "the loss of focus");
        // Ends the second span after ten seconds from a thread of the pool, while the main thread
        // is busy waiting for the focus.
        using var comeback = new Timer(
            _ => Send(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED),
            null,
            TimeSpan.FromSeconds(Seconds),
            Timeout.InfiniteTimeSpan
        );
        yield return Use("the lobby, unfocused", () => player.Until(() => player.World.HasFocus, "the focus"));
    }

    private static Reading Use(string where, Action wait)
    {
        var before = Environment.CpuUsage.TotalTime;
        var elapsed = Samples.Milliseconds(wait);
        var used = (Environment.CpuUsage.TotalTime - before).TotalMilliseconds;
        // 500 ms of processor time in 10,000 ms make 5 %. Several busy threads together can pass
        // 100 %.
        return Reading.AtMost($"Use of one core: {where}", 100 * used / elapsed, BudgetPercent, "%");
    }

    // A bare X server has no window manager that could move the focus.
    private static unsafe void Send(SDL_EventType type)
    {
        // SDL copies the event into its queue, so a pointer to this local is enough.
        var news = new SDL_Event { type = (uint)type };
        SDL3.SDL_PushEvent(&news);
    }
}
