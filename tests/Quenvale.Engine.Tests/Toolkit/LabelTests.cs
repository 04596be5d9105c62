/*
 * Checks how labels turn tagged text into measured, wrapped, fitted and painted lines. Build makes
 * a label from markup attributes; a test then sets Text and reads sizes, line counts or the fitted
 * font size at once, with no frame stepped in between. Many expected sizes come from a second
 * label holding an equivalent text, which keeps exact font metrics out of the tests. Colours and
 * positions are checked by sampling the drawn stage around point zero, where a label without a
 * position is centred.
 */
using SkiaSharp;

namespace Quenvale.Engine.Tests;

public sealed class LabelTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// A bracket counts as a tag only when its content is well formed, so six non-hex letters, a
    /// size of 4 or an unclosed bracket print as they stand. Closing tags with nothing open still
    /// vanish. In "[[b]]" only the inner [b] is a tag, which leaves the outer pair.
    /// </summary>
    [Theory]
    [InlineData("[FFFFFF]Hi [FF0000]you[-]!", "Hi you!")]
    [InlineData("[b][i][u][s][c]open", "open")]
    [InlineData("[f=40]a[/f][m=0150]b[/m][m=1.50]c", "abc")]
    [InlineData("[-][/b]stray", "stray")]
    [InlineData("[x] [GGGGGG] [f=4] [] [b", "[x] [GGGGGG] [f=4] [] [b")]
    [InlineData("[[b]]", "[]")]
    [InlineData(null, "")]
    public void Tags_vanish_and_other_brackets_print(string? text, string expected) =>
        Assert.Equal(expected, RichText.Strip(text));

    /// <summary>
    /// The default font size is 26, so f=52 doubles the width. For m, 0050 counts in hundredths and
    /// 2.00 is a plain factor. The two multiply in either order: 2 × 0.5 = 1.
    /// </summary>
    [Theory]
    [InlineData("[f=52]Wide", 2f)]
    [InlineData("[m=0050]Wide", 0.5f)]
    [InlineData("[m=2.00]Wide", 2f)]
    [InlineData("[f=52][/f]Wide", 1f)]
    [InlineData("[f=52][m=0050]Wide", 1f)]
    [InlineData("[m=0050][f=52]Wide", 1f)]
    public void Size_tags_scale_the_text(string text, float factor)
    {
        var label = Build("""text="Wide" """);
        var plain = label.TextSize.X;

        label.Text = text;

        Assert.Equal(plain * factor, label.TextSize.X, 1);
    }

    [Fact]
    public void A_free_dimension_follows_the_text_at_once_and_lines_break_between_words()
    {
        var label = Build("""width="200" """);
        Assert.Equal(1, label.LineCount);

        label.Text = "등대의 불빛이 삼십년만에 켜졌습니다";
        var word = Build("""text="등대의 불빛이" """);

        Assert.Equal((200, 3), (label.Width, label.LineCount));
        // TextSize.X is the width of the widest line, here the first two words, and not the 200 of
        // the box.
        Assert.Equal(word.TextSize.X, label.TextSize.X, 1);
        Assert.True(label.Height > word.Height * 3);

        // Null reads back as an empty string, and the empty label keeps the height of one line.
        label.Text = null;
        Assert.Equal(("", word.Height), (label.Text, label.Height));
    }

    /// <summary>
    /// The upper bound of 25 lies just under the default size of 26, so a label that did not shrink
    /// at all fails. A width alone is enough to force shrinking once wrapping is off.
    /// </summary>
    [Theory]
    [InlineData("""size="200,70" """, "A sentence that is a good deal too long for its box")]
    [InlineData("""width="200" wrap="false" """, "One line that must stay one line")]
    [InlineData("""size="200,70" """, "Unpronounceables")]
    public void Text_shrinks_to_stay_inside_a_fixed_box(string box, string text)
    {
        var label = Build(box);
        label.Text = text;

        Assert.InRange(label.FittedFontSize, 10, 25);
        Assert.True(label.TextSize.X <= label.Width + 0.5f && label.TextSize.Y <= label.Height + 0.5f);

        // Fitting starts again from the full font size for each text, so a short one is not left
        // at the size the long one needed.
        label.Text = "Short";
        Assert.Equal(26, label.FittedFontSize);
    }

    [Theory]
    [InlineData("Wide\n", "Wide\nWide")]
    [InlineData("Wide\n\n", "Wide\nWide\nWide")]
    [InlineData("\n", "Wide\nWide")]
    public void A_line_break_at_the_end_adds_an_empty_line_to_the_height(string text, string asTall)
    {
        var label = Build("");
        var other = Build("");

        (label.Text, other.Text) = (text, asTall);

        Assert.Equal((other.LineCount, other.TextSize.Y), (label.LineCount, label.TextSize.Y));
        // The equality above would also hold if both labels lost their last line, so the height is
        // measured against a single line too.
        Assert.True(label.TextSize.Y > Build("""text="Wide" """).TextSize.Y * 1.5f);
    }

    /// <summary>
    /// The box has 10 units to spare beyond one word, too few for a second. Trailing spaces must
    /// neither widen the line nor cause a wrap, and a run of spaces at a wrap disappears whole.
    /// </summary>
    [Theory]
    [InlineData("Wide   ", "Wide")]
    [InlineData("Wide   \nWide", "Wide\nWide")]
    [InlineData("Wide    Wide", "Wide\nWide")]
    public void Spaces_at_the_end_of_a_line_take_no_room(string text, string asWide)
    {
        var word = Build("""text="Wide" """);
        var label = Build($"""width="{word.Width + 10}" """);
        var other = Build($"""width="{word.Width + 10}" """);

        (label.Text, other.Text) = (text, asWide);

        Assert.Equal((other.LineCount, other.TextSize), (label.LineCount, label.TextSize));
    }

    /// <summary>
    /// At twice the default size, the large word sets the height of its line whether it comes first
    /// or last. In the third case only the middle line may grow.
    /// </summary>
    [Theory]
    [InlineData("[f=52]Wide[/f] x", "[f=52]Wide")]
    [InlineData("x [f=52]Wide", "[f=52]Wide")]
    [InlineData("x\n[f=52]Wide[/f] x\nx", "x\n[f=52]Wide[/f]\nx")]
    public void A_line_is_as_tall_as_its_tallest_letter_wherever_it_stands(string text, string asTall)
    {
        var label = Build("");
        var other = Build("");

        (label.Text, other.Text) = (text, asTall);

        Assert.Equal(other.TextSize.Y, label.TextSize.Y, 1);
    }

    [Theory]
    [InlineData("Left", -1)]
    [InlineData("Center", 0)]
    [InlineData("Right", 1)]
    public void Each_line_lies_where_the_alignment_puts_it_however_wide_the_others_are(string align, float side)
    {
        // With squares of width s the label is 3s wide, so the sample falls at -s, 0 or s, the
        // middle of the first, second or third square's place.
        var label = Build($"""color="#FFFF00" fontSize="80" align="{align}" """);
        label.Text = "■";
        var square = label.TextSize.X;

        label.Text = "■■■\n■";

        // The middle of the short line's square, in the lower half of the label.
        var at = new Vector2(side * (label.Width - square) / 2, -label.TextSize.Y / 4);
        Assert.Equal(SKColors.Yellow, _stage.ColorAt(at));
    }

    [Theory]
    [InlineData("""bold="true" """, "Wide")]
    [InlineData("", "[b]Wide")]
    public void Bold_text_takes_the_bold_face_which_is_wider(string attributes, string text)
    {
        var regular = Build("""text="Wide" """).TextSize.X;

        var bold = Build(attributes);
        bold.Text = text;

        // The margin of 1 keeps a mere rounding difference from passing as a wider face.
        Assert.True(bold.TextSize.X > regular + 1);
    }

    /// <summary>
    /// Even a letter that does not fit is given a line, so three letters make three lines.
    /// </summary>
    [Fact]
    public void Letters_wider_than_their_box_are_cut_apart_one_to_a_line()
    {
        var label = Build("""size="4,70" """);

        label.Text = "WWW";

        Assert.Equal(3, label.LineCount);
    }

    [Fact]
    public void Hangul_spelled_in_jamo_takes_the_room_of_the_syllables_it_spells()
    {
        var syllables = Build("""text="한글" """);
        var jamo = Build($"""width="{syllables.Width}" """);

        // Six conjoining jamo that compose to the same two syllables. The box is exactly as wide
        // as those, so measuring the jamo one by one would overflow it.
        jamo.Text = "\u1112\u1161\u11AB\u1100\u1173\u11AF";

        Assert.Equal((1, syllables.TextSize.X), (jamo.LineCount, jamo.TextSize.X));
    }

    /// <summary>
    /// Colours multiply channel by channel: FF00FF over the label's FFFF00 leaves FF0000. After [c]
    /// the tag's colour is used unmultiplied. [-] drops only the latest colour, so the green tag
    /// applies again. Expected values are written alpha first.
    /// </summary>
    [Theory]
    [InlineData("■", 0xFFFFFF00)]
    [InlineData("[FF00FF]■", 0xFFFF0000)]
    [InlineData("[c][FF00FF]■", 0xFFFF00FF)]
    [InlineData("[00FF00][FF0000][-]■", 0xFF00FF00)]
    public void A_colour_tag_multiplies_the_labels_colour_unless_told_not_to(string text, uint expected)
    {
        Build("""color="#FFFF00" fontSize="80" """).Text = text;

        Assert.Equal(new SKColor(expected), _stage.ColorAt(default));
    }

    // Black letters leave the outline and the shadow as the brightest pixels, which a fade halves over black.
    [Theory]
    [InlineData("""text="[c][FF00FF]■" """)]
    [InlineData("""color="#000000" outline="#FFFFFF" outlineWidth="6" text="■" """)]
    [InlineData("""color="#000000" shadow="#FFFFFF" text="■" """)]
    public void A_fade_through_the_panel_above_reaches_every_part_of_a_label(string attributes)
    {
        var panel = _stage.Build($"""<Panel><Label fontSize="80" {attributes}/></Panel>""").Get<Panel>()!;
        var bright = Brightest();

        panel.Alpha = 0.5f;
        // The tolerance of 2 absorbs rounding: a peak of 255 must fall to between 125 and 129.
        Assert.InRange(Brightest(), bright / 2 - 2, bright / 2 + 2);

        int Brightest()
        {
            using var picture = _stage.Draw();
            return picture.Pixels.Max(pixel => Math.Max(pixel.Red, Math.Max(pixel.Green, pixel.Blue)));
        }
    }

    [Fact]
    public void Letters_outside_the_shipped_font_and_broken_ones_still_take_room()
    {
        var label = Build("");
        // An Arabic letter, an emoji stored as a surrogate pair, and half a pair with no partner.
        label.Text = "\u0634\U0001F600\uD800";

        // Drawing only has to finish without an exception; the picture is not examined.
        _stage.Draw().Dispose();
        Assert.True(label.Width > 20);
    }

    [Fact]
    public void A_letter_drawn_from_another_font_leaves_the_letters_after_it_in_their_own()
    {
        var label = Build("""color="#FFFF00" fontSize="80" """);
        label.Text = "?";
        var standIn = label.TextSize.X;
        label.Text = "\u0634";
        // Where no system font has the letter, the shipped font's stand-in takes its place and nothing here is held.
        Assert.NotEqual(standIn, label.TextSize.X);
        label.Text = "■";
        var square = label.TextSize.X;

        // The Arabic letter comes from a system font, the square after it from the shipped one.
        label.Text = "\u0634■";

        // EndOfFirst(1) gives the x where the first letter ends, so half a square further is the
        // square's middle. Three sample points tell a solid block from another glyph that merely
        // crosses the centre.
        var middle = new Vector2(label.EndOfFirst(1) + square / 2, 0);
        foreach (var offset in (Vector2[])[default, new(-square / 5, 10), new(square / 5, -10)])
            Assert.Equal(SKColors.Yellow, _stage.ColorAt(middle + offset));
    }

    [Fact]
    public void A_no_break_space_holds_its_words_on_one_line()
    {
        var word = Build("""text="Wide" """);
        // Two words and a space fit in this width, so an ordinary space would let the first two
        // share a line. Because the second is tied to the third, the break falls after the first,
        // giving three lines.
        var label = Build($"""width="{word.Width * 2 + 20}" """);
        var other = Build($"""width="{word.Width * 2 + 20}" """);

        (label.Text, other.Text) = ("Wide Wide\u00A0Wide Wide", "Wide\nWide\u00A0Wide\nWide");

        Assert.Equal((3, other.TextSize), (label.LineCount, label.TextSize));
    }

    /// <summary>
    /// In the first case 20 × 0.75 = 15 is the floor for keeping the word whole; below that it is
    /// split, as the tall box has room for more lines. In the second nothing fits at 26 × 0.75 =
    /// 19.5 either, so the size falls on to 8 and stops there.
    /// </summary>
    [Theory]
    [InlineData("""size="60,300" fontSize="20" """, "Unpronounceables", 15)]
    [InlineData("""size="4" """, "Far too long for any box", 8)]
    public void A_fixed_box_shrinks_its_text_to_three_quarters_before_splitting_a_word_and_never_below_8(
        string box,
        string text,
        float fitted
    )
    {
        var label = Build(box);

        label.Text = text;

        Assert.Equal(fitted, label.FittedFontSize);
    }

    [Theory]
    [InlineData("Top", 150)]
    [InlineData("Center", 0)]
    [InlineData("Bottom", -150)]
    public void Text_lies_at_the_top_middle_or_bottom_of_a_taller_box_as_aligned(string align, float inkedAt)
    {
        Build($"""size="400" color="#FFFF00" fontSize="80" align="{align}" """).Text = "■";

        // The box spans 200 to -200 with y pointing up. All three heights are sampled, so the
        // square must be present at its own and absent from the other two.
        foreach (var y in (float[])[150, 0, -150])
            Assert.Equal(y == inkedAt, _stage.ColorAt(new Vector2(0, y)) == SKColors.Yellow);
    }

    /// <summary>
    /// Attribute strings that finish with a quoted value carry a trailing space, because a quote
    /// directly before the closing triple quotes would be read as part of them.
    /// </summary>
    private Label Build(string attributes) => _stage.Build($"<Label {attributes}/>").Get<Label>()!;
}
