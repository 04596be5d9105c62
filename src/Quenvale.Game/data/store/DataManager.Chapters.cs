using System.Text.Json.Nodes;

namespace Quenvale;

// The playing character and the chapters of the route map. A chapter is cleared by playing every one of its choices.
public sealed partial class DataManager
{
    private const int kFIRST_CHAPTER = 1;

    public void ParseToChapter(JsonNode? node)
    {
        var playing = RecordMapper.Read<ChapterUserData>(node).PLAYING_CHARACTER;
        if (playing != 0)
            m_UserData.CHAPTER.PLAYING_CHARACTER = playing;

        // A key is the character's code or its name.
        foreach (var (key, rewards) in node.Take("REWARD").Members())
        {
            if (rewards != null && Enum.TryParse(key, out kCHARACTER character))
                ParseToChapterReward(m_UserData.CHAPTER.REWARD_DT.GetOrAdd(character), rewards);
        }
    }

    public ChapterUserData GetChapterData() => m_UserData.CHAPTER;

    public kCHARACTER GetSelectedCharacter() => (kCHARACTER)m_UserData.CHAPTER.PLAYING_CHARACTER;

    /// <summary>The chapter that holds the current episode.</summary>
    public int GetRecentPlayChapter()
    {
        var storyIndex = UserCurrentStoryIndex;
        return Tables.GetPartDataByChapter(GetSelectedCharacter()).Find(part => part.STORY_INDEX == storyIndex)?.CHAPTER
            ?? kFIRST_CHAPTER;
    }

    /// <summary>The share of the chapter's choices played, from 0 to 1; 0 for a chapter without choices.</summary>
    public float GetChapterClearPercent(int chapter, kCHARACTER character)
    {
        var choices = Tables.GetSelectDataByPart(chapter, character);
        return choices.Count == 0 ? 0 : (float)choices.Count(IsPlayed) / choices.Count;
    }

    public bool GetIsAllClearChapterData(int chapter) =>
        Tables.GetSelectDataByPart(chapter, GetSelectedCharacter()) is { Count: > 0 } choices
        && choices.TrueForAll(IsPlayed);

    /// <summary>Whether a cleared chapter's reward is waiting.</summary>
    public bool GetIsCanObtainRoute()
    {
        var character = GetSelectedCharacter();
        var lastChapter = Tables.GetChapterData(character).Max(chapter => (int?)chapter.CHAPTER) ?? 0;
        for (var chapter = kFIRST_CHAPTER; chapter <= lastChapter; chapter++)
        {
            if (GetIsAllClearChapterData(chapter) && !m_UserData.CHAPTER.GetIsObtainReward(chapter, character))
                return true;
        }
        return false;
    }

    private static void ParseToChapterReward(Dictionary<int, long> taken, JsonNode node)
    {
        foreach (var (chapter, time) in node.NumberedMembers<int>())
            taken.TryAdd(chapter, time.AsLong() ?? 0);
    }
}
