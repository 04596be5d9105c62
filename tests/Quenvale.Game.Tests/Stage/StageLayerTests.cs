/*
 * Shows that each layer of the stage draws something of its own, and that a line brings its layers
 * in by a fixed order. The first test adds layers without removing any, and Rest hashes the screen
 * after each. The second plays one line and samples on every check of the player which parts are
 * busy or present, keeping just the changes, so the order is tested without fixing any times.
 */
namespace Quenvale.Game.Tests;

/// <summary>The stage built up one layer at a time, with a picture of each layer as it joins.</summary>
public sealed class StageLayerTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void Every_layer_of_the_stage_adds_to_the_picture(string language)
    {
        using var stage = new Rehearsal(language);
        var fingerprints = new List<ContentHash>();

        stage.ShowBackground();
        // Rest has already let the stage settle and returns the player for the chain, so the
        // picture is taken without settling again.
        Rest(stage, fingerprints).Sees<UIBackground>().Picture(settle: false);

        stage.Characters.UpdateUI([new() { CODE = (int)kCHARACTER.Ruvasko }], 0, null);
        Rest(stage, fingerprints).Sees<UISpineCharacter>().Picture(settle: false);

        stage.Illusts.UpdateUI([new() { IMAGE_NAME = "illust_logbook", POS_Y = 140 }], null);
        Rest(stage, fingerprints).Sees<UIIllust>().Picture(settle: false);

        stage.ScreenEffect.UpdateUI(new() { IMAGE_NAME = "red_vignette", EFFECT = VNScreenData.kEFFECT.FadeIn });
        Rest(stage, fingerprints).Sees<UIScreenEffect>().Picture(settle: false);

        // Fails if a layer added nothing, since its screen would then hash the same as the one
        // before.
        Assert.Distinct(fingerprints);
    }

    [Fact]
    public void A_line_runs_its_background_then_brings_its_guest_then_its_picture_and_types_last()
    {
        using var stage = new Rehearsal();
        const int guest = (int)kCHARACTER.Corvenik;
        // The guest is also the speaker, so one code is enough to look for in the slots.
        var line = Rehearsal.Line(guest, new VNCharacterData { CODE = guest });
        line.BG = new()
        {
            IMAGE_NAME = Rehearsal.Lounge,
            EFFECT = VNBackgroundData.kEFFECT.FadeIn,
            DURATION = 0.3f,
        };
        line.ILLUST =
        [
            new()
            {
                IMAGE_NAME = "illust_logbook",
                EFFECT = VNIllustData.kEFFECT.FadeIn,
                DURATION = 0.3f,
            },
        ];
        var turns = new List<string>();
        void Note()
        {
            var now = new[]
            {
                ("background", stage.Background.IsEnableDirection()),
                (
                    "guest",
                    stage
                        .Characters.Node.GetInChildren<UICharacterSlot>()
                        .Any(slot => slot.Role.CODE == guest && slot.Node.IsActive)
                ),
                ("picture", stage.Illusts.IsEnableDirection()),
                ("dialogue", stage.Story.GetIsScriptDirection()),
            };
            // Joins the parts that are true now, so a guest on stage while the picture fades in
            // gives "guest and picture". A state equal to the last is not added again, which turns
            // many frames into one turn.
            var seen = string.Join(" and ", now.Where(part => part.Item2).Select(part => part.Item1));
            if (turns.LastOrDefault() != seen)
                turns.Add(seen);
        }

        stage.Play(line);
        // Takes the state before the first step, in case the opening turn is over by the next
        // sample.
        Note();
        stage.Player.Until(
            () =>
            {
                // Notes before testing for the end, so the state at rest, with the guest alone, is
                // recorded as well.
                Note();
                return !stage.Story.IsEnableDirection();
            },
            "the line to come to rest"
        );

        // The guest, once there, stays to the end, so it appears in the later turns beside the
        // picture and then the dialogue.
        Assert.Equal(["background", "guest and picture", "guest and dialogue", "guest"], turns);
    }

    private static Player Rest(Rehearsal stage, List<ContentHash> fingerprints)
    {
        // Gives particles and fades time to show before waiting for what still runs.
        stage.Player.Wait(1.5);
        stage.WaitForRest();
        using var screen = stage.Player.Draw();
        fingerprints.Add(ContentHash.Of(screen.Bytes));
        return stage.Player;
    }
}
