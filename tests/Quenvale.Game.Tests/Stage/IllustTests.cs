/*
 * Drives the illustration layer of a Rehearsal and checks how its pictures move, end and give way
 * to the next line. Show hands a list of records to UpdateUI with a callback that adds to
 * _endings, and Run does the same for a single record and then waits for the stage to rest. The
 * tests then read the picture through Look, Picture and ClipRegion, or play a whole line through
 * the story where taps matter. The count of endings runs on through a test, so the expected
 * numbers are running totals.
 */
using static Quenvale.VNIllustData;

namespace Quenvale.Game.Tests;

public sealed class IllustTests : IDisposable
{
    private const string Key = "illust_key";
    private const string Fuse = "illust_fuse";

    private readonly Rehearsal _stage = new();
    /// <summary>
    /// Grows by one for each list whose pictures have come to their end, an empty list included,
    /// and is not reset between calls to Show.
    /// </summary>
    private int _endings;

    private static VNIllustData Clip => new() { IMAGE_NAME = "clip_lamp_on", TYPE = kTYPE.Video };
    /// <summary>
    /// Looked up again on each read, so it finds the picture on show now and not one that an
    /// earlier Show has cleared away.
    /// </summary>
    private Picture Picture => Rehearsal.PictureOf(_stage.Illusts);

    public void Dispose() => _stage.Dispose();

    // A look is "picture's alpha, backdrop's alpha, brightness, scale", as in Look below.
    [Theory]
    [InlineData(kEFFECT.FadeOut, 1, "0 0 ~ 1", "0 0 ~ 1")]
    [InlineData(kEFFECT.FadeIn, 1, "1 1 1 1", "1 1 1 1")]
    [InlineData(kEFFECT.FadeInOut, 1, "1 1 0 1", "0 0 ~ 1")]
    [InlineData(kEFFECT.FadeOutIn, 1, "1 1 1 1", "1 1 1 1")]
    [InlineData(kEFFECT.ZoomIn, 1, "1 1 1 2", "1 1 1 2")]
    [InlineData(kEFFECT.ZoomOut, 1, "1 1 1 1", "1 1 1 1")]
    [InlineData(kEFFECT.ZoomIn3Step, 6, "1 1 1 4", "1 1 1 3")]
    [InlineData(kEFFECT.ZoomOut3Step, 6, "1 1 1 1", "1 1 1 1")]
    [InlineData(kEFFECT.ExtremeZoomIn, 1, "1 1 1 5", "1 1 1 5")]
    [InlineData(kEFFECT.TurnOn, 1, "1 1 1 1", "1 1 1 1")]
    [InlineData(kEFFECT.TurnOff, 1, "0 1 ~ 1", "0 0 ~ 1")]
    public void A_picture_effect_takes_its_time_or_is_snapped_and_leaves_the_picture_unclipped(
        kEFFECT effect,
        double seconds,
        string end,
        string snapped
    )
    {
        Show(new VNIllustData { IMAGE_NAME = Key, EFFECT = effect });
        // The end is pinned to within 0.1 seconds on either side: an effect of 6 seconds must
        // still run at 5.9 and have called back by 6.1.
        _stage.Player.Wait(seconds - 0.1);
        Assert.Equal(0, _endings);
        _stage.Player.Wait(0.2);
        Assert.Equal((1, end, Vector2.Zero), (_endings, Look(), ClipRegion));

        Show(); // clears the slot, and calls back once of its own
        Show(new VNIllustData { IMAGE_NAME = Key, EFFECT = effect });
        // Snaps the effect in mid-run. The second FinishDirection and the further wait show that
        // neither a repeated snap nor the rest of the running time calls back again, so the total
        // is 3: the first run, the clearing and this run.
        _stage.Player.Wait(0.3);
        _stage.Illusts.FinishDirection();
        _stage.Illusts.FinishDirection();
        _stage.Player.Wait(seconds);
        Assert.Equal((3, snapped, Vector2.Zero), (_endings, Look(), ClipRegion));
    }

    [Fact]
    public void A_picture_keeps_its_zoom_and_tint_from_line_to_line_but_the_next_one_starts_afresh()
    {
        Run(Key, kEFFECT.ZoomIn);
        Run(Key, kEFFECT.FadeInOut);
        Run(Key, kEFFECT.None);
        // The scale of 2 is left by the zoom and the black by the end of FadeInOut, and a line
        // with no effect changes neither.
        Assert.Equal((new Vector2(2), Color.Black), (Picture.Node.Scale, Picture.Color));

        // The empty list ends the first picture's stay, without which the next one could take over
        // its scale and tint.
        Show();
        Run(Fuse, kEFFECT.None);
        Assert.Equal((Vector2.One, Color.White), (Picture.Node.Scale, Picture.Color));
    }

    [Fact]
    public void The_line_waits_for_all_its_pictures_and_a_snap_moves_only_those_still_running()
    {
        Show(
            new()
            {
                IMAGE_NAME = Key,
                EFFECT = kEFFECT.AppearLeft,
                DURATION = 0.2f,
                POS_X = 100,
            },
            new()
            {
                IMAGE_NAME = Fuse,
                EFFECT = kEFFECT.AppearRight,
                POS_X = 100,
            }
        );
        // The first picture has ended after 0.2 seconds but the second still runs, so the callback
        // for the list must not have come yet.
        _stage.Player.Wait(0.5);
        Assert.Equal(0, _endings);

        _stage.Illusts.FinishDirection();

        Assert.Equal(1, _endings);
        // The first picture ended by itself and must stay at 100, while the second is caught in
        // mid-run and is put at 200 by the snap.
        Assert.Equal(
            [100, 200],
            _stage.Illusts.Node.GetInChildren<Picture>().Select(each => each.Node.WorldPosition.X)
        );
    }

    [Fact]
    public void A_swung_picture_is_centred_again_on_the_next_line()
    {
        Run(Key, kEFFECT.RotateBottomToRight);
        Run(Key, kEFFECT.None);

        // Checks the bounds as well as the pivot, since a pivot put back without its position
        // would leave the picture off centre.
        Assert.Equal((Pivot.Center, Vector2.Zero), (Picture.Pivot, Picture.WorldBounds.Center));
    }

    [Fact]
    public void A_clip_ignores_taps_and_survives_the_stage_being_switched_off()
    {
        var line = Rehearsal.Line(0);
        line.ILLUST = [Clip];
        _stage.Play(line, Rehearsal.Line(0));
        _stage.Tap();
        _stage.Tap();
        _stage.Illusts.Node.SetActive(false);
        _stage.Illusts.Node.SetActive(true);
        _stage.Player.Wait(1);
        Assert.True(_stage.Player.World.Find<VideoPlayer>()!.IsPlaying);

        _stage.WaitForRest();

        Assert.Equal(1, _stage.Story.GetCurrentIndex());
        Assert.Contains(line.SCRIPT.Script, _stage.Player.Texts);
        Assert.Empty(_stage.Illusts.Node.GetInChildren<UIIllustSlot>());
    }

    // The bag switches the stage off while it is open, which ends the slot's routine with it.
    [Fact]
    public void A_picture_switched_off_in_mid_effect_is_left_at_its_end_and_its_line_goes_on()
    {
        Show(
            new VNIllustData
            {
                IMAGE_NAME = Key,
                EFFECT = kEFFECT.FadeIn,
                DURATION = 2,
            }
        );
        _stage.Player.Wait(0.5);
        _stage.Illusts.Node.SetActive(false);
        // About 1.5 of the 2 seconds are still to run here, so the end state can come from the
        // switching off and not from the passing of time.
        _stage.Player.Step();
        _stage.Illusts.Node.SetActive(true);
        _stage.Player.Step();

        Assert.Equal((1, "1 1 1 1"), (_endings, Look()));
    }

    [Fact]
    public void An_abandoned_clip_does_not_hold_up_the_next_picture()
    {
        Show(Clip);
        _stage.Illusts.Hide();
        Show(new VNIllustData { IMAGE_NAME = Key });

        // The new picture has no effect to wait for, so a layer still busy here would be waiting
        // for the clip that was hidden.
        Assert.False(_stage.Illusts.IsEnableDirection());
        Assert.Single(_stage.Illusts.Node.GetInChildren<UIIllustSlot>());
    }

    [Fact]
    public void The_tap_that_ends_an_endless_screen_effect_does_not_also_turn_the_page()
    {
        var line = Rehearsal.Line(0);
        line.SCREEN_EFFECT = new()
        {
            IMAGE_NAME = "static",
            EFFECT = VNScreenData.kEFFECT.Flicker,
            DURATION = -1,
        };
        _stage.Play(line, Rehearsal.Line(0));
        _stage.Player.Wait(3);

        _stage.Tap();
        Assert.Equal((1, false), (_stage.Story.GetCurrentIndex(), _stage.Story.IsEnableDirection()));
        _stage.Tap();
        Assert.Equal(2, _stage.Story.GetCurrentIndex());
    }

    private Vector2 ClipRegion => Picture.Node.Parent!.Get<Panel>()!.Size;

    /// <summary>Brightness does not show on a picture that cannot be seen.</summary>
    private string Look()
    {
        var backdrop = Picture.Node.Parent!.Parent!.FindDescendant("Backdrop")!.Get<Widget>()!;
        // Reads the red channel alone, which is enough for a tint between black and white. A
        // visible black picture at normal scale over a full backdrop gives "1 1 0 1".
        var brightness = Picture.Alpha == 0 ? "~" : $"{Picture.Color.R:0.##}";
        return $"{Picture.Alpha:0.##} {backdrop.Alpha:0.##} {brightness} {Picture.Node.Scale.X:0.##}";
    }

    private void Show(params List<VNIllustData> list) => _stage.Illusts.UpdateUI(list, () => _endings++);

    private void Run(string name, kEFFECT effect)
    {
        Show(new VNIllustData { IMAGE_NAME = name, EFFECT = effect });
        _stage.WaitForRest();
    }
}
