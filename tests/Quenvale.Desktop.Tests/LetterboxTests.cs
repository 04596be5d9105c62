/*
 * Checks that Letterbox fits a 720 by 1280 scene into an area of another shape and converts points
 * and rectangles between the two.
 */
using SkiaSharp;

namespace Quenvale.Desktop.Tests;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(1000, 640, 320, 0, 360, 640)]
    [InlineData(1440, 3000, 0, 220, 1440, 2560)]
    public void The_picture_is_centred_and_the_mouse_meets_its_corners(
        int areaWidth,
        int areaHeight,
        int left,
        int top,
        int width,
        int height
    )
    {
        // The smaller ratio sets the scale. For 1000 by 640 it is 640 / 1280 = 0.5, so the picture
        // is 360 wide with (1000 - 360) / 2 = 320 at its left.
        var letterbox = new Letterbox(new Vector2(720, 1280), new Vector2(areaWidth, areaHeight));

        Assert.Equal(SKRect.Create(left, top, width, height), letterbox.Viewport);
        // The scene has its origin in the centre and y pointing up, so the rectangle below is the
        // picture's upper left quarter.
        Assert.Equal(new Vector2(-360, 640), letterbox.ToScene(left, top));
        Assert.Equal(SKRect.Create(left, top, width / 2, height / 2), letterbox.ToArea(new Rect(-360, 0, 0, 640)));
    }
}
