using System.Text.RegularExpressions;
using SDL;
using static SDL.SDL3;

namespace Quenvale.Desktop;

/// <summary>Tells a player who started the game without a terminal why it cannot run.</summary>
internal static unsafe partial class MessageBox
{
    /// <summary>Returns when the box is closed, or at once where there is no display.</summary>
    public static void Show(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Quenvale cannot run", Wrap(message), null);

    // Not every system's box breaks long lines.
    private static string Wrap(string message) => Line().Replace(message, "$1\n").TrimEnd();

    [GeneratedRegex(@"(.{1,70}|\S+)(?:\s+|$)")]
    private static partial Regex Line();
}
