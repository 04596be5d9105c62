/*
 * Lists the past vote results, one row each, or an empty notice.
 */
namespace Quenvale;

/// <summary>The past seasons of the vote, and who won them.</summary>
public class UICharacterVoteHistoryPopup()
    : UIBaseVotePopup<UICharacterVoteHistorySlot>(Constants.kPREFAB_UI_LOBBY_CHARACTER_VOTE_HISTORY_SLOT)
{
    private Node m_RootOfEmpty = null!;

    public void UpdateUI()
    {
        var tables = TableManager.Instance;
        // Results without a season row are left out, because the slot would return before writing
        // anything for them.
        var results = tables.GetPrevVoteRankData().Where(result => tables.GetEventVoteBySeason(result.INDEX) != null);
        Fill(results, (slot, result) => slot.UpdateUI(result));
        m_RootOfEmpty.SetActive(m_ListOfSlot.Count == 0);
    }
}
