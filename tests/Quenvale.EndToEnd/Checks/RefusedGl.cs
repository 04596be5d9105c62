namespace Quenvale.EndToEnd;

/// <summary>
/// A first run where the OpenGL driver answers with an X error, as indirect GLX does over a remote connection. The
/// game must draw in memory instead, and play.
/// </summary>
internal static class RefusedGl
{
    public static void Check(string program)
    {
        using var data = new ScratchFolder();
        using var game = new RunningGame(
            program,
            data.Root,
            new Dictionary<string, string?> { ["LIBGL_ALWAYS_INDIRECT"] = "1" }
        );
        new Visitor(game).PlayUntil(() => game.Progress is not null, "the sign-in");
        game.Expect(game.HasLogged("Drawing without OpenGL"), "The log does not say that the game draws in memory.");
        game.Window.Picture("refused-gl");
        game.Quit();
        Console.WriteLine("Drew in memory where the OpenGL driver refused the display, and clicked into the sign-in.");
    }
}
