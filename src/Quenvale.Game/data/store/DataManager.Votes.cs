using System.Text.Json.Nodes;

namespace Quenvale;

// The characters' standing in the popularity vote.
public sealed partial class DataManager
{
    /// <summary>The user has a free vote in the running vote.</summary>
    public bool IsFreeCharacterVote { get; set; }

    /// <summary>The user may clap in the running clap event.</summary>
    public bool IsCanClap { get; set; }

    public AdData CharacterAdData => m_UserData.CHARACTER_AD;

    public void ParseToCharacter(JsonNode? node)
    {
        IsFreeCharacterVote = node.Take("IS_FREE").AsBool() ?? IsFreeCharacterVote;
        IsCanClap = node.Take("IS_CAN_CLAP").AsBool() ?? IsCanClap;
        foreach (var (code, value) in node.Records())
            m_UserData.CHARACTER.Merge(character => character.CODE == code, value);
    }

    public List<CharacterUserData> GetCharacterData() => m_UserData.CHARACTER;

    public CharacterUserData? GetCharacterData(kCHARACTER charCode) =>
        m_UserData.CHARACTER.Find(character => character.CODE == (int)charCode);

    /// <summary>The record of the first character that the event lists.</summary>
    public CharacterUserData? GetShowCharacterData(EventVoteData? data) =>
        data?.CHARACTER is [var first, ..] ? GetCharacterData((kCHARACTER)first.CODE) : null;

    /// <summary>The event's characters, most liked first. Equal counts keep their order.</summary>
    public List<CharacterUserData> GetCharacterLikeRank(EventVoteData eventData) =>
        [
            .. m_UserData
                .CHARACTER.Where(character => eventData.GetIsShowCharacter(character.CODE))
                .OrderByDescending(character => character.LIKE_COUNT),
        ];

    /// <summary>The rank in the event, from 1 and shared by equal counts; 0 for a character who is not in it.</summary>
    public int GetCharacterLikeRank(kCHARACTER charCode, EventVoteData eventData)
    {
        var ranking = GetCharacterLikeRank(eventData);
        return ranking.Find(character => character.CODE == (int)charCode)?.GetRank(ranking) ?? 0;
    }
}
