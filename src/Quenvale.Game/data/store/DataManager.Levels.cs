using System.Text.Json.Nodes;

namespace Quenvale;

// The user's level and the rewards for reaching levels.
public sealed partial class DataManager
{
    private const int kFIRST_REWARD_LEVEL = 2;

    public void ParseToLevel(JsonNode? node)
    {
        if (node is not JsonObject)
            return;

        var level = m_UserData.LEVEL;
        var (prevLevel, prevExp) = (level.LEVEL, level.EXP);
        RecordMapper.Replace(level, node);

        // Level 0 is the empty record before sign-in, and leaving it is no level-up.
        if (prevLevel != 0 && prevLevel != level.LEVEL)
            OnLevelChanged(level.LEVEL);
        if (prevExp != level.EXP)
            GameManager.Instance.Notify<UILobby>(UILobby.kNOTIFY.UpdateUserInfo);
    }

    public void ParseToLevelReward(JsonNode? node) => m_UserData.LEVEL_REWARD.MergeTimes(node);

    public LevelData? GetUserLevelData() => Tables.GetLevelData(m_UserData.LEVEL.LEVEL);

    /// <summary>The record of a level reward that has been taken.</summary>
    public IndexTimeData? GetLevelRewardByIndex(int index) =>
        m_UserData.LEVEL_REWARD.Find(taken => taken.INDEX == index);

    /// <summary>The next reward in line, whether its level is reached or not; null after the last.</summary>
    public LevelRewardData? GetCanRewardLevelUserData() =>
        GetLastLevelRewardIndex() is { } last
            ? Tables.GetLevelRewardByIndex(last + 1)
            : Tables.GetLevelRewardByLevel(kFIRST_REWARD_LEVEL);

    public bool GetIsShowUserInfoRedDot() => m_UserData.LEVEL.LEVEL >= GetCanRewardLevelUserData()?.LEVEL;

    /// <summary>The level after that of the last reward taken.</summary>
    public int GetFromLevelReward() =>
        GetLastLevelRewardIndex() is { } last && Tables.GetLevelRewardByIndex(last) is { } reward
            ? reward.LEVEL + 1
            : kFIRST_REWARD_LEVEL;

    private int? GetLastLevelRewardIndex() => m_UserData.LEVEL_REWARD.Max(taken => (int?)taken.INDEX);

    private void OnLevelChanged(int level)
    {
        NotifyIfActive<UILobby>(UILobby.kNOTIFY.UpdateDisable);
        NotifyIfActive<UILobbyNav>(UILobbyNav.kNOTIFY.UpdateDisable);

        var game = GameManager.Instance;
        game.Notify<UILobby>(UILobby.kNOTIFY.UpdateUserInfo);
        game.Notify<UILobbyNav>(UILobbyNav.kNOTIFY.UpdateGallery);
        game.Notify<UIStoryOption>(UIStoryOption.kNOTIFY.UpdateSkipButton);
        game.Notify<UIStoryLive>(UIStoryLive.kNOTIFY.UpdateLevel);

        UpdatePopupInfo(level);
        EventManager.Instance.AppEvent(EventManager.kEVENT_NAME.LEVEL_UP);
    }
}
