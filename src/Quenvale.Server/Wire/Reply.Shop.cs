/*
 * Writes the shop's sections of a reply: boxes, ad shop slots, ad use and purchases. The methods
 * run from the Writers table and fill the shared _json. Every use of an ad, for a box or
 * elsewhere, goes through Ad and so has the same shape.
 */
using System.Text.Json.Nodes;

namespace Quenvale.Server;

internal sealed partial class Reply
{
    private void WriteBoxes()
    {
        // Boxes are keyed by type here, though the user's progress is looked up by index.
        var boxes = Json.Map(Tables.OpenBoxes(_turn.Now), box => box.Type, Box);
        if (Outcome.Draws is { } draws)
            boxes["OBTAIN_ITEM"] = Json.From(draws);
        _json["RANDOM_BOX"] = boxes;
        // Keyed by box index, unlike RANDOM_BOX, and covers the boxes the user has progress in,
        // open or not.
        _json["RANDOM_BOX_AD"] = Json.Map(User.Boxes, (_, progress) => Ad(progress.Ad));
    }

    private JsonObject Box(BoxRow box)
    {
        // A box never drawn from gets unstored, fresh progress.
        var progress = User.Boxes.GetValueOrDefault(box.Index) ?? new();
        return new()
        {
            ["INDEX"] = box.Index,
            ["COUNT"] = progress.Draws,
            ["DAILY_FREE_COUNT"] = progress.FreeDrawsToday,
            ["DAILY_MAX_FREE_COUNT"] = progress.FreeDrawsAllowed(box),
            ["FREE_COUNT"] = progress.FreeDraws,
            ["MAX_FREE_COUNT"] = box.Free.Max,
            ["DT"] = progress.CheckedAt,
        };
    }

    private void WriteAdShop() =>
        _json["AD_SHOP_PURCHASE"] = Json.Map(
            User.AdSlots,
            (index, slot) =>
                new JsonObject
                {
                    ["INDEX"] = index,
                    ["SHOP_INDEX"] = slot.ShopIndex,
                    ["BUY_DT"] = slot.BoughtAt,
                }
        );

    private void WriteAds()
    {
        _json["AD"] = Ad(User.LobbyAd);
        _json["SHOP_AD"] = Ad(User.AdShop);
        _json["BACK_TO_LOBBY_AD"] = Ad(User.LeaveAd);
        _json["CHARACTER_AD"] = Ad(User.VoteAd);
    }

    private static JsonObject Ad(DailyUse use) =>
        new() { ["SHOP_AD_EDDT"] = use.EndsAt, ["SHOP_AD_COUNT"] = use.Count };

    private void WritePurchases()
    {
        var products = new JsonObject();
        // Transactions not yet granted are left out. Within a product the key is the time, so of
        // two grants at the same time the later in the list remains.
        foreach (var product in User.Transactions.Where(entry => entry.IsGranted).GroupBy(entry => entry.ProductId))
            products[product.Key] = Json.Map(product, entry => entry.Time, entry => entry.Id);
        _json["PURCHASE"] = products;
    }
}
