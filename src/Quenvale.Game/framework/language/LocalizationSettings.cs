namespace Quenvale;

/// <summary>The languages on offer and the one in force: the saved one, else the device's, else the default.</summary>
public class LocalizationSettings : SettingsRecord<LocalizationSettings>
{
    public const string kPREFERENCE_KEY = "Quenvale_Localization";

    public List<LocalizationData> m_List = [];
    public List<UnknownLanguageData> m_UnknownLanguageList = [];

    public bool IsKorean => IsCurrentLanguage(nameof(kSYSTEM_LANGUAGE.Korean));

    public List<LocalizationData> GetLanguageDataList() => m_List;

    public List<UnknownLanguageData> GetUnknownLanguageDataList() => m_UnknownLanguageList;

    public string GetCurrentLanguage() =>
        GetSaveData() is { Length: > 0 } saved ? saved : CheckLanguage(World.Current.DeviceLanguage);

    public bool IsCurrentLanguage(string language) => language == GetCurrentLanguage();

    /// <summary>Applies at once, but texts that are already loaded change only with a restart.</summary>
    public void SetLanguage(string language)
    {
        if (!IsCurrentLanguage(language))
            SaveData(CheckLanguage(language));
    }

    /// <summary>The language of that name when the game accepts it, else the default one.</summary>
    public string CheckLanguage(string language)
    {
        if (language == nameof(kSYSTEM_LANGUAGE.Unknown))
            language = World.Current.DeviceLanguage.Split(' ')[0];
        else if (m_List.Exists(data => data.m_Language.ToString() == language))
            return language;

        return m_UnknownLanguageList.Exists(data => data.m_Language.ToString() == language)
            ? language
            : GetDefaultLanguage();
    }

    public string GetDefaultLanguage() => m_List.Find(data => data.m_IsDefault)?.m_Language.ToString() ?? "";

    public string GetSaveData() => PreferenceManager.Instance.LoadString(kPREFERENCE_KEY);

    public void SaveData(string language) => PreferenceManager.Instance.SaveString(kPREFERENCE_KEY, language);
}
