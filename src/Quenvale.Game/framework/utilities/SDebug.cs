using System.Globalization;

namespace Quenvale;

/// <summary>The game's way to the log.</summary>
public static class SDebug
{
#if DEBUG
    public static bool isDebugBuild => true;
#else
    public static bool isDebugBuild => false;
#endif

    public static void Log(object? message) => World.Current.Log.Info($"{message}");

    public static void LogFormat(string format, params object?[] args) =>
        Log(string.Format(CultureInfo.InvariantCulture, format, args));

    public static void LogWarning(object? message) => World.Current.Log.Warning($"{message}");

    /// <summary>An exception is logged as a defect; any other message as a failure that the game copes with.</summary>
    public static void LogError(object? message)
    {
        if (message is Exception exception)
            World.Current.Log.Error(exception);
        else
            LogWarning(message);
    }

    public static void Assert(object? message, bool condition)
    {
        if (!condition)
            throw new InvalidOperationException($"{message}");
    }
}
