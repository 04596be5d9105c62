using System.Text.Json.Nodes;

namespace Quenvale;

// Purchases, ad rewards, the ad shop and exchanges.
public sealed partial class NetworkManager
{
    /// <summary>Buys a shop row: with a store transaction, or with game currency when there is none.</summary>
    /// <param name="callbackRan">Runs after the first callback, and only when something was gained.</param>
    public void ReqPurchase(
        int index,
        string? transactionId,
        Action? callback,
        Action<Queue<ItemQtyData>>? callbackRan
    ) =>
        SendForRewards(
            kFUNCTION_SHOP,
            PurchaseNode(index, transactionId),
            rewards =>
            {
                callback?.Invoke();
                if (rewards != null)
                    callbackRan?.Invoke(rewards);
            }
        );

    /// <param name="refusedCallback">
    /// Runs after a refusal only: a purchase that got no answer may have been made, and is answered when repeated.
    /// </param>
    public void ReqADShopPurchase(
        int index,
        string? transactionId,
        int adShopIndex,
        Action? callback,
        Action? refusedCallback = null
    ) =>
        SendUpdate(
            kFUNCTION_SHOP,
            AddChildNode(PurchaseNode(index, transactionId), "AD_SHOP_INDEX", adShopIndex),
            callback,
            refusedCallback,
            isFailedWhenStopped: false,
            isFailedWhenLost: false
        );

    /// <param name="failCallback">Runs after a transport failure only.</param>
    public void ReqUpdateGetADShop(Action? callback, Action? failCallback = null) =>
        Request(
            kFUNCTION_SHOP,
            MakeNode(Constants.kAPI_TYPE_AD_SHOP_GET),
            (reply, isError) => ResOrTransportFailure(reply, isError, callback, failCallback)
        );

    /// <param name="failCallback">Runs after a transport failure or a refusal.</param>
    public void ReqUpdateADShop(Action? callback, Action? failCallback = null) =>
        SendUpdate(
            kFUNCTION_SHOP,
            MakeNode(Constants.kAPI_TYPE_AD_SHOP_PAY_UPDATE),
            callback,
            failCallback,
            isFailedWhenStopped: false
        );

    public void ReqShopRewardedAd(Action? callback) =>
        SendUpdate(kFUNCTION_SHOP, MakeNode(Constants.kAPI_TYPE_SHOP_REWARDED_AD), callback);

    public void ReqOfferwall(string name, int reward) =>
        SendUpdate(
            kFUNCTION_SHOP,
            MakeNode(Constants.kAPI_TYPE_SHOP_OFFERWALL, ("NAME", name), ("REWARD", reward)),
            null
        );

    /// <summary>Both callbacks get the whole reply: one before it is merged, the other after.</summary>
    public void ReqRestore(
        JsonObject restoreNode,
        Action<JsonNode>? resultCallbackBegin,
        Action<JsonNode>? resultCallbackEnd
    ) =>
        Request(
            kFUNCTION_SHOP,
            MakeNode(Constants.kAPI_TYPE_SHOP_RESTORE, ("RESTORE", restoreNode.DeepClone())),
            (reply, isError) =>
            {
                if (reply?.DeepClone() is not { } whole)
                    return;

                resultCallbackBegin?.Invoke(whole);
                ResUpdateUserData(reply, isError, null);
                resultCallbackEnd?.Invoke(whole);
            }
        );

    /// <summary>Trades donation items up or down a grade.</summary>
    public void ReqExchange(int count, int itemCode, int afterItemCode, Action<Queue<ItemQtyData>?>? callback) =>
        SendForRewards(
            kFUNCTION_SHOP,
            MakeNode(
                Constants.kAPI_TYPE_SHOP_EXCHANGE,
                ("ITEM_CODE", itemCode),
                ("COUNT", count),
                ("AFTER_ITEM_CODE", afterItemCode)
            ),
            callback
        );

    /// <summary>Trades donation items for vote tickets.</summary>
    public void ReqExchange(List<ItemQtyData> list, Action? callback)
    {
        JsonArray items =
        [
            .. list.Select(item => new JsonObject { ["ITEM_CODE"] = item.ITEM_CODE, ["COUNT"] = item.QTY }),
        ];
        SendAndShowRewards(kFUNCTION_SHOP, MakeNode(Constants.kAPI_TYPE_VOTE_TICKET, ("ITEM", items)), callback);
    }

    private static string? UnlessEmpty(string? text) => text == "" ? null : text;

    private JsonObject PurchaseNode(int index, string? transactionId) =>
        MakeNode(
            Constants.kAPI_TYPE_SHOP_PURCHASE,
            ("PID", UnlessEmpty(TableManager.Instance.GetShopData(index)?.AOS_ID)),
            ("INDEX", index),
            ("TRANSACTION_ID", UnlessEmpty(transactionId))
        );
}
