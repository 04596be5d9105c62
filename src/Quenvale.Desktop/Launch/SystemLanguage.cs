using System.Globalization;

namespace Quenvale.Desktop;

/// <summary>The language that the system's settings give the player, by its English name, such as "Korean".</summary>
public static class SystemLanguage
{
    // The locale for messages, in the order that POSIX reads them. A variable that is set but empty counts as unset; the
    // runtime's own culture stops at it instead, so that LC_ALL= before LANG=ko_KR.UTF-8 would give no language.
    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <param name="variable">Reads an environment variable; null where the system keeps its language elsewhere.</param>
    /// <param name="culture">The runtime's culture for the user interface, for a system that names no locale.</param>
    /// <param name="none">What a locale without a language, such as C, gives.</param>
    public static string Find(Func<string, string?> variable, CultureInfo culture, string none)
    {
        if (Variables.Select(variable).FirstOrDefault(value => !string.IsNullOrEmpty(value)) is { } locale)
            culture = CultureOf(locale);
        while (culture.Parent.Name.Length > 0)
            culture = culture.Parent;
        return culture.Name.Length > 0 ? culture.EnglishName : none;
    }

    /// <summary>Reads a locale name such as "ko_KR.UTF-8" or "de_DE@euro"; one that names no known language has none.</summary>
    private static CultureInfo CultureOf(string locale)
    {
        var name = locale.Split('.', '@')[0].Replace('_', '-');
        if (name is "" or "C" or "POSIX")
            return CultureInfo.InvariantCulture;
        try
        {
            return CultureInfo.GetCultureInfo(name, predefinedOnly: true);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }
}
