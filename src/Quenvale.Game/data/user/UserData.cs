namespace Quenvale;

/// <summary>
/// The client's copy of the user document. Times are epoch milliseconds. The lists and dictionaries are filled by the
/// section parsers of <see cref="DataManager"/>, everything else by field name.
/// </summary>
public class UserData
{
    public long ACTIVE_DT;
    public long CRDT;

    /// <summary>The document's time stamp, which every request sends back.</summary>
    public long DT;

    /// <summary>0 until the user has been asked for a store review.</summary>
    public long REVIEW;
    public string NAME = "";
    public long PUZZLE_REWARD_DT;
    public int MARK_INDEX;
    public List<ADShopPurchaseUserData> PURCHASE = [];
    public UserLevelData LEVEL = new();
    public ChapterUserData CHAPTER = new();

    /// <summary>The lobby's rewarded ad.</summary>
    public AdData AD = new();

    /// <summary>The ad shop: when its line-up expires, and the paid refreshes so far.</summary>
    public AdData SHOP_AD = new();
    public AdData BACK_TO_LOBBY_AD = new();
    public AdData CHARACTER_AD = new();

    /// <summary>By RANDOM_BOX_INFO row.</summary>
    public Dictionary<int, AdData> RANDOM_BOX_AD = [];
    public List<CharacterUserData> CHARACTER = [];
    public List<UserAttendanceData> ATTENDANCE = [];
    public List<StoryUserData> STORY = [];

    /// <summary>The LEVEL_REWARD rows taken.</summary>
    public List<IndexTimeData> LEVEL_REWARD = [];

    /// <summary>The inventory, one entry for each item code.</summary>
    public List<ItemQtyData> ITEM = [];
    public List<ItemQtyData> USED_ITEM = [];

    /// <summary>By item code.</summary>
    public Dictionary<int, ItemCollectionUserData> ITEM_COLLECTION = [];
    public List<ADShopPurchaseUserData> AD_SHOP_PURCHASE = [];

    /// <summary>The paid choices bought.</summary>
    public List<IndexTimeData> SELECT = [];
    public List<AwardUserData> AWARD = [];

    /// <summary>When the reward of each AWARD row was taken; 0 or absent until then.</summary>
    public Dictionary<int, long> AWARD_REWARD = [];
    public UserMissionData MISSION = new();

    /// <summary>The choices ever played, by story index.</summary>
    public Dictionary<int, List<IndexTimeData>> PLAY_SELECT = [];

    /// <summary>The choices of the current run, by character.</summary>
    public Dictionary<int, List<int>> TEMP_SELECT = [];
    public List<MailData> MAIL = [];
    public List<RandomBoxUserData> RANDOM_BOX = [];

    /// <summary>0 until the lobby tutorial is done.</summary>
    public long TUTORIAL;

    /// <summary>0 until the random-box tutorial is done.</summary>
    public long TUTORIAL_RANDOM_BOX;

    /// <summary>The POPUP_INFO rows already shown.</summary>
    public List<int> POPUP_INFO = [];
    public bool IS_DO_NOT_SELL;
    public kCHARACTER LOBBY_CHARACTER;
}
