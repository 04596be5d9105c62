namespace Quenvale.Desktop;

/// <summary>The program cannot run here. The message is the one line that the player is shown.</summary>
public sealed class LaunchException(string message, Exception? cause = null) : Exception(message, cause)
{
    public static LaunchException CannotWrite(string dataFolder, Exception cause) =>
        new($"Cannot write to the data folder '{dataFolder}': {cause.Message}", cause);
}
