namespace Quenvale;

/// <summary>The shop.</summary>
public partial class UIShop : SLayer
{
    public enum kNOTIFY
    {
        ShowPackage = 0,
        ShowCostume = 1,
        ShowItem = 2,
        ShowVote = 3,
        RefreshPrice = 4,
        UpdateSoldOut = 5,
        UpdatePosition = 6,
    }
}
