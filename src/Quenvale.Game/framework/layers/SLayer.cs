namespace Quenvale;

/// <summary>
/// The base of every screen and popup. Others reach it through <see cref="GameManager"/> with values of any
/// enumeration, which it turns into its own kNOTIFY with <see cref="EnumExtension.Parse{T}(Enum)"/>.
/// </summary>
public class SLayer : SObject
{
    protected Panel? m_Panel;
    protected Widget? m_Widget;
    protected Action? m_ActionOfDispose;

    /// <summary>The depth of the layer's panel when it was last read; 0 without a panel.</summary>
    public int Depth { get; set; }

    /// <summary>Whether the back key may reach <see cref="OnEscapeEvent"/>.</summary>
    public bool IsEscapeEvent { get; set; }

    /// <summary>Whether this can be the top layer. If not, the back key passes it by.</summary>
    public bool IsTopCheckable { get; set; }

    /// <summary>Runs right after the layer is registered. An override calls this before its own work.</summary>
    public virtual void Initialization()
    {
        IsEscapeEvent = true;
        IsTopCheckable = true;
        UpdateDepth();
    }

    /// <summary>Runs the dispose callback, once.</summary>
    public override void DisposeObject() => Callback.RunOnce(ref m_ActionOfDispose);

    public override void Show()
    {
        base.Show();
        GameManager.Instance.CheckTopLayer();
    }

    public override void Hide()
    {
        base.Hide();
        GameManager.Instance.CheckTopLayer();
    }

    public virtual void OnEscapeEvent() { }

    /// <summary>Closes this layer to the built-in sound of refusal, which is there before the download too.</summary>
    protected void CloseWithCancel()
    {
        kSFX.CANCEL.Play();
        GameManager.Instance.Pop(this);
    }

    /// <summary>Closes this layer to the downloaded sound of refusal.</summary>
    protected void CloseWithCancelFromBundle()
    {
        kSFX.CANCEL.PlayFromBundle();
        GameManager.Instance.Pop(this);
    }

    public virtual void Notify(Enum value) { }

    public virtual bool CheckResult(Enum value) => false;

    public virtual void ReceiveObject(Enum value, SObject obj) { }

    public void UpdateDepth()
    {
        m_Panel = Node.Get<Panel>();
        if (m_Panel != null)
            Depth = m_Panel.Depth;
    }

    public void SetDisposeCallback(Action? callback) => m_ActionOfDispose = callback;
}
