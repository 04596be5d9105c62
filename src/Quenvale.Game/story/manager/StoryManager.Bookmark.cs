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

    /// <summary>The line at which the current episode was left; the first when the bookmark lies elsewhere.</summary>
    public int LoadIndexPoint()
    {
        var bookMark = PreferenceManager.Instance.Load<BookMarkData>();
        return bookMark.DIRECTION_INDEX == BookmarkedEpisode?.INDEX ? bookMark.INDEX : kFIRST_LINE;
    }
}
