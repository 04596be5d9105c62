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
