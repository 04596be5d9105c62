namespace Quenvale.Testing;

/// <summary>Playing the game went wrong: it threw, lacked content, or never showed what the test waited for.</summary>
public sealed class PlayException(string message, Exception? cause = null) : Exception(message, cause);
