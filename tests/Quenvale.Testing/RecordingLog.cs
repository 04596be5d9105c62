using System.Collections.Concurrent;

namespace Quenvale.Testing;

/// <summary>Keeps what the game logs, for the host to fail on and for tests to read.</summary>
public sealed class RecordingLog : ILog
{
    public ConcurrentQueue<string> Infos { get; } = new();
    public ConcurrentQueue<string> Warnings { get; } = new();
    public ConcurrentQueue<Exception> Errors { get; } = new();
    public ConcurrentQueue<string> MissingContent { get; } = new();

    /// <summary>The warnings of texts whose places the code's values do not fill, shown as written, braces and all.</summary>
    public ConcurrentQueue<string> UnfitTexts { get; } = new();

    public void Info(string message) => Infos.Enqueue(message);

    public void Warning(string message)
    {
        Warnings.Enqueue(message);
        if (IsUnfitText(message))
            UnfitTexts.Enqueue(message);
    }

    public void Error(Exception exception) => Errors.Enqueue(exception);

    public void Missing(string what) => MissingContent.Enqueue(what);

    private static bool IsUnfitText(string warning) =>
        warning.StartsWith("The text ", StringComparison.Ordinal)
        && warning.Contains(" does not fit its values: ", StringComparison.Ordinal);
}
