/*
 * Answers questions about missions, awards, attendance and levels by scanning lists that
 * ServerBundleReaders swaps in whole. Single-row lookups take the first match, and those that
 * return a field of the row fall back to 0 or None. GetLevelReward alone depends on the player,
 * whose level it asks of DataManager.
 */
namespace Quenvale;

// Missions, awards, attendance and levels.
public sealed partial class TableManager
{
    public List<MissionData> GetMissionDatas() => m_ListOfMissionData;

    public MissionData? GetMissionData(int index) => m_ListOfMissionData.Find(mission => mission.INDEX == index);

    /// <summary>The index of a random mission other than the given one; 0 when there is none.</summary>
    public int PickMission(int excludeIndex) =>
        Pick(m_ListOfMissionData.FindAll(mission => mission.INDEX != excludeIndex))?.INDEX ?? 0;

    public AwardData? GetAwardData(int index) => m_ListOfAwardData.Find(award => award.INDEX == index);

    /// <summary>
    /// None comes back for an unknown index as well as for an award whose CHAR_CODE is None, so it
    /// does not prove that the row is missing.
    /// </summary>
    public kCHARACTER GetAwardChracter(int index) => GetAwardData(index)?.CHAR_CODE ?? kCHARACTER.None;

    public List<AwardData> GetAwardDataByGroupCode(int groupCode) =>
        m_ListOfAwardData.FindAll(award => award.GROUP_CODE == groupCode);

    public List<AttendanceData> GetAttendanceList() => m_ListOfAttendance;

    public AttendanceData? GetAttendance(int index) => m_ListOfAttendance.Find(calendar => calendar.INDEX == index);

    public AttendanceData? GetAttendance(AttendanceData.kTYPE type) =>
        m_ListOfAttendance.Find(calendar => calendar.TYPE == type);

    public LevelData? GetLevelData(int level) => m_ListOfLevel.Find(row => row.LEVEL == level);

    public LevelRewardData? GetLevelRewardByIndex(int index) =>
        m_ListOfLevelRewardData.Find(reward => reward.INDEX == index);

    /// <summary>
    /// Matches the level exactly, unlike GetLevelReward: with rewards at levels 5 and 10, level 7
    /// gives null here, while a player at level 7 gets the row of 5 there.
    /// </summary>
    public LevelRewardData? GetLevelRewardByLevel(int lv) => m_ListOfLevelRewardData.Find(reward => reward.LEVEL == lv);

    /// <summary>The rewards of every level that the player has reached, taken or not.</summary>
    public List<LevelRewardData> GetLevelReward() =>
        DataManager.Instance.GetUserLevelData() is { } current
            ? m_ListOfLevelRewardData.FindAll(reward => reward.LEVEL <= current.LEVEL)
            : [];
}
