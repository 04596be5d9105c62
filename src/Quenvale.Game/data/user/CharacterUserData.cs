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

    /// <summary>The rank among all characters, from 1. Equal counts share a rank.</summary>
    public int GetRank() => GetRank(DataManager.Instance.GetCharacterData());

    /// <summary>The rank among the given rivals, from 1.</summary>
    public int GetRank(IEnumerable<CharacterUserData> rivals) =>
        1 + rivals.Count(rival => rival.LIKE_COUNT > LIKE_COUNT);
}
