namespace Quenvale;

/// <summary>The base of the chat feed. The subclass shows the message and decides when it has been read.</summary>
public class UIBaseChatting : UIBaseVNLayer
{
    public virtual void UpdateUI(VNScriptData data, Action? endCallback)
    {
        m_EndCallback = endCallback;
        EnableDirection = true;
        Show();
    }

    public override void FinishDirection()
    {
        if (!EnableDirection)
            return;

        EnableDirection = false;
        ExecuteEndCallback();
    }
}
