namespace Quenvale;

/// <summary>The text ids of a sale popup.</summary>
public class PopUpScriptData
{
    public int TITLE;
    public int SUB;
}
