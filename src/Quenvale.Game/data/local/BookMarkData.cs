namespace Quenvale;

/// <summary>Where reading stopped.</summary>
public class BookMarkData
{
    /// <summary>The story line; 1 is the start.</summary>
    public int INDEX;

    /// <summary>The episode.</summary>
    public int DIRECTION_INDEX;
}
