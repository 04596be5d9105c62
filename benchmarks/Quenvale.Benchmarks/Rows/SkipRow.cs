/*
 * Builds a long episode by repeating the plain lines of a shipped one, puts it into the game in
 * place of that one, and times two ways to its last line: a skip from the start, and a start
 * directly at the end. It does so for 5,000 lines and then for four times as many, so that the
 * ratio shows how the cost grows with the length. The player must have entered the shipped episode
 * first, as its script is read from the loaded bundle.
 */
using System.IO.Compression;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quenvale.Server;

namespace Quenvale.Benchmarks;

/// <summary>Skips and resumes across an episode made of a shipped one's plain lines, over and over.</summary>
internal static class SkipRow
{
    private const string Scripts = "scripts";
    private const int Episode = WindowPlayer.FirstBroadcast;
    private const int Lines = 5000;
    private const int LongerBy = 4;
    private const int Tries = 5;
    private const double BudgetMilliseconds = 100;

    // Linear growth gives 4 and quadratic 16; the rest is room for noise.
    private const double BudgetGrowth = 6;

    private static StoryManager Story => StoryManager.Instance;

    /// <summary>
    /// Serves both as the name of the script to read and as that of the zip entry to replace, so
    /// the two cannot differ.
    /// </summary>
    private static string StoryFile =>
        $"{StoryManager.kDIRECTION_FILE_PATH_BUNDLE}{TableManager.Instance.GetDirectionData(Episode)!.DIRECTION_FILE}.json";

    public static IEnumerable<Reading> Measure() => WindowPlayer.Play(Measure);

    private static IEnumerable<Reading> Measure(WindowPlayer player)
    {
        // Parsed into memory before the first made-up episode is installed, so both lengths are
        // built from the shipped lines.
        player.GoToLobby(Episode).EnterEpisode();
        var shipped = JsonNode.Parse(BundleManager.Instance.GetBundle(Scripts)!.LoadText(StoryFile)!)!.AsArray();
        var plainLines = shipped
            .OfType<JsonObject>()
            .Where(line => IsPlain(RecordMapper.Read<VNStoryData>(line)))
            .ToList();
        var (skip, resume) = Cross(player, plainLines, Lines);
        var (longSkip, longResume) = Cross(player, plainLines, Lines * LongerBy);

        foreach (
            var (what, time, longTime) in new[] { ("Skip", skip, longSkip), ("Load and resume", resume, longResume) }
        )
        {
            yield return Reading.AtMost(
                $"{what} across {Lines:N0} lines, median of {Tries}",
                time,
                BudgetMilliseconds,
                "ms"
            );
            // With 20 ms for the short episode and 80 ms for the long one this gives 4, within the
            // budget.
            yield return Reading.AtMost($"... with {LongerBy} times the lines", longTime / time, BudgetGrowth, "times");
        }
    }

    /// <summary>
    /// Keeps only lines without a selection, an inference, an escape or a reward, so that the story
    /// can run through to the last line.
    /// </summary>
    private static bool IsPlain(VNStoryData line) =>
        line
            is {
                SCRIPT.SELECT_TYPE: 0,
                SELECT.GROUP_CODE: 0,
                INFERENCE.GROUP_CODE: 0,
                ESCAPE: VNStoryData.kESCAPE.None
            }
        && line.REWARD.IsEmpty();

    /// <summary>
    /// Installs the episode once and then takes both times in each try, so the two medians come
    /// from the same rounds.
    /// </summary>
    private static (double Skip, double Resume) Cross(WindowPlayer player, List<JsonObject> plainLines, int length)
    {
        InstallEpisode(plainLines, length);
        List<double> skips = [];
        List<double> resumes = [];
        for (var i = 0; i < Tries; i++)
        {
            // Each try begins at the first line again, as the try before left the story at the
            // last, and the second of waiting lets the start finish before the skip is timed.
            PlayFrom(1);
            player.Wait(1);
            skips.Add(TimeToLastLine(Story.Skip));
            resumes.Add(TimeToLastLine(() => PlayFrom(length)));
        }
        return (skips.Median(), resumes.Median());

        static void PlayFrom(int line) => Story.PlayStory(Episode, line, isShowEnterReward: false, null);

        // Up to and including the frame that shows it, and its picture's reaching the window.
        double TimeToLastLine(Action jump)
        {
            // The terms run from left to right, and the order matters: the jump, the one frame
            // that follows it, and then whatever its picture still needs. The frame counts without
            // the wait before it.
            var time =
                Samples.Milliseconds(jump) + player.Record(() => player.Step())[0].Milliseconds + player.ShowPicture();
            // A jump that stops short would look fast, so it fails instead of giving a time.
            return Story.GetCurrentIndex() == length
                ? time
                : throw new PlayException($"The story stopped at line {Story.GetCurrentIndex()} of {length}.");
        }
    }

    private static void InstallEpisode(List<JsonObject> plainLines, int length)
    {
        var lines = Enumerable
            .Range(0, length)
            .Select(position =>
            {
                var line = plainLines[position % plainLines.Count].DeepClone();
                // Indexes start at 1, so the last line's equals the length, which the resume and
                // the check for the last line rely on.
                line["INDEX"] = position + 1;
                return line;
            });

        // Created empty and then filled, as a stream made directly over the array could not grow.
        var bundle = new MemoryStream();
        bundle.Write(File.ReadAllBytes(Path.Combine(ServerOptions.ShippedContent, "AOS", "1", Scripts)));
        // In update mode the archive is written back only when it is disposed, so this block must
        // end before the bytes are taken.
        using (var zip = new ZipArchive(bundle, ZipArchiveMode.Update))
        {
            using var entry = zip.GetEntry(StoryFile)!.Open();
            // Clears the shipped script first; a shorter new one would otherwise leave the old
            // one's end behind it.
            entry.SetLength(0);
            JsonSerializer.Serialize(entry, lines);
        }
        BundleManager.Instance.AddBundle(Bundle.Open(Scripts, bundle.ToArray())!);
    }
}
