namespace Quenvale.Studio;

/// <summary>
/// Values that the game cannot read as their fields ask, such as 60.5 for a price or one reward where a list is due.
/// The game reads them as the field's default, so a table would show a price of 0 while the server, reading the same
/// text with its own rules, refuses it or charges another.
/// </summary>
public static class TableCheck
{
    /// <summary>The record that the game reads each row of a downloaded table into.</summary>
    private static readonly Dictionary<string, Type> Records = new()
    {
        ["VALUE"] = typeof(ValueData),
        ["SHOP"] = typeof(ShopData),
        ["ITEM"] = typeof(ItemData),
        ["DIRECTION_SEQ"] = typeof(DirectionSeqData),
        ["NICKNAME"] = typeof(NicknameData),
        ["LOBBY_SCRIPT"] = typeof(LobbyScriptData),
        ["CHAPTER_PART"] = typeof(ChapterPartData),
        ["CHAPTER"] = typeof(ChapterData),
        ["EVENT_POPUP"] = typeof(EventPopupData),
        ["ATTENDANCE"] = typeof(AttendanceData),
        ["CHARACTER"] = typeof(CharacterData),
        ["SELECT"] = typeof(VNSelectData),
        ["LEVEL_REWARD"] = typeof(LevelRewardData),
        ["LEVEL"] = typeof(LevelData),
        ["RANDOM_BOX"] = typeof(RandomBoxData),
        ["RANDOM_BOX_INFO"] = typeof(RandomBoxInfoData),
        ["MISSION"] = typeof(MissionData),
        ["HELP"] = typeof(HelpData),
        ["ENDING"] = typeof(EndingData),
        ["AWARD"] = typeof(AwardData),
        ["AD_SHOP"] = typeof(ADShopData),
        ["EVENT_VOTE"] = typeof(EventVoteData),
        ["TUTORIAL"] = typeof(TutorialData),
        ["VOTE_RANK"] = typeof(RankVoteData),
        ["AD_SHOP_SCRIPT"] = typeof(LobbyScriptData),
        ["CURRENCYSALE"] = typeof(CurrencySaleData),
        ["PUSH"] = typeof(PushData),
        ["POPUP_INFO"] = typeof(PopupInfoData),
        ["PUSH_REWARD"] = typeof(PushRewardData),
        ["GALLERY"] = typeof(GalleryData),
        [Production.StoryLines] = typeof(VNStoryData),
    };

    public static IEnumerable<SourceException> Faults(Production production) =>
        from table in Records
        from row in production.Rows(table.Key)
        from misfit in RecordMapper.FindMisfits(table.Value, row.Json)
        select row.Fault(
            $"{misfit.Path} is {misfit.Written}, which the game cannot read as {Describe(misfit.Expected)}."
        );

    private static string Describe(Type type) =>
        type.IsEnum ? "a whole number"
        : type == typeof(int) || type == typeof(long) ? "a whole number"
        : type == typeof(float) ? "a number"
        : type == typeof(bool) ? "true or false"
        : type == typeof(string) ? "a text"
        : type.IsGenericType ? "a list"
        : "an object";
}
