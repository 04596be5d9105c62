using System.Collections;

namespace Quenvale;

/// <summary>One download of the queue. Disposing it cancels it: it reports nothing from then on.</summary>
public abstract class BasedPacket
{
    public delegate void OnProgressHandler(float per);

    private OnProgressHandler? m_OnProgress;
    private string m_Path = "";

    public bool IsDisposed { get; private set; }

    /// <summary>The routine that runs the request. It calls back when the queue may go on.</summary>
    public abstract IEnumerator Execute(Action callback);

    public void SetProgressCallback(OnProgressHandler? callback) => m_OnProgress = callback;

    public void SetPath(string path) => m_Path = path;

    public string GetPath() => m_Path;

    public void InvokeProgress(float progress) => m_OnProgress?.Invoke(progress);

    public virtual void DisposePacket()
    {
        IsDisposed = true;
        m_OnProgress = null;
    }

    /// <summary>Runs a result handler. One that throws must not leave the queue waiting for ever.</summary>
    protected static void Report(Action report) => World.Current.Guard(report);

    /// <summary>Reports the progress each frame, until the transfer is over or the packet is cancelled.</summary>
    protected IEnumerator Follow<T>(ITransfer<T> transfer)
        where T : class
    {
        bool isDone;
        do
        {
            yield return null;
            isDone = transfer.IsDone;
            InvokeProgress(transfer.Progress);
        } while (!isDone && !IsDisposed);
    }
}
