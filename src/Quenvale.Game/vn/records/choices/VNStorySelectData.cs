namespace Quenvale;

/// <summary>The choice that a line asks.</summary>
public class VNStorySelectData
{
    /// <summary>The group of SELECT rows on offer; 0 for no choice.</summary>
    public int GROUP_CODE;

    /// <summary>Seconds; 0 for no timer.</summary>
    public float TIME_LIMIT;
}
