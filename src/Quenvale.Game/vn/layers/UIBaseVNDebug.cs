namespace Quenvale;

/// <summary>The base of a panel that tells a story's author where the interpreter stands.</summary>
public abstract class UIBaseVNDebug : UIBaseVNLayer
{
    /// <param name="length">The episode's highest line number.</param>
    public abstract void UpdateUI(VNStoryData data, int length, Action? callback);
}
