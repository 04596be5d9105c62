/*
 * Lists a season's rank rewards, joining each with the script entry at the same index, or with
 * null where there is none.
 */
namespace Quenvale;

/// <summary>What each rank of a season wins.</summary>
public class UICharacterVoteRewardPopup()
    : UIBaseVotePopup<UICharacterVoteRewardSlot>(Constants.kPREFAB_UI_LOBBY_CHARACTER_VOTE_REWARD_SLOT)
{
    public void UpdateUI(EventVoteData season) =>
        Fill(
            season.RANK_REWARD.Index(),
            (slot, row) => slot.UpdateUI(row.Item, season.RANK_SCRIPT.ElementAtOrDefault(row.Index), row.Index + 1)
        );
}
