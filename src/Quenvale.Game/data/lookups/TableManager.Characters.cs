namespace Quenvale;

// The cast, their lobby lines and the viewers' nicknames.
public sealed partial class TableManager
{
    public List<CharacterData> GetCharacterData() => m_ListOfCharacter;

    public CharacterData? GetCharacterData(int characterCode) =>
        m_ListOfCharacter.Find(character => character.INDEX == characterCode);

    public List<int> GetCharacterList() => m_ListOfCharacter.ConvertAll(character => character.INDEX);

    public List<int> GetPlayableCharacterList() =>
        [.. m_ListOfCharacter.Where(character => character.IS_CHANGE).Select(character => character.INDEX)];

    public List<LobbyScriptData> GetLobbyScriptData(int groupCode) =>
        m_ListOfLobbyScript.FindAll(line => line.GROUP == groupCode);

    /// <summary>A random name of the group, in the current language.</summary>
    public string? GetNickName(int groupCode) => Pick(m_ListOfNickName.FindAll(name => name.GROUP == groupCode))?.Name;
}
