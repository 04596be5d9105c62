namespace Quenvale;

/// <summary>Where one character's route stands, and the episodes entered on it.</summary>
public class StoryUserData
{
    public int CURRENT_INDEX;
    public int CHAR_CODE;

    /// <summary>The episode of the last choice made, which a replay after a dead end enters.</summary>
    public int LAST_SELECT_STORY;
    public List<DirectionUserData> DIRECTION = [];
}
