/*
 * Drives simulated pointer and key input through a Stage and checks which hit areas and frame
 * flags respond. Tests build nodes from markup, then either use the stage's pointer helpers or
 * queue presses, releases and keys on the world's Input and call Step so that frames take them up.
 * Listen writes an area's events into _heard in the order they are raised, so a test can compare a
 * whole sequence. xUnit creates a new instance for each test case, so none starts with another's
 * stage or list.
 */
namespace Quenvale.Engine.Tests;

public sealed class InputTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly List<string> _heard = [];

    private Input Input => _stage.World.Input;

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The area reaches 50 units either side of the origin, where the press lands. A move to 5
    /// raises no drag, 40 drags inside the area, and 200 also leaves it. Coming back to 0 before
    /// the release still clicks; ending at 300 drags again but raises neither a second out nor a
    /// click.
    /// </summary>
    [Theory]
    [InlineData(5, 5, "press release click")]
    [InlineData(40, 40, "press drag release click")]
    [InlineData(200, 200, "press drag out release")]
    [InlineData(200, 0, "press drag out drag release click")]
    [InlineData(200, 300, "press drag out drag release")]
    public void A_click_is_a_press_and_release_over_the_same_area(float via, float end, string expected)
    {
        Listen(_stage.Build("""<Widget size="100" touchable="true" />"""));

        _stage.PressAt(default).MoveTo(new Vector2(via, 0)).ReleaseAt(new Vector2(end, 0));

        Assert.Equal(expected, string.Join(' ', _heard));
    }

    /// <summary>
    /// At x = 40 the transparent panel at depth 2 wins, because the nearer candidates at depths 3
    /// and 4 are disabled or scaled to nothing. At 60 the point is past that panel's edge at 50,
    /// which clips the 400-wide widget, so depth 1 answers. At 300 even the 400-wide widgets,
    /// ending at 200, are missed.
    /// </summary>
    [Fact]
    public void The_nearest_enabled_area_gets_the_touch_however_transparent_and_only_inside_its_clips()
    {
        _stage.Build(
            """
            <Node>
              <Panel depth="2" size="100" alpha="0">
                <Panel><Widget name="Clipped" size="400" touchable="true" /></Panel>
              </Panel>
              <Panel depth="3"><Widget name="Disabled" size="400" touchable="false" /></Panel>
              <Panel depth="1"><Widget name="Below" size="400" touchable="true" /></Panel>
              <Panel depth="4"><Widget name="Flat" size="400" scale="0" touchable="true" /></Panel>
            </Node>
            """
        );

        Assert.Equal("Clipped", Input.HitAreaAt(new Vector2(40, 0))?.Node.Name);
        Assert.Equal("Below", Input.HitAreaAt(new Vector2(60, 0))?.Node.Name);
        Assert.Null(Input.HitAreaAt(new Vector2(300, 0)));
    }

    [Fact]
    public void A_double_click_within_one_frame_cannot_reach_a_button_that_its_first_click_closed()
    {
        var button = Listen(_stage.Build("""<Widget size="100" touchable="true" />"""));
        button.Click += button.Node.Destroy;
        for (var i = 0; i < 2; i++)
        {
            Input.QueuePress(default);
            Input.QueueRelease(default);
        }

        // Both clicks are queued before any frame runs, yet this step takes only the first press.
        // Its release waits for the next step, so a quick tap is still seen as held for one frame.
        _stage.Step();
        Assert.Equal((true, true, false), (Input.PointerPressed, Input.PointerHeld, Input.PointerReleased));
        _stage.Step();
        Assert.Equal((false, false, true), (Input.PointerPressed, Input.PointerHeld, Input.PointerReleased));
        // The second press and release play out here, after the click has destroyed the button,
        // and must add nothing to the list.
        _stage.Step(2);
        Assert.Equal(["press", "release", "click"], _heard);
    }

    [Fact]
    public void Each_back_key_meets_a_frame_of_its_own()
    {
        Input.QueueKey(Key.Back);
        Input.QueueKey(Key.Back);

        // The query is lazy: the frames are stepped only when the assertion enumerates it.
        var frames = Enumerable.Range(0, 3).Select(_ => _stage.Step().World.Input.BackPressed);

        Assert.Equal([true, true, false], frames);
    }

    [Fact]
    public void Forgetting_pending_input_drops_the_frames_press_and_what_is_queued()
    {
        var button = Listen(_stage.Build("""<Widget size="100" touchable="true" />"""));
        // The handler runs in the middle of the step, so the flags must already be down when that
        // step returns.
        button.Press += Input.ForgetPending;
        Input.QueuePress(default);
        Input.QueueRelease(default);
        Input.QueueKey(Key.Back);

        _stage.Step();

        Assert.False(Input.PointerPressed || Input.PointerHeld || Input.BackPressed);
        _stage.Step(2);
        // The area that took the press still hears a release, but no click, although the pointer
        // never left it.
        Assert.Equal(["press", "release"], _heard);
    }

    [Fact]
    public void Each_camera_answers_for_its_own_panels_through_its_own_view()
    {
        _stage.Build(
            """
            <Node>
              <Camera name="Stage" role="Stage" at="100,0" orthographicSize="0.5" />
              <Camera name="Interface" />
              <Panel camera="Stage"><Panel><Box tag="Prop" at="150,0" size="20" touchable="true" /></Panel></Panel>
              <Panel><Widget tag="Far" size="600" touchable="true" /><Widget tag="Near" size="600" touchable="true" /></Panel>
            </Node>
            """
        );
        // The Stage camera sits at x = 100 and halves distances, so 115 maps to 100 + 115 × 0.5 =
        // 157.5, inside Prop's 140 to 160. Read without that view, 115 would miss it. The colour
        // check holds drawing to the same mapping.
        var point = new Vector2(115, 0);

        Assert.Equal(["Prop"], TagsUnder("Stage"));
        Assert.Equal(["Near", "Far"], TagsUnder("Interface"));
        Assert.Equal(SkiaSharp.SKColors.White, _stage.ColorAt(point));

        IEnumerable<string?> TagsUnder(string camera) =>
            _stage[camera].Get<Camera>()!.HitAreasAt(point).Select(area => area.Node.Tag);
    }

    /// <summary>
    /// The node must carry a HitArea. The area is returned so that a test can add handlers of its
    /// own after the recording ones.
    /// </summary>
    private HitArea Listen(Node node)
    {
        var area = node.Get<HitArea>()!;
        area.Press += () => _heard.Add("press");
        area.Release += () => _heard.Add("release");
        area.Click += () => _heard.Add("click");
        area.Drag += _ => _heard.Add("drag");
        area.DragOut += () => _heard.Add("out");
        return area;
    }
}
