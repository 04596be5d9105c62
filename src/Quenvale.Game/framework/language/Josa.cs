using System.Collections.Frozen;
using System.Text.RegularExpressions;

namespace Quenvale;

/// <summary>
/// Korean postpositions depend on how the word before them ends. A text that has a name put into it therefore carries
/// markers such as "(이)가", and each is replaced here by the form that fits.
/// </summary>
public class Josa
{
    private const char kFIRST_SYLLABLE = '\uAC00';
    private const char kLAST_SYLLABLE = '\uD7A3';
    private const int kJONG_COUNT = 28;
    private const int kJONG_RIEUL = 8;
    private const string kMARKER_RO = "(으)로";

    private static readonly Josa m_Instance = new();

    private readonly Regex _josaRegex;
    private readonly FrozenDictionary<string, JosaPair> _josaPatternPaird = new Dictionary<string, JosaPair>
    {
        ["(이)가"] = new("이", "가"),
        ["(와)과"] = new("과", "와"),
        ["(을)를"] = new("을", "를"),
        ["(은)는"] = new("은", "는"),
        ["(아)야"] = new("아", "야"),
        ["(이)여"] = new("이여", "여"),
        [kMARKER_RO] = new("으로", "로"),
        ["(이)라"] = new("이라", "라"),
        ["(이)에"] = new("이에", "에"),
        ["(이)랑"] = new("이랑", "랑"),
        ["(이가)가"] = new("이가", "가"),
        ["(이와)와"] = new("이와", "와"),
    }.ToFrozenDictionary();

    private Josa() => _josaRegex = new Regex(string.Join('|', _josaPatternPaird.Keys.Select(Regex.Escape)));

    /// <summary>Replaces the markers when the game is in Korean; other languages keep their text.</summary>
    public static string ReplaceJosa(string src) =>
        LocalizationSettings.Instance.IsKorean ? m_Instance.Replace(src) : src;

    /// <summary>Whether this is a Hangul syllable with a final consonant.</summary>
    public static bool HasJong(char letter) => GetJong(letter) != 0;

    public static bool HasJongExceptRieul(char letter) => GetJong(letter) is not (0 or kJONG_RIEUL);

    public string Replace(string src) =>
        _josaRegex.Replace(
            src,
            marker =>
            {
                var pair = _josaPatternPaird[marker.Value];
                return marker.Index == 0 || TakesFirstForm(marker.Value, src[marker.Index - 1])
                    ? pair.josa1
                    : pair.josa2;
            }
        );

    private static bool TakesFirstForm(string marker, char before) =>
        marker == kMARKER_RO ? HasJongExceptRieul(before) : HasJong(before);

    private static int GetJong(char letter) =>
        letter is >= kFIRST_SYLLABLE and <= kLAST_SYLLABLE ? (letter - kFIRST_SYLLABLE) % kJONG_COUNT : 0;

    /// <summary>The form after a final consonant, and the form after anything else.</summary>
    private sealed record JosaPair(string josa1, string josa2);
}
