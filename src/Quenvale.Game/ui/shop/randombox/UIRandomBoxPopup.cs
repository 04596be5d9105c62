namespace Quenvale;

/// <summary>The random boxes.</summary>
public class UIRandomBoxPopup : SLayer
{
    public enum kNOTIFY
    {
        UpdateData = 0,
        ClosePopup = 1,
        ActiveScroll = 2,
        NoActiveScroll = 3,
    }
}
