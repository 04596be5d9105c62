namespace Quenvale;

/// <summary>A row of the LEVEL table.</summary>
public class LevelData
{
    public int INDEX;
    public int LEVEL;

    /// <summary>The experience that fills the level.</summary>
    public int MAX;
    public string ICON = "";

    /// <summary>The text id of the rank's name.</summary>
    public int ICON_NAME;

    public string GetText() => TextManager.Instance.GetBundleText(ICON_NAME);
}
