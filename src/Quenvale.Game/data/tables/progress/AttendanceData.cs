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

    public bool GetIsValidTime() =>
        UtilManager.Instance.IsValidTime(TIME.START, NetworkManager.Instance.GetCurrentTime(), TIME.FINISH);

    /// <summary>The line of a day of the calendar, the last one included; empty for a day that it lacks.</summary>
    public string GetScriptData(int days) =>
        days >= 1 && days <= SCRIPT.Count ? TextManager.Instance.GetBundleText(SCRIPT[days - 1].INDEX) : "";
}
