namespace Quenvale;

/// <summary>The content bundles; a bundle's file carries the member's name in lower case.</summary>
public enum kBUNDLE
{
    Atlas = 0,
    BG = 1,
    Character = 2,
    Scripts = 3,
    LobbyCharacter = 4,
    Mission = 5,
    BGM = 6,
    TitleCharacter = 7,
    SFX = 8,
    Share = 9,
    Cutscene = 10,
    Lobby = 11,
    Donation = 12,
    HelpBanner = 13,
    RandomBox = 14,
    Spine = 15,
    ETC = 16,
}
