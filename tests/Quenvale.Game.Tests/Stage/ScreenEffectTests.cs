/*
 * Checks the full-screen effect layer: how long its effects run, what they leave behind, and how a
 * touch cuts them short. Tests hand a VNScreenData to UpdateUI, let time pass on the player, and
 * call OnTouch on the layer directly, so no story is involved. Look sums up the picture and
 * whether the layer is busy in one string, while the shake is read from the camera's position,
 * since it moves the camera and not the picture.
 */
using static Quenvale.VNScreenData;

namespace Quenvale.Game.Tests;

public sealed class ScreenEffectTests : IDisposable
{
    private const string Vignette = "red_vignette";

    private readonly Rehearsal _stage = new();

    private UIScreenEffect Layer => _stage.ScreenEffect;

    private Picture Picture => Rehearsal.PictureOf(Layer);

    public void Dispose() => _stage.Dispose();

    // A look is "shown alpha scale directing", as in Look below.
    [Theory]
    [InlineData(kEFFECT.FadeOut, 0, 0, 0.5, "on 0.5 1 busy", "on 0 1 rest")]
    [InlineData(kEFFECT.FadeOut, -1, 0, 0, "on 0 1 rest", "on 0 1 rest")]
    [InlineData(kEFFECT.FadeIn, 0, 0, 1.1, "on 1 1 rest", "on 1 1 rest")]
    [InlineData(kEFFECT.FadeInOut, 0, 0, 1.1, "on 0 1 rest", "on 0 1 rest")]
    [InlineData(kEFFECT.FadeInOut, -1, 0, 0, "on 1 1 rest", "on 1 1 rest")]
    [InlineData(kEFFECT.FadeOutIn, 0, 0, 1.1, "on 1 1 rest", "on 1 1 rest")]
    [InlineData(kEFFECT.Flicker, 0, 0, 1.1, "off 1 1 rest", "off 1 1 rest")]
    [InlineData(kEFFECT.Flicker, -2, 0, 0, "off 1 1 rest", "off 1 1 rest")]
    [InlineData(kEFFECT.Bounce, 2, 0, 1, "on 1 1.5 busy", "on 1 1 rest")]
    [InlineData(kEFFECT.Bounce, 2, 0, 2.05, "on 1 1 rest", "on 1 1 rest")]
    [InlineData(kEFFECT.Bounce, 2, 3, 1, "on 1 3 busy", "on 1 1 rest")]
    [InlineData(kEFFECT.FlashOut, 0, 0, 1.5, "on 0 1 rest", "on 0 1 rest")]
    [InlineData(kEFFECT.None, 0, 0, 0, "on 1 1 rest", "on 1 1 rest")]
    public void An_effect_runs_its_time_and_a_tap_leaves_it_in_its_end_state(
        kEFFECT effect,
        float duration,
        float value,
        double seconds,
        string after,
        string snapped
    )
    {
        // A duration of 0 stands for the effect's own time: FadeOut is at alpha 0.5 after half a
        // second. The negative ones in the table are at rest at once. For Bounce, VALUE is the
        // scale at the peak, so 3 gives 3 halfway through, and 0 gives 1.5.
        var record = new VNScreenData
        {
            IMAGE_NAME = Vignette,
            EFFECT = effect,
            DURATION = duration,
            VALUE = value,
        };

        Layer.UpdateUI(record);
        _stage.Player.Wait(seconds);
        Assert.Equal(after, Look());

        // Starts the same record over, so the second run must not be hampered by what the first
        // left. Where the effect has no running time the touch meets a layer at rest and must
        // change nothing.
        Layer.UpdateUI(record);
        _stage.Player.Wait(0.3);
        Layer.OnTouch();
        Assert.Equal(snapped, Look());
    }

    [Fact]
    public void An_unbounded_flicker_and_shake_run_until_the_tap_and_a_touch_on_nothing_does_nothing()
    {
        Layer.UpdateUI(new() { IMAGE_NAME = Vignette, EFFECT = kEFFECT.FadeIn });
        _stage.Player.Wait(1.1);
        // The fade has ended by now, so this touch has nothing to finish and must leave the
        // picture as it is.
        Layer.OnTouch();
        Assert.Equal("on 1 1 rest", Look());

        Layer.UpdateUI(new() { EFFECT = kEFFECT.Shaking, DURATION = VNEffect.kLIMITED });
        _stage.Player.Wait(3);
        Assert.True(Layer.IsEnableDirection());
        // The camera must be away from its place before the touch, or finding it at zero
        // afterwards would prove nothing.
        Assert.NotEqual(Vector2.Zero, _stage.Camera.Node.Position);
        Layer.OnTouch();
        Assert.Equal((false, Vector2.Zero), (Layer.IsEnableDirection(), _stage.Camera.Node.Position));

        Layer.UpdateUI(
            new()
            {
                IMAGE_NAME = Vignette,
                EFFECT = kEFFECT.Flicker,
                DURATION = VNEffect.kLIMITED,
            }
        );
        _stage.Player.Wait(3);
        Assert.True(Layer.IsEnableDirection());
        Layer.OnTouch();
        Assert.Equal("off 1 1 rest", Look());
    }

    [Fact]
    public void A_flicker_blinks_its_picture_and_a_shake_that_runs_out_puts_the_camera_back()
    {
        Layer.UpdateUI(
            new()
            {
                IMAGE_NAME = Vignette,
                EFFECT = kEFFECT.Flicker,
                DURATION = 0.5f,
            }
        );
        // Gathers the states seen while the flicker runs. The loop steps before it tests for the
        // end, so the state left at the end is not counted, and both values must have come from
        // blinking.
        var seen = new HashSet<bool>();
        for (_stage.Player.Step(); Layer.IsEnableDirection(); _stage.Player.Step())
            seen.Add(Picture.Enabled);
        Assert.Equal([false, true], seen.Order());

        Layer.UpdateUI(new() { EFFECT = kEFFECT.Shaking, DURATION = 0.5f });
        _stage.Player.Wait(0.2);
        Assert.NotEqual(Vector2.Zero, _stage.Camera.Node.Position);
        // Makes 0.6 seconds in all, just past the shake's 0.5, so the camera must have been put
        // back without a touch.
        _stage.Player.Wait(0.4);

        Assert.Equal((false, Vector2.Zero), (Layer.IsEnableDirection(), _stage.Camera.Node.Position));
    }

    [Fact]
    public void A_line_that_names_no_screen_picture_or_effect_puts_the_last_one_away()
    {
        // A picture without an effect stays up after it has come to rest, so it takes the empty
        // record below to remove it.
        Layer.UpdateUI(new() { IMAGE_NAME = Vignette });
        _stage.Player.Wait(0.5);
        Assert.True(Layer.Node.IsActive);

        Layer.UpdateUI(new());
        _stage.Player.Step();

        Assert.Equal((false, null), (Layer.Node.IsActive, Picture.Texture));
    }

    /// <summary>
    /// Rounds to one decimal, which absorbs the small difference between the time waited and the
    /// frame that was reached.
    /// </summary>
    private string Look() =>
        $"{(Picture.Enabled ? "on" : "off")} {Picture.Alpha:0.#} {Picture.Node.Scale.X:0.#} "
        + (Layer.IsEnableDirection() ? "busy" : "rest");
}
