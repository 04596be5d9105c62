namespace Quenvale;

/// <summary>A row of the PUSH table: a reminder notification.</summary>
public class PushData
{
    /// <summary>The absence after which it fires.</summary>
    public enum kTYPE
    {
        ThreeHour = 1,
        DayHour = 2,
        ThreeDaysHour = 3,
    }

    public int INDEX;
    public kTYPE TYPE;
    public int TITLE_INDEX;
    public int SCRIPT_INDEX;
}
