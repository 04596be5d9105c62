namespace Quenvale;

/// <summary>A row of the CHAPTER_PART table: one stop of a chapter on the route map.</summary>
public class ChapterPartData
{
    public int INDEX;
    public int CHAPTER;
    public kCHARACTER CHAR_CODE;

    /// <summary>The choice group played here; 0 for a part without a choice.</summary>
    public int SELECT_GROUP;

    /// <summary>The episode that holds the choice.</summary>
    public int STORY_INDEX = -1;

    /// <summary>The story line at which the part begins; <see cref="GetText"/> works it out.</summary>
    public int START_INDEX;
}
