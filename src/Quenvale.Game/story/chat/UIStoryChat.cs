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

    /// <summary>Keeps a message that a skip passed over, to be shown with the others.</summary>
    public static void AddChatting(VNScriptData data) { }
}
