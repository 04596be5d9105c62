/*
 * Checks which text a record shows the player, depending on the current language, on the record's
 * own fields and on the loaded tables. Each test first fills the tables, the text bundle or both
 * where its record needs them, then reads or builds the record and asks for its text. The last
 * test covers the shape of a story line, whose parts may come as one object, as a list or not at
 * all.
 */
namespace Quenvale.Game.Tests;

public class RecordTextTests : DataTest
{
    [Theory]
    [InlineData("English", "Lamp")]
    [InlineData("Korean", "등불")]
    public void Two_column_texts_follow_the_language(string language, string text)
    {
        // The language is held by a shared instance, and line, ending and nickname table all
        // answer according to it.
        LocalizationSettings.Instance.SetLanguage(language);
        Load(("NICKNAME", """[{ "GROUP": 1, "NAME_KOREAN": "등불", "NAME_ENGLISH": "Lamp" }, { "GROUP": 2 }]"""));
        var line = new VNScriptData { KOREAN = "등불", ENGLISH = "Lamp" };
        var ending = new EndingData { TITLE_KR = "등불", TITLE_EN = "Lamp" };

        Assert.Equal((text, text, text), (line.Script, ending.TitleScript, Tables.GetNickName(1)));

        // The setter clears the column of the current language alone. In English, ENGLISH becomes
        // empty and KOREAN keeps its word, which is what remains of the joined pair once the shown
        // text is taken out.
        line.Script = "";
        Assert.Equal("등불Lamp".Replace(text, ""), line.KOREAN + line.ENGLISH);
    }

    /// <summary>
    /// Without a special type, the entry in the current language wins, and a lone Korean entry is
    /// used when there is no English one. Types 11 and 9 ignore the mail's own entries: text 1045
    /// is the title, and 1046 has its {0} filled with the text that SHOP_INDEX points to. An index
    /// that is no number leaves that place blank. Type 22 takes both texts from the PUSH_REWARD row
    /// with the mail's INDEX.
    /// </summary>
    [Theory]
    [InlineData(
        """{ "LOCALIZATION": [{ "LANGUAGE": "Korean", "TITLE": "k" }, { "LANGUAGE": "English", "TITLE": "t", "MESSAGE": "m" }] }""",
        "t",
        "m"
    )]
    [InlineData("""{ "LOCALIZATION": [{ "LANGUAGE": "Korean", "TITLE": "k" }] }""", "k", "")]
    [InlineData("{}", null, null)]
    [InlineData(
        """{ "TYPE": 11, "SHOP_INDEX": "301", "LOCALIZATION": [{ "TITLE": "t" }] }""",
        "Delivery",
        "Here is: Gems"
    )]
    [InlineData("""{ "TYPE": 9, "SHOP_INDEX": "x" }""", "Delivery", "Here is: ")]
    [InlineData("""{ "TYPE": 22, "INDEX": 4 }""", "Gift", "For you")]
    public void A_mail_takes_its_texts_from_where_its_type_says(string json, string? title, string? message)
    {
        Load(
            (
                "PUSH_REWARD",
                """[{ "INDEX": 4, "PUSH_TITLE": { "ENGLISH": "Gift" }, "PUSH_SCRIPT": { "ENGLISH": "For you" } }]"""
            )
        );
        TextManager.Instance.LoadBundleTextFile(
            """
            [{ "INDEX": 1045, "SCRIPT": { "ENGLISH": "Delivery" } }, { "INDEX": 1046, "SCRIPT": { "ENGLISH": "Here is: {0}" } },
             { "INDEX": 301, "SCRIPT": { "ENGLISH": "Gems" } }]
            """
        );

        var mail = RecordMapper.Read<MailData>(Json(json));

        Assert.Equal((title, message), (mail.GetTitle(), mail.GetMessage()));
    }

    /// <summary>
    /// Days count from 1, so day 3 is the last of three entries, at position 2. Days 0 and 4 lie
    /// outside the list and get no line instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "Welcome")]
    [InlineData(3, "See you tomorrow")]
    [InlineData(4, "")]
    public void An_attendance_calendar_has_a_line_for_each_of_its_days_the_last_one_too(int day, string line)
    {
        TextManager.Instance.LoadBundleTextFile(
            """
            [{ "INDEX": 7001, "SCRIPT": { "ENGLISH": "Welcome" } }, { "INDEX": 7002, "SCRIPT": { "ENGLISH": "Again" } },
             { "INDEX": 7003, "SCRIPT": { "ENGLISH": "See you tomorrow" } }]
            """
        );
        var calendar = RecordMapper.Read<AttendanceData>(
            Json("""{ "SCRIPT": [{ "INDEX": 7001 }, { "INDEX": 7002 }, { "INDEX": 7003 }] }""")
        );

        Assert.Equal(line, calendar.GetScriptData(day));
    }

    [Fact]
    public void A_story_line_takes_one_character_or_many_and_always_has_every_part()
    {
        // The three rows give CHARACTER as one object, as a list and not at all, which must become
        // lists of one, two and zero entries.
        var lines = RecordMapper.ReadList<VNStoryData>(
            Json(
                """
                [{ "CHARACTER": { "CODE": 2 }, "ILLUST": { "TYPE": 1 }, "CHAT": { "TYPE": 1, "ENGLISH": "hi" } },
                 { "CHARACTER": [{ "CODE": 3 }, { "CODE": 4 }] }, {}]
                """
            )
        );

        Assert.Equal(
            [
                [2],
                [3, 4],
                [],
            ],
            lines.Select(line => line.CHARACTER.Select(character => character.CODE).ToArray())
        );
        // ILLUST is also wrapped into a list of one, and the JSON member TYPE inside CHAT lands in
        // CHAT_TYPE.
        Assert.True(
            lines[0]
                is {
                    ILLUST: [{ TYPE: VNIllustData.kTYPE.CutScene }],
                    CHAT: { Script: "hi", CHAT_TYPE: VNScriptData.kTYPE_CHAT.Donation }
                }
        );
        // The third line came from an empty object, so a null here would mean a part that its
        // constructor did not create.
        Assert.DoesNotContain(RecordMapper.Write(lines[2]), part => part.Value == null);
    }
}
