/*
 * Plays three scenes of the game in turn and records their frames, then hides the game and records
 * a bare scene in the same window. Each scene is judged by its 95th percentile, both against a
 * fixed budget and as a multiple of the bare scene's, which shows how much of the time is the
 * game's own. The readings are given only after all recording is done, so the order of the scenes
 * is that of the player's way through the game: lobby, draws, episode.
 */
namespace Quenvale.Benchmarks;

/// <summary>Frame time and allocation in the three busiest scenes, beside a bare scene in the same window.</summary>
internal static class FrameRow
{
    private const double BudgetMilliseconds = 8;
    /// <summary>
    /// A bare scene at 3 ms would allow a game scene 6 ms here, even though the fixed budget allows
    /// 8.
    /// </summary>
    private const double BudgetTimesBare = 2;
    private const double BudgetBytes = 1024;
    private const double SceneSeconds = 8;
    private const double ReadingSeconds = 1;
    private const int LinesRead = 20;
    private const int Draws = 3;

    public static IEnumerable<Reading> Measure() => WindowPlayer.Play(Measure);

    private static IEnumerable<Reading> Measure(WindowPlayer player)
    {
        // The second of waiting keeps the frames right after the sign-in out of the lobby's
        // recording.
        player.GoToLobby().Wait(1);
        (string Name, List<Frame> Frames)[] scenes =
        [
            ("the lobby", player.Record(() => player.Wait(SceneSeconds))),
            ("a ten-draw reveal", RecordReveals(player)),
            ("a live scene", RecordBroadcast(player)),
        ];
        // Must follow the three recordings: the array above has already run them, and no road
        // through the game works once its nodes are inactive.
        BareScene.Show(player.World);
        // The first second with the new scene is played but not recorded.
        var bareFrames = player.Wait(1).Record(() => player.Wait(SceneSeconds));
        var bare = SlowEnd(bareFrames);

        yield return Reading.Plain("Frame time, 95th percentile: a bare scene", bare, "ms");
        yield return Work(bareFrames);
        foreach (var (name, frames) in scenes)
        {
            yield return Reading.AtMost(
                $"Frame time, 95th percentile: {name}",
                SlowEnd(frames),
                BudgetMilliseconds,
                "ms"
            );
            yield return Reading.AtMost("... against the bare scene", SlowEnd(frames) / bare, BudgetTimesBare, "times");
            yield return Work(frames);
        }
        foreach (var (name, frames) in scenes)
        {
            // The median passes over the odd frame that allocates a lot, so this reading tells
            // what an ordinary frame costs.
            var bytes = frames.Select(frame => (double)frame.AllocatedBytes).Median();
            yield return Reading.AtMost($"Allocation in the median frame: {name}", bytes, BudgetBytes, "B");
        }
    }

    // Other programs on the machine move this far less than they move the time on the clock.
    private static Reading Work(List<Frame> frames) =>
        Reading.Plain(
            "... processor time of the median frame, all threads",
            frames.Select(frame => frame.ProcessorMilliseconds).Median(),
            "ms"
        );

    /// <summary>
    /// One frame in twenty is slower than this, so a single stall hardly moves it.
    /// </summary>
    private static double SlowEnd(List<Frame> frames) => frames.Select(frame => frame.Milliseconds).Percentile(95);

    /// <summary>
    /// Leaves the player in a settled lobby, from where the broadcast's recording enters its
    /// episode.
    /// </summary>
    private static List<Frame> RecordReveals(WindowPlayer player)
    {
        List<Frame> frames = [];
        player.Click("RandomBox").Wait(1);
        for (var draw = 0; draw < Draws; draw++)
        {
            // From the click, as the frame that hears the answer also starts the reveal.
            frames.AddRange(
                player.Record(() =>
                    player
                        .Click("Draw10/Open")
                        .Until(() => !IsIdle(), "the draw")
                        .Until(IsIdle, "the summary", PassCelebration)
                )
            );
            // Goes back every half second until the next draw can be clicked. This lies outside
            // the recording, so its frames are not counted.
            player.Until(
                () => player.CanClick("Draw10/Open") && !ShowsResult(),
                "the boxes",
                () => player.Back().Wait(0.5)
            );
        }
        player.Back().Settle();
        return frames;

        // True before a draw as well as after it, which is why the recording first waits for the
        // state to leave Idle; otherwise it would end before the reveal began.
        static bool IsIdle() => RandomBoxManager.Instance.State == RandomBoxManager.kSTATE.Idle;

        bool ShowsResult() => player.Shows<UIRandomBoxResultPopup>();

        void PassCelebration()
        {
            // Runs before each frame of the wait for the summary. The second of waiting and the
            // click are part of the recording.
            if (player.World.FindByName("Jackpot") is not null)
                player.Wait(1).ClickAt(Vector2.Zero);
        }
    }

    /// <summary>From the first line that has the chat on air and more than one guest, at a reader's pace.</summary>
    private static List<Frame> RecordBroadcast(WindowPlayer player)
    {
        // Reading up to this line is not recorded; it only brings the story to a scene with enough
        // going on.
        player
            .EnterEpisode()
            .ReadUntil(() =>
                StoryManager.Instance.StoryData
                    is { CHARACTER.Count: > 1, LIVE_TYPE: not VNStoryData.kLIVE_TYPE.LiveOff }
            );
        return player.Record(() =>
        {
            // Twenty lines at a second each give some twenty seconds of frames, those that take
            // the story on included.
            for (var line = 0; line < LinesRead; line++)
                player.Wait(ReadingSeconds).ReadOn();
        });
    }
}
