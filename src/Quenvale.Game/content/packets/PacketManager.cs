namespace Quenvale;

/// <summary>The one queue of web downloads. It runs one packet at a time, in the order they were added.</summary>
public sealed class PacketManager : SingletonGameObject<PacketManager>
{
    public delegate void OnConnectHandler(bool connect);

    /// <summary>The running packet stays at the head until it completes.</summary>
    private readonly Queue<BasedPacket> m_Queue = [];
    private bool m_IsDownloading;
    private bool m_IsError;

    /// <summary>True at the start of every packet, false when the queue has emptied.</summary>
    public static event OnConnectHandler? OnConnect;

    public void AddPacket(BasedPacket packet) => m_Queue.Enqueue(packet);

    public void ResDownload()
    {
        m_Queue.Dequeue().DisposePacket();
        if (m_Queue.Count == 0)
            ExecuteConnectedCallback(false);
        m_IsDownloading = false;
    }

    /// <summary>Drops every packet without a word, and then calls back on an idle queue.</summary>
    public void ResDownloadError(Action? callback)
    {
        m_IsError = true;
        m_Queue.Clear();
        ExecuteConnectedCallback(false);
        m_IsDownloading = false;
        m_IsError = false;
        callback?.Invoke();
    }

    public void ExecuteConnectedCallback(bool connected) => OnConnect?.Invoke(connected);

    public override void DisposeObject()
    {
        ExecuteConnectedCallback(false);
        OnConnect = null;
        m_Queue.Clear();
        base.DisposeObject();
    }

    protected override void OnUpdate()
    {
        if (m_IsDownloading || m_IsError || !m_Queue.TryPeek(out var packet))
            return;

        m_IsDownloading = true;
        ExecuteConnectedCallback(true);
        if (packet.IsDisposed)
            ResDownload();
        else
            StartRoutine(packet.Execute(ResDownload));
    }
}
