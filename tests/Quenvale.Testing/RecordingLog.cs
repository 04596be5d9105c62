using System.Collections.Concurrent;

namespace Quenvale.Testing;

/// <summary>Keeps what the game logs, for the host to fail on and for tests to read.</summary>
public sealed class RecordingLog : ILog
{
    public ConcurrentQueue<string> Infos { get; } = new();
    public ConcurrentQueue<string> Warnings { get; } = new();
    public ConcurrentQueue<Exception> Errors { get; } = new();
    public ConcurrentQueue<string> MissingContent { get; } = new();

    public void Info(string message) => Infos.Enqueue(message);

    public void Warning(string message) => Warnings.Enqueue(message);

    public void Error(Exception exception) => Errors.Enqueue(exception);

    public void Missing(string what) => MissingContent.Enqueue(what);
}
