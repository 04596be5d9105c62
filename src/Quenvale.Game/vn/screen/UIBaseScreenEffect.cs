namespace Quenvale;

/// <summary>The base of the stage's full-screen effect layer.</summary>
public abstract class UIBaseScreenEffect : UIBaseVNLayer
{
    public abstract void UpdateUI(VNScreenData data);
}
