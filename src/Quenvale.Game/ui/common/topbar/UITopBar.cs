namespace Quenvale;

/// <summary>The bar of currencies and the menu, shown above the lobby and its screens.</summary>
public class UITopBar : SLayer
{
    public enum kNOTIFY
    {
        InsertDiaCoin = 0,
        InsertDia = 1,
        InsertCoin = 2,
        InsertTicketDiatCoin = 3,
        InsertPrevItemList = 4,
        UpdateRedDot = 5,
        UpdateAssets = 6,
        UpdateCoin = 7,
        UpdateCash = 8,
        UpdateTicket = 9,
        UpdateNewMail = 10,
        UpdateAttendance = 11,
        UpdateEvent = 12,
        UpdateDepthWithShopPopup = 13,
        UpdateDepthWithRandomBox = 14,
        UpdateDepthWithRandomBoxResult = 15,
        UpdateDepthWithItemName = 16,
        UpdateDepthWithCharacterVote = 17,
        UpdateDepthWithAwardDaily = 18,
        UpdateDepthWithBuyItemPopup = 19,
        UpdateDepthWithTumbloADShop = 20,
        UpdateDepthWithOrigin = 21,
        ShowMenuButton = 22,
        HideMenuButton = 23,
        EnableSlot = 24,
        DisableSlot = 25,
        CloseMenu = 26,
    }
}
