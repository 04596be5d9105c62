namespace Quenvale;

/// <summary>A row of the MISSION table: one timed mission.</summary>
public class MissionData
{
    public int INDEX;
    public int TITLE_STRING;
    public int MISSION_STRING;
    public int COUNT_STRING;
    public int DESC_STRING_INDEX;

    /// <summary>How long it takes, in seconds.</summary>
    public int TIME;
    public kCHARACTER CHAR_CODE;

    /// <summary>The picture's name, in which "{0}" stands for "KR" or "EN".</summary>
    public string IMAGE_NAME = "";
    public List<MissionRewardData> REWARD = [];
    public List<ItemProbData> PROB = [];
}
