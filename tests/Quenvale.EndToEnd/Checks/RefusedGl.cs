namespace Quenvale.EndToEnd;

/// <summary>
/// First runs where the OpenGL driver cannot be used: one that answers with an X error, as indirect GLX does over a
/// remote connection, and one too old for Skia. The game must draw in memory instead, say why in the log, and play.
/// </summary>
internal static class RefusedGl
{
    private static readonly (string Driver, string Setting, string Value, string Reason)[] Drivers =
    [
        ("answers with an X error", "LIBGL_ALWAYS_INDIRECT", "1", "Could not create GL context"),
        ("is too old", "MESA_GL_VERSION_OVERRIDE", "1.4", "Skia cannot draw with OpenGL 1.4"),
    ];

    public static void Check(string program)
    {
        foreach (var (driver, setting, value, reason) in Drivers)
        {
            using var data = new ScratchFolder();
            using var game = new RunningGame(program, data.Root, new Dictionary<string, string?> { [setting] = value });
            new Visitor(game).PlayUntil(() => game.Progress is not null, "the sign-in");
            game.Expect(
                game.HasLogged($"Drawing without OpenGL: {reason}"),
                $"The log does not say that the game draws in memory, and why, where the driver {driver}."
            );
            game.Window.Picture($"refused-gl-{setting.ToLowerInvariant()}");
            game.Quit();
            Console.WriteLine($"Drew in memory where the OpenGL driver {driver}, and clicked into the sign-in.");
        }
    }
}
