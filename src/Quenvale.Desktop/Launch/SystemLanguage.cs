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
        if (LocaleOf(variable) is { } locale)
            culture = CultureOf(locale);
        while (culture.Parent.Name.Length > 0)
            culture = culture.Parent;
        return culture.Name.Length > 0 ? culture.EnglishName : none;
    }

    /// <summary>
    /// Gives the process its culture for the user interface from the locale, before the runtime reads the locale for
    /// itself. The runtime cannot take a locale with a modifier and no country, such as "en@quot" or "ko@euro": its first
    /// look at a culture then ends the process with a stack trace, which nothing can catch. Where the environment names
    /// no locale, the runtime's own reading stands. Call it before anything looks at a culture.
    /// </summary>
    public static void SetProcessCulture()
    {
        if (LocaleOf(FromEnvironment) is not { } locale)
            return;

        // A name that is not found throws, and the message of that exception is looked up in this culture, so that the
        // runtime's reading would begin again from inside its own failure.
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.CurrentUICulture = CultureOf(locale);
    }

    /// <summary>Reads a variable of the environment, where the system keeps its locale there.</summary>
    public static string? FromEnvironment(string name) =>
        // Windows keeps the language in its own settings, which the runtime's culture reads.
        OperatingSystem.IsWindows()
            ? null
            : Environment.GetEnvironmentVariable(name);

    private static string? LocaleOf(Func<string, string?> variable) =>
        Variables.Select(variable).FirstOrDefault(value => !string.IsNullOrEmpty(value));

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
