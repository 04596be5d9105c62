namespace Quenvale;

/// <summary>The base of the stage's background layer.</summary>
public abstract class UIBaseBackground : UIBaseVNLayer
{
    public abstract void UpdateUI(VNBackgroundData data, Action? endCallback);
}
