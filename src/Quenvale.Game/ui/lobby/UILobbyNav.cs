/*
 * Names the refreshes that the bar can be asked for; award screens send UpdateAward after a reply.
 */
namespace Quenvale;

/// <summary>The lobby's navigation bar.</summary>
public class UILobbyNav : SLayer
{
    public enum kNOTIFY
    {
        UpdateGallery = 0,
        UpdateMission = 1,
        UpdateLobbyNoti = 2,
        UpdateAward = 3,
        UpdateInventory = 4,
        UpdateDisable = 5,
    }
}
