namespace Quenvale;

/// <summary>Built-in music; a member's name is its clip under "Sounds/BGM/".</summary>
public enum kBGM
{
    TITLE = 0,
    SUSPENSE = 1,
    SHOW = 2,
    SAD = 3,
    RUN = 4,
    PEACE = 5,
    IDIOT = 6,
    HORROR = 7,
    GENERAL = 8,
    FEAR = 9,
    ENDING = 10,
    BATTLE = 11,
    AT_OCEAN = 12,
    AT_MONSTER = 13,
    AT_JUNGLE = 14,
    AT_HORROR = 15,
    LOBBY = 16,
}
