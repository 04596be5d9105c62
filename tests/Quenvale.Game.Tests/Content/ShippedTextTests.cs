/*
 * Reads the shipped JSON tables and the words in the SVG pictures, and fails when a text holds one
 * of the listed slips. ShippedTexts walks the asset folders and, through the recursive Read, turns
 * each text into a ShippedText that carries its place, language and story flag.
 * No_shipped_text_has runs once for each name in Slips, and that name picks the check: OuterSpaces
 * compares the two languages of a row, while Problems looks at one text at a time with the
 * patterns at the end of the class. A check yields a description for each slip it finds, so an
 * empty result is a pass. The award test stands apart and joins the award table to its texts
 * itself.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Quenvale.Game.Tests;

/// <summary>
/// Reads every text that the game can show, in both languages, as an editor would: the tables, the stories, the
/// mail, and the words drawn into the pictures. Each case is one kind of slip.
/// </summary>
public partial class ShippedTextTests
{
    private static readonly string Assets = Path.Combine(Repository.Root, "assets");

    /// <summary>
    /// Read takes the language of a text from the side of the pair its column name is on, so the
    /// English name must come first. The English name also serves as the key that joins the two
    /// texts of a row.
    /// </summary>
    private static readonly (string English, string Korean)[] Columns =
    [
        ("ENGLISH", "KOREAN"),
        ("NAME_ENGLISH", "NAME_KOREAN"),
        ("TITLE_EN", "TITLE_KR"),
        ("AFTER_EN", "AFTER_KR"),
    ];

    // Only what the story shows goes through the particle rule and gets the player's name.
    private static readonly string StoryFolder = Path.Combine("bundles", "scripts", "Scripts", "Story");

    // The forms of each particle after a final consonant and after a vowel; "(으)로" takes the vowel's after ㄹ.
    private static readonly (string AfterConsonant, string AfterVowel)[] Particles =
    [
        ("이에요", "예요"),
        ("이라고", "라고"),
        ("이랑", "랑"),
        ("이나", "나"),
        ("이야", "야"),
        ("으로", "로"),
        ("이", "가"),
        ("을", "를"),
        ("은", "는"),
        ("과", "와"),
        ("아", "야"),
    ];

    // Words that name something the game calls otherwise, and what it calls it.
    private static readonly (Regex Variant, string Name)[] Glossary =
    [
        (new("게스트(?! 계정|로 시작|의 진행)"), "출연자 or 손님: 게스트 is the guest account"),
        (new("인기 투표"), "인기투표"),
    ];

    /// <summary>
    /// These strings are also the keys of the switches in No_shipped_text_has and Problems. Change
    /// the wording in both places together: a name that matches no arm there gives no problems, so
    /// its case would pass without checking anything.
    /// </summary>
    public static TheoryData<string> Slips =>
        [
            "a doubled space",
            "a space before a stop",
            "a doubled stop",
            "a missing space after a stop",
            "a doubled word",
            "outer spaces that differ between the languages",
            "a particle that does not fit the name before it",
            "a bare particle after a placeholder",
            "a particle marker that nothing replaces",
            "a name that the game gives otherwise",
        ];

    [Theory]
    [MemberData(nameof(Slips))]
    public void No_shipped_text_has(string slip)
    {
        // The list is made once because the texts are read lazily: counting them and then checking
        // them would otherwise read the files twice.
        var texts = ShippedTexts().ToList();
        // No texts means no slips, so a moved folder or a renamed column would let the cases pass.
        // The floor turns that into a failure.
        Assert.True(texts.Count > 1000, $"Only {texts.Count} texts were found.");

        // Outer spaces can only be judged with both languages at hand, so that check gets the
        // whole list and the others get one text at a time.
        var found = slip switch
        {
            "outer spaces that differ between the languages" => OuterSpaces(texts),
            _ => from text in texts from problem in Problems(slip, text) select $"{text.Where}: {problem}",
        };

        Assert.Empty(found);
    }

    /// <summary>
    /// An award with a count of 1 must not put a plural after its number, as "Collect {0} gifts"
    /// would. Type 9 adds one to its quantity, so there an IF_QTY of 0 is the case that shows 1,
    /// and an IF_QTY of 1 shows 2 and is left out.
    /// </summary>
    [Fact]
    public void An_award_that_counts_to_one_names_one_thing()
    {
        var scripts = Path.Combine(Assets, "bundles", "scripts", "Scripts");
        // Gathers the rows of all the JSON files in the table folder under their INDEX; an index
        // used twice makes ToDictionary throw. The documents are not disposed, because the SCRIPT
        // elements kept here still read from them.
        var texts = (
            from file in Directory.EnumerateFiles(Path.Combine(scripts, "STRING_SERVER.table"), "*.json")
            from row in JsonDocument.Parse(File.ReadAllText(file)).RootElement.EnumerateArray()
            select row
        ).ToDictionary(row => row.GetProperty("INDEX").GetInt32(), row => row.GetProperty("SCRIPT"));

        // A level award's text names the level reached, one above the levels that it counts.
        var plurals =
            from award in JsonDocument
                .Parse(File.ReadAllText(Path.Combine(scripts, "AWARD.json")))
                .RootElement.EnumerateArray()
            let count = award.GetProperty("IF_QTY").GetInt32() + (award.GetProperty("IF_TYPE").GetInt32() == 9 ? 1 : 0)
            where count == 1
            let english = texts[award.GetProperty("DESC_INDEX").GetInt32()].GetProperty("ENGLISH").GetString()!
            where PluralAfterCount().IsMatch(english)
            select $"AWARD {award.GetProperty("INDEX")}: \"{english}\" with 1";

        Assert.Empty(plurals);
    }

    /// <summary>
    /// The guards limit a check to the texts it makes sense for, and a text that fails its guard
    /// falls to the last arm and gives nothing. Particle checks and the glossary are for Korean
    /// only, and English texts with an @ are left out of the missing-space check.
    /// </summary>
    private static IEnumerable<string> Problems(string slip, ShippedText text) =>
        slip switch
        {
            "a doubled space" => Matches(DoubledSpace(), text.Words),
            "a space before a stop" => Matches(SpaceBeforeStop(), text.Words),
            "a doubled stop" => Matches(DoubledStop(), text.Words),
            "a missing space after a stop" when text.IsEnglish && !text.Words.Contains('@') => Matches(
                NoSpaceAfterStop(),
                text.Words
            ),
            "a doubled word" => DoubledWords(text.Words),
            "a particle that does not fit the name before it" when !text.IsEnglish => UnfitParticles(text.Words),
            "a bare particle after a placeholder" when !text.IsEnglish => Matches(BareParticle(), text.Words),
            "a particle marker that nothing replaces" when !text.IsEnglish && !text.IsStory => Matches(
                Marker(),
                text.Words
            ),
            "a name that the game gives otherwise" when !text.IsEnglish => from entry in Glossary
            from match in entry.Variant.Matches(text.Words)
            select $"\"{match.Value}\" where the game says {entry.Name}",
            _ => [],
        };

    private static IEnumerable<string> Matches(Regex pattern, string words) =>
        pattern.Matches(words).Select(match => $"\"{match.Value}\" in \"{words}\"");

    // A word said twice on purpose is said three times or changes its case: "no no no", "Ding ding".
    private static IEnumerable<string> DoubledWords(string words) =>
        from match in DoubledWord().Matches(words)
        let word = match.Groups[1].Value
        where !words.Contains($"{word} {word} {word}", StringComparison.Ordinal)
        select $"\"{match.Value}\" in \"{words}\"";

    /// <summary>
    /// Finds each known name in the text, reads the particle from the syllables right after it, and
    /// compares its form with the one the name's last syllable calls for. For "가방를" the pair is 을/를
    /// and the form 를; 방 ends in a consonant, so 을 fits and the slip is reported. The first pair
    /// that matches wins, so in Particles the longer forms must stay ahead of the shorter: "이랑"
    /// would otherwise be read as 이. Syllables that start with no listed particle are passed over.
    /// </summary>
    private static IEnumerable<string> UnfitParticles(string words) =>
        from name in KoreanNames.Value
        from match in Regex.Matches(words, Regex.Escape(name) + "(?<particle>[가-힣]+)?")
        let after = match.Groups["particle"].Value
        let particle = Particles.FirstOrDefault(pair =>
            after.StartsWith(pair.AfterConsonant, StringComparison.Ordinal)
            || after.StartsWith(pair.AfterVowel, StringComparison.Ordinal)
        )
        where particle != default
        let form = after.StartsWith(particle.AfterConsonant, StringComparison.Ordinal)
            ? particle.AfterConsonant
            : particle.AfterVowel
        let fitting = EndsInConsonant(name, particle.AfterConsonant == "으로")
            ? particle.AfterConsonant
            : particle.AfterVowel
        where form != fitting
        select $"\"{name}{form}\" for \"{name}{fitting}\" in \"{words}\"";

    private static bool EndsInConsonant(string word, bool exceptRieul)
    {
        // Unicode lays out the Hangul syllables from U+AC00 in runs of 28, one for each final
        // consonant, with 0 for none and 8 for ㄹ. For 물, U+BB3C, the offset 3900 leaves 8, so it
        // counts as a vowel ending when exceptRieul is set and takes 로. The word must end in a
        // Hangul syllable, which KoreanWord sees to for the names.
        var final = (word[^1] - 0xAC00) % 28;
        return final != 0 && !(exceptRieul && final == 8);
    }

    // The speakers' and items' names that the texts write out, as the text tables give them in Korean.
    private static readonly Lazy<string[]> KoreanNames = new(() =>
        [
            .. from file in new[] { "speakers.json", "items.json" }
            let path = Path.Combine(Assets, "bundles", "scripts", "Scripts", "STRING_SERVER.table", file)
            from row in JsonDocument.Parse(File.ReadAllText(path)).RootElement.EnumerateArray()
            where row.GetProperty("INDEX").GetInt32() < 300
            let name = row.GetProperty("SCRIPT").GetProperty("KOREAN").GetString()!
            where KoreanWord().IsMatch(name)
            orderby name.Length descending
            select name,
        ]
    );

    /// <summary>
    /// Groups the texts by their shared Pair and compares whether each starts and ends with a
    /// space. " Coins" beside "코인" gives two different shapes and is reported. Mail and picture
    /// texts have no Pair and are left out, as is a row that has only one of the languages.
    /// </summary>
    private static IEnumerable<string> OuterSpaces(IEnumerable<ShippedText> texts) =>
        from text in texts
        where text.Pair != null
        group text by text.Pair into pair
        where pair.Count() == 2
        let shapes = pair.Select(text => (text.Words.StartsWith(' '), text.Words.EndsWith(' '))).Distinct()
        where shapes.Count() > 1
        select $"{pair.First().Where}: \"{pair.First().Words}\" and \"{pair.Last().Words}\"";

    private static IEnumerable<ShippedText> ShippedTexts()
    {
        var tables = new[] { Path.Combine("builtin", "Scripts"), Path.Combine("bundles", "scripts"), "server" };
        foreach (var folder in tables)
        foreach (
            var file in Directory.EnumerateFiles(Path.Combine(Assets, folder), "*.json", SearchOption.AllDirectories)
        )
        {
            var where = Path.GetRelativePath(Assets, file);
            // The texts handed out are plain strings, so they remain usable after the document is
            // disposed.
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            // Both paths are relative to the assets folder, which is what makes the prefix test
            // work.
            foreach (var text in Read(document.RootElement, where, "", where.StartsWith(StoryFolder)))
                yield return text;
        }

        foreach (var file in Directory.EnumerateFiles(Assets, "*.svg", SearchOption.AllDirectories))
        {
            // A null answer skips the picture; otherwise the pattern unwraps the answer into
            // isEnglish.
            if (PictureLanguage(Path.GetRelativePath(Assets, file)) is not { } isEnglish)
                continue;
            // Only elements without children are read. A text element made of tspan parts would
            // otherwise give the same words twice, once joined and once in parts. LocalName leaves
            // out the SVG namespace.
            var words = XDocument
                .Load(file)
                .Descendants()
                .Where(element => element.Name.LocalName is "text" or "tspan" && !element.HasElements)
                .Select(element => element.Value);
            foreach (var text in words)
                yield return new(Path.GetRelativePath(Assets, file), text, isEnglish, IsStory: false, Pair: null);
        }
    }

    /// <summary>
    /// Walks the JSON depth first and builds the path as it goes, such as "[3].SCRIPT.ENGLISH", so
    /// that a failure names the exact place. Strings are yielded by the object that holds them,
    /// since only there is the column name known.
    /// </summary>
    private static IEnumerable<ShippedText> Read(JsonElement element, string where, string path, bool isStory)
    {
        if (element.ValueKind == JsonValueKind.Array)
        {
            var index = 0;
            foreach (var item in element.EnumerateArray())
            foreach (var text in Read(item, where, $"{path}[{index++}]", isStory))
                yield return text;
            yield break;
        }
        // A bare number, string or null has nothing below it, so the walk ends here.
        if (element.ValueKind != JsonValueKind.Object)
            yield break;

        // A mail's texts stand in a list of languages.
        if (element.TryGetProperty("LANGUAGE", out var language))
        {
            // The language comes from the LANGUAGE member, not from a column name; anything other
            // than "English" is treated as Korean. These objects are not searched any deeper.
            foreach (var member in element.EnumerateObject())
                if (member.Name is "TITLE" or "MESSAGE")
                    yield return new(
                        $"{where}{path}.{member.Name}",
                        member.Value.GetString()!,
                        language.GetString() == "English",
                        isStory,
                        Pair: null
                    );
            yield break;
        }

        foreach (var member in element.EnumerateObject())
        {
            // Both columns of a row get the same Pair, built with the English name: the KOREAN
            // text at "[0].SCRIPT" also carries "[0].SCRIPT.ENGLISH". OuterSpaces groups by it.
            var pair = $"{where}{path}";
            foreach (var (english, korean) in Columns)
                if ((member.Name == english || member.Name == korean) && member.Value.ValueKind == JsonValueKind.String)
                    yield return new(
                        $"{pair}.{member.Name}",
                        member.Value.GetString()!,
                        member.Name == english,
                        isStory,
                        $"{pair}.{english}"
                    );
            foreach (var text in Read(member.Value, where, $"{path}.{member.Name}", isStory))
                yield return text;
        }
    }

    /// <summary>Whether a picture holds English words, Korean ones, or none of either alone.</summary>
    private static bool? PictureLanguage(string path) =>
        path switch
        {
            _ when Regex.IsMatch(path, "(?i)(english|_en|_eng)[./]") => true,
            _ when Regex.IsMatch(path, "(?i)(korean|_ko|_kor)[./]") => false,
            _ => null,
        };

    /// <param name="Pair">The same text's place in both languages, when a table row holds the two.</param>
    private sealed record ShippedText(string Where, string Words, bool IsEnglish, bool IsStory, string? Pair);

    // Two spaces between words; a label may set its figure apart by two before a style tag.
    [GeneratedRegex(@"(?<=\S)  +(?=[^\s\[])")]
    private static partial Regex DoubledSpace();

    // A space before a stop, except one that opens a trailing-off "...".
    [GeneratedRegex(@" [,.!?;:](?!\.\.)")]
    private static partial Regex SpaceBeforeStop();

    /// <summary>
    /// Two dots count only when no third stands beside them, so "..." passes, and so do "?!" and
    /// "!!". Pairs such as ",." and "!," are caught.
    /// </summary>
    [GeneratedRegex(@"(?<!\.)\.\.(?!\.)|,,|[,;:][.!?,;:]|[.!?][,;:]")]
    private static partial Regex DoubledStop();

    /// <summary>
    /// The lower-case letter in front keeps figures such as "3.5" and initials such as "U.S." out,
    /// while "done.Next" is caught.
    /// </summary>
    [GeneratedRegex(@"[a-z][.!?,;:][A-Za-z]")]
    private static partial Regex NoSpaceAfterStop();

    /// <summary>
    /// The closing word boundary lets "the theme" pass, and the repeat must match in case.
    /// </summary>
    [GeneratedRegex(@"\b(\w+) \1\b")]
    private static partial Regex DoubledWord();

    /// <summary>
    /// The right form depends on the word that fills the placeholder, so a fixed one cannot suit
    /// them all. The particle must end the run of syllables, so that a longer word that merely
    /// begins with 이 or 은 is not taken for one.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}(?:이|가|을|를|은|는|과|와|으로|로|아|야|랑|이랑)(?![가-힣])")]
    private static partial Regex BareParticle();

    /// <summary>
    /// Matches a marker such as "(을)를", where the bracketed form is followed directly by a
    /// syllable.
    /// </summary>
    [GeneratedRegex(@"\((?:이|와|을|은|아|으|이가|이와)\)[가-힣]")]
    private static partial Regex Marker();

    /// <summary>
    /// Allows one word between the number and the plural, so both "{0} gifts" and "{0} daily gifts"
    /// match.
    /// </summary>
    [GeneratedRegex(@"\{0\} (?:\w+ )?\w+s\b")]
    private static partial Regex PluralAfterCount();

    /// <summary>
    /// Takes only names made wholly of Hangul syllables, two or more. A single syllable would turn
    /// up inside unrelated words, and EndsInConsonant needs a syllable at the end.
    /// </summary>
    [GeneratedRegex("^[가-힣]{2,}$")]
    private static partial Regex KoreanWord();
}
