/*
 * Wraps another backend and postpones the completion of its calls by the given clock. A call goes
 * to the inner backend at once; Hold returns a pending task and queues its completion, which
 * DeliverDueReplies runs once it is due. Function replies and account answers wait in separate
 * queues, so neither holds up the other.
 */
namespace Quenvale.Game.Tests;

/// <summary>
/// Keeps the replies to calls from the game for a while, and the answers of the accounts service for a while of their
/// own, so that the player can act in between. The order of each holds.
/// </summary>
public sealed class SlowBackend(
    IBackend backend,
    TimeProvider time,
    Func<TimeSpan> latency,
    Func<TimeSpan> accountLatency
) : IBackend, IBackendFunctions, IBackendAuth
{
    private readonly Queue<(DateTimeOffset Due, Action Deliver)> _held = new();
    private readonly Queue<(DateTimeOffset Due, Action Deliver)> _heldAnswers = new();

    /// <summary>
    /// Returning this object keeps callers from going round the delay.
    /// </summary>
    public IBackendAuth Auth => this;
    public IBackendFunctions Functions => this;
    public string ContentAddress => backend.ContentAddress;

    /// <summary>
    /// Not delayed, so it may already name the new user while the sign-in is still pending.
    /// </summary>
    public BackendUser? CurrentUser => backend.Auth.CurrentUser;

    public Task<bool> CheckAsync() => backend.CheckAsync();

    public Task<string> CallAsync(string function, string text) =>
        Hold(_held, backend.Functions.CallAsync(function, text), latency());

    public Task<string> CallAsync(string function, IReadOnlyDictionary<string, string> map) =>
        Hold(_held, backend.Functions.CallAsync(function, map), latency());

    public Task<bool> ReloadAsync() => Hold(_heldAnswers, backend.Auth.ReloadAsync(), accountLatency());

    public Task SignInAsGuestAsync() => Hold(_heldAnswers, backend.Auth.SignInAsGuestAsync(), accountLatency());

    public Task SignInAsync(Credential credential) =>
        Hold(_heldAnswers, backend.Auth.SignInAsync(credential), accountLatency());

    public Task LinkAsync(Credential credential) =>
        Hold(_heldAnswers, backend.Auth.LinkAsync(credential), accountLatency());

    public void SignOut() => backend.Auth.SignOut();

    /// <summary>The calls must have ended.</summary>
    public void DeliverDueReplies()
    {
        Deliver(_held);
        Deliver(_heldAnswers);
    }

    /// <summary>
    /// Stops at the first reply not yet due: one due at 2 seconds behind one due at 3 waits until
    /// 3.
    /// </summary>
    private void Deliver(Queue<(DateTimeOffset Due, Action Deliver)> held)
    {
        while (held.TryPeek(out var next) && next.Due <= time.GetUtcNow())
        {
            // Removed first, because delivery can run the game's continuations at once, and these
            // may queue further calls.
            held.Dequeue();
            next.Deliver();
        }
    }

    private Task<T> Hold<T>(Queue<(DateTimeOffset, Action)> held, Task<T> call, TimeSpan wait)
    {
        // Even without latency a call must queue behind held ones, or it would overtake them.
        if (wait == TimeSpan.Zero && held.Count == 0)
            return call;

        var reply = new TaskCompletionSource<T>();
        // SetFromTask throws if the call is unfinished; otherwise it passes on the result, fault
        // or cancellation.
        Enqueue(held, wait, () => reply.SetFromTask(call), reply.Task);
        return reply.Task;
    }

    private Task Hold(Queue<(DateTimeOffset, Action)> held, Task call, TimeSpan wait)
    {
        if (wait == TimeSpan.Zero && held.Count == 0)
            return call;

        var reply = new TaskCompletionSource();
        Enqueue(held, wait, () => reply.SetFromTask(call), reply.Task);
        return reply.Task;
    }

    /// <summary>
    /// The wait counts from the call, not from the moment the inner backend answers.
    /// </summary>
    private void Enqueue(Queue<(DateTimeOffset, Action)> held, TimeSpan wait, Action deliver, Task reply) =>
        held.Enqueue(
            (
                time.GetUtcNow() + wait,
                () =>
                {
                    deliver();

                    // A fault that the game only asks about would count as unobserved.
                    _ = reply.Exception;
                }
            )
        );
}
