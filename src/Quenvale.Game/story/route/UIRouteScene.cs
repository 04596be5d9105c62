namespace Quenvale;

/// <summary>The route map of chapters and their parts.</summary>
public class UIRouteScene : SLayer
{
    public void UpdateUI() { }
}
