namespace Quenvale.Server;

/// <summary>The server could not start. The message is one line, fit to be shown to the player.</summary>
public sealed class ServerStartException(string message, Exception cause) : Exception(message, cause);
