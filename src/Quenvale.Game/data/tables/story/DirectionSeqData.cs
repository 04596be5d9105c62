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

    /// <summary>The lobby lines until the episode has been read; 0 to use <see cref="LOBBY_GROUP"/> throughout.</summary>
    public int BEFORE_GROUP;
    public string IMAGE_NAME = "";

    /// <summary>Paid on the first entry; null for none.</summary>
    public ItemQtyData? ENTER_REWARD;
    public int NEXT_FILE;

    /// <summary>The episodes that its choices lead to.</summary>
    public List<int> LINK_FILE = [];
}
