/*
 * Draws the stage's effects, positions and particles onto sheets that are saved as pictures, and
 * asserts on what can be checked without eyes. Shoot is the common path for effects: it starts
 * each value of an enumeration through the caller's begin, takes one cell in mid-run and one at
 * rest, and compares their fingerprints. The callers must therefore put the layer back to a known
 * state in begin, or an effect would start from what the last one left. The other tests fill their
 * sheets themselves.
 */
using static Quenvale.VNCharacterData;

namespace Quenvale.Game.Tests;

/// <summary>Contact sheets of the stage, to be looked at. Each also proves that what it shows is drawn at all.</summary>
public sealed class StageSheetTests
{
    private const int Cell = 180;
    /// <summary>
    /// A cell 180 wide is 320 high at a design height of 1280, as 180 * 1280 / 720 = 320.
    /// </summary>
    private const int Row = 320;

    [Fact]
    public void Every_background_effect_looks_different_in_mid_run_and_at_its_end()
    {
        using var stage = new Rehearsal();
        Shoot<VNBackgroundData.kEFFECT>(
            stage,
            "BackgroundEffects",
            effect =>
            {
                // Goes back to the lounge first, so each effect starts from the same picture and
                // has a change to bg_panorama to show.
                stage.ShowBackground();
                stage.Background.UpdateUI(
                    new()
                    {
                        IMAGE_NAME = "bg_panorama",
                        EFFECT = effect,
                        DURATION = 1,
                    },
                    null
                );
                // A reset only waits, so there is nothing to see in mid-run unless the picture is disturbed.
                if (effect == VNBackgroundData.kEFFECT.Reset)
                    Rehearsal.PictureOf(stage.Background).Node.Rotation = 10;
            }
        );
    }

    [Fact]
    public void Every_illustration_effect_looks_different_in_mid_run_and_at_its_end()
    {
        using var stage = new Rehearsal();
        stage.ShowBackground();
        Shoot<VNIllustData.kEFFECT>(
            stage,
            "IllustEffects",
            effect =>
            {
                // Clears the slot, since a picture that stays from line to line keeps the zoom and
                // tint of the effect before.
                stage.Illusts.UpdateUI([], null);
                stage.Illusts.UpdateUI(
                    [
                        new()
                        {
                            IMAGE_NAME = "illust_logbook",
                            EFFECT = effect,
                            POS_Y = 140,
                        },
                    ],
                    null
                );
            }
        );
    }

    [Fact]
    public void Every_screen_effect_looks_different_in_mid_run_and_at_its_end()
    {
        using var stage = new Rehearsal();
        stage.ShowBackground();
        Shoot<VNScreenData.kEFFECT>(
            stage,
            "ScreenEffects",
            effect =>
            {
                // The flash has a picture of its own here, and the other effects share the
                // vignette.
                var picture = effect == VNScreenData.kEFFECT.FlashOut ? "lightning" : "red_vignette";
                stage.ScreenEffect.UpdateUI(new() { IMAGE_NAME = picture, EFFECT = effect });
            },
            midRun: 0.38
        );
    }

    [Theory]
    [InlineData(kCHARACTER.Ruvasko)]
    [InlineData(kCHARACTER.PD)]
    public void Every_character_effect_looks_different_in_mid_run_and_at_its_end(kCHARACTER who)
    {
        using var stage = new Rehearsal();
        stage.ShowBackground();
        Shoot<kEFFECT>(
            stage,
            $"CharacterEffects-{who}",
            effect =>
            {
                // Sends the last guest away, so that the same character enters afresh for the next
                // effect.
                stage.Characters.UpdateUI([], 0, null);
                stage.Characters.UpdateUI([new() { CODE = (int)who, EFFECT = effect }], 0, null);
            }
        );
    }

    [Theory]
    [InlineData(WorldOptions.MinDesignHeight)]
    [InlineData(WorldOptions.MaxDesignHeight)]
    public void Every_face_is_clear_of_the_top_bar_and_the_dialogue_box_in_every_position(int height)
    {
        // These sizes are in the units of the design height, measured from the top edge, from the
        // bottom edge and around a face.
        const int TopBar = 110;
        const int DialogueBox = 364;
        const int HeadRadius = 160;
        using var stage = new Rehearsal(height: height);
        using var sheet = new ContactSheet(4 * 360, height);
        stage.ShowBackground();
        (int Code, int Position)[][] groups =
        [
            [(11, 0)],
            [(13, 10)],
            [(2, 1), (3, 2)],
            [(6, 11), (7, 12)],
            [(4, 3), (5, 0), (8, 4)],
            [(9, 13), (40, 0), (10, 14)],
            [(40, 1), (12, 2)],
            [(13, 3), (11, 0), (7, 4)],
        ];

        foreach (var group in groups)
        {
            stage.Play(
                Rehearsal.Line(
                    group[0].Code,
                    [
                        .. group.Select(each => new VNCharacterData
                        {
                            CODE = each.Code,
                            POSITION = (kPOSITION_V2)each.Position,
                        }),
                    ]
                )
            );
            stage.WaitForRest();
            sheet.Add(stage.Player, 360);

            // Keeps to the slots of this group, as the layer may still hold slots of characters
            // from an earlier one.
            var guests = stage
                .Characters.Node.GetInChildren<UISpineCharacterSlot>()
                .Where(slot => group.Any(each => each.Code == slot.CharacterCode));
            Assert.All(
                guests,
                guest =>
                {
                    // The head bone is taken as the bottom of the face, so a whole head, twice the
                    // radius, has to fit above it.
                    var neck = guest.GetBoneWorldPosition("head");
                    Assert.InRange(neck.X, -280, 280);
                    // With the origin at the centre of the screen, a height of 1280 allows 364 -
                    // 640 = -276 up to 640 - 110 - 320 + 60 = 270. The 60 lets a head reach that
                    // far into the bar's margin.
                    Assert.InRange(neck.Y, DialogueBox - height / 2, height / 2 - TopBar - 2 * HeadRadius + 60);
                }
            );
        }
        stage.Player.SavePicture($"Positions-{height}", sheet.Bitmap);
    }

    [Fact]
    public void Every_particle_effect_and_emotion_of_the_showcase_is_drawn()
    {
        using var stage = new Rehearsal("Korean");
        using var sheet = new ContactSheet(8 * 288, 3 * 512);
        var lines = Rehearsal.ReadShowcase();

        // Except also drops repeats, so each particle name is shot once, and the two excluded
        // values name no particle.
        foreach (var particle in lines.Select(line => line.BG.PARTICLE).Except(["", "-1"]))
        {
            // Takes the last particle away with its background, or two would be playing when the
            // next is counted.
            stage.Background.Hide();
            stage.ShowBackground(particle: particle);
            ShootPlaying();
        }
        // Ends the last background particle, since the emotions are checked by the same count of
        // one.
        stage.Background.DisposeParticle();
        foreach (
            var (index, emotion) in lines
                .SelectMany(line => line.CHARACTER)
                .Select(entry => entry.EMOTION)
                .Except([""])
                .Index()
        )
        {
            // Gives each emotion another guest and goes round the five positions: index 5, the
            // sixth, is guest 7 at position 0.
            stage.Characters.UpdateUI(
                [
                    new()
                    {
                        CODE = index + 2,
                        EMOTION = emotion,
                        POSITION = (kPOSITION_V2)(index % 5),
                    },
                ],
                0,
                null
            );
            ShootPlaying();
        }
        stage.Player.SavePicture("Particles", sheet.Bitmap);

        void ShootPlaying()
        {
            sheet.Add(stage.Player.Wait(1.2), 288);
            // Exactly one system may be playing in view. Those standing at the design width or
            // beyond are off the screen and are not counted.
            Assert.Single(
                stage.Player.World.FindAll<Particles>(),
                effect => effect.IsPlaying && effect.Node.WorldPosition.X < World.DesignWidth
            );
        }
    }

    [Fact]
    public void The_retro_pass_changes_the_picture_while_it_is_enabled()
    {
        using var stage = new Rehearsal();
        using var sheet = new ContactSheet(3 * 720, 1280);
        stage.ShowBackground();
        sheet.Add(stage.Player, 720);

        // Switches the main camera off before the prefab brings its own, so that the later shots
        // come from the new one.
        stage.Camera.Enabled = false;
        var retro = stage.Player.World.Instantiate("Prefabs/Camera/RetroCamera")!.Get<RetroShader>()!;
        sheet.Add(stage.Player.Step(), 720);
        retro.Enabled = false;
        sheet.Add(stage.Player.Step(), 720);

        stage.Player.SavePicture("Retro", sheet.Bitmap);
        Assert.NotEqual(sheet.Fingerprints[0], sheet.Fingerprints[1]);
        // With the pass off, the new camera must draw what the main one drew, which puts the
        // difference in the second shot down to the pass and not to the change of camera.
        Assert.Equal(sheet.Fingerprints[0], sheet.Fingerprints[2]);
    }

    /// <summary>Two pictures of each effect, side by side in the order of the enumeration.</summary>
    private static void Shoot<T>(Rehearsal stage, string name, Action<T> begin, double midRun = 0.62)
        where T : struct, Enum
    {
        const int Columns = 12;
        // Leaves out the first value of the enumeration, so the sheet starts with the second.
        var effects = Enum.GetValues<T>()[1..];
        // Rounds the number of rows up: 7 effects make 14 pictures, and (14 + 11) / 12 gives 2
        // rows, 640 high.
        using var sheet = new ContactSheet(Columns * Cell, (2 * effects.Length + Columns - 1) / Columns * Row);
        var unchanged = new List<T>();
        foreach (var effect in effects)
        {
            begin(effect);
            sheet.Add(stage.Player.Wait(midRun), Cell);
            // Completes one second from the start whatever midRun is, and the wait for rest then
            // covers effects that run longer.
            stage.Player.Wait(1 - midRun);
            stage.WaitForRest();
            sheet.Add(stage.Player, Cell);
            // Collects the failures instead of stopping, so the sheet is complete and saved before
            // the assertion names all the effects that did not change.
            if (sheet.Fingerprints[^1] == sheet.Fingerprints[^2])
                unchanged.Add(effect);
        }
        stage.Player.SavePicture(name, sheet.Bitmap);
        Assert.Empty(unchanged);
    }
}
