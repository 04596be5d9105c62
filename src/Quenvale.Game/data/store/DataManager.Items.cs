using System.Text.Json.Nodes;

namespace Quenvale;

// The inventory and reward lists.
public sealed partial class DataManager
{
    public void ParseToItem(JsonNode? node, bool isShowEffect)
    {
        foreach (var (code, value) in node.Records())
        {
            if (value.Member("ITEM_CODE").AsInt() == Constants.kSHOP_INDEX_AD_REMOVE)
                RemoveAds();

            MergeItem(m_UserData.ITEM, code, value);
            if (isShowEffect)
                ShowItemChange((kITEM)code);
        }
    }

    /// <summary>Used items are shown nowhere, so there is never an effect.</summary>
    public void ParseToUsedItem(JsonNode? node, bool isShowEffect)
    {
        foreach (var (code, value) in node.Records())
            MergeItem(m_UserData.USED_ITEM, code, value);
    }

    /// <summary>
    /// A reply's reward list, or null when it has none. With <paramref name="isUserQty"/> the reply holds new totals,
    /// which become gains here: call it before the reply's items are merged.
    /// </summary>
    public Queue<ItemQtyData>? ParseToObtainItem(JsonNode? node, bool isUserQty)
    {
        if (!node.Elements().Any())
            return null;

        var entries =
            node as JsonArray ?? node.Members().Where(member => member.Key != "DT").Select(member => member.Value);
        var rewards = new Queue<ItemQtyData>(entries.OfType<JsonObject>().Select(RecordMapper.Read<ItemQtyData>));
        if (isUserQty)
        {
            foreach (var reward in rewards)
                reward.QTY -= GetItemQty(reward.ITEM_CODE);
        }
        return rewards;
    }

    public ItemQtyData? GetItemData(int itemCode) => m_UserData.ITEM.Find(item => item.ITEM_CODE == itemCode);

    public List<ItemQtyData> GetItemData(ItemData.kTYPE type) =>
        m_UserData.ITEM.FindAll(item => Tables.GetItemType(item.ITEM_CODE) == type);

    public List<ItemQtyData> GetItemData(ItemData.kILLUST_TYPE illustType) =>
        GetItemData(ItemData.kTYPE.Cutscene).FindAll(item => Tables.GetIllustType(item.ITEM_CODE) == illustType);

    public int GetItemQty(int itemCode) => GetItemData(itemCode)?.QTY ?? 0;

    public int GetItemQty(kITEM itemCode) => GetItemQty((int)itemCode);

    /// <summary>
    /// Whether the user can pay; item code 0 costs nothing. It never opens the shop: callers do that themselves.
    /// </summary>
    public bool HasItemQty(int itemCode, int qty, bool isShowShopPopup = false) =>
        itemCode == 0 || GetItemData(itemCode)?.QTY >= qty;

    private static void MergeItem(List<ItemQtyData> items, int code, JsonNode? value) =>
        items.Merge(item => item.ITEM_CODE == code, value).ITEM_CODE = code;

    /// <summary>
    /// The top bar counts the currencies while it shows. The vote screen hides it and counts the tickets itself, and a
    /// reply may land after the exchange that it opened has closed.
    /// </summary>
    private static void ShowItemChange(kITEM item)
    {
        var game = GameManager.Instance;
        if (item == kITEM.VoteTicket)
        {
            game.Notify<UICharacterVoteScene>(UICharacterVoteScene.kNOTIFY.UpdateVoteTicket);
            return;
        }
        if (!game.IsActive<UITopBar>())
            return;

        switch (item)
        {
            case kITEM.Dia:
                game.Notify<UITopBar>(UITopBar.kNOTIFY.UpdateCash);
                break;
            case kITEM.Ticket:
                game.Notify<UITopBar>(UITopBar.kNOTIFY.UpdateTicket);
                break;
            case kITEM.Coin:
                game.Notify<UITopBar>(UITopBar.kNOTIFY.UpdateCoin);
                break;
        }
    }
}
