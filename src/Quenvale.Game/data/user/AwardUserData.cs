namespace Quenvale;

/// <summary>The user's progress in one award group.</summary>
public class AwardUserData
{
    /// <summary>The AWARD row that the group has reached.</summary>
    public int INDEX;
    public int ORDER;
    public int COUNT;
    public int GROUP_CODE;
    public bool IS_DAILY;
    public kCHARACTER CHAR_CODE;
    public long REWARD_DT;
    public int MAX;
    public long DT;
}
