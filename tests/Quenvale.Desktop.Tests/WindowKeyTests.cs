/*
 * Checks WindowInput.KeyOf as a table: an SDL key, the modifiers held and the repeat flag give one
 * of the game's keys, or null for a press to ignore. The events are built by hand, so neither a
 * window nor a display is needed.
 */
using SDL;

namespace Quenvale.Desktop.Tests;

public sealed class WindowKeyTests
{
    private const SDL_Keymod None = SDL_Keymod.SDL_KMOD_NONE;
    private const SDL_Keymod Shift = SDL_Keymod.SDL_KMOD_LSHIFT;
    /// <summary>
    /// SDL has a separate flag for each side of the keyboard, so code that looked only for the left
    /// one would miss this key.
    /// </summary>
    private const SDL_Keymod RightShift = SDL_Keymod.SDL_KMOD_RSHIFT;
    private const SDL_Keymod Ctrl = SDL_Keymod.SDL_KMOD_LCTRL;
    private const SDL_Keymod RightCtrl = SDL_Keymod.SDL_KMOD_RCTRL;
    private const SDL_Keymod Command = SDL_Keymod.SDL_KMOD_LGUI;
    /// <summary>
    /// Some systems report AltGr as left Ctrl with right Alt. It types characters on many layouts,
    /// so AltGr with V must not paste, although the Ctrl flag is set.
    /// </summary>
    private const SDL_Keymod AltGr = SDL_Keymod.SDL_KMOD_LCTRL | SDL_Keymod.SDL_KMOD_RALT;

    /// <summary>
    /// Rows for one key differ in a single condition where possible. Insert alone gives nothing,
    /// with Shift it pastes and with Ctrl it copies. Held Escape and Enter give null on repeat, so
    /// one long press acts once, while Backspace, the arrows and Ctrl+V carry on.
    /// </summary>
    [Theory]
    [InlineData(SDL_Keycode.SDLK_ESCAPE, None, false, Key.Back)]
    [InlineData(SDL_Keycode.SDLK_ESCAPE, None, true, null)]
    [InlineData(SDL_Keycode.SDLK_RETURN, None, false, Key.Enter)]
    [InlineData(SDL_Keycode.SDLK_RETURN, None, true, null)]
    [InlineData(SDL_Keycode.SDLK_KP_ENTER, None, false, Key.Enter)]
    [InlineData(SDL_Keycode.SDLK_KP_ENTER, None, true, null)]
    [InlineData(SDL_Keycode.SDLK_BACKSPACE, None, true, Key.Backspace)]
    [InlineData(SDL_Keycode.SDLK_DELETE, None, true, Key.Delete)]
    [InlineData(SDL_Keycode.SDLK_DELETE, Shift, false, Key.Cut)]
    [InlineData(SDL_Keycode.SDLK_LEFT, None, true, Key.Left)]
    [InlineData(SDL_Keycode.SDLK_LEFT, Shift, true, Key.SelectLeft)]
    [InlineData(SDL_Keycode.SDLK_RIGHT, None, true, Key.Right)]
    [InlineData(SDL_Keycode.SDLK_RIGHT, Shift, false, Key.SelectRight)]
    [InlineData(SDL_Keycode.SDLK_RIGHT, RightShift, false, Key.SelectRight)]
    [InlineData(SDL_Keycode.SDLK_HOME, None, false, Key.Home)]
    [InlineData(SDL_Keycode.SDLK_HOME, Shift, false, Key.SelectHome)]
    [InlineData(SDL_Keycode.SDLK_END, None, true, Key.End)]
    [InlineData(SDL_Keycode.SDLK_END, Shift, false, Key.SelectEnd)]
    [InlineData(SDL_Keycode.SDLK_INSERT, Shift, false, Key.Paste)]
    [InlineData(SDL_Keycode.SDLK_INSERT, Ctrl, false, Key.Copy)]
    [InlineData(SDL_Keycode.SDLK_INSERT, None, false, null)]
    [InlineData(SDL_Keycode.SDLK_A, Ctrl, false, Key.SelectAll)]
    [InlineData(SDL_Keycode.SDLK_C, Command, false, Key.Copy)]
    [InlineData(SDL_Keycode.SDLK_X, Ctrl, false, Key.Cut)]
    [InlineData(SDL_Keycode.SDLK_V, Ctrl, true, Key.Paste)]
    [InlineData(SDL_Keycode.SDLK_V, RightCtrl, false, Key.Paste)]
    [InlineData(SDL_Keycode.SDLK_V, None, false, null)]
    [InlineData(SDL_Keycode.SDLK_V, AltGr, false, null)]
    public void Keys_become_the_games_keys_and_only_editing_keys_repeat(
        SDL_Keycode key,
        SDL_Keymod held,
        bool isRepeat,
        Key? expected
    )
    {
        // The fields left out stay zero; the rows vary just these three.
        var press = new SDL_KeyboardEvent
        {
            key = key,
            mod = held,
            repeat = isRepeat,
        };

        // Expected is nullable, so an ignored press stays distinct from whichever key has the
        // value zero.
        Assert.Equal(expected, WindowInput.KeyOf(press));
    }
}
