/*
 * Fills the labels, badges and reward slot that describe the season and its ranking. The
 * parameterless UpdateUI calls the three instance methods on each refresh, passing the season,
 * while the shown character's record comes from the shared m_UserData. That record may be null,
 * and the methods that read it allow for this. The static helpers keep times, vote counts and
 * badge names in one format.
 */
using System.Globalization;

namespace Quenvale;

// The season's period, prize and ranking.
public partial class UICharacterVoteScene
{
    private const int kTEXT_RANKING_VOTES = 1801;
    private const int kTEXT_OWN_VOTES = 1804;
    private const int kTEXT_TOTAL_VOTES = 1813;
    private const int kTEXT_LAST_UPDATE = 1814;
    private const string kNAME_RANK_SPRITE = "badge_{0}";
    private const string kFORMAT_PERIOD = "yyyy.MM.dd HH:mm";
    private const string kFORMAT_LAST_UPDATE = "HH:mm";

    private Label m_LabelOfTitle = null!;
    private Label? m_LabelOfDate;
    private Label? m_LabelOfLastDate;
    private Label m_LabelOfFirstAward = null!;
    private Label m_LabelOfItemName = null!;
    private UIItemSlot m_Slot = null!;

    private Sprite m_SpriteOfVoteRank = null!;
    private Label m_LabelOfVoteCount = null!;
    private Label m_LabelOfVoteUserCount = null!;
    /// <summary>
    /// These three lists are parallel: one index stands for the same ranking row in each.
    /// </summary>
    private List<Sprite> m_ListOfRankSprite = [];
    private List<Label> m_ListOfRankLabel = [];
    private List<Label> m_ListOfLikeCount = [];

    private static string FormatTime(long time, string format) =>
        time.ParseToLocalTime().ToString(format, CultureInfo.InvariantCulture);

    /// <summary>
    /// The invariant culture groups digits alike on every device: 12345 becomes "12,345" before it
    /// goes into the text.
    /// </summary>
    private static string FormatVotes(int textCode, int count) =>
        Texts.FormatBundleText(textCode, count.ToString("N0", CultureInfo.InvariantCulture));

    private static void UpdateBadge(Sprite badge, int rank) =>
        SpriteManager.Instance.UpdateCommon(badge, string.Format(kNAME_RANK_SPRITE, rank));

    private void UpdateFirstReward(EventVoteData season)
    {
        var reward = season.RANK_REWARD.FirstOrDefault();
        // A season without rewards hides the item slot, and the name below stays empty.
        m_Slot.Node.SetActive(reward != null);
        m_LabelOfItemName.Text = "";
        if (reward == null)
            return;

        m_Slot.UpdateUI(new() { ITEM_CODE = reward.CODE, QTY = reward.QTY });
        m_Slot.SetCollider(false);
        // The list pattern also covers an empty script list, which leaves the name cleared above.
        if (season.RANK_SCRIPT is [var description, ..])
            m_LabelOfItemName.Text = Texts.GetBundleText(description.INDEX);
    }

    private void UpdateDates(EventVoteData season)
    {
        // An end equal to kEND_DATE is not printed, so the period then stops after the "~".
        var end = season.TIME.EDDT == Constants.kEND_DATE ? "" : FormatTime(season.TIME.EDDT, kFORMAT_PERIOD);
        m_LabelOfDate?.Text = $"{FormatTime(season.TIME.STDT, kFORMAT_PERIOD)}~{end}";
        // Without a user record there is no update time to format, so the label is emptied.
        m_LabelOfLastDate?.Text =
            m_UserData == null
                ? ""
                : Texts.FormatBundleText(kTEXT_LAST_UPDATE, FormatTime(m_UserData.DT, kFORMAT_LAST_UPDATE));
    }

    private void UpdateChracterRank(EventVoteData season)
    {
        var ranking = DataManager.Instance.GetCharacterLikeRank(season);
        // A missing record is replaced by a new one, so the badge and both labels can be filled
        // without further null checks.
        var shown = m_UserData ?? new();
        UpdateBadge(m_SpriteOfVoteRank, shown.GetRank(ranking));
        m_LabelOfVoteCount.Text = FormatVotes(kTEXT_TOTAL_VOTES, shown.LIKE_COUNT);
        m_LabelOfVoteUserCount.Text = Texts.FormatBundleText(
            kTEXT_OWN_VOTES,
            $"[c][00fdff]{shown.SELECT_COUNT}[-][/c]"
        );

        // The number of rank labels limits the rows: with 3 labels and 10 characters, the first 3
        // are shown. The sprite and like lists need an entry for each of those rows.
        foreach (var (row, character) in ranking.Take(m_ListOfRankLabel.Count).Index())
        {
            m_ListOfRankLabel[row].Text = Texts.GetBundleText(character.CODE);
            m_ListOfLikeCount[row].Text = FormatVotes(kTEXT_RANKING_VOTES, character.LIKE_COUNT);
            UpdateBadge(m_ListOfRankSprite[row], character.GetRank());
        }
    }
}
