using System.Text.RegularExpressions;

namespace Quenvale.EndToEnd;

/// <summary>A window, worked with the X server's own mouse and keyboard.</summary>
internal sealed partial class GameWindow(string id, int width, int height)
{
    private const string Pictures = "artifacts/screens/window";

    /// <summary>Null until the process shows one.</summary>
    public static GameWindow? Of(int processId) =>
        Xdotool("search", "--onlyvisible", "--pid", $"{processId}").Split('\n') is [not "" and var id, ..]
            ? Measure("-id", id)
            : null;

    public static GameWindow? Named(string title) => Measure("-name", title);

    public int Width => width;
    public int Height => height;

    // The game is started at the lowest height, and a window of another shape shows its picture between bars.
    private static readonly Vector2 Design = new(World.DesignWidth, WorldOptions.MinDesignHeight);

    /// <summary>At shares of the game's picture, from its top left corner.</summary>
    public void Click(float x, float y)
    {
        var scale = Math.Min(width / Design.X, height / Design.Y);
        var corner = (new Vector2(width, height) - Design * scale) / 2;
        Xdotool(
            "mousemove",
            "--window",
            id,
            $"{(int)(corner.X + x * Design.X * scale)}",
            $"{(int)(corner.Y + y * Design.Y * scale)}",
            "mousedown",
            "1",
            "mouseup",
            "1"
        );
    }

    /// <summary>Gives the window that size, as a player does with its edges.</summary>
    public void Resize(int newWidth, int newHeight) =>
        Xdotool("windowsize", "--sync", id, $"{newWidth}", $"{newHeight}");

    // For a letter that the keyboard lacks, xdotool rebinds a key just for as long as it holds it down.
    public void Type(string text) => Xdotool("windowfocus", "--sync", id, "type", "--delay", "400", text);

    public void Press(string key) => Xdotool("windowfocus", "--sync", id, "key", key);

    /// <summary>Gives the keyboard to the screen behind every window, as a click on the desktop does.</summary>
    public static void FocusTheDesktop() =>
        Xdotool("windowfocus", "--sync", RootId().Match(Tool.Run("xwininfo", "-int", "-root")).Groups[1].Value);

    public void Paste(string text)
    {
        // Starting it on its own throws where it is missing, rather than leaving a paste that never arrives.
        Tool.Run("xclip", "-version");

        // xclip stays behind to serve the clipboard, and must not hold on to the pipe that the test reads.
        Tool.Run("sh", "-c", """printf %s "$0" | xclip -selection clipboard >/dev/null 2>&1""", text);
        Press("ctrl+v");
    }

    public void Picture(string name)
    {
        Directory.CreateDirectory(Pictures);
        Tool.Run("import", "-silent", "-window", id, $"{Pictures}/{name}.png");
    }

    private static GameWindow? Measure(string criterion, string value) =>
        Details().Match(Tool.Run("xwininfo", "-int", criterion, value)) is { Success: true, Groups: var found }
            ? new GameWindow(found[1].Value, int.Parse(found[2].Value), int.Parse(found[3].Value))
            : null;

    [GeneratedRegex(@"Window id: (\d+).*Width: (\d+)\s+Height: (\d+).*IsViewable", RegexOptions.Singleline)]
    private static partial Regex Details();

    [GeneratedRegex(@"Window id: (\d+)")]
    private static partial Regex RootId();

    private static string Xdotool(params string[] arguments) => Tool.Run("xdotool", arguments);
}
