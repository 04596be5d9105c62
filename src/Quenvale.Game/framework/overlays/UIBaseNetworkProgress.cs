namespace Quenvale;

/// <summary>
/// Blocks touches while the game waits for a service, and shows a spinner when the wait is not a short one. It keeps
/// no count: the first "done" from any source hides it.
/// </summary>
public class UIBaseNetworkProgress : SLayer
{
    public enum kNOTIFY
    {
        ConnectDownloadProgress = 0,
        DisconnectDownloadProgress = 1,
    }

    private float kDELAY_TIME = 0.15f;
    private Node m_Root = null!;
    private float m_ShowTime;

    public override void Initialization()
    {
        base.Initialization();
        IsTopCheckable = false;
        FirebaseManager.OnConnect += UpdateState;
        IAPManager.OnConnect += UpdateState;
        Hide();
    }

    public override void DisposeObject()
    {
        FirebaseManager.OnConnect -= UpdateState;
        IAPManager.OnConnect -= UpdateState;
        PacketManager.OnConnect -= UpdateState;
    }

    public override void Show()
    {
        if (CacheGameObject.IsActive)
            return;

        base.Show();
        m_ShowTime = 0;
        m_Root.SetActive(false);
    }

    public override void Notify(Enum value)
    {
        switch (value.Parse<kNOTIFY>())
        {
            case kNOTIFY.ConnectDownloadProgress:
                PacketManager.OnConnect += UpdateState;
                break;
            case kNOTIFY.DisconnectDownloadProgress:
                PacketManager.OnConnect -= UpdateState;
                break;
        }
    }

    public void UpdateState(bool connect)
    {
        if (connect)
            Show();
        else
            Hide();
    }

    protected override void OnUpdate()
    {
        m_ShowTime += World.Clock.DeltaTime;
        if (m_ShowTime > kDELAY_TIME)
            m_Root.SetActive(true);
    }
}
