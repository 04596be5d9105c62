namespace Quenvale;

/// <summary>A language that the game offers.</summary>
public class LocalizationData
{
    public kSYSTEM_LANGUAGE m_Language;
    public bool m_IsDefault;
}
