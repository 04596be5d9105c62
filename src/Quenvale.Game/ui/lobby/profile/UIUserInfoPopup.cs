namespace Quenvale;

/// <summary>The player's profile.</summary>
public class UIUserInfoPopup : SLayer
{
    public void UpdateUI() { }
}
