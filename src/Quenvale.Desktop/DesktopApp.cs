using System.Globalization;
using System.Reflection;

namespace Quenvale.Desktop;

/// <summary>Runs a world in a window, from claiming the data folder to the last line of the log.</summary>
public static class DesktopApp
{
    /// <summary>Returns when the window closes. Call it on the process's main thread.</summary>
    /// <param name="scripts">Where templates find their scripts.</param>
    /// <param name="boot">
    /// Provides the services and builds the first scene. It returns what it left running that the first picture waits
    /// for.
    /// </param>
    /// <param name="drive">Runs the frames, in place of <see cref="WindowLoop.Run"/>.</param>
    /// <exception cref="LaunchException">It could not start, or could not go on.</exception>
    public static void Run(
        LaunchOptions options,
        IReadOnlyList<Assembly> scripts,
        Func<World, Task> boot,
        Action<WindowLoop>? drive = null
    )
    {
        // Numbers and dates in the game's texts and data must not depend on the machine's regional settings.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        NativeHeap.KeepSmall();
        OpenFileLimit.Check();
        var builtIn = Path.Combine(AppContext.BaseDirectory, "content", "builtin");

        // A copy of the program made without its content folder would open a window that stays black.
        if (!Directory.Exists(builtIn))
            throw new LaunchException(
                $"The game's files are incomplete: '{builtIn}' is missing. Install the game again."
            );

        using var folderLock = DataFolderLock.Take(options.DataFolder);
        using var log = new FileLog(options.DataFolder, TimeProvider.System);
        AppDomain.CurrentDomain.UnhandledException += (_, fault) => log.Error((Exception)fault.ExceptionObject);
        TaskScheduler.UnobservedTaskException += (_, fault) => log.Error(fault.Exception);
        try
        {
            var preferences = Play(options, scripts, boot, drive ?? (loop => loop.Run()), log, builtIn);
            log.Info("Closed.");

            // The world writes as it closes the settings and the place in the story that the disk refused before, and
            // nothing comes after it to try again: the player must hear that they are lost.
            if (preferences.Refusal is { } refusal)
                throw LaunchException.CannotWrite(options.DataFolder, refusal);
        }
        catch (Exception fault) when (fault is not LaunchException)
        {
            log.Error(fault);
            var logFile = Path.Combine(options.DataFolder, FileLog.FileName);
            throw new LaunchException($"{fault.Message} (More in '{logFile}'.)", fault);
        }
    }

    /// <returns>The preferences, which the world writes for the last time as it closes.</returns>
    private static Preferences Play(
        LaunchOptions options,
        IReadOnlyList<Assembly> scripts,
        Func<World, Task> boot,
        Action<WindowLoop> drive,
        ILog log,
        string builtIn
    )
    {
        using var window = new Window(new Vector2(World.DesignWidth, options.Height), log);
        using var world = new World(
            new WorldOptions
            {
                Host = window,
                Log = log,
                Resources = new BuiltInResources(builtIn),
                DataFolder = options.DataFolder,
                Time = TimeProvider.System,
                Random = new Random(),
                DeviceLanguage = options.Language,
                DesignHeight = options.Height,
                ScriptAssemblies = scripts,
            }
        );
        world.AssetsReleased += NativeHeap.TrimSoon;
        using var loop = new WindowLoop(window, world) { Booting = boot(world) };
        drive(loop);

        // Read by the caller once the world has closed.
        return world.Preferences;
    }
}
