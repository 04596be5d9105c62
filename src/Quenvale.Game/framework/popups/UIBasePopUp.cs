namespace Quenvale;

/// <summary>
/// What the message popups share: a body, one or two buttons and the back key. They are pooled rather than registered,
/// and while one is open no screen gets the back key.
/// </summary>
public abstract partial class UIBasePopUp : SLayer
{
    protected Label m_LabelText = null!;

    private bool m_IsDontEscapeEvent;
    private Action? m_ExitCallback;
    private Action? m_DisposeCallback;
    private Action? m_EscapeCallback;

    /// <summary>Runs when the back key closes the popup.</summary>
    public void EscapeEventSetting(Action? callback) => m_EscapeCallback = callback;

    /// <summary>Runs first thing when the popup closes, however it does.</summary>
    public void DisposeEventSetting(Action? callback) => m_DisposeCallback = callback;

    /// <summary>Runs once the popup has closed and is back in its pool.</summary>
    public void ExitEventSetting(Action? callback) => m_ExitCallback = callback;

    public void DontEscapeEvent(bool isDontEscapeEvent) => m_IsDontEscapeEvent = isDontEscapeEvent;

    public override void Show()
    {
        GameManager.Instance.AddPopup(this);
        Initialization();
        base.Show();
    }

    public override void OnEscapeEvent()
    {
        if (m_IsDontEscapeEvent)
            return;

        Callback.RunOnce(ref m_EscapeCallback);
        if (CacheGameObject.IsActive)
            DisposeObject();
    }

    public override void DisposeObject()
    {
        Callback.RunOnce(ref m_DisposeCallback);
        m_IsDontEscapeEvent = false;
        m_EscapeCallback = null;
        GameManager.Instance.RemovePopup(this);
        GameManager.Instance.DisposeObjectList(m_ButtonList);
        ReturnToPool();
        Callback.RunOnce(ref m_ExitCallback);
    }

    protected abstract void ReturnToPool();
}
