namespace Quenvale;

/// <summary>The device languages that the game can offer; a member's name is the language's name.</summary>
public enum kSYSTEM_LANGUAGE
{
    English = 10,
    Korean = 23,
    Unknown = 42,
}
