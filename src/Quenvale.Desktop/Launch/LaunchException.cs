namespace Quenvale.Desktop;

/// <summary>The program cannot run here. The message is the one line that the player is shown.</summary>
public sealed class LaunchException(string message, Exception? cause = null) : Exception(message, cause)
{
    public static LaunchException CannotWrite(string dataFolder, Exception cause) =>
        new($"Cannot write to the data folder '{dataFolder}': {cause.Message}", cause);

    /// <param name="reason">SDL's error when its video would not start.</param>
    public static LaunchException CannotStartVideo(string? reason) =>
        // SDL says that a driver is not available when it could not reach a display at all. Otherwise it reached one
        // that it cannot draw on, such as a screen of 256 colours, and its reason is the player's one clue.
        string.IsNullOrEmpty(reason)
        || reason == "No available video device"
        || reason.EndsWith(" not available", StringComparison.Ordinal)
            ? new("There is no display to open the window on.")
            : new($"The display cannot show the game's window: {reason}.");
}
