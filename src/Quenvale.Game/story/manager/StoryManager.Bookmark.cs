namespace Quenvale;

// The game's one bookmark. Interviews and side stories neither write nor read it.
public sealed partial class StoryManager
{
    private const int kFIRST_LINE = 1;

    private DirectionSeqData? BookmarkedEpisode => IsAside(m_CurrentDirection) ? null : m_CurrentDirection;

    public void SaveIndexPoint()
    {
        if (BookmarkedEpisode is { } episode)
            SaveIndexPoint(episode.INDEX, m_Index);
    }

    public void SaveIndexPoint(int storyIndex, int index) =>
        PreferenceManager.Instance.Save(new BookMarkData { INDEX = index, DIRECTION_INDEX = storyIndex });

    public void DeleteIndexPoint() => SaveIndexPoint(0, kFIRST_LINE);

    /// <summary>
    /// The line that asks the choice when the bookmark lies in the branch of a paid option that has not been bought. The
    /// device keeps one bookmark for whoever plays on it, and its file can be edited, so it must not open that branch.
    /// </summary>
    private int? FindUnboughtChoice(int index)
    {
        if (GetSelectGroup(index) == 0)
            return null;

        for (var asking = index - 1; asking >= kFIRST_LINE; asking--)
        {
            if (!TryGetStoryData(asking, out var line))
                continue;
            var option = GetOptions(line.SELECT).Find(row => row.BUTTON_INDEX > asking && HoldsLine(row, index));
            if (option != null)
                return option.GetIsPaySelect() && !Data.GetIsBuySelect(option.SELECT_INDEX) ? asking : null;
        }
        return null;
    }

    /// <summary>The line at which the current episode was left; the first when the bookmark lies elsewhere.</summary>
    public int LoadIndexPoint()
    {
        var bookMark = PreferenceManager.Instance.Load<BookMarkData>();
        return bookMark.DIRECTION_INDEX == BookmarkedEpisode?.INDEX ? bookMark.INDEX : kFIRST_LINE;
    }
}
