namespace Quenvale;

/// <summary>A row of the POPUP_INFO table: a one-time notice raised by a level or by a choice group.</summary>
public class PopupInfoData
{
    public int INDEX;

    /// <summary>The text id outside a story.</summary>
    public int STRING_LOBBY;

    /// <summary>The text id during a story.</summary>
    public int STRING_STORY;
    public int IF_LV;
    public int IF_SELECT_GROUP;
}
