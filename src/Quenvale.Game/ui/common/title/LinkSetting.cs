namespace Quenvale;

/// <summary>Where the privacy and terms pages are.</summary>
public class LinkSetting : SettingsRecord<LinkSetting>
{
    /// <summary>Scheme and host, without a closing slash.</summary>
    public string m_SiteAddress = "";
}
