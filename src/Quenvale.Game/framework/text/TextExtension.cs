using System.Globalization;
using System.Text;

namespace Quenvale;

/// <summary>Checking names, showing amounts and taking paths apart.</summary>
public static class TextExtension
{
    public static bool IsEnglishAndNumber(this string text) => text.Length > 0 && text.All(char.IsAsciiLetterOrDigit);

    /// <summary>Nothing but letters, digits and the marks that combine with them.</summary>
    public static bool IsUnicodeCategory(this string text) =>
        text.All(letter =>
            char.IsLetterOrDigit(letter)
            || char.GetUnicodeCategory(letter) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
        );

    /// <summary>With the thousands separators of the device's culture.</summary>
    public static string ParseToCashFormat(this int value) => value.ToString("#,##0", CultureInfo.CurrentCulture);

    public static string ParseToCashFormat(this string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value.ParseToCashFormat() : text;

    public static void Clear(StringBuilder sb) => sb.Clear();

    public static string LastOfSlashString(this string text) => text[(text.LastIndexOf('/') + 1)..];

    public static string LastOfBackSlashString(this string text) => text[(text.LastIndexOf('\\') + 1)..];

    public static string AppendLastSlash(this string? text) =>
        string.IsNullOrEmpty(text) ? ""
        : text.EndsWith('/') ? text
        : text + '/';
}
