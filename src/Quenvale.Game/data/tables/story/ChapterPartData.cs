using System.Text.Json.Nodes;

namespace Quenvale;

/// <summary>A row of the CHAPTER_PART table: one stop of a chapter on the route map.</summary>
public class ChapterPartData
{
    private const int kTEXT_CHAPTER_START = 4014;
    private const int kCOLOR_TAG_LENGTH = 8;
    private const int kFIRST_LINE = 1;

    public int INDEX;
    public int CHAPTER;
    public kCHARACTER CHAR_CODE;

    /// <summary>The choice group played here; 0 for a part without a choice.</summary>
    public int SELECT_GROUP;

    /// <summary>The episode that holds the choice.</summary>
    public int STORY_INDEX = -1;

    /// <summary>The story line at which the part begins; <see cref="GetText"/> works it out.</summary>
    public int START_INDEX;

    private string TEXT = "";

    /// <summary>
    /// Works out the caption and <see cref="START_INDEX"/> from the lines of the part's story file as
    /// <paramref name="storyFile"/> gives them, so that the parts of one episode can share one reading of it. It is
    /// asked only when the part has a choice. It needs no text table.
    /// </summary>
    public void Init(Func<JsonArray?> storyFile)
    {
        if (SELECT_GROUP == 0)
            START_INDEX = kFIRST_LINE;
        else if (TEXT == "")
            ReadCaption(storyFile());
    }

    /// <summary>
    /// The caption: the line that asks the part's choice, without its first colour tag. Null when the episode, its file
    /// or that line is missing.
    /// </summary>
    public string? GetText()
    {
        if (SELECT_GROUP == 0)
        {
            START_INDEX = kFIRST_LINE;
            return TextManager.Instance.GetBundleText(kTEXT_CHAPTER_START);
        }
        return TEXT != "" ? TEXT : ReadCaption(LoadStoryFile(STORY_INDEX));
    }

    private string? ReadCaption(JsonArray? lines)
    {
        if (lines is null)
            return null;
        if (lines.Count == 0)
            return "";
        if (lines.FirstOrDefault(AsksChoice) is not { } choiceLine)
            return null;

        var line = RecordMapper.Read<VNStoryData>(choiceLine);
        START_INDEX = line.INDEX;
        return TEXT = RemoveColorTag(line.SCRIPT.Script);
    }

    public int GetSelectCount() => GetChoices().Count;

    public int GetClearSelectCount() =>
        GetChoices().Count(choice => DataManager.Instance.GetIsPlaySelect(choice.SELECT_INDEX));

    /// <summary>True once any of the part's choices has been played, and for a part without choices.</summary>
    public bool GetIsAllClearSelect() => GetSelectCount() == 0 || GetClearSelectCount() > 0;

    private List<VNSelectData> GetChoices() => TableManager.Instance.GetSelectListData(SELECT_GROUP);

    /// <summary>The lines of the episode's story file; null when the episode, its file or its lines are missing.</summary>
    public static JsonArray? LoadStoryFile(int storyIndex)
    {
        if (TableManager.Instance.GetDirectionData(storyIndex) is not { } episode)
            return null;

        var path = $"Scripts/Story/{episode.DIRECTION_FILE}";
        var text =
            VNTools.ResourcePath == VNTools.kRESOURCE_PATH.ResourcesFolder
                ? ResourceManager.Instance.LoadResourceJson(path)
                : ResourceManager.Instance.LoadBundleJson(kBUNDLE.Scripts, path);
        return JsonText.Parse(text) as JsonArray;
    }

    private bool AsksChoice(JsonNode? line) => line.Member("SELECT").Member("GROUP_CODE").AsInt() == SELECT_GROUP;

    private static string RemoveColorTag(string text)
    {
        var start = text.IndexOf('[');
        var end = start + kCOLOR_TAG_LENGTH - 1;
        return start >= 0 && end < text.Length && text[end] == ']' ? text.Remove(start, kCOLOR_TAG_LENGTH) : text;
    }
}
