using System.Text.Json.Nodes;

namespace Quenvale;

/// <summary>
/// Holds every design table. Lookups hand out the stored rows, which callers must not change, and never fail: a
/// missing key gives null, 0 or an empty list. The tables are small, so each lookup is a plain scan.
/// </summary>
public sealed partial class TableManager : SingletonObject<TableManager>
{
    private List<ValueData> m_ListOfValueData = [];
    private List<ShopData> m_ListOfShopData = [];
    private List<ItemData> m_ListOfItemData = [];
    private List<DirectionSeqData> m_ListOfStoryData = [];
    private List<NicknameData> m_ListOfNickName = [];
    private List<LobbyScriptData> m_ListOfLobbyScript = [];
    private List<ChapterPartData> m_ListOfChapterPartData = [];
    private List<ChapterData> m_ListOfChapterData = [];
    private List<EventPopupData> m_ListOfEventPopupData = [];
    private List<AttendanceData> m_ListOfAttendance = [];
    private List<CharacterData> m_ListOfCharacter = [];
    private List<VNSelectData> m_ListOfSelectData = [];
    private List<LevelRewardData> m_ListOfLevelRewardData = [];
    private List<LevelData> m_ListOfLevel = [];
    private List<RandomBoxData> m_ListOfRandomBox = [];
    private List<RandomBoxInfoData> m_ListOfRandomBoxInfo = [];
    private List<MissionData> m_ListOfMissionData = [];
    private List<HelpData> m_ListOfHelpData = [];
    private List<EndingData> m_ListOfEndingData = [];
    private List<AwardData> m_ListOfAwardData = [];
    private List<ADShopData> m_ListOfADShopData = [];
    private List<EventVoteData> m_ListOfEventVote = [];
    private List<TutorialData> m_ListOfTutorialData = [];
    private List<RankVoteData> m_ListOfRankVoteData = [];
    private List<LobbyScriptData> m_ListOfADShopScript = [];
    private List<PushData> m_ListOfPushData = [];
    private List<PopupInfoData> m_ListOfPopupInfoData = [];
    private List<PushRewardData> m_ListOfPushRewardData = [];
    private CurrencySaleData? m_CurrencySaleData;
    private OrderedDictionary<kCHARACTER, List<GalleryData>> m_DictOfGalleryData = [];
    private Dictionary<kCHARACTER, List<GalleryData>> m_DictOfGalleryDataOrderable = [];

    /// <summary>Loads the built-in texts, which are all there is until the bundles have arrived.</summary>
    public void LoadLocalResources() => TextManager.Instance.LoadLocalTextFile("Scripts/STRING_LOCAL", isClear: true);

    /// <summary>Replaces every table with that of the open Scripts bundle. A missing table has no rows.</summary>
    public void LoadServerBundles()
    {
        foreach (var read in ServerBundleReaders())
            read();
    }

    /// <summary>What <see cref="LoadServerBundles"/> does, a table at a time, for a caller that spreads it over frames.</summary>
    public IEnumerable<Action> ServerBundleReaders() =>
        [
            () => m_ListOfValueData = Load<ValueData>("VALUE"),
            () => m_ListOfShopData = Load<ShopData>("SHOP"),
            () => m_ListOfStoryData = Load<DirectionSeqData>("DIRECTION_SEQ"),
            () => m_ListOfNickName = Load<NicknameData>("NICKNAME"),
            () =>
                m_ListOfItemData = [
                    .. Load<ItemData>("ITEM").OrderBy(item => item.ORDER == 0).ThenBy(item => item.ORDER),
                ],
            () => m_ListOfLobbyScript = Load<LobbyScriptData>("LOBBY_SCRIPT"),
            () => m_ListOfChapterPartData = Load<ChapterPartData>("CHAPTER_PART"),
            () => m_ListOfLevel = Load<LevelData>("LEVEL"),
            () => m_ListOfChapterData = Load<ChapterData>("CHAPTER"),
            () => m_ListOfAttendance = Load<AttendanceData>("ATTENDANCE"),
            () => m_ListOfCharacter = Load<CharacterData>("CHARACTER"),
            () => m_ListOfSelectData = Load<VNSelectData>("SELECT"),
            () => m_ListOfLevelRewardData = Load<LevelRewardData>("LEVEL_REWARD"),
            () => m_ListOfEventPopupData = Load<EventPopupData>("EVENT_POPUP"),
            () => m_ListOfRandomBox = Load<RandomBoxData>("RANDOM_BOX"),
            () => m_ListOfRandomBoxInfo = Load<RandomBoxInfoData>("RANDOM_BOX_INFO"),
            () => m_ListOfMissionData = Load<MissionData>("MISSION"),
            () => m_ListOfHelpData = Load<HelpData>("HELP"),
            () => m_ListOfEndingData = Load<EndingData>("ENDING"),
            () => m_ListOfAwardData = Load<AwardData>("AWARD"),
            () => m_ListOfADShopData = Load<ADShopData>("AD_SHOP"),
            () => m_ListOfEventVote = Load<EventVoteData>("EVENT_VOTE"),
            () => m_ListOfTutorialData = Load<TutorialData>("TUTORIAL"),
            () => m_ListOfRankVoteData = Load<RankVoteData>("VOTE_RANK"),
            () => m_ListOfADShopScript = Load<LobbyScriptData>("AD_SHOP_SCRIPT"),
            () => m_CurrencySaleData = Load<CurrencySaleData>("CURRENCYSALE").FirstOrDefault(),
            () => m_ListOfPushData = Load<PushData>("PUSH"),
            () => m_ListOfPopupInfoData = Load<PopupInfoData>("POPUP_INFO"),
            () => m_ListOfPushRewardData = Load<PushRewardData>("PUSH_REWARD"),
            () => LoadGalleryData(Load<GalleryData>("GALLERY")),
            InitSelectText,
        ];

    public void LoadGalleryData(List<GalleryData> rows)
    {
        m_DictOfGalleryData = [];
        m_DictOfGalleryDataOrderable = [];
        foreach (var group in rows.GroupBy(row => row.CHARACTER))
        {
            m_DictOfGalleryData[group.Key] = [.. group];
            m_DictOfGalleryDataOrderable[group.Key] = [.. group.Where(row => row.DIARY_ORDER != 0)];
        }
    }

    /// <summary>
    /// Works out the caption and the first line of every chapter part from its story file. An episode's file is read
    /// once for all of its parts: reading it again for each part took the title over 100 ms in one frame for a season
    /// of 250 parts.
    /// </summary>
    public void InitSelectText()
    {
        foreach (var parts in m_ListOfChapterPartData.GroupBy(part => part.STORY_INDEX))
        {
            var lines = new Lazy<JsonArray?>(() => ChapterPartData.LoadStoryFile(parts.Key), isThreadSafe: false);
            foreach (var part in parts)
                part.Init(() => lines.Value);
        }
    }

    public void InitDirectionSeq() => m_ListOfStoryData.ForEach(episode => episode.Init());

    /// <summary>The tunable number of a Constants.kVALUE_* row.</summary>
    public int GetValue(int index) => m_ListOfValueData.Find(row => row.INDEX == index)?.VALUE ?? 0;

    private static List<T> Load<T>(string table)
        where T : class, new() => UtilManager.Instance.ParseToBundleJson<T>(kBUNDLE.Scripts, $"Scripts/{table}");

    private static bool IsOpen(UnixTimeData window) => UtilManager.Instance.IsValidTime(window);

    private static T? Pick<T>(List<T> candidates)
        where T : class => candidates.Count == 0 ? null : candidates[World.Current.Random.Next(candidates.Count)];
}
