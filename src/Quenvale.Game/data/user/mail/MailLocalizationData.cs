namespace Quenvale;

/// <summary>A mail's texts in one language.</summary>
public class MailLocalizationData
{
    public string LANGUAGE = "";
    public string TITLE = "";
    public string MESSAGE = "";

    /// <summary>A link that the mail opens; empty for none.</summary>
    public string OPEN_URL = "";
}
