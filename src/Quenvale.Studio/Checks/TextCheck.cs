/*
 * Finds rows whose English and Korean texts are missing, of the wrong kind, or differ in their
 * placeholders. Faults takes the column pairs in Texts one by one and hands the rows of the named
 * table to Problem, which answers with null or with the first thing wrong, so a row yields at most
 * one fault per column pair. The query is lazy: nothing is checked until a caller enumerates the
 * result.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Quenvale.Studio;

/// <summary>Every text is there in both languages, with the same placeholders.</summary>
public static partial class TextCheck
{
    private static readonly Columns[] Texts =
    [
        new("STRING_LOCAL", "SCRIPT.ENGLISH", "SCRIPT.KOREAN"),
        new("STRING_SERVER", "SCRIPT.ENGLISH", "SCRIPT.KOREAN"),
        new("NICKNAME", "NAME_ENGLISH", "NAME_KOREAN"),
        new("ENDING", "TITLE_EN", "TITLE_KR"),
        new("ENDING", "AFTER_EN", "AFTER_KR", IsOptional: true),
        new("PUSH_REWARD", "PUSH_TITLE.ENGLISH", "PUSH_TITLE.KOREAN"),
        new("PUSH_REWARD", "PUSH_SCRIPT.ENGLISH", "PUSH_SCRIPT.KOREAN"),
        new(Production.StoryLines, "CHAT.ENGLISH", "CHAT.KOREAN", IsOptional: true),
        .. References.Staged.Select(table => new Columns(table, "SCRIPT.ENGLISH", "SCRIPT.KOREAN", IsOptional: true)),
    ];

    public static IEnumerable<SourceException> Faults(Production production) =>
        from columns in Texts
        from row in production.Rows(columns.Table)
        let problem = Problem(row, columns)
        where problem is not null
        select row.Fault(problem);

    private static string? Problem(Entry row, Columns columns)
    {
        // The kind is tested first, so that a number or a list is reported as such instead of
        // going on to the comparison of texts.
        if ((NotText(row, columns.English) ?? NotText(row, columns.Korean)) is { } problem)
            return problem;

        var (english, korean) = (row.Text(columns.English), row.Text(columns.Korean));
        if (english == "" && korean == "" && columns.IsOptional)
            return null;
        if (english == "" || korean == "")
            return $"{(english == "" ? columns.English : columns.Korean)} has no text.";

        var (inEnglish, inKorean) = (Placeholders(english), Placeholders(korean));
        return inEnglish == inKorean
            ? null
            : $"The placeholders differ: {columns.English} has {inEnglish} and {columns.Korean} has {inKorean}.";
    }

    // The game takes only a string as a text, and shows nothing for a number or a list.
    private static string? NotText(Entry row, string path)
    {
        // SCRIPT.ENGLISH splits into the parent SCRIPT and the name ENGLISH; TITLE_EN has no dot,
        // so its parent is empty. A part without that name gives an Undefined value, which passes
        // here as null does, because Problem judges missing text.
        var (parent, name) = path.LastIndexOf('.') is >= 0 and var dot ? (path[..dot], path[(dot + 1)..]) : ("", path);
        return row.Parts(parent)
            .Select(part =>
                part.Json.ValueKind == JsonValueKind.Object && part.Json.TryGetProperty(name, out var value)
                    ? value
                    : default
            )
            .Where(value =>
                value.ValueKind is not (JsonValueKind.Undefined or JsonValueKind.String or JsonValueKind.Null)
            )
            .Select(value => $"{path} is {value.GetRawText()}, which the game cannot read as a text.")
            .FirstOrDefault();
    }

    /// <summary>
    /// Reduces a text to its distinct placeholder numbers in sorted order, so that word order,
    /// repetition and formats do not count: "{1} of {0:N0}, {1}" becomes "{0} {1}".
    /// </summary>
    private static string Placeholders(string text) =>
        string.Join(
            ' ',
            Placeholder()
                .Matches(text)
                .Select(match => $"{{{match.Groups[1]}}}")
                .Distinct()
                .Order()
                .DefaultIfEmpty("none")
        );

    [GeneratedRegex(@"\{(\d+)(?:[,:][^{}]*)?\}")]
    private static partial Regex Placeholder();

    /// <param name="IsOptional">A row may leave out both.</param>
    private sealed record Columns(string Table, string English, string Korean, bool IsOptional = false);
}
