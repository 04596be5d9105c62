namespace Quenvale;

/// <summary>The awards, with the rewards that they pay.</summary>
public class UIAwardScene : SLayer
{
    public void UpdateUI(bool isResetScroll) { }
}
