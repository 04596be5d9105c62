/*
 * Starts its download in the constructor and keeps the task, from which the properties read their
 * state without blocking. The worker shares only _progress with them, volatile so that a poll sees
 * the latest value. Dispose asks the download to stop, but does not wait for it.
 */
namespace Quenvale.Platform;

/// <summary>A download on a background thread, as the main thread polls it.</summary>
internal sealed class Transfer<T> : ITransfer<T>
    where T : class
{
    private readonly CancellationTokenSource _givenUp = new();
    private readonly Task<T> _task;
    private volatile float _progress;

    public Transfer(BackgroundWork work, Func<Action<float>, CancellationToken, Task<T>> download) =>
        _task = work.Run(async shutdown =>
        {
            using var either = CancellationTokenSource.CreateLinkedTokenSource(shutdown, _givenUp.Token);
            return await download(progress => _progress = progress, either.Token);
        });

    public bool IsDone => _task.IsCompleted;
    /// <summary>
    /// An answer of undeclared length reports nothing, so this stays 0 until success makes it 1.
    /// </summary>
    public float Progress => _task.IsCompletedSuccessfully ? 1 : _progress;
    public T? Result => _task.IsCompletedSuccessfully ? _task.Result : null;
    public string Error => _task.IsCanceled ? "The download did not finish." : _task.Exception?.Message ?? "";

    public void Dispose() => _givenUp.Cancel();
}
