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
    /// <remarks>
    /// A player who never chose a language has it worked out from the device's each time, and a story line asks for it
    /// in every frame to pick its column of text: so it is worked out with loops rather than closures, and the names
    /// are compared without boxing the values.
    /// </remarks>
    public string CheckLanguage(string language)
    {
        if (language == nameof(kSYSTEM_LANGUAGE.Unknown))
            language = World.Current.DeviceLanguage.Split(' ')[0];
        else if (IsOffered(language))
            return language;

        foreach (var data in m_UnknownLanguageList)
        {
            if (NameOf(data.m_Language) == language)
                return language;
        }
        return GetDefaultLanguage();
    }

    public string GetDefaultLanguage()
    {
        foreach (var data in m_List)
        {
            if (data.m_IsDefault)
                return NameOf(data.m_Language);
        }
        return "";
    }

    public string GetSaveData() => PreferenceManager.Instance.LoadString(kPREFERENCE_KEY);

    public void SaveData(string language) => PreferenceManager.Instance.SaveString(kPREFERENCE_KEY, language);

    private static string NameOf<TLanguage>(TLanguage language)
        where TLanguage : struct, Enum => Enum.GetName(language) ?? language.ToString();

    private bool IsOffered(string language)
    {
        foreach (var data in m_List)
        {
            if (NameOf(data.m_Language) == language)
                return true;
        }
        return false;
    }
}
