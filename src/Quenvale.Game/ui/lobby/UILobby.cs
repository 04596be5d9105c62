/*
 * Names the parts of the lobby that other screens can ask it to refresh; the award screens send
 * UpdateDailyAward after a claim or a day reset.
 */
namespace Quenvale;

/// <summary>The hub between episodes.</summary>
public class UILobby : SLayer
{
    public enum kNOTIFY
    {
        UpdateRewardedAd = 0,
        UpdateLobbyChracter = 1,
        UpdateLobbyChracterScript = 2,
        ShowEventPopup = 3,
        UpdateUserInfo = 4,
        UpdateStoryButton = 5,
        StartInAnimation = 6,
        UpdateRandomBoxRedDot = 7,
        UpdateDailyAward = 8,
        UpdateADShopRedDot = 9,
        UpdatePackageGrid = 10,
        UpdateStarterPackage = 11,
        UpdateDisable = 12,
    }
}
