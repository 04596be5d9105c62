namespace Quenvale;

/// <summary>A row of the NICKNAME table: a name for a viewer in the chat.</summary>
public class NicknameData
{
    public int INDEX;
    public int GROUP;
    public string NAME_KOREAN = "";
    public string NAME_ENGLISH = "";
}
