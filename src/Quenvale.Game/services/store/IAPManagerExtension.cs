/*
 * Passes a shop row's product id, its two limits and the network manager's current time to the
 * manager's check; a null row fails.
 */
namespace Quenvale;

/// <summary>Applies a shop row's purchase limits.</summary>
public static class IAPManagerExtension
{
    public static bool IsValidProduct(this IAPManager manager, ShopData? shopData) =>
        shopData != null
        && manager.IsValidProduct(
            shopData.AOS_ID,
            shopData.MAX_PURCHASE,
            shopData.DAILY_MAX_PURCHASE,
            NetworkManager.Instance.GetCurrentTime()
        );
}
