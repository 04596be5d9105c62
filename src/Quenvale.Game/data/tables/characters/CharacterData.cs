namespace Quenvale;

/// <summary>A row of the CHARACTER table: one character's profile.</summary>
public class CharacterData
{
    /// <summary>The character code.</summary>
    public int INDEX;

    /// <summary>The text id of the biography.</summary>
    public int BIO;

    /// <summary>The character's route can be played.</summary>
    public bool IS_CHANGE;
    public string ICON = "";

    /// <summary>The text id of the profile name.</summary>
    public int ID;
    public int FOLLOW;
    public int FOLLOWER;
    public int POST;

    // Text ids of the profile's lines.
    public int PERSON;
    public int STAT1;
    public int STAT2;
    public int SCRIPT;
}
