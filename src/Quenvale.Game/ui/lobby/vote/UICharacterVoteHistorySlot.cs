/*
 * Draws one past season from its result and its season row, and keeps the result for the link
 * button. The row is pooled, so UpdateUI has to overwrite whatever an earlier season left behind.
 */
namespace Quenvale;

/// <summary>A past season: its winner's picture, its first three places and a link to the announcement.</summary>
public class UICharacterVoteHistorySlot : SObject
{
    private const string kNAME_IMAGE = "Character_Vote_Win_{0}";

    private Label m_LabelOfTitle = null!;
    private Sprite m_SpriteOfTitle = null!;
    private Label m_LabelOfFirstName = null!;
    private Label m_LabelOfSecondName = null!;
    private Label m_LabelOfThirdName = null!;
    private RankVoteData? m_RankData;

    public void UpdateUI(RankVoteData data)
    {
        // Without a season row the method leaves everything as it was, m_RankData included.
        if (TableManager.Instance.GetEventVoteBySeason(data.INDEX) is not { } season)
            return;

        var texts = TextManager.Instance;
        m_RankData = data;
        m_LabelOfTitle.Text = texts.GetBundleText(season.TITLE_INDEX);
        m_LabelOfFirstName.Text = texts.GetBundleText(data.FIRST);
        m_LabelOfSecondName.Text = texts.GetBundleText(data.SECOND);
        m_LabelOfThirdName.Text = texts.GetBundleText(data.THIRD);
        // The picture is chosen by the winner's value: a FIRST of 7 gives "Character_Vote_Win_7".
        SpriteManager.Instance.UpdateDiary(m_SpriteOfTitle, string.Format(kNAME_IMAGE, data.FIRST));
    }

    /// <summary>The link button.</summary>
    public void OnTouchTwitter()
    {
        // A row with no data or an empty link ignores the touch without a sound.
        if (m_RankData is not { LINK: not "" and var link })
            return;
        kSFX.BUTTON.Play();
        World.OpenAddress(link);
    }

    public override void DisposeObject()
    {
        // Cleared before the row returns to the pool, so that its next use cannot open this
        // season's link.
        m_RankData = null;
        PoolManager.Instance.Push<UICharacterVoteHistorySlot>(this);
    }
}
