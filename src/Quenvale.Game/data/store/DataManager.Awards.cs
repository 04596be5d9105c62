/*
 * Merges award progress from server replies into the user data and tells which awards can be
 * claimed. A reply enters through ParseToAward, and each of its sections updates the claim times
 * first, then one progress record per group, then the toast and the lobby. Progress is kept by
 * group code but claim times by award index, so the queries go from a group's record through its
 * INDEX to the award in the tables.
 */
using System.Text.Json.Nodes;

namespace Quenvale;

// Progress in the award groups. An award can be claimed once its count is reached and until its reward is taken.
public sealed partial class DataManager
{
    public void ParseToAward(JsonNode? node, bool isShowToast)
    {
        ParseToAwardData(node.Take("COMMON"), isDaily: false, isShowToast);
        ParseToAwardData(node.Take("DAILY"), isDaily: true, isShowToast);
        ParseToAwardData(node.Take("NORMAL"), isDaily: false, isShowToast);
    }

    /// <summary>Announces an award whose count has just been reached.</summary>
    public void ShowAwardToast(AwardData tableData, int prevQty, int qty, bool isShowToast)
    {
        // Only the step across the goal counts: with a goal of 5, going from 3 to 5 passes but 5
        // to 6 does not, so later replies do not repeat the toast.
        var isJustReached = prevQty < tableData.IF_QTY && qty >= tableData.IF_QTY;
        if (
            isShowToast
            && isJustReached
            && !GetIsRewardedAward(tableData.INDEX)
            && GetAwardData(tableData.GROUP_CODE) is { } progress
        )
            StoryToastManager.Instance.PushAwardMessage(tableData, progress);
    }

    public List<AwardUserData> GetAwardDataList() => m_UserData.AWARD;

    public AwardUserData? GetAwardData(int groupCode) =>
        m_UserData.AWARD.Find(progress => progress.GROUP_CODE == groupCode);

    public bool GetIsRewardedAward(int index) => GetRewardedAwardDT(index) != 0;

    /// <summary>
    /// An award without an entry gives 0, which GetIsRewardedAward reads as not taken.
    /// </summary>
    public long GetRewardedAwardDT(int index) => m_UserData.AWARD_REWARD.GetValueOrDefault(index);

    public bool GetIsRewardByGroupCode(int groupCode) =>
        GetAwardData(groupCode) is { } progress && GetIsRewardedAward(progress.INDEX);

    /// <summary>The group's count over its current goal, which can be more than 1.</summary>
    public float GetAwardProgress(int groupCode)
    {
        if (GetAwardData(groupCode) is not { } progress || Tables.GetAwardData(progress.INDEX) is not { } award)
            return 0;

        // A goal of 0 counts as complete instead of being divided by; the cast keeps the fraction,
        // so 3 of 4 gives 0.75.
        return award.IF_QTY == 0 ? 1 : (float)progress.COUNT / award.IF_QTY;
    }

    public List<AwardData> GetCanClearAwardList(AwardData.kTYPE type) =>
        [.. GetClaimableAwards().Where(award => award.TYPE == type)];

    /// <summary>Whether any award can be claimed, daily ones aside.</summary>
    public bool GetIsClearAward() => GetClaimableAwards().Any(award => award.TYPE != AwardData.kTYPE.Daily);

    public bool GetIsClearAward(AwardData.kTYPE type) => GetClaimableAwards().Any(award => award.TYPE == type);

    public bool GetIsClearAward(AwardData.kTYPE type, kCHARACTER charCode) =>
        GetClaimableAwards().Any(award => award.TYPE == type && award.CHAR_CODE == charCode);

    /// <summary>
    /// Tests the given award against its group's count, even when the group's record names another
    /// award, which the overloads by type would not see.
    /// </summary>
    public bool GetIsClearAward(int awardIndex) =>
        Tables.GetAwardData(awardIndex) is { } award
        && GetAwardData(award.GROUP_CODE) is { } progress
        && IsClaimable(award, progress);

    private void ParseToAwardData(JsonNode? node, bool isDaily, bool isShowToast)
    {
        if (node == null)
            return;

        foreach (var (groupCode, value) in node.Records())
        {
            // Claim times go in before the progress, so an award already claimed in the same reply
            // raises no toast.
            ParseToAwardReward(value.Take("REWARD"));

            // Read before the merge, which can change the count in the stored record; a new group
            // starts from 0.
            var prevCount = GetAwardData(groupCode)?.COUNT ?? 0;
            var progress = m_UserData.AWARD.Merge(progress => progress.GROUP_CODE == groupCode, value);
            progress.GROUP_CODE = groupCode;
            progress.CHAR_CODE = Tables.GetAwardChracter(progress.INDEX);
            progress.IS_DAILY = isDaily;
            if (Tables.GetAwardData(progress.INDEX) is { } award)
                ShowAwardToast(award, prevCount, progress.COUNT, isShowToast);
        }

        NotifyIfActive<UILobby>(UILobby.kNOTIFY.UpdateDailyAward);
        NotifyIfActive<UILobbyNav>(UILobbyNav.kNOTIFY.UpdateAward);
    }

    private void ParseToAwardReward(JsonNode? node)
    {
        foreach (var (index, value) in node.NumberedMembers<int>())
        {
            if (value.AsLong() is { } time)
                m_UserData.AWARD_REWARD[index] = time;
        }
    }

    /// <summary>
    /// Yields lazily, so Any stops at the first match; AWARD must not change during the
    /// enumeration.
    /// </summary>
    private IEnumerable<AwardData> GetClaimableAwards()
    {
        foreach (var progress in m_UserData.AWARD)
        {
            if (Tables.GetAwardData(progress.INDEX) is { } award && IsClaimable(award, progress))
                yield return award;
        }
    }

    private bool IsClaimable(AwardData award, AwardUserData progress) =>
        progress.COUNT >= award.IF_QTY && !GetIsRewardedAward(award.INDEX);
}
