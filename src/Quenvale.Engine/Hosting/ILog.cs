namespace Quenvale.Engine;

/// <summary>Where diagnostics go. Any thread may write.</summary>
public interface ILog
{
    void Info(string message);

    /// <summary>Something outside the program went wrong, and the game copes.</summary>
    void Warning(string message);

    /// <summary>A defect: an exception that nobody handled. In tests it fails the test.</summary>
    void Error(Exception exception);

    /// <summary>A text, picture or other content was asked for and is not there. The game answers with silence.</summary>
    void Missing(string what);
}
