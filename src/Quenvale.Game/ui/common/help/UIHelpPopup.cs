namespace Quenvale;

/// <summary>The paged help, which also serves as the tutorial of the random boxes.</summary>
public class UIHelpPopup : SLayer
{
    public enum kNOTIFY
    {
        RandomBoxTutorial = 0,
    }

    public void UpdateUI(HelpData.kTYPE type, bool isTutorial) { }
}
