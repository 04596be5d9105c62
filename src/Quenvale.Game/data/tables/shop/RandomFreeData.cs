namespace Quenvale;

/// <summary>A box's free draws, for a day and in total.</summary>
public class RandomFreeData
{
    public int DAILY_MAX;
    public int MAX;
}
