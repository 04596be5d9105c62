namespace Quenvale;

/// <summary>The game's characters, with the speaker lit.</summary>
public abstract class UICharacter : UIBaseCharacter
{
    public abstract void UpdateSpeak(VNScriptData data);
}
