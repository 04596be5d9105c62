namespace Quenvale;

/// <summary>Tags of the scene's fixed objects; a member's name is the tag text.</summary>
public enum kTAG
{
    UIRoot = 0,
    MainCamera = 1,
    AudioSourceForBGM = 2,
    AudioSourceForEffect = 3,
    AudioSourceForStoryEffect = 4,
    Initialization = 5,
    AudioSourceForBGM2 = 6,
}
