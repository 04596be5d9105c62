/*
 * Plays the showcase script from end to end in several ways, as a broad check that lines of every
 * kind work together. ReadShowcase supplies the records, Play numbers them, and the tests move on
 * by taps or by an auto mode while comparing the story's current index with each line's INDEX. One
 * test plays a made-up line full of missing content, and another repeats the script to see whether
 * scene objects pile up.
 */
namespace Quenvale.Game.Tests;

public sealed class ShowcaseTests
{
    [Fact]
    public void The_showcase_has_every_effect_and_every_kind_of_box()
    {
        using var stage = new Rehearsal();
        var lines = Rehearsal.ReadShowcase();

        AssertAllOccur(lines.Select(line => line.BG.EFFECT));
        AssertAllOccur(lines.SelectMany(line => line.ILLUST).Select(illust => illust.EFFECT));
        AssertAllOccur(lines.Select(line => line.SCREEN_EFFECT.EFFECT));
        AssertAllOccur(lines.SelectMany(line => line.CHARACTER).Select(character => character.EFFECT));
        AssertAllOccur(lines.Select(line => line.SCRIPT.TYPE));
    }

    [Theory]
    [InlineData("English", 1280)]
    [InlineData("Korean", 1560)]
    public void Tapping_shows_every_line_of_the_showcase_in_full(string language, int height)
    {
        using var stage = new Rehearsal(language, height);
        // Holds 11 by 5 cells, 216 wide and in the proportions of the screen: a height of 1280
        // gives cells 384 high and a sheet 1920 high, and 1560 gives 468 and 2340.
        using var sheet = new ContactSheet(11 * 216, 5 * 216 * height / 720);
        var lines = Rehearsal.ReadShowcase();
        stage.Play(lines);

        foreach (var line in lines)
        {
            // This tap may cut the line's direction short but must not turn the page, which the
            // index check shows. The tap at the end of the loop, on a line at rest, does that.
            stage.Tap();
            stage.WaitForRest();
            Assert.Equal(line.INDEX, stage.Story.GetCurrentIndex());
            Assert.Contains(RichText.Strip(line.SCRIPT.Script), stage.Player.Texts);

            sheet.Add(stage.Player.Wait(0.5), 216);
            stage.Tap();
        }
        stage.Player.SavePicture("Showcase", sheet.Bitmap);
    }

    [Theory]
    [InlineData(kAUTO.Fast)]
    [InlineData(kAUTO.Fast2x)]
    public void An_auto_mode_plays_the_showcase_to_its_end(kAUTO mode)
    {
        using var stage = new Rehearsal();
        var lines = Rehearsal.ReadShowcase();
        stage.Story.Auto = mode;
        stage.Play(lines);

        // Waits for each index in turn, so a line that the auto mode jumped over would fail here
        // even if the end were reached.
        foreach (var line in lines)
            stage.Player.Until(() => stage.Story.GetCurrentIndex() == line.INDEX, $"line {line.INDEX}");
        stage.Player.Until(() => stage.Story.Auto == kAUTO.None, "the auto mode to switch itself off");

        // Camera effects along the way must have left no shift or zoom behind.
        Assert.Equal((Vector2.Zero, 1), (stage.Camera.Node.Position, stage.Camera.OrthographicSize));
    }

    [Fact]
    public void Whatever_is_missing_never_stalls_a_line()
    {
        using var stage = new Rehearsal();
        stage.Player.ToleratesMissingContent = true;
        var line = Rehearsal.Line(
            77,
            new VNCharacterData { CODE = 77, ANIMATION = "none" },
            new()
            {
                CODE = 2,
                BODY = 9,
                FACE = 99,
                EMOTION = "none",
            }
        );
        // Replaces the speaker given to Line, so the one who speaks is the guest with the missing
        // body, face and emotion.
        line.SCRIPT.NAME_CODE = 2;
        line.SOUND = new() { BGM = "none", SFX = "none" };
        line.BG = new()
        {
            IMAGE_NAME = "none",
            EFFECT = VNBackgroundData.kEFFECT.FadeIn,
            PARTICLE = "none",
        };
        line.SCREEN_EFFECT = new() { IMAGE_NAME = "none", EFFECT = VNScreenData.kEFFECT.FlashOut };
        line.ILLUST =
        [
            new() { IMAGE_NAME = "none", EFFECT = VNIllustData.kEFFECT.TurnOn },
            new() { IMAGE_NAME = "no_clip", TYPE = VNIllustData.kTYPE.Video },
        ];

        stage.Play(line);
        stage.WaitForRest();

        Assert.Contains(line.SCRIPT.Script, stage.Player.Texts);
        // Drawing must succeed too, and the picture itself is not needed.
        stage.Player.Draw().Dispose();
    }

    [Fact]
    public void Five_hundred_lines_leave_the_number_of_scene_objects_flat()
    {
        using var stage = new Rehearsal();
        // Reads the script once per round because Play writes INDEX into the records. Shared
        // records would carry the numbers of the last round alone.
        var rounds = Enumerable.Range(0, 12).Select(_ => Rehearsal.ReadShowcase()).ToList();
        stage.Play([.. rounds.SelectMany(round => round)]);

        // Runs the rounds in order, as the story can be tapped forward but not back. Each count is
        // taken on the same line of the script, which makes the numbers comparable.
        var counts = rounds.Select(round => CountAfter(round[^1].INDEX)).ToList();

        // The first round fills the pools.
        Assert.Single(counts.Skip(1).Distinct());

        int CountAfter(int index)
        {
            stage.TapTo(index);
            return stage.Player.World.AllNodes().Count();
        }
    }

    /// <summary>
    /// Fails with the declared values that never occur, so a value added to an enumeration needs a
    /// place in the showcase.
    /// </summary>
    private static void AssertAllOccur<T>(IEnumerable<T> values)
        where T : struct, Enum => Assert.Empty(Enum.GetValues<T>().Except(values));
}
