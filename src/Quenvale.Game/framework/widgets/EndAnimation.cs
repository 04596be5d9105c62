namespace Quenvale;

/// <summary>Receives the end events of clips that templates place.</summary>
public class EndAnimation : SObject
{
    private Action? m_Callback;

    public void END_ANIMATION() => m_Callback?.Invoke();

    public void END_ANIMATION_INACTIVE() => Hide();

    public override void DisposeObject() => m_Callback = null;
}
