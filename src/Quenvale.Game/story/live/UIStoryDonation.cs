namespace Quenvale;

/// <summary>Presents a donation during a live broadcast.</summary>
public class UIStoryDonation : SLayer
{
    public enum kNOTIFY
    {
        CheckAuto = 0,
        HideSpine = 1,
        ShowSpine = 2,
    }
}
