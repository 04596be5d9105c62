/*
 * Checks the story's background layer by starting an effect, letting simulated time pass and
 * reading the state of the picture and the camera. Begin first puts the Lounge picture up at rest
 * and then starts the effect on the Wide one, with a callback that counts into _endings. Look
 * packs a picture's state into one string, so that a single assertion covers all of it.
 * FinishDirection stands for the player's tap, which cuts an effect short.
 */
using static Quenvale.VNBackgroundData;

namespace Quenvale.Game.Tests;

public sealed class BackgroundTests : IDisposable
{
    private const string Wide = "bg_panorama";

    /// <summary>
    /// xUnit creates the class anew for each test case, so every case has its own stage and starts
    /// with no endings.
    /// </summary>
    private readonly Rehearsal _stage = new();
    /// <summary>
    /// Counts callbacks and is not reset by Begin, so a second effect in the same test brings it to
    /// 2.
    /// </summary>
    private int _endings;

    private Picture Picture => Rehearsal.PictureOf(_stage.Background);

    public void Dispose() => _stage.Dispose();

    // A look is "alpha scale x turn", as in Look below.
    [Theory]
    [InlineData(kEFFECT.FadeOut, 1, "0 1 0 0", "0 1 0 0")]
    [InlineData(kEFFECT.FadeIn, 1, "1 1 0 0", "1 1 0 0")]
    [InlineData(kEFFECT.FadeInOut, 1, "0 1 0 0", "0 1 0 0")]
    [InlineData(kEFFECT.FadeOutIn, 1, "1 1 0 0", "1 1 0 0")]
    [InlineData(kEFFECT.Tilt, 1, "1 1 0 0", "1 1 0 0")]
    [InlineData(kEFFECT.ZoomIn, 1, "1 2 0 0", "1 2 0 0")]
    [InlineData(kEFFECT.ZoomOut, 1, "1 1 0 0", "1 1 0 0")]
    [InlineData(kEFFECT.ZoomIn3Step, 6, "1 4 0 0", "1 3 0 0")]
    [InlineData(kEFFECT.ZoomOut3Step, 6, "1 1 0 0", "1 1 0 0")]
    [InlineData(kEFFECT.ExtremeZoomIn, 1, "1 5 0 0", "1 5 0 0")]
    [InlineData(kEFFECT.VerticalRotate, 34 / 60.0, "1 1 0 180", "1 1 0 0")]
    [InlineData(kEFFECT.LookLeft, 1, "1 1 360 0", "1 1 360 0")]
    [InlineData(kEFFECT.LookRight, 1, "1 1 -360 0", "1 1 -360 0")]
    [InlineData(kEFFECT.LookAround, 1, "1 1 0 0", "1 1 0 0")]
    public void An_effect_takes_its_time_or_is_snapped_and_calls_back_once(
        kEFFECT effect,
        double seconds,
        string end,
        string snapped
    )
    {
        Begin(effect);
        // Brackets the end of the effect: one that lasts a second is checked at 0.9 and at 1.1
        // seconds.
        _stage.Player.Wait(seconds - 0.1);
        Assert.Equal(0, _endings);
        _stage.Player.Wait(0.2);
        Assert.Equal((1, end), (_endings, Look()));

        Begin(effect);
        _stage.Player.Wait(0.3);
        _stage.Background.FinishDirection();
        // The second tap finds nothing running and must not call back again.
        _stage.Background.FinishDirection();
        // Waits out the full time, so an effect that secretly ran on after the tap would show in
        // the count or the look.
        _stage.Player.Wait(seconds);
        Assert.Equal((2, snapped), (_endings, Look()));
        // Fading out acts on the old picture, so the new one is not put up.
        Assert.Equal(effect == kEFFECT.FadeOut ? Rehearsal.Lounge : Wide, Picture.Texture!.Name);
        // The copy of the old picture, used for fading between the two, must be gone.
        Assert.Single(_stage.Background.Node.GetInChildren<Picture>());
        AssertCameraRests();
    }

    [Theory]
    [InlineData(kEFFECT.Flicker, true)]
    [InlineData(kEFFECT.HorizontalRotate, true)]
    [InlineData(kEFFECT.VerticalRotate, true)]
    [InlineData(kEFFECT.ZoomIn, false)]
    [InlineData(kEFFECT.Tilt, false)]
    public void Only_a_flicker_or_a_rotation_holds_until_the_tap(kEFFECT effect, bool holds)
    {
        Begin(effect, duration: -1);
        // With a duration of -1, the effects that do not hold call back at once, before any time
        // passes.
        Assert.Equal(holds ? 0 : 1, _endings);
        _stage.Player.Wait(3.3);
        Assert.Equal(holds, _stage.Background.IsEnableDirection());

        _stage.Background.FinishDirection();

        // For effects already over, the tap must not add a second ending. Look covers the turn but
        // not the rotation, which is therefore checked separately.
        Assert.Equal((1, "1 1 0 0", true, 0), (_endings, Look(), Picture.Enabled, Picture.Node.Rotation));
        AssertCameraRests();
    }

    // The old picture fades under the new one where the effect before left it, rather than jumping back to rest.
    [Theory]
    [InlineData(kEFFECT.LookRight, 0, "1 1 -360 0")]
    [InlineData(kEFFECT.ZoomIn, 1.5f, "1 1.5 0 0")]
    [InlineData(kEFFECT.VerticalRotate, 0, "1 1 0 180")]
    public void A_fade_to_a_new_picture_starts_from_the_old_one_as_it_was_left(kEFFECT before, float value, string look)
    {
        _stage.Background.UpdateUI(
            new()
            {
                IMAGE_NAME = Wide,
                EFFECT = before,
                VALUE = value,
            },
            null
        );
        // Lets the first effect reach its end, the state in which the old picture must stay.
        _stage.Player.Wait(1);
        _stage.Background.UpdateUI(new() { IMAGE_NAME = Rehearsal.Lounge, EFFECT = kEFFECT.FadeIn }, null);
        // Halfway through a fade of one second, hence the alpha of 0.5 below.
        _stage.Player.Wait(0.5);

        // The old one lies a step below the new one, which fades in over it.
        var old = _stage.Background.Node.FindDescendant("Previous")!.Get<Picture>()!;
        Assert.Equal((Wide, look, Picture.Depth - 1), (old.Texture!.Name, Look(old), old.Depth));
        Assert.Equal("0.5 1 0 0", Look(Picture));
    }

    // A picture that faded out stays out of sight while the next one fades in over it.
    [Fact]
    public void A_faded_out_picture_does_not_come_back_under_the_next_fade_in()
    {
        Begin(kEFFECT.FadeOut);
        // Past the end of the fade, so the Lounge picture is at alpha 0; its copy must take that
        // over, or it would show through the half transparent new one.
        _stage.Player.Wait(1.1);
        _stage.Background.UpdateUI(new() { IMAGE_NAME = Wide, EFFECT = kEFFECT.FadeIn }, null);
        _stage.Player.Wait(0.5);

        var old = _stage.Background.Node.FindDescendant("Previous")!.Get<Picture>()!;
        Assert.Equal((Rehearsal.Lounge, "0 1 0 0"), (old.Texture!.Name, Look(old)));
        Assert.Equal("0.5 1 0 0", Look(Picture));
    }

    // On the way: the tilt looks up from below, a look around pauses at each side, the zooms pause between steps.
    [Theory]
    [InlineData(kEFFECT.Tilt, 2, 0.25, "camera y", -160)]
    [InlineData(kEFFECT.Tilt, 2, 0.25, "camera size", 0.5)]
    [InlineData(kEFFECT.Tilt, 2, 1.5, "camera y", 160)]
    [InlineData(kEFFECT.Tilt, 2, 1.5, "camera size", 0.75)]
    [InlineData(kEFFECT.LookAround, 4, 0.3, "x", 240)]
    [InlineData(kEFFECT.LookAround, 4, 1, "x", 360)]
    [InlineData(kEFFECT.LookAround, 4, 2, "x", 0)]
    [InlineData(kEFFECT.LookAround, 4, 3, "x", -360)]
    [InlineData(kEFFECT.LookAround, 4, 3.8, "x", -160)]
    [InlineData(kEFFECT.ZoomIn3Step, 1, 1.5, "scale", 2)]
    [InlineData(kEFFECT.ZoomIn3Step, 1, 2.5, "scale", 2.5)]
    [InlineData(kEFFECT.ZoomOut3Step, 1, 1.5, "scale", 3)]
    [InlineData(kEFFECT.HorizontalRotate, -1, 0.25, "rotation", 90)]
    [InlineData(kEFFECT.HorizontalRotate, -1, 1.25, "rotation", 90)]
    public void An_effect_is_on_its_way_where_its_time_puts_it(
        kEFFECT effect,
        float duration,
        double seconds,
        string measure,
        double expected
    )
    {
        Begin(effect, duration);
        // LookAround over 4 seconds stands at 360 after 1, at 0 after 2 and at -360 after 3. A
        // held rotation reads 90 at both 0.25 and 1.25 seconds, since it makes a full turn each
        // second.
        _stage.Player.Wait(seconds);

        // Within about a frame's motion.
        var (value, tolerance) = measure switch
        {
            "camera y" => (_stage.Camera.Node.Position.Y, 20),
            "camera size" => (_stage.Camera.OrthographicSize, 0.05),
            "x" => (Picture.Node.X, 20),
            "scale" => (Picture.Node.Scale.X, 0.05),
            _ => (Picture.Node.Rotation, 10.0),
        };
        Assert.Equal(expected, value, tolerance);
    }

    [Fact]
    public void A_fade_through_black_brings_the_new_picture_in_from_nothing()
    {
        Begin(kEFFECT.FadeOutIn);
        var frames = new List<(string Name, float Alpha)>();
        // A frame is recorded after each step, including the one that ends the effect, so the last
        // entry shows the final alpha.
        while (_stage.Background.IsEnableDirection())
        {
            _stage.Player.Step();
            frames.Add((Picture.Texture!.Name, Picture.Alpha));
        }

        // The old picture has gone dark by the last frame it is seen, and the new one starts from there.
        var first = frames.FindIndex(frame => frame.Name == Wide);
        // FindIndex gives -1 if the new picture never came and 0 if it came at once; both fail
        // here, which also makes the index first - 1 below valid.
        Assert.InRange(first, 1, frames.Count - 1);
        Assert.InRange(frames[first - 1].Alpha, 0, 0.1);
        Assert.InRange(frames[first].Alpha, 0, 0.1);
        Assert.Equal(1, frames[^1].Alpha);
    }

    // Naming the picture again is how a story puts it back at rest.
    [Theory]
    [InlineData(kEFFECT.ZoomIn, "1 2 0 0")]
    [InlineData(kEFFECT.LookLeft, "1 1 360 0")]
    [InlineData(kEFFECT.VerticalRotate, "1 1 0 180")]
    [InlineData(kEFFECT.FadeInOut, "0 1 0 0")]
    public void The_same_picture_named_again_comes_back_to_rest(kEFFECT before, string left)
    {
        Begin(before);
        // Longer than any of these effects takes, so the picture is at its end state.
        _stage.Player.Wait(1.2);
        Assert.Equal(left, Look());

        _stage.Background.UpdateUI(new() { IMAGE_NAME = Wide }, () => _endings++);

        // No time passes between the update and this check: without an effect, the line calls back
        // immediately.
        Assert.Equal((2, "1 1 0 0"), (_endings, Look()));
    }

    [Theory]
    [InlineData(kAUTO.None, false)]
    [InlineData(kAUTO.Fast, false)]
    [InlineData(kAUTO.Fast2x, true)]
    public void Only_the_fastest_auto_mode_cuts_an_effect_short_as_the_next_line_begins(kAUTO mode, bool snaps)
    {
        Begin(kEFFECT.ZoomIn, duration: 5);
        _stage.Story.Auto = mode;

        // No frame runs after this, so a zoom that goes on is still near scale 1, while one that
        // is cut short is already at 2.
        GameManager.Instance.Notify<UIBackground>(UIBackground.kNOTIFY.CheckAuto);

        Assert.Equal((snaps ? 1 : 0, !snaps), (_endings, _stage.Background.IsEnableDirection()));
        Assert.Equal(snaps ? 2 : 1, Picture.Node.Scale.X, 0.05);
    }

    [Fact]
    public void An_effect_that_is_cut_off_leaves_nothing_half_done_and_its_line_does_not_go_on()
    {
        Begin(kEFFECT.Tilt);
        // The tilt changes the camera as soon as it begins, before any frame has run, so hiding
        // the layer has something to undo.
        Assert.Equal(0.5f, _stage.Camera.OrthographicSize);
        _stage.Background.Hide();
        AssertCameraRests();

        Begin(kEFFECT.ZoomIn);
        _stage.ShowBackground("");
        // A line that names no picture ends the zoom at its final scale, but without the callback.
        Assert.Equal("1 2 0 0", Look());
        Assert.False(_stage.Background.IsEnableDirection());

        _stage.ScreenEffect.UpdateUI(new() { EFFECT = VNScreenData.kEFFECT.Shaking, DURATION = -1 });
        // Proves that the shaking really moved the camera; otherwise the check after Hide would
        // show nothing.
        Assert.NotEqual(Vector2.Zero, _stage.Camera.Node.Position);
        _stage.ScreenEffect.Hide();
        AssertCameraRests();
        // Neither the hidden tilt nor the zoom that was cut off may have called back.
        Assert.Equal(0, _endings);
    }

    [Fact]
    public void A_line_goes_on_after_its_layer_was_switched_off_in_mid_effect()
    {
        Begin(kEFFECT.FadeIn);
        _stage.Background.Node.SetActive(false);
        _stage.Player.Step();
        _stage.Background.Node.SetActive(true);
        _stage.Player.Step();

        // Only two frames have passed, far less than the fade's second, so switching the layer off
        // and on is what ends the effect.
        Assert.Equal((1, "1 1 0 0"), (_endings, Look()));
    }

    // A tap on the effect that brought the particles in lets them play on over the next picture.
    [Theory]
    [InlineData(Rehearsal.Lounge, "", false, "rain")]
    [InlineData("", "", false, "rain")]
    [InlineData(Wide, "", false, "")]
    [InlineData(Wide, "", true, "rain")]
    [InlineData("", "-1", false, "")]
    [InlineData("", "dust", false, "dust")]
    [InlineData("", "unknown", false, "")]
    public void Particles_play_on_until_the_picture_changes_or_a_line_says_otherwise(
        string picture,
        string particle,
        bool tapped,
        string playing
    )
    {
        _stage.Background.UpdateUI(
            new()
            {
                IMAGE_NAME = Rehearsal.Lounge,
                EFFECT = tapped ? kEFFECT.ZoomIn : kEFFECT.None,
                PARTICLE = "rain",
            },
            null
        );
        // Ends the zoom in the tapped case; in the others no effect is running.
        _stage.Background.FinishDirection();
        _stage.ShowBackground(picture, particle);
        _stage.Player.Wait(1);
        Assert.Equal(playing, Playing());

        _stage.Background.PauseParticle();
        Assert.Equal("", Playing());
        // Must resume just what was playing before the pause, and nothing where the line had
        // stopped the particles.
        _stage.Background.PlayParticle();
        Assert.Equal(playing, Playing());
    }

    // A reset gives the picture its own size back.
    [Theory]
    [InlineData("plain", 600, 1000, kEFFECT.None, 600, 1000)]
    [InlineData("stretched", 600, 1000, kEFFECT.None, 720, 1560)]
    [InlineData("stretched", 800, 1000, kEFFECT.None, 800, 1560)]
    [InlineData("stretched", 800, 1600, kEFFECT.None, 800, 1600)]
    [InlineData("inferred", 600, 1000, kEFFECT.None, 936, 1560)]
    [InlineData("both", 600, 1000, kEFFECT.None, 720, 1560)]
    [InlineData("both", 600, 1000, kEFFECT.Reset, 600, 1000)]
    public void Listed_pictures_are_stretched_to_the_screen_or_shown_at_the_inference_height(
        string name,
        int width,
        int height,
        kEFFECT effect,
        float laidOutWidth,
        float laidOutHeight
    )
    {
        var layer = _stage
            .Player.World.Instantiate(
                _stage.Player.World.Templates.Parse(
                    "ListedPictures",
                    """
                    <Panel script="UIBaseBackground" m_ListOfStretchTexture="stretched; both" m_ListOfInferenceTexture="inferred; both">
                      <Picture name="Picture" ref="m_Texture" />
                    </Panel>
                    """
                ),
                GameManager.Instance.GetUIRoot()
            )
            .Get<UIBaseBackground>()!;
        var picture = Rehearsal.PictureOf(layer);
        // Already on the widget, so the layer lays it out without looking for it in the bundle.
        picture.Texture = Texture.FromPixels(width, height, new byte[width * height * 4]);
        // The name has to equal IMAGE_NAME below for the layer to accept this texture as the one
        // asked for.
        picture.Texture.Name = name;

        layer.UpdateUI(new() { IMAGE_NAME = name, EFFECT = effect }, () => _endings++);

        // Stretching raises each side to at least 720 by 1560 and leaves larger sides alone. The
        // inference height keeps the proportions: 600 by 1000 becomes 936 by 1560, as 600 * 1560 /
        // 1000 = 936. A name in both lists is stretched.
        Assert.Equal((1, new Vector2(laidOutWidth, laidOutHeight)), (_endings, picture.Size));
    }

    [Fact]
    public void Words_among_the_particles_are_in_the_players_language()
    {
        _stage.ShowBackground(particle: "applause");
        // The playing node is named after the language, and it must be the only one playing.
        Assert.Equal("English", Playing());
    }

    /// <summary>
    /// A duration of 0 leaves the effect its own time, and -1 asks it to hold until the tap. The
    /// callback is passed only with the effect, so putting up the first picture does not count.
    /// </summary>
    private void Begin(kEFFECT effect, float duration = 0)
    {
        _stage.ShowBackground();
        _stage.Background.UpdateUI(
            new()
            {
                IMAGE_NAME = Wide,
                EFFECT = effect,
                DURATION = duration,
            },
            () => _endings++
        );
    }

    private string Look() => Look(Picture);

    /// <summary>
    /// Gives alpha, scale, x and turn, as in "1 1.5 0 0". Only alpha is rounded, to one decimal, so
    /// the others must match exactly; the invariant culture keeps the decimal point the same on any
    /// machine.
    /// </summary>
    private static string Look(Picture picture) =>
        FormattableString.Invariant($"{picture.Alpha:0.#} {picture.Node.Scale.X} {picture.Node.X} {picture.Node.Turn}");

    /// <summary>
    /// Joins the names without a separator, so two effects playing at once would read "raindust"
    /// and match no expected value.
    /// </summary>
    private string Playing() =>
        string.Concat(
            _stage
                .Player.World.FindAll<Particles>()
                .Where(effect => effect.IsPlaying)
                .Select(effect => effect.Node.Name)
        );

    /// <summary>
    /// Compares exactly, without tolerance: effects have to put the camera back, not just near its
    /// place.
    /// </summary>
    private void AssertCameraRests() =>
        Assert.Equal((Vector2.Zero, 1), (_stage.Camera.Node.Position, _stage.Camera.OrthographicSize));
}
