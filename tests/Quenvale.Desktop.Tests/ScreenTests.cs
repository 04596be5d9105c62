/*
 * Checks that the in-memory screen and the OpenGL screen both hand out a canvas of exactly the
 * size asked for. Each test passes its screen to AssertFollows, which calls Begin on that same
 * screen with one size after another.
 */
using SkiaSharp;
using static SDL.SDL3;

namespace Quenvale.Desktop.Tests;

// A window that the player makes taller or shorter keeps its width: the next picture must still fill it.
[Collection(nameof(WindowInputTests))]
public sealed unsafe class ScreenTests
{
    /// <summary>
    /// Each step changes one side only: taller, narrower, then shorter. A screen that compared just
    /// the widths would keep a stale canvas at the first and last steps.
    /// </summary>
    private static readonly (int Width, int Height)[] Sizes = [(100, 100), (100, 160), (60, 160), (60, 90)];

    [Fact]
    public void A_picture_in_memory_follows_each_change_of_the_windows_size()
    {
        using var screen = new RasterScreen(null);

        AssertFollows(screen);
    }

    [DisplayFact]
    public void A_picture_drawn_with_OpenGL_follows_each_change_of_the_windows_size()
    {
        using var host = new HeadlessHost();
        using var window = new Window(host.World.ScreenSize, host.Log);
        Assert.Contains(host.Log.Infos, entry => entry.StartsWith("Drawing with OpenGL", StringComparison.Ordinal));
        // Lists the windows of the whole process, so the first is ours only while no other test
        // has one open.
        using var windows = SDL_GetWindows();
        using var screen = GlScreen.TryOpen(windows![0], out var refusal);

        Assert.Null(refusal);
        AssertFollows(screen!);
    }

    private static void AssertFollows(IScreen screen)
    {
        foreach (var (width, height) in Sizes)
            Assert.Equal(SKRectI.Create(width, height), screen.Begin(width, height).DeviceClipBounds);
    }
}
