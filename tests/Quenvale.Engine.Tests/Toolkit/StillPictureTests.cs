/*
 * Compares frames drawn from the held picture of a group with frames drawn afresh, so that holding
 * the picture never shows on screen. The constructor builds one scene, puts a paint counter on the
 * group and opens a renderer that lives through the whole test, since a picture can be reused only
 * by a renderer that has drawn earlier frames. One test counts paints while nothing changes; the
 * other makes a single change and demands that the next frame shows it.
 */
using SkiaSharp;

namespace Quenvale.Engine.Tests;

public sealed class StillPictureTests : IDisposable
{
    // Blending a group at once and widget by widget may round a channel differently.
    private const int Rounding = 2;

    private readonly Stage _stage = new();
    private readonly Renderer _renderer;
    private readonly PaintCounter _counter;

    public StillPictureTests()
    {
        // The scene holds what a picture could easily get wrong: a fractional position, a shadow
        // reaching past its box, and partly transparent parts. Dot starts inactive so that one of
        // the changes can switch it on.
        _stage.Build(
            """
            <Node>
              <Box size="720,1280" gradient="#E8E4F0,#C0C8E0" />
              <Panel name="List">
                <Widget name="Group" at="20.4,-40.7" size="240,160">
                  <Add component="StillPicture" />
                  <Box name="Face" size="200,120" radius="24" gradient="#5CF2E8,#00B4C8" border="#FFFFFF80"
                    shadow="#00000090" shadowBlur="20" alpha="0.8" />
                  <Label name="Caption" y="-90" text="Daily award" fontSize="28" bold="true" />
                  <Box name="Dot" size="22" right="0" top="0" radius="11" fill="#FF5060" active="false" />
                </Widget>
              </Panel>
            </Node>
            """
        );
        // The counter sits on the same node as StillPicture, so it is painted along with the group
        // and stays untouched when the picture is used instead.
        _counter = _stage["Group"].Add<PaintCounter>();
        _renderer = new Renderer(_stage.World);
    }

    public void Dispose()
    {
        // The renderer was made from the stage's world, so it goes first.
        _renderer.Dispose();
        _stage.Dispose();
    }

    [Fact]
    public void A_group_that_stands_still_is_drawn_once_and_then_from_its_picture_with_the_same_pixels()
    {
        using var live = Draw();
        List<SKBitmap> later = [Draw(), Draw(), Draw()];

        // Four frames cost two paints, so at least two of them were drawn without painting the
        // group's widgets.
        Assert.Equal(2, _counter.Paints);
        Assert.All(later, picture => Assert.InRange(Difference(live, picture), 0, Rounding));
        later.ForEach(picture => picture.Dispose());
    }

    // The last three reach the group only through the panel that holds it, as a list scrolls or a popup fades.
    public static TheoryData<string> Changes =>
        ["fill", "text", "move", "fade", "dot", "gone", "list faded", "list scrolled", "list hidden"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_a_group_held_in_a_picture_shows_in_the_next_frame(string change)
    {
        // Two unchanged frames come first, so that the group is already held when the change
        // arrives. Without them the next frame would be painted live and the test would prove
        // nothing.
        Draw().Dispose();
        Draw().Dispose();
        switch (change)
        {
            case "fill":
                _stage["Face"].Get<Box>()!.Fill = new Color(1, 0.2f, 0.2f, 1);
                break;
            case "text":
                _stage["Caption"].Get<Label>()!.Text = "Come back tomorrow";
                break;
            case "move":
                _stage["Group"].Position += new Vector2(0.5f, 30);
                break;
            case "fade":
                _stage["Group"].Get<Widget>()!.Alpha = 0.4f;
                break;
            case "dot":
                _stage["Dot"].SetActive(true);
                break;
            case "gone":
                _stage["Group"].SetActive(false);
                break;
            case "list faded":
                _stage["List"].Get<Panel>()!.Alpha = 0.4f;
                break;
            case "list scrolled":
                _stage["List"].ContentOffset += new Vector2(0, 30);
                break;
            case "list hidden":
                _stage["List"].SetActive(false);
                break;
        }

        // The long-lived renderer could still show the old picture; the stage's own drawing is the
        // reference it must match.
        using var held = Draw();
        using var fresh = _stage.Draw();
        Assert.InRange(Difference(fresh, held), 0, Rounding);
    }

    /// <summary>
    /// The caller owns the returned bitmap and must dispose of it; the canvas is closed here.
    /// </summary>
    private SKBitmap Draw()
    {
        var bitmap = new SKBitmap((int)_stage.World.ScreenSize.X, (int)_stage.World.ScreenSize.Y);
        using var canvas = new SKCanvas(bitmap);
        _renderer.Draw(canvas, SKRect.Create(bitmap.Width, bitmap.Height));
        return bitmap;
    }

    /// <summary>
    /// Gives the largest gap between two bytes at the same place, not a sum: 200 against 203 yields
    /// 3, which is past Rounding however few pixels differ. Both bitmaps must have the same size,
    /// because the loop runs over the length of the first.
    /// </summary>
    private static int Difference(SKBitmap expected, SKBitmap actual)
    {
        var (first, second) = (expected.Bytes, actual.Bytes);
        var most = 0;
        for (var i = 0; i < first.Length; i++)
            most = Math.Max(most, Math.Abs(first[i] - second[i]));
        return most;
    }

    /// <summary>A widget that counts how often it is drawn.</summary>
    private sealed class PaintCounter : Widget
    {
        public int Paints { get; private set; }

        /// <summary>
        /// Draws nothing, so that the counter leaves the compared pixels alone.
        /// </summary>
        protected override void Paint(Painter painter) => Paints++;
    }
}
