namespace Quenvale;

// Votes, event popups and notifications.
public sealed partial class TableManager
{
    public List<RankVoteData> GetPrevVoteRankData() => m_ListOfRankVoteData;

    public RankVoteData? GetPrevVoteRankData(int season) => m_ListOfRankVoteData.Find(past => past.INDEX == season);

    public EventVoteData? GetEventVote(int index) => m_ListOfEventVote.Find(vote => vote.INDEX == index);

    public EventVoteData? GetEventVoteBySeason(int season) => m_ListOfEventVote.Find(vote => vote.SEASON == season);

    /// <summary>The vote that is running now.</summary>
    public EventVoteData? GetValidEventVote() => m_ListOfEventVote.Find(IsRunning);

    public EventVoteData? GetValidEventVote(EventVoteData.kTYPE type) =>
        m_ListOfEventVote.Find(vote => vote.TYPE == type && IsRunning(vote));

    /// <summary>Whether the character takes part in the running vote.</summary>
    public bool GetIsShowCharacterData(kCHARACTER code) => GetValidEventVote()?.GetIsShowCharacter((int)code) ?? false;

    public EventPopupData? GetEventData(EventPopupData.kTYPE type, int targetIndex) =>
        m_ListOfEventPopupData.Find(popup => popup.TYPE == type && popup.TARGET == targetIndex);

    /// <summary>The event popups that may be shown now.</summary>
    public List<EventPopupData> GetValidEventDataList() =>
        m_ListOfEventPopupData.FindAll(popup => IsOpen(popup.UNIXTIME) && HasSomethingToShow(popup));

    /// <summary>A random reminder of the type.</summary>
    public PushData? GetPushData(PushData.kTYPE type) => Pick(m_ListOfPushData.FindAll(push => push.TYPE == type));

    public List<PushRewardData> GetPushRewardData() => m_ListOfPushRewardData;

    public PushRewardData? GetPushRewardData(int index) => m_ListOfPushRewardData.Find(reward => reward.INDEX == index);

    public string GetPushRewardTitle(int index) => GetPushRewardData(index)?.PUSH_TITLE.Script ?? "";

    public string GetPushRewardScript(int index) => GetPushRewardData(index)?.PUSH_SCRIPT.Script ?? "";

    private bool HasSomethingToShow(EventPopupData popup) =>
        popup.TYPE switch
        {
            EventPopupData.kTYPE.Event => true,
            // The lobby package has an icon of its own.
            EventPopupData.kTYPE.ShopPackage => popup.TARGET != Constants.kSHOP_LOBBY_PACKAGE_INDEX_314
                && IAPManager.Instance.IsValidProduct(GetShopData(popup.TARGET)),
            _ => false,
        };

    /// <summary>A season with nobody to vote for is no season.</summary>
    private bool IsRunning(EventVoteData vote) => vote.CHARACTER.Count > 0 && IsOpen(vote.TIME);
}
