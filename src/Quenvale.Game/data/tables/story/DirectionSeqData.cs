namespace Quenvale;

/// <summary>A row of the DIRECTION_SEQ table: one episode.</summary>
public class DirectionSeqData
{
    public enum kTYPE
    {
        Interview = 1,
        MainStory = 2,
        SubStory = 3,
        NormalEnding = 4,
        DeadEnding = 5,
    }

    /// <summary>The story index.</summary>
    public int INDEX;

    /// <summary>The text id of its title.</summary>
    public int STRING_INDEX;
    public SceneNumberData SCENE_NUMBER = new();

    /// <summary>The story file's name under "Scripts/Story/".</summary>
    public string DIRECTION_FILE = "";

    /// <summary>The character whose route it belongs to.</summary>
    public int START_CHARACTER;
    public kTYPE TYPE;
    public PayData PAY = new();

    /// <summary>Any one of these unlocks it.</summary>
    public List<IfData> IF = [];
    public List<ItemQtyData> REWARD = [];
    public int LOBBY_GROUP;

    /// <summary>
    /// The lobby lines until the episode has been read; 0 to use <see cref="LOBBY_GROUP"/> throughout.
    /// </summary>
    public int BEFORE_GROUP;
    public string IMAGE_NAME = "";

    /// <summary>Paid on the first entry; null for none.</summary>
    public ItemQtyData? ENTER_REWARD;
    public int NEXT_FILE;

    /// <summary>The episodes that its choices lead to.</summary>
    public List<int> LINK_FILE = [];

    public int GetLobbyGroup()
    {
        var isRead = DataManager.Instance.GetDirecitonData(INDEX) is { READ_DT: not 0 };
        return BEFORE_GROUP == 0 || isRead ? LOBBY_GROUP : BEFORE_GROUP;
    }

    public bool GetIsValidCondition() => IF.Count == 0 || IF.Exists(condition => condition.IsMet());

    /// <summary>The title on one line.</summary>
    public string GetLobbyText() =>
        UtilManager.Instance.DeleteAppendLine(TextManager.Instance.GetBundleText(STRING_INDEX)) ?? "";

    /// <summary>Adds to <see cref="LINK_FILE"/> the link of the first choice of each of the episode's parts.</summary>
    public void Init()
    {
        var tables = TableManager.Instance;
        foreach (var part in tables.GetChapterPartData(INDEX))
        {
            if (tables.GetSelectListData(part.SELECT_GROUP) is [var first, ..])
                LINK_FILE.Add(first.LINK_FILE);
        }
    }
}
