using System.Text.Json.Nodes;

namespace Quenvale;

// Builds the user state from the sign-in document. The section parsers, which replies share, are with their topics:
// each changes only the entries that its section names, skips keys that are not numbers, and does nothing for null.
public sealed partial class DataManager
{
    /// <summary>Takes the sections out of the document as it goes.</summary>
    public void SetUserData(JsonNode? node, SettingData.kLOGIN_TYPE type)
    {
        IAPManager.Instance.Clear();
        AppLovinManager.Instance.SetAdsIgnore(false);

        var sections = TakeSections(
            node,
            "ITEM",
            "USED_ITEM",
            "STORY",
            "CHAPTER",
            "MAIL",
            "PURCHASE",
            "NEW_CUTSCENE",
            "PLAY_SELECT",
            "LEVEL",
            "CHARACTER",
            "LEVEL_REWARD",
            "RANDOM_BOX",
            "CHEAT",
            "CUTSCENE",
            "TEMP_SELECT",
            "ATTENDANCE",
            "AWARD",
            "ITEM_COLLECTION",
            "AD_SHOP_PURCHASE",
            "RANDOM_BOX_AD",
            "POPUP_INFO"
        );
        m_UserData = RecordMapper.Read<UserData>(node);
        HasUserData = true;
        ParseSignInSections(sections, node);

        m_SettingData.LOGIN_TYPE = type;
        SaveSettingData();

        if (UtilManager.Instance.GetRemainTime(Now, UserMissionData.EDDT) > 0)
            StoryToastManager.Instance.PushMissionMessage(Constants.kCAHRACTER_DEFAULT);
    }

    /// <summary>Moves the named members into an object of their own, which leaves the plain fields behind.</summary>
    public static JsonObject TakeSections(JsonNode? node, params ReadOnlySpan<string> names)
    {
        var sections = new JsonObject();
        foreach (var name in names)
            sections[name] = node.Take(name);
        return sections;
    }

    private void ParseSignInSections(JsonObject sections, JsonNode? rest)
    {
        ParseToItemCollection(sections["ITEM_COLLECTION"]);
        ParseToLevel(sections["LEVEL"]);
        ParseToAttendance(sections["ATTENDANCE"]);
        ParseToAward(sections["AWARD"], isShowToast: false);

        // Before the items, so that owning ad removal finds the pass's own purchase and enters no second one for it.
        ParseToPurchase(sections["PURCHASE"]);
        ParseToItem(sections["ITEM"], isShowEffect: false);
        ParseToUsedItem(sections["USED_ITEM"], isShowEffect: false);
        ParseToLevelReward(sections["LEVEL_REWARD"]);
        ParseToRandomBox(sections["RANDOM_BOX"]);
        ParseToADShop(sections["AD_SHOP_PURCHASE"]);
        ParseToChapter(sections["CHAPTER"]);
        ParseToSelect(m_UserData.SELECT, "PURCHASE_SELECT", rest);
        ParseToPlaySelect(sections["PLAY_SELECT"]);
        ParseToStory(sections["STORY"]);
        ParseToCharacter(sections["CHARACTER"]);
        ParseToMail(sections["MAIL"]);
        ParseToOwnCutscene(sections["NEW_CUTSCENE"]);
        ParseToCheat(sections["CHEAT"]);
        ParseToTempSelect(sections["TEMP_SELECT"]);
        ParseToRandomBoxAD(sections["RANDOM_BOX_AD"]);
        ParseToPopupInfo(sections["POPUP_INFO"]);
    }
}
