namespace Quenvale;

/// <summary>A character's standing in the popularity vote.</summary>
public class CharacterUserData
{
    public int SELECT_COUNT;
    public int AD_SELECT_COUNT;
    public int CODE;

    /// <summary>The vote total, by which characters rank.</summary>
    public int LIKE_COUNT;
    public long DT;
}
