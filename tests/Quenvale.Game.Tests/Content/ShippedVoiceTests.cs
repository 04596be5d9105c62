using System.Text.Json;
using System.Text.RegularExpressions;

namespace Quenvale.Game.Tests;

/// <summary>
/// Keeps each guest of the sample story to the Korean speech level that the story page gives them, in every
/// episode: a sentence that ends in another level is a slip of the translation, not of the character.
/// </summary>
public partial class ShippedVoiceTests
{
    private static readonly string Stories = Path.Combine(
        Repository.Root,
        "assets",
        "bundles",
        "scripts",
        "Scripts",
        "Story"
    );

    // The speakers whose level never changes, and the sentence endings that would leave it. A speaker heard from
    // off stage speaks under the code 20 above their own.
    private static readonly Dictionary<string, (int Code, Regex Foreign)> Voices = new()
    {
        // Loud 반말, to everyone: no 요 and no 니다.
        ["Gaskovin"] = (7, new("(?:요|니다|니까)$")),
        // 하오체: "~소", "~구려", "~오"; 이오 after a vowel is written 요 ("만두호요", "거요"), so only the
        // 해요체 and 합니다체 endings are foreign, contracted ones such as 드려요 and 봐요 among them.
        ["Iltrevon"] = (10, new("(?:[아어여해게세네죠래데예에려워봐와줘돼쳐켜]요|니다|니까)$")),
        // ~지요 and ~습니다: 거든요, 니까요 and 군요 go with them, the plain 해요체 endings do not.
        ["Zavrimo"] = (8, new("[아어여해예에세네래데려워봐와줘돼쳐켜]요$")),
    };

    public static TheoryData<string> Speakers => [.. Voices.Keys];

    [Theory]
    [MemberData(nameof(Speakers))]
    public void A_guest_keeps_one_speech_level_in_korean(string speaker)
    {
        var (code, foreign) = Voices[speaker];
        var lines = Lines(code).ToList();
        Assert.True(lines.Count > 10, $"Only {lines.Count} lines of {speaker} were found.");

        var slips =
            from line in lines
            from sentence in Sentences(line.Korean)
            where foreign.IsMatch(sentence)
            select $"{line.Where}: \"{sentence}\" in \"{line.Korean}\"";

        Assert.Empty(slips);
    }

    [Theory]
    [InlineData("Iltrevon", "[FFC857]일곱 척.[-] 만두호요. 빵집 주인이 타고 있을 게요.", "빵집 주인이 타고 있을 게요")]
    [InlineData("Iltrevon", "“숨 쉬어요.” 됐소. 할멈 얼굴 보러 왔소.", "")]
    [InlineData("Iltrevon", "연금을 다 내놓겠소. 성한 이까지 얹어 드려요.", "성한 이까지 얹어 드려요")]
    [InlineData("Gaskovin", "앉아! 먹어요!", "먹어요")]
    [InlineData("Zavrimo", "감기에 걸렸거든요. 제 차례군요. 법이지요.", "")]
    [InlineData("Zavrimo", "공작부인입니다. 혼자 둘 수가 없었어요.", "혼자 둘 수가 없었어요")]
    public void The_voice_check_finds_the_sentence_in_another_level(string speaker, string korean, string slip)
    {
        var foreign = Voices[speaker].Foreign;

        Assert.Equal(slip, string.Join(" | ", Sentences(korean).Where(sentence => foreign.IsMatch(sentence))));
    }

    private static IEnumerable<(string Where, string Korean)> Lines(int code)
    {
        foreach (var file in Directory.EnumerateFiles(Stories, "*.json").Order())
        foreach (var row in JsonDocument.Parse(File.ReadAllText(file)).RootElement.EnumerateArray())
        {
            if (
                !row.TryGetProperty("SCRIPT", out var script)
                || !script.TryGetProperty("NAME_CODE", out var name)
                || !script.TryGetProperty("KOREAN", out var korean)
            )
                continue;
            var speaker = name.GetInt32();
            if (speaker == code || speaker == code + 20)
                yield return ($"{Path.GetFileName(file)} line {row.GetProperty("INDEX")}", korean.GetString()!);
        }
    }

    /// <summary>
    /// The sentences of a line without their closing stops, leaving out style tags and the words of others
    /// that a line quotes.
    /// </summary>
    private static IEnumerable<string> Sentences(string korean) =>
        from sentence in SentenceEnd().Split(Quoted().Replace(StyleTag().Replace(korean, ""), ""))
        let words = sentence.Trim().TrimEnd('.', '!', '?', '…', '~', ',', ' ')
        where words.Length > 0
        select words;

    [GeneratedRegex(@"\[[^\]]*\]")]
    private static partial Regex StyleTag();

    [GeneratedRegex("“[^”]*”|‘[^’]*’")]
    private static partial Regex Quoted();

    [GeneratedRegex(@"(?<=[.!?…])\s+")]
    private static partial Regex SentenceEnd();
}
