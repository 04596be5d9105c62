namespace Quenvale;

/// <summary>Experience gathered on a cut-scene.</summary>
public class CutsceneUserData
{
    public int INDEX;
    public int EXP;
}
