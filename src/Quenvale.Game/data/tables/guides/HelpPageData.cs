namespace Quenvale;

/// <summary>One page of help.</summary>
public class HelpPageData
{
    public int TITLE_INDEX;
    public int STRING_INDEX;
    public string IMAGE_NAME = "";
}
