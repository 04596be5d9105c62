/*
 * Checks how text is looked up, filled in and shortened before it is shown. Most cases load a
 * small table into TextManager or take the shipped one, ask for a text by its number, and then
 * read the player's log as well, since a missing or unfitting text is reported there and not
 * thrown by the lookup. Language matters throughout: the Korean particle rules and the units of
 * large numbers follow the language that the player was started in.
 */
using System.Globalization;

namespace Quenvale.Game.Tests;

public class TextTests
{
    /// <summary>
    /// A particle is written with both forms, and the syllable before it picks one: 민준 ends in a
    /// consonant and takes 이, 철수 ends in a vowel and takes 가. For (으)로 a final ㄹ counts as a vowel,
    /// hence 길로 beside 집으로. Latin letters, digits and a closing tag take the vowel form, and in
    /// English the text stays untouched.
    /// </summary>
    [Theory]
    [InlineData("Korean", "철수(이)가 민준(이)가 Tom(이)가", "철수가 민준이 Tom가")]
    [InlineData("Korean", "길(으)로 집(으)로 바다(으)로", "길로 집으로 바다로")]
    [InlineData("Korean", "(이)가 민준(이가)가 철수(와)과 길(을)를", "이 민준이가 철수와 길을")]
    [InlineData(
        "Korean",
        "민준(와)과 민준(은)는 민준(을)를 민준(아)야 민준(이)여 민준(이)라 민준(이)에 민준(이)랑 민준(이와)와",
        "민준과 민준은 민준을 민준아 민준이여 민준이라 민준이에 민준이랑 민준이와"
    )]
    [InlineData(
        "Korean",
        "철수(은)는 철수(을)를 철수(아)야 철수(이)여 철수(이)라 철수(이)에 철수(이)랑 철수(이와)와",
        "철수는 철수를 철수야 철수여 철수라 철수에 철수랑 철수와"
    )]
    [InlineData("Korean", "철수1(이)가 R2(으)로 Tom(을)를 [b]민준[/b](은)는", "철수1가 R2로 Tom를 [b]민준[/b]는")]
    [InlineData("English", "철수(이)가", "철수(이)가")]
    public void Postpositions_follow_the_syllable_before_them_in_Korean(string language, string text, string expected)
    {
        using var player = Player.OnEmptyScreen(language);

        Assert.Equal(expected, Josa.ReplaceJosa(text));
    }

    [Fact]
    public void A_table_keeps_the_first_text_of_an_id_and_reads_as_empty_where_it_has_none()
    {
        using var player = Player.OnEmptyScreen();
        var texts = TextManager.Instance;

        // Id 6 has no English text, 7 has no SCRIPT, and 8 is not an object. None of them stops
        // the rows beside them from loading.
        texts.LoadBundleTextFile(
            """
            [{"INDEX": 5, "SCRIPT": {"ENGLISH": "first"}}, {"INDEX": 5, "SCRIPT": {"ENGLISH": "second"}},
             {"INDEX": 6, "SCRIPT": {"KOREAN": "{0}만"}}, {"INDEX": 7}, 8]
            """
        );
        // Asking to clear does not empty the table when there is nothing to load: id 5 still reads
        // as "first" afterwards.
        texts.LoadJson(null, isLocal: false, isClear: true);
        texts.LoadJson("""{"9": {"INDEX": 9, "SCRIPT": {"ENGLISH": "not a table"}}}""", isLocal: false, isClear: false);

        Assert.Equal(
            ["first", "", "", ""],
            [texts.GetBundleText(5), texts.FormatBundleText(6, 1), texts.GetBundleText(1074), texts.GetBundleText(9)]
        );
        Assert.Equal(
            ["[ TextManager::LoadResources ] already key 5", "A text table is unreadable."],
            player.Log.Warnings
        );
        Assert.Equal(["text:6", "text:1074", "text:9"], player.Log.MissingContent);
    }

    [Theory]
    [InlineData("Level {0}", "Level 7")]
    [InlineData("Level {0} of {1}", null)]
    [InlineData("{0} {", null)]
    [InlineData("Level {level}", null)]
    public void A_text_whose_places_do_not_fit_its_values_shows_as_written(string text, string? formatted)
    {
        using var player = Player.OnEmptyScreen();
        var texts = TextManager.Instance;
        // Three dollar signs make only triple braces a hole, so the braces of the tested text
        // reach the JSON as they are.
        texts.LoadBundleTextFile($$$"""[{"INDEX": 5, "SCRIPT": {"ENGLISH": "{{{text}}}"}}]""");

        Assert.Equal(formatted ?? text, texts.FormatBundleText(5, 7));
        Assert.Equal(
            formatted == null ? [$"The text text:5 does not fit its values: {text}"] : [],
            player.Log.Warnings
        );

        // A played test fails on it at the next frame, as it does on missing content.
        var next = Record.Exception(() => player.Step());
        Assert.Equal(formatted == null, next is PlayException);
    }

    /// <summary>
    /// Korean counts in units of 10000 and rounds to one place, so 19999 becomes 2.0만. English
    /// counts in thousands, cuts off and drops a zero place, so 2099 becomes 2K and not 2.1K.
    /// </summary>
    [Theory]
    [InlineData("Korean", new[] { -1, 999, 10000, 12345, 19999 }, "0|999|1만|1.2만|2.0만")]
    [InlineData("English", new[] { 999, 1000, 1500, 2099 }, "999|1K|1.5K|2K")]
    public void Large_counts_are_cut_short_in_the_unit_of_the_language(string language, int[] counts, string expected)
    {
        using var player = Player.OnEmptyScreen(language);
        // The expected texts are written with a point, which is swapped for the separator of the
        // machine's culture.
        var point = NumberFormatInfo.CurrentInfo.NumberDecimalSeparator;

        Assert.Equal(expected.Replace(".", point).Split('|'), counts.Select(UtilManager.Instance.GetGalleryNumber));
    }

    /// <summary>
    /// Ten levels share a colour and five share an icon rank, counted from level - 1. Level 11
    /// gives 10: colour text 710 + 10 / 10 = 711, grade text 700 + 10 % 10 = 700, icon rank 10 / 5
    /// + 1 = 3 and step 10 % 5 + 1 = 1.
    /// </summary>
    [Theory]
    [InlineData(5, 704, 710, "icon_user_rank01_5")]
    [InlineData(10, 709, 710, "icon_user_rank02_5")]
    [InlineData(11, 700, 711, "icon_user_rank03_1")]
    [InlineData(50, 709, 714, "icon_user_rank10_5")]
    public void A_level_has_its_rank_name_and_icon(int level, int gradeText, int colorText, string icon)
    {
        using var player = Player.OnEmptyScreen();
        var text = TextManager.Instance.GetBundleText;

        Assert.Equal(
            $"{text(colorText)}{text(715)} {text(gradeText)}",
            UtilManager.Instance.GetGradeString(level, out _, out _, out _)
        );
        Assert.Equal(icon, SpriteManager.Instance.GetUserIconName(level));
    }
}
