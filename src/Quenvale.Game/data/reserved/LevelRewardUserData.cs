namespace Quenvale;

/// <summary>A level reward and when it was taken.</summary>
public class LevelRewardUserData
{
    public int INDEX;
    public long DT;
}
