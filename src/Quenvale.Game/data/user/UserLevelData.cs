namespace Quenvale;

/// <summary>The user's level and the experience gathered within it.</summary>
public class UserLevelData
{
    public int LEVEL;
    public int EXP;
}
