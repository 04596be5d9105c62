/*
 * Reads the shipped text files and checks each distinct character in them against each of the two
 * shipped font faces, listing those that have no glyph.
 */
using System.Text;
using SkiaSharp;

namespace Quenvale.Game.Tests;

public class ShippedLetterTests
{
    // The tables, stories, mail, notices and templates of both languages, and the texts drawn into the pictures.
    private static readonly string[] Kinds = ["*.json", "*.xml", "*.svg"];
    private static readonly string[] Folders = ["builtin", "bundles", "server", "drawings"];

    [Theory]
    [InlineData("NanumSquareRoundR")]
    [InlineData("NanumSquareRoundB")]
    public void Every_letter_of_the_shipped_content_is_drawn_by_the_shipped_font(string face)
    {
        var assets = Path.Combine(Repository.Root, "assets");
        using var typeface = SKTypeface.FromFile(Path.Combine(assets, "builtin", "Fonts", face + ".ttf"));
        using var font = new SKFont(typeface);

        // Runes keep a surrogate pair together as one letter. Glyph 0 is the font's sign for a
        // missing character, and control characters such as line breaks are not drawn. Each
        // missing letter is reported once, with up to three files.
        var missing =
            from folder in Folders
            from kind in Kinds
            from file in Directory.EnumerateFiles(Path.Combine(assets, folder), kind, SearchOption.AllDirectories)
            from letter in File.ReadAllText(file).EnumerateRunes().Distinct()
            where !Rune.IsControl(letter) && font.GetGlyph(letter.Value) == 0
            group Path.GetRelativePath(assets, file) by letter into files
            select $"U+{files.Key.Value:X4} '{files.Key}' in {string.Join(", ", files.Take(3))}";

        Assert.Empty(missing);
    }
}
