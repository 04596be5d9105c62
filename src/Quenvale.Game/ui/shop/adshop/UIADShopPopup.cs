namespace Quenvale;

/// <summary>The shop whose goods are had for watching ads.</summary>
public class UIADShopPopup : SLayer
{
    public enum kNOTIFY
    {
        UpdateUI = 0,
        UpdateCharacterScript = 1,
        UpdateLabel = 2,
        HideTumblo = 3,
        ShowTumblo = 4,
    }

    public void UpdateUI() { }
}
