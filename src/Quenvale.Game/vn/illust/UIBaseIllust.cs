namespace Quenvale;

/// <summary>The base of the stage's illustration layer.</summary>
public abstract class UIBaseIllust : UIBaseVNLayer
{
    public abstract void UpdateUI(List<VNIllustData> list, Action? endCallback);
}
