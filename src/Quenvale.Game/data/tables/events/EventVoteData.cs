namespace Quenvale;

/// <summary>A row of the EVENT_VOTE table: one season of the popularity vote.</summary>
public class EventVoteData
{
    public enum kTYPE
    {
        /// <summary>Votes are cast.</summary>
        Normal = 1,

        /// <summary>The pause between votes, in which viewers clap.</summary>
        Rest = 2,
    }

    public int INDEX;
    public int TITLE_INDEX;
    public kTYPE TYPE;
    public int SEASON;
    public UnixTimeData TIME = new();

    /// <summary>Who takes part; only each CODE counts.</summary>
    public List<CharacterUserData> CHARACTER = [];

    /// <summary>First rank first, with the item code in CODE.</summary>
    public List<ItemQtyData> RANK_REWARD = [];

    /// <summary>The text ids that go with the rank rewards.</summary>
    public List<IndexQtyData> RANK_SCRIPT = [];

    public bool GetIsShowCharacter(int code) => CHARACTER.Exists(character => character.CODE == code);
}
