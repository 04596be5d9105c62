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
        var set = variables.Split(' ').Select(pair => pair.Split('=')).ToDictionary(pair => pair[0], pair => pair[1]);

        Assert.Equal(
            expected,
            SystemLanguage.Find(set.GetValueOrDefault, CultureInfo.GetCultureInfo("ja-JP"), "English")
        );
    }

    [Theory]
    [InlineData("ko-KR", "Korean")]
    [InlineData("", "English")]
    public void Without_a_locale_in_the_environment_the_runtime_culture_speaks(string culture, string expected) =>
        Assert.Equal(expected, SystemLanguage.Find(_ => null, CultureInfo.GetCultureInfo(culture), "English"));
}
