/*
 * Turns SDL events into calls that queue input on the world. WindowLoop polls the events and
 * passes on, while the window has the focus, those it does not handle itself. Mouse positions go
 * through ToScene first, and key presses through KeyOf, which chooses by keycode, modifiers and
 * whether the press is a repeat. An event that matches no case is dropped.
 */
using SDL;

namespace Quenvale.Desktop;

/// <summary>Passes the window's mouse and keyboard on as touches, the back key and text.</summary>
internal sealed class WindowInput(Window window, World world)
{
    /// <summary>
    /// Either one is enough, as IsShortcut tests for any shared bit.
    /// </summary>
    private const SDL_Keymod ShortcutModifiers = SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI;

    private Input Input => world.Input;

    public void Queue(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Input.QueueMove(ToScene(next.motion.x, next.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                QueueButton(next.button);
                break;
            // A purely horizontal scroll has a y of 0 and queues nothing.
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL when next.wheel.y != 0:
                Input.QueueWheel(ToScene(next.wheel.mouse_x, next.wheel.mouse_y), next.wheel.y);
                break;
            // A press that KeyOf maps to null queues no key; a plain letter arrives as text input
            // instead.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(next.key) is { } key:
                Input.QueueKey(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.QueueText(next.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                Input.QueueComposition(next.edit.GetText() ?? "");
                break;
        }
    }

    // Editing keys repeat while held. Back and Enter do not, or one long press would close several screens.
    internal static Key? KeyOf(in SDL_KeyboardEvent press) =>
        press.key switch
        {
            SDL_Keycode.SDLK_ESCAPE when !press.repeat => Key.Back,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER when !press.repeat => Key.Enter,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE when IsShifted(press.mod) => Key.Cut,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT when IsShifted(press.mod) => Key.SelectLeft,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT when IsShifted(press.mod) => Key.SelectRight,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_HOME when IsShifted(press.mod) => Key.SelectHome,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END when IsShifted(press.mod) => Key.SelectEnd,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_INSERT when IsShifted(press.mod) => Key.Paste,
            SDL_Keycode.SDLK_INSERT when IsShortcut(press.mod) => Key.Copy,
            SDL_Keycode.SDLK_V when IsShortcut(press.mod) => Key.Paste,
            SDL_Keycode.SDLK_A when IsShortcut(press.mod) => Key.SelectAll,
            SDL_Keycode.SDLK_C when IsShortcut(press.mod) => Key.Copy,
            SDL_Keycode.SDLK_X when IsShortcut(press.mod) => Key.Cut,
            _ => null,
        };

    private static bool IsShifted(SDL_Keymod held) => (held & SDL_Keymod.SDL_KMOD_SHIFT) != 0;

    // Ctrl with Alt is how Windows reports AltGr, which types a letter.
    private static bool IsShortcut(SDL_Keymod held) =>
        (held & ShortcutModifiers) != 0 && (held & SDL_Keymod.SDL_KMOD_ALT) == 0;

    /// <summary>
    /// Undoes the two mappings from the outside in: first the letterbox, then the world's framing.
    /// With a framing that only doubles sizes, a letterbox result of (100, 40) becomes (50, 20).
    /// </summary>
    private Vector2 ToScene(float x, float y)
    {
        Matrix3x2.Invert(world.Framing, out var unframe);
        return Vector2.Transform(window.Letterbox.ToScene(x, y), unframe);
    }

    private void QueueButton(in SDL_MouseButtonEvent click)
    {
        if (click.Button != SDLButton.SDL_BUTTON_LEFT)
            return;

        // The bars beside the picture take no presses: controls that have slid off the screen wait behind them.
        var point = ToScene(click.x, click.y);
        // A release is queued wherever it lands, even over the bars, or a press begun in the
        // picture and let go outside it would never end.
        if (!click.down)
            Input.QueueRelease(point);
        else if (Rect.Around(default, world.ScreenSize).Contains(point))
            Input.QueuePress(point);
    }
}
