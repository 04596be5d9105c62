namespace Quenvale;

/// <summary>The current language as a value rather than a name.</summary>
public static class LocalizationExtension
{
    public static kSYSTEM_LANGUAGE GetCurrentSystemLanguage(this LocalizationSettings settings)
    {
        var name = settings.GetCurrentLanguage();
        return Enum.IsDefined(typeof(kSYSTEM_LANGUAGE), name)
            ? Enum.Parse<kSYSTEM_LANGUAGE>(name)
            : kSYSTEM_LANGUAGE.Unknown;
    }
}
