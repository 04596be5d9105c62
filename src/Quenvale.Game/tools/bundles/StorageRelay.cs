using System.Collections;

namespace Quenvale;

/// <summary>Brings the object storage's answers to the main thread.</summary>
public sealed class StorageRelay : Component
{
    /// <summary>How many calls have not been answered yet.</summary>
    public int PendingCount { get; private set; }

    /// <summary>In a later frame, tells the callback why the call failed, or null when it did not.</summary>
    public void Deliver(Task call, Action<string?> callback)
    {
        PendingCount++;
        StartRoutine(AwaitAnswer(call, callback));
    }

    private IEnumerator AwaitAnswer(Task call, Action<string?> callback)
    {
        yield return Wait.Until(() => call.IsCompleted);
        PendingCount--;
        callback(call.IsCompletedSuccessfully ? null : call.Exception?.InnerException?.Message ?? "Timed out.");
    }
}
