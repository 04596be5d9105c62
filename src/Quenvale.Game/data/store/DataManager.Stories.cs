using System.Text.Json.Nodes;

namespace Quenvale;

// Where the user stands in the story. Queries that name no character are about the playing one.
public sealed partial class DataManager
{
    private readonly Dictionary<int, List<int>> m_DicOfTempStory = [];

    public int UserCurrentStoryIndex => GetStoryData()?.CURRENT_INDEX ?? Constants.kDEFAULT_STORY_INDEX;

    public void ParseToStory(JsonNode? node)
    {
        foreach (var (character, value) in node.Records())
        {
            var episodes = value.Take("DIRECTION");
            var tempStories = value.Take("TEMP_STORY");
            var story = m_UserData.STORY.Merge(story => story.CHAR_CODE == character, value);
            story.CHAR_CODE = character;
            ParseToDirection(story, episodes);
            ParseToTempStory(character, tempStories);
        }
    }

    public StoryUserData? GetStoryData() => GetStoryData(GetSelectedCharacter());

    public StoryUserData? GetStoryData(kCHARACTER character) =>
        m_UserData.STORY.Find(story => story.CHAR_CODE == (int)character);

    /// <summary>The episode to play next: the current one, or the interview for a route that has not begun.</summary>
    public DirectionSeqData? GetDirecitonData() =>
        GetStoryData() is { } story
            ? Tables.GetDirectionData(story.CURRENT_INDEX)
            : Tables.GetDirectionDataList(GetSelectedCharacter(), DirectionSeqData.kTYPE.Interview).FirstOrDefault();

    /// <summary>The record of an episode, which exists once it has been entered.</summary>
    public DirectionUserData? GetDirecitonData(int directionIndex) =>
        GetDirecitonData(GetSelectedCharacter(), directionIndex);

    public DirectionUserData? GetDirecitonData(kCHARACTER character, int directionIndex) =>
        GetStoryData(character)?.DIRECTION.Find(episode => episode.INDEX == directionIndex);

    public bool GetIsClearDirection(int index) => GetDirecitonData(index) is { IS_CLEAR: true };

    /// <summary>Whether the first interview of the whole table is cleared.</summary>
    public bool GetIsClearInterview() =>
        Tables.GetDirectionDataList(DirectionSeqData.kTYPE.Interview) is [var first, ..]
        && GetIsClearDirection(first.INDEX);

    public bool GetIsShowStoryEnterReward(int storyIndex) =>
        Tables.GetDirectionData(storyIndex)?.ENTER_REWARD is { ITEM_CODE: not 0 }
        && GetDirecitonData(storyIndex) == null;

    /// <summary>How many episodes of the type have been entered.</summary>
    public int GetUserStoyCount(DirectionSeqData.kTYPE type) =>
        GetStoryData()?.DIRECTION.Count(episode => Tables.GetDirectionData(episode.INDEX)?.TYPE == type) ?? 0;

    public int GetUserStoyCount() => Enum.GetValues<DirectionSeqData.kTYPE>().Sum(GetUserStoyCount);

    public int GetUserEndingStoyCount() =>
        GetUserStoyCount(DirectionSeqData.kTYPE.NormalEnding) + GetUserStoyCount(DirectionSeqData.kTYPE.DeadEnding);

    private static void ParseToDirection(StoryUserData story, JsonNode? node)
    {
        foreach (var (index, value) in node.Records())
            story.DIRECTION.Merge(episode => episode.INDEX == index, value);
    }

    private void ParseToTempStory(int character, JsonNode? node) =>
        m_DicOfTempStory.GetOrAdd(character).AddRange(node.Elements().Select(index => index.AsInt()).OfType<int>());
}
