namespace Quenvale;

/// <summary>Whose route the user plays, and the chapter rewards taken.</summary>
public class ChapterUserData
{
    /// <summary>0 until a character has been picked.</summary>
    public int PLAYING_CHARACTER;

    /// <summary>When each reward was taken, by character and chapter number.</summary>
    public Dictionary<kCHARACTER, Dictionary<int, long>> REWARD_DT = [];

    public bool GetIsObtainReward(int chapter, kCHARACTER character) =>
        REWARD_DT.GetValueOrDefault(character)?.GetValueOrDefault(chapter) is not (null or 0);
}
