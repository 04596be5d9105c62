using System.Text.Json.Nodes;

namespace Quenvale;

// The cut-scenes owned and the rewards for collecting them.
public sealed partial class DataManager
{
    private readonly HashSet<int> m_ListOfNewCutscene = [];

    /// <summary>Unlike the other sections, this one ends at the first key that is not a number.</summary>
    public void ParseToItemCollection(JsonNode? node)
    {
        foreach (var (key, value) in node.Members())
        {
            if (JsonNodeExtension.ParseInteger<int>(key) == null)
                break;

            var record = RecordMapper.Read<ItemCollectionUserData>(value);
            m_UserData.ITEM_COLLECTION[record.ITEM_CODE] = record;
        }
    }

    /// <summary>The number 0 marks a cut-scene as new, and any other value as seen.</summary>
    public void ParseToOwnCutscene(JsonNode? node)
    {
        if (node == null)
            return;

        foreach (var (code, flag) in node.NumberedMembers<int>())
        {
            if (flag.IsNumber() && flag.AsInt() == 0)
                m_ListOfNewCutscene.Add(code);
            else
                m_ListOfNewCutscene.Remove(code);
        }
        GameManager.Instance.Notify<UILobbyNav>(UILobbyNav.kNOTIFY.UpdateGallery);
    }

    /// <summary>Owning a cut-scene is having an inventory entry for it, whatever its quantity.</summary>
    public bool HasCutScene(int itemCode) => GetItemData(itemCode) != null;

    /// <summary>Whether the cut-scene is still marked as new.</summary>
    public bool IsViewGalleryIllust(int index) => m_ListOfNewCutscene.Contains(index);

    public bool IsCanRewardCollection(ItemData? itemData) =>
        itemData is { REWARD.Count: > 0 }
        && itemData.IsAchieveCollection()
        && (m_UserData.ITEM_COLLECTION.GetValueOrDefault(itemData.ITEM_CODE)?.IsCanReward() ?? true);

    /// <summary>Character 0 stands for any.</summary>
    public bool IsCanRewardCollectionAny(int charCode) =>
        Tables
            .GetItemList(ItemData.kTYPE.Cutscene)
            .Exists(item => (charCode == 0 || (int)item.CHAR_CODE == charCode) && IsCanRewardCollection(item));
}
