/*
 * Checks that mouse events in window coordinates reach the world as design-screen points, and that
 * the bars around the picture refuse presses. The constructor opens a real window for a headless
 * world and joins the two with a WindowInput. Click queues a made-up SDL event and steps the
 * world, after which the test reads the world's Input.
 */
using SDL;
using static SDL.SDL3;

namespace Quenvale.Desktop.Tests;

// A window and a world driven together: the mouse's place in the window becomes a point of the design screen.
[Collection(nameof(WindowInputTests))]
[CollectionDefinition(nameof(WindowInputTests), DisableParallelization = true)]
public sealed unsafe class WindowInputTests : IDisposable
{
    /// <summary>
    /// The least depth of bar the test needs; clicks land half of it, 10, beyond the picture.
    /// </summary>
    private const float BarDepth = 20;

    private readonly HeadlessHost _host = new();
    private readonly Window _window;
    private readonly WindowInput _input;
    private readonly SDL_Window* _handle;

    public WindowInputTests()
    {
        _window = new Window(_host.World.ScreenSize, _host.Log);
        _handle = TheOnlyWindow();
        _input = new WindowInput(_window, _host.World);
    }

    private Input Input => _host.World.Input;

    public void Dispose()
    {
        _window.Dispose();
        _host.Dispose();
    }

    [DisplayTheory]
    [InlineData(1000, 700, 0)]
    [InlineData(400, 1000, 0)]
    [InlineData(1000, 700, 100)]
    public void The_bars_take_no_press_but_a_button_held_from_the_screen_is_let_go_over_them(
        int width,
        int height,
        float footer
    )
    {
        SDL_SetWindowSize(_handle, width, height);
        // Setting the size only requests it. Without this wait the letterbox could still be that
        // of the old size.
        SDL_SyncWindow(_handle);
        _host.World.FooterHeight = footer;
        var letterbox = _window.Letterbox;
        var picture = letterbox.Viewport;
        // A window manager may grant another size. Without bars, the click meant for one would
        // land on the picture.
        Assert.True(picture.Left >= BarDepth || picture.Top >= BarDepth, "The window has no bars.");

        // Beyond the bottom right corner, or beside it: the bar on the right or at the bottom.
        var (x, y) =
            picture.Left >= BarDepth
                ? (picture.Right + BarDepth / 2, picture.MidY)
                : (picture.MidX, picture.Bottom + BarDepth / 2);
        Click(SDLButton.SDL_BUTTON_LEFT, x, y, isDown: true);
        Assert.False(Input.PointerPressed);

        // The bottom right corner of the screen, which a banner below it moves up and in.
        var corner = _host.World.ScreenSize / 2 * new Vector2(1, -1);
        // The design screen has its origin in the centre and y pointing up. Framing makes room for
        // the footer, and the scale turns the result into window units.
        var shown = Vector2.Transform(corner, _host.World.Framing) * letterbox.Scale;
        // The window's y points down, hence the minus before shown.Y. Taking 1 off each side keeps
        // the click just inside the picture.
        Click(SDLButton.SDL_BUTTON_LEFT, width / 2f + shown.X - 1, height / 2f - shown.Y - 1, isDown: true);
        Assert.True(Input.PointerPressed);
        // One unit off on both axes is about 1.4 window units; 3 leaves room for rounding and for
        // the shrinking by Framing.
        Assert.InRange(Vector2.Distance(corner, Input.PointerPosition), 0, 3 / letterbox.Scale);

        // Letting go of the right button must not end the left button's press.
        Click(SDLButton.SDL_BUTTON_RIGHT, x, y, isDown: false);
        Assert.True(Input.PointerHeld);
        // Unlike a press, a release over the bar has to count, or the button would stay held.
        Click(SDLButton.SDL_BUTTON_LEFT, x, y, isDown: false);
        Assert.True(Input.PointerReleased);
    }

    /// <summary>
    /// A null list fails the count as well, so the index below is valid.
    /// </summary>
    private static SDL_Window* TheOnlyWindow()
    {
        using var windows = SDL_GetWindows();
        Assert.Equal(1, windows?.Count);
        return windows![0];
    }

    private void Click(SDLButton which, float x, float y, bool isDown)
    {
        var click = new SDL_Event
        {
            button = new SDL_MouseButtonEvent
            {
                type = isDown ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP,
                button = (byte)which,
                down = isDown,
                x = x,
                y = y,
            },
        };
        // The event waits in the queue until the step, so every click is followed by one before
        // Input is read.
        _input.Queue(click);
        _host.Step();
    }
}
