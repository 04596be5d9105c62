namespace Quenvale;

/// <summary>The older form of an episode row; the tables use <see cref="DirectionSeqData"/>.</summary>
public class DirectionData
{
    public enum kTYPE
    {
        Prologue = 0,
        Main = 1,
        Critical = 2,
        Gift = 3,
        Ending = 4,
        Special = 5,
        Memory = 6,
        Hidden = 7,
    }

    public int INDEX;
    public string DIRECTION_FILE = "";
    public SceneNumberData SCENE_NUMBER = new();
    public int EX_SCENE_NUMBER;
    public kTYPE TYPE;
    public PayData PAY = new();
    public List<IfData> IF = [];
    public List<ItemQtyData> REWARD = [];

    /// <summary>Conditions never lock an episode of this form.</summary>
    public bool IsCondition() => true;
}
