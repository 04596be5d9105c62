using System.Text.RegularExpressions;
using SDL;
using static SDL.SDL3;

namespace Quenvale.Desktop;

/// <summary>Tells a player who started the game without a terminal why it cannot run.</summary>
public static unsafe partial class MessageBox
{
    /// <summary>Returns when the box is closed, or at once where there is no display.</summary>
    public static void Show(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Quenvale cannot run", Wrap(message), null);

    /// <summary>
    /// Lines of at most 70 letters, broken between words. Not every system's box breaks long lines, and one that is
    /// wider than the screen shows none of its text; a word that is longer, such as a folder's path, is broken inside.
    /// </summary>
    public static string Wrap(string message) => Line().Replace(message, "$1$2\n").TrimEnd();

    [GeneratedRegex(@"(.{1,70})(?:\s+|$)|(.{70})")]
    private static partial Regex Line();
}
