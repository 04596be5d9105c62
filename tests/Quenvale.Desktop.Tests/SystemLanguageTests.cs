/*
 * Checks how the game picks its language from the locale variables, where LC_ALL and LC_MESSAGES
 * each come before LANG, and from the runtime's culture when none is set. Two theories call
 * SystemLanguage.Find with a made-up lookup and culture, so the machine's own settings play no
 * part. The third starts the built program with a real variable and expects it to get as far as
 * the missing display.
 */
using System.Globalization;

namespace Quenvale.Desktop.Tests;

public sealed class SystemLanguageTests
{
    [Theory]
    [InlineData("LANG=ko_KR.UTF-8", "Korean")]
    [InlineData("LC_ALL= LANG=ko_KR.UTF-8", "Korean")]
    [InlineData("LC_ALL= LC_MESSAGES= LANG=ko_KR.eucKR", "Korean")]
    [InlineData("LC_MESSAGES=ko_KR.UTF-8 LANG=en_US.UTF-8", "Korean")]
    [InlineData("LC_ALL=de_DE@euro LANG=ko_KR.UTF-8", "German")]
    [InlineData("LC_ALL=C LANG=ko_KR.UTF-8", "English")]
    [InlineData("LANG=POSIX", "English")]
    [InlineData("LANG=C.UTF-8", "English")]
    [InlineData("LANG=fil_PH.UTF-8", "Filipino")]
    [InlineData("LANG=klingon", "English")]
    [InlineData("LANG=ko", "Korean")]
    public void The_locale_for_messages_is_the_first_variable_that_is_set_and_not_empty(
        string variables,
        string expected
    )
    {
        // "LC_ALL= LANG=ko" becomes an empty LC_ALL and a LANG of "ko". An empty variable thus
        // stays distinct from an unset one, for which the lookup gives null.
        var set = variables.Split(' ').Select(pair => pair.Split('=')).ToDictionary(pair => pair[0], pair => pair[1]);

        // No row expects Japanese, so that answer would show that the culture had been used
        // although a variable was set.
        Assert.Equal(
            expected,
            SystemLanguage.Find(set.GetValueOrDefault, CultureInfo.GetCultureInfo("ja-JP"), "English")
        );
    }

    /// <summary>
    /// The empty name is the invariant culture, which has no language of its own and so ends at the
    /// fallback.
    /// </summary>
    [Theory]
    [InlineData("ko-KR", "Korean")]
    [InlineData("", "English")]
    public void Without_a_locale_in_the_environment_the_runtime_culture_speaks(string culture, string expected) =>
        Assert.Equal(expected, SystemLanguage.Find(_ => null, CultureInfo.GetCultureInfo(culture), "English"));

    // The runtime's own reading of these ended the process with a stack trace, before the game could say a word.
    [LinuxTheory]
    [InlineData("LANG", "en@quot")]
    [InlineData("LC_ALL", "ko@euro")]
    [InlineData("LC_MESSAGES", "sr@latin")]
    public void A_locale_with_a_modifier_and_no_country_lets_the_program_start(string variable, string locale)
    {
        using var scratch = new ScratchFolder();
        var start = Windowless.Program(Repository.BuiltProgram("Quenvale.Desktop"), "--data", scratch.Root);
        // The child inherits the test run's environment, where a leftover LC_ALL could override
        // the variable under test.
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
            start.Environment.Remove(name);
        start.Environment[variable] = locale;

        var (exitCode, printed, errors) = Windowless.Run(start);

        // Without a display it stops at the window, after reading its options and claiming its folder.
        Assert.Equal("", printed);
        // Compared whole, so a stack trace or an extra warning fails it too.
        Assert.Equal("Quenvale: There is no display to open the window on.", errors.TrimEnd());
        Assert.Equal(LaunchCommand.CannotRun, exitCode);
    }
}

file sealed class LinuxTheoryAttribute : TheoryAttribute
{
    /// <summary>
    /// Setting Skip reports the theory as skipped on other systems instead of failing it.
    /// </summary>
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "Only on Linux does the program stop before its window when the environment names no display.";
    }
}
