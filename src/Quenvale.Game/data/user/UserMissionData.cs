namespace Quenvale;

/// <summary>The user's timed mission.</summary>
public class UserMissionData
{
    /// <summary>The MISSION row; 0 while none is assigned.</summary>
    public int INDEX;

    /// <summary>When the mission ends; 0 while it is not running.</summary>
    public long EDDT;

    /// <summary>The end of the cool-down of the mission's ads.</summary>
    public long AD_EDDT;
}
