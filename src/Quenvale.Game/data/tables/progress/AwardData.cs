namespace Quenvale;

/// <summary>A row of the AWARD table: one step in the chain of an award group.</summary>
public class AwardData
{
    public enum kTYPE
    {
        Daily = 1,
        Normal = 2,
        Common = 3,
    }

    /// <summary>What the award counts.</summary>
    public enum kIF_TYPE
    {
        None = 0,
        Login = 1,
        ClearEnding = 3,
        RandomBox = 4,
        ExhangeCount = 5,
        DonationCount = 6,
        ClearAwardCount = 7,
        SeeAds = 8,
        UserLevel = 9,
        LinkAccount = 10,
        StoryCount = 11,
        CutSceneCount = 12,
        ClearStoryCount = 13,
        AccDonationCount = 14,
        VoteCount = 15,
        DonationUseItem = 16,
        DeadEndingCount = 17,
        NormalEndingCount = 18,
        MissionClear = 19,
        EsterEgg = 20,
    }

    public int INDEX;
    public kTYPE TYPE;
    public kIF_TYPE IF_TYPE;
    public int ORDER = 1;

    /// <summary>The count that completes the step.</summary>
    public int IF_QTY;
    public int IF_INDEX;
    public int IS_DAILY;
    public kCHARACTER CHAR_CODE;
    public int GROUP_CODE;
    public int TITLE_INDEX;
    public int DESC_INDEX;
    public string ICON_NAME = "";

    /// <summary>The name sent with the award's analytics event.</summary>
    public string APP_EVENT = "";
    public List<ItemQtyData> REWARD = [];
}
