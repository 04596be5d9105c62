namespace Quenvale;

/// <summary>The user's draws from one random box.</summary>
public class RandomBoxUserData
{
    /// <summary>The RANDOM_BOX_INFO row.</summary>
    public int INDEX;
    public int COUNT;

    /// <summary>Free draws used today.</summary>
    public int DAILY_FREE_COUNT;
    public int DAILY_MAX_FREE_COUNT;
    public int FREE_COUNT;
    public int MAX_FREE_COUNT;

    /// <summary>The last update, which tells what day the daily counts belong to.</summary>
    public long DT;

    public bool HasFreeDraw => DAILY_FREE_COUNT < DAILY_MAX_FREE_COUNT;
}
