/*
 * Plays a single game window through sign-in, the lobby, a list of screens, an episode and several
 * background changes, and reports the worst frame of each stage against one budget. Measure is a
 * lazy iterator, so a stage runs only when its reading is asked for, and each starts from where
 * the last left the player. The order therefore matters: screens are reached from the lobby, and
 * the second pass over them is compared with the first.
 */
namespace Quenvale.Benchmarks;

/// <summary>The longest frames as screens open for the first time in a process, and as lines change the background.</summary>
internal static class StallRow
{
    private const double BudgetMilliseconds = 50;
    private const double OpeningSeconds = 0.8;
    private const int BackgroundChanges = 4;

    /// <summary>The clicks that lead from the lobby to each screen.</summary>
    private static readonly string[][] Screens =
    [
        ["Profile"],
        ["Menu", "Mail"],
        ["Menu", "Settings"],
        ["DiaCell"],
        ["RandomBox"],
        ["Route"],
        ["ChangeCharacter"],
        ["Gallery"],
        ["Award"],
        ["Inventory"],
        ["Mission"],
    ];

    public static IEnumerable<Reading> Measure() => WindowPlayer.Play(Measure);

    private static IEnumerable<Reading> Measure(WindowPlayer player)
    {
        yield return Longest("from the warning to the start prompt", () => player.SignIn(WindowPlayer.FirstBroadcast));
        yield return Longest("the lobby opens", () => player.Start());
        foreach (var visit in (string[])["for the first time", "again"])
        {
            // ToList runs each opening once. Left lazy, MaxBy and Median would each open the
            // screens again, and the median would no longer describe first openings.
            var openings = Screens.Select(clicks => (Name: clicks[^1], Time: Open(player, clicks))).ToList();
            var (name, time) = openings.MaxBy(opening => opening.Time);
            yield return Stall($"a lobby screen opens {visit} ({name})", time);
            var median = openings.Select(opening => opening.Time).Median();
            yield return Reading.Plain($"... median of the {Screens.Length} screens", median, "ms");
        }
        yield return Longest("an episode opens", () => player.EnterEpisode());
        yield return Stall(
            $"a line changes the background, of {BackgroundChanges}",
            Enumerable.Range(0, BackgroundChanges).Max(_ => ChangeBackground(player))
        );

        Reading Longest(string when, Action action) => Stall(when, LongestFrame(player, action));
    }

    private static Reading Stall(string when, double milliseconds) =>
        Reading.AtMost($"Longest frame: {when}", milliseconds, BudgetMilliseconds, "ms");

    private static double LongestFrame(WindowPlayer player, Action action) =>
        player.Record(action).Max(frame => frame.WaitedMilliseconds);

    private static double Open(WindowPlayer player, string[] clicks)
    {
        // Each click has its own wait inside the recording, so "Menu" then "Mail" covers about 1.6
        // seconds. The way back to the lobby comes after it and does not count.
        var longest = LongestFrame(
            player,
            () => Array.ForEach(clicks, name => player.Click(name).Wait(OpeningSeconds))
        );
        player.Until(() => player.CanClick("StoryButton"), "the lobby", Leave);
        return longest;

        void Leave()
        {
            if (!player.TryClick("Lobby"))
                player.Back();
            player.Wait(OpeningSeconds);
        }
    }

    private static double ChangeBackground(WindowPlayer player)
    {
        var story = StoryManager.Instance;
        // Reading up to the line before the change, and entering an episode when no story plays,
        // stays outside the recording.
        while (!NextLineChangesBackground())
        {
            if (story.IsPlay())
                player.ReadUntil(() => NextLineChangesBackground() || !story.IsPlay());
            else
                player.Settle().EnterEpisode();
        }

        var line = story.StoryData;
        return LongestFrame(player, () => player.ReadUntil(() => story.StoryData != line).Wait(2 * OpeningSeconds));

        // An empty image name is no change, so the comparison looks back to the last named one:
        // after A, "", a line with A does not count but B does. With no earlier name, any name
        // counts.
        bool NextLineChangesBackground() =>
            story.IsPlay()
            && story.TryGetStoryData(story.GetCurrentIndex() + 1, out var next)
            && next is { BG.IMAGE_NAME: not "", SCRIPT.SELECT_TYPE: 0 }
            && next.BG.IMAGE_NAME
                != story
                    .ListOfStoryData.FindLast(past => past.INDEX < next.INDEX && past.BG.IMAGE_NAME != "")
                    ?.BG.IMAGE_NAME;
    }
}
