namespace Quenvale;

/// <summary>A row of the ATTENDANCE table: one calendar.</summary>
public class AttendanceData
{
    public enum kTYPE
    {
        Daily = 1,
        Event = 2,
        ETC = 3,
    }

    public int INDEX;
    public TimeData TIME = new();
    public kTYPE TYPE;
    public List<AttendanceRewardData> REWARD = [];
    public int TITLE_NAME;
    public int DESC_STRING;
    public string CHAR_NAME = "";
    public string BG_NAME = "";

    /// <summary>The text id of each day's line, from day 1.</summary>
    public List<IndexQtyData> SCRIPT = [];

    public int GetMaxDay() => REWARD.Count == 0 ? 0 : REWARD.Max(reward => reward.DAY);
}
