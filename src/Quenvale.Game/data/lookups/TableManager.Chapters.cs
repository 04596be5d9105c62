namespace Quenvale;

// The chapters of the route map and their parts.
public sealed partial class TableManager
{
    public List<ChapterData> GetChapterData() => m_ListOfChapterData;

    public List<ChapterData> GetChapterData(kCHARACTER character) =>
        m_ListOfChapterData.FindAll(chapter => chapter.CHAR_CODE == character);

    /// <summary>Chapter indices are unique across characters, so the index alone decides.</summary>
    public ChapterData? GetChapterData(int chapterIndex, kCHARACTER character) =>
        m_ListOfChapterData.Find(chapter => chapter.INDEX == chapterIndex);

    /// <summary>The chapter of the episode's first part.</summary>
    public ChapterData? GetChapterDataByDirecitonIndex(int directionIndex) =>
        GetChapterPartData(directionIndex) is [var part, ..] ? GetChapterData(part.CHAPTER, part.CHAR_CODE) : null;

    public bool ContainStoryInPart(int storyIndex, int chapter) =>
        m_ListOfChapterPartData.Exists(part => part.STORY_INDEX == storyIndex && part.CHAPTER == chapter);

    public List<ChapterPartData> GetChapterPartData(int directionIndex) =>
        m_ListOfChapterPartData.FindAll(part => part.STORY_INDEX == directionIndex);

    public List<ChapterPartData> GetPartDataByChapter(kCHARACTER character) =>
        m_ListOfChapterPartData.FindAll(part => part.CHAR_CODE == character);

    public List<ChapterPartData> GetPartDataByChapter(int chapterIndex, kCHARACTER character) =>
        m_ListOfChapterPartData.FindAll(part => part.CHAPTER == chapterIndex && part.CHAR_CODE == character);

    /// <summary>Every choice of a chapter, part by part.</summary>
    public List<VNSelectData> GetSelectDataByPart(int chapter, kCHARACTER character) =>
        [.. GetPartDataByChapter(chapter, character).SelectMany(part => GetSelectListData(part.SELECT_GROUP))];
}
