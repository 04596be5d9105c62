namespace Quenvale.Platform;

/// <summary>Runs the services' work off the main thread, and knows when all of it is over.</summary>
public sealed class BackgroundWork : IDisposable
{
    private static readonly TimeSpan ShutdownPatience = TimeSpan.FromSeconds(2);

    private readonly CancellationTokenSource _shutdown = new();
    private readonly HashSet<Task> _running = [];

    public Task<T> Run<T>(Func<CancellationToken, Task<T>> work)
    {
        var task = Task.Run(() => work(_shutdown.Token));
        lock (_running)
            _running.Add(task);
        task.ContinueWith(Forget, TaskScheduler.Default);
        return task;
    }

    /// <summary>Blocks until everything begun so far has ended, well or badly.</summary>
    public void AwaitIdle() => AllRunning().GetAwaiter().GetResult();

    public void Dispose()
    {
        _shutdown.Cancel();
        AllRunning().Wait(ShutdownPatience);
    }

    private async Task AllRunning()
    {
        Task[] running;
        lock (_running)
            running = [.. _running];
        await Task.WhenAll(running).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }

    private void Forget(Task task)
    {
        // Callers often only ask whether a task succeeded, and a fault that nobody read would be logged as a defect.
        _ = task.Exception;
        lock (_running)
            _running.Remove(task);
    }
}
