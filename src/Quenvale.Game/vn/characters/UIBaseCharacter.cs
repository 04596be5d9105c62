namespace Quenvale;

/// <summary>The base of the stage's character layer.</summary>
public abstract class UIBaseCharacter : UIBaseVNLayer
{
    public abstract void UpdateUI(List<VNCharacterData> list, int nameCode, Action? endCallback);
}
