namespace Quenvale.Game.Tests;

/// <summary>Keeps the replies to calls from the game for a while, so that the player can act in between. Their order holds.</summary>
public sealed class SlowBackend(IBackend backend, TimeProvider time, Func<TimeSpan> latency)
    : IBackend,
        IBackendFunctions
{
    private readonly Queue<(DateTimeOffset Due, Task<string> Call, TaskCompletionSource<string> Reply)> _held = new();

    public IBackendAuth Auth => backend.Auth;
    public IBackendFunctions Functions => this;
    public string ContentAddress => backend.ContentAddress;

    public Task<bool> CheckAsync() => backend.CheckAsync();

    public Task<string> CallAsync(string function, string text) => Hold(backend.Functions.CallAsync(function, text));

    public Task<string> CallAsync(string function, IReadOnlyDictionary<string, string> map) =>
        Hold(backend.Functions.CallAsync(function, map));

    /// <summary>The calls must have ended.</summary>
    public void DeliverDueReplies()
    {
        while (_held.TryPeek(out var next) && next.Due <= time.GetUtcNow())
        {
            _held.Dequeue();
            next.Reply.SetFromTask(next.Call);

            // A fault that the game only asks about would count as unobserved.
            _ = next.Reply.Task.Exception;
        }
    }

    private Task<string> Hold(Task<string> call)
    {
        if (latency() == TimeSpan.Zero && _held.Count == 0)
            return call;

        var reply = new TaskCompletionSource<string>();
        _held.Enqueue((time.GetUtcNow() + latency(), call, reply));
        return reply.Task;
    }
}
