namespace Quenvale;

/// <summary>A row of the CHAPTER table: one chapter of a character's route.</summary>
public class ChapterData
{
    /// <summary>Equal to <see cref="CHAPTER"/> and unique across characters: the lookups take either.</summary>
    public int INDEX;
    public int CHAPTER;
    public kCHARACTER CHAR_CODE;
    public int NAME_INDEX;
    public int STRING_INDEX;
    public string IMAGE = "";

    /// <summary>The reward for playing every choice of the chapter.</summary>
    public List<ItemQtyData> REWARD = [];
    public int ORDER;
}
