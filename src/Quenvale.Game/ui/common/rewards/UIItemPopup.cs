namespace Quenvale;

/// <summary>Shows the items that the player has just gained.</summary>
public class UIItemPopup : SLayer
{
    public void UpdateUI(
        Queue<ItemQtyData>? queue,
        string? titleString,
        bool isDuplicated,
        Action? onClickButton,
        Action? onClickADButton
    ) { }
}
