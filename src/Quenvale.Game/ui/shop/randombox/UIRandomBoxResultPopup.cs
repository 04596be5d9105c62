namespace Quenvale;

/// <summary>What a draw has brought.</summary>
public class UIRandomBoxResultPopup : SLayer
{
    public enum kNOTIFY
    {
        UpdateData = 0,
        ClosePopup = 1,
        ActiveContinue = 2,
        NoActiveContinue = 3,
    }
}
