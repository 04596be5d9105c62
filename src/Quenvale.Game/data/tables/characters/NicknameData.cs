namespace Quenvale;

/// <summary>A row of the NICKNAME table: a name for a viewer in the chat.</summary>
public class NicknameData
{
    public int INDEX;
    public int GROUP;
    public string NAME_KOREAN = "";
    public string NAME_ENGLISH = "";

    public string Name
    {
        get => LanguageColumn.Of(ref NAME_KOREAN, ref NAME_ENGLISH);
        set => LanguageColumn.Of(ref NAME_KOREAN, ref NAME_ENGLISH) = value;
    }
}
