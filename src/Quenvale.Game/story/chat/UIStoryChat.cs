namespace Quenvale;

/// <summary>The running feed of the viewers' messages.</summary>
public class UIStoryChat : UIBaseChatting
{
    public enum kNOTIFY
    {
        Clear = 0,
        UpdateChatting = 1,
        UpdateChattingWithNoScroll = 2,
        CheckAuto = 3,
        DisableDirection = 4,
        OpenChatiing = 5,
    }

    private float kTIME_DEFAULT_SPEED = 0.9f;

    /// <summary>Keeps a message that a skip passed over, to be shown with the others.</summary>
    public static void AddChatting(VNScriptData data) { }

    public override void UpdateUI(VNScriptData data, Action? endCallback)
    {
        base.UpdateUI(data, endCallback);
        StopVNCoroutine();
        m_Coroutine = CallLater(kTIME_DEFAULT_SPEED, FinishDirection);
    }
}
