namespace Quenvale;

/// <summary>The bag of donation items.</summary>
public class UIBagScene : SLayer
{
    public enum kNOTIFY
    {
        UpdateStoryMode = 0,
        Update = 1,
    }

    public void UpdateUI() { }
}
