/*
 * Checks how a TextField edits its value through keys, typing, pasting, selection and input-method
 * composition. The constructor builds one field with a limit of 8 and clicks it, so each test
 * starts with the field focused and empty. Input goes through the Stage; results are read from the
 * field's Value, from the Texts on screen, which also show a letter still being composed, and from
 * TextInputArea, which is null once no field takes typing.
 */
namespace Quenvale.Engine.Tests;

public sealed class TextFieldTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly TextField _field;

    public TextFieldTests()
    {
        _field = _stage.Build<TextField>(
            """
            <TextField name="Field" size="400,80" characterLimit="8" label="#Text" prompt="#Prompt" caret="#Caret" selection="#Selected">
              <Label name="Prompt" text="Name" />
              <Label name="Text" size="380,60" align="Left"><Box name="Selected" size="0,40" pivot="Left" /><Box name="Caret" size="2,40" /></Label>
            </TextField>
            """
        );
        _stage.Click("Field");
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Editing_keys_work_at_the_caret_and_treat_a_pair_of_code_units_as_one_letter()
    {
        var (submitted, changes) = (new List<string>(), new List<string>());
        _field.Submitted += submitted.Add;
        _field.Changed += changes.Add;

        // Backspace in the empty field and Delete at the end change nothing and so report nothing.
        // The second Backspace removes both code units of the pair at once, which turns the value
        // into "abc".
        _stage.Press(Key.Backspace).Type("ab\U0001F4A1c").Press(Key.Delete).Press(Key.Left).Press(Key.Backspace);
        _stage.Press(Key.Home).Press(Key.Delete).Press(Key.Right).Type("-").Press(Key.End).Type("!").Press(Key.Enter);

        Assert.Equal(["b-c!"], submitted);
        Assert.Equal(["ab\U0001F4A1c", "abc", "bc", "b-c", "b-c!"], changes);
    }

    /// <summary>
    /// The limit counts UTF-16 code units after control characters are gone and letters are
    /// composed. In the first row the pair would make 7 + 2 = 9, so the paste ends there, and the
    /// space behind it is not used to fill up. Half of the flag or the bare thumb would fit into 8,
    /// but a letter is taken whole or not at all. The e and its accent become one unit and just
    /// fit.
    /// </summary>
    [Theory]
    [InlineData("123\r\n4567\U0001F4A1 and more", "1234567")]
    [InlineData("abcdef\U0001F44D\U0001F3FD", "abcdef")]
    [InlineData("abcdef\U0001F1F0\U0001F1F7", "abcdef")]
    [InlineData("abcdefgq\u0301", "abcdefg")]
    [InlineData("abcdefge\u0007\u0301x", "abcdefg\u00E9")]
    [InlineData("가나다라마바\u1112\u119E\u11AB", "가나다라마바")]
    public void A_paste_loses_its_control_characters_and_stops_at_the_limit_between_whole_letters(
        string clipboard,
        string value
    )
    {
        _stage.ClipboardText = clipboard;

        _stage.Press(Key.Paste);

        Assert.Equal(value, _field.Value);
    }

    [Fact]
    public void A_name_pasted_in_jamo_is_kept_in_syllables_and_edited_by_the_syllable()
    {
        // Taken apart, the three syllables are 9 code units, over the limit of 8, so they must be
        // composed before the limit is applied.
        _stage.ClipboardText = "홍길동".Normalize(System.Text.NormalizationForm.FormD);

        _stage.Press(Key.Paste).Press(Key.Left).Press(Key.Backspace);

        Assert.Equal("홍동", _field.Value);
    }

    /// <summary>
    /// The second row deletes the x between syllable and final, so joining has to happen after a
    /// deletion as well as after typing.
    /// </summary>
    [Theory]
    [InlineData(new[] { "가", "\u11AB" }, new Key[0], "간")]
    [InlineData(new[] { "가", "x", "\u11AB" }, new[] { Key.Home, Key.Right, Key.Delete }, "간")]
    public void A_final_jamo_that_comes_to_stand_after_a_syllable_joins_it_as_the_field_shows_it(
        string[] typed,
        Key[] keys,
        string value
    )
    {
        foreach (var text in typed)
            _stage.Type(text);
        foreach (var key in keys)
            _stage.Press(key);

        Assert.Equal(value, _field.Value);
    }

    /// <summary>
    /// In the fourth row the second SelectLeft takes the whole pair, so the cut yields both
    /// letters. In the fifth, Left drops the selection and goes to its start, where the dash lands.
    /// In the last, the two selected letters free two places, so only "xy" of "xyz" fits.
    /// </summary>
    [Theory]
    [InlineData("abcd", new[] { Key.Home, Key.SelectRight, Key.SelectRight }, "X", "Xcd", "")]
    [InlineData("abcd", new[] { Key.SelectAll, Key.Backspace }, "", "", "")]
    [InlineData("abcd", new[] { Key.Left, Key.SelectHome, Key.Delete }, "", "d", "")]
    [InlineData("ab\U0001F4A1c", new[] { Key.SelectLeft, Key.SelectLeft, Key.Cut }, "", "ab", "\U0001F4A1c")]
    [InlineData("abcd", new[] { Key.SelectAll, Key.Copy, Key.Left }, "-", "-abcd", "abcd")]
    [InlineData("abcd", new[] { Key.Home, Key.Right, Key.SelectEnd, Key.Paste }, "", "aclip", "clip")]
    [InlineData("abcdefgh", new[] { Key.SelectLeft, Key.SelectLeft }, "xyz", "abcdefxy", "clip")]
    public void Selected_letters_are_replaced_deleted_or_copied(
        string typed,
        Key[] keys,
        string typedAfter,
        string value,
        string clipboard
    )
    {
        _stage.ClipboardText = clipboard == "" ? "" : "clip";
        _stage.Type(typed);
        foreach (var key in keys)
            _stage.Press(key);
        _stage.Type(typedAfter);

        Assert.Equal(value, _field.Value);
        Assert.Equal(clipboard, _stage.ClipboardText);
    }

    [Fact]
    public void A_drag_across_the_letters_selects_them_and_the_mark_covers_them_only_while_focused()
    {
        _stage.Type("abcdef").Press(Key.Home);
        var start = _field.Caret!.Node.WorldPosition;
        _stage.Press(Key.End);
        var end = _field.Caret!.Node.WorldPosition;

        // The drag runs from right to left, yet the selected text reads forwards. The mark must be
        // as wide as the distance between the two caret places measured above.
        _stage.Drag(end, start);
        var mark = _field.Selection!;
        Assert.Equal(("abcdef", true), (_field.SelectedText, mark.Enabled));
        Assert.Equal(end.X - start.X, mark.Width, tolerance: 0.5);

        _stage.ClickAt(new(0, 300));
        Assert.False(mark.Enabled);
        Assert.Equal("abcdef", _field.Value);

        // Given up from code, as when a question comes over the field, it hears no more and the mark goes.
        _field.Focus();
        _stage.Drag(end, start);
        _field.Blur();
        _stage.Type("x");
        Assert.Equal(("abcdef", false), (_field.Value, mark.Enabled));
    }

    [Fact]
    public void A_composition_shows_at_once_and_counts_when_the_player_clicks_elsewhere()
    {
        // Each composition replaces the one before it, and Type ends it with the finished letter.
        // The last one is shown but is not yet part of the value.
        _stage.Compose("ㄷ").Compose("등").Type("등").Compose("대");
        Assert.Equal(["등대"], _stage.Texts);
        Assert.Equal("등", _field.Value);
        Assert.NotNull(_stage.TextInputArea);

        // The click outside takes the composed letter into the value and gives up the keyboard, so
        // the typing after it is lost.
        _stage.ClickAt(new(0, 300)).Type("ignored");
        Assert.Equal("등대", _field.Value);
        Assert.Null(_stage.TextInputArea);
    }

    [Fact]
    public void While_a_letter_is_composed_its_editing_keys_and_Enter_belong_to_the_input_method()
    {
        var submitted = new List<string>();
        _field.Submitted += submitted.Add;

        // If the field acted on these keys, Backspace would remove the finished letter and Enter
        // would submit too early.
        _stage.Type("별").Compose("ㅂ").Press(Key.Backspace).Press(Key.Left).Press(Key.Enter).Compose("빛");
        Assert.Equal(["별빛"], _stage.Texts);
        Assert.Equal(("별", 0), (_field.Value, submitted.Count));

        _stage.Type("빛").Press(Key.Enter);
        Assert.Equal(["별빛"], submitted);
    }

    [Fact]
    public void A_press_on_the_field_while_a_letter_is_composed_leaves_the_letter_to_the_input_method()
    {
        // If the click ended the composition, the half-made letter would stay in the value in
        // front of the finished one.
        _stage.Type("별").Compose("ㅂ").Click("Field").Compose("빛").Type("빛");

        Assert.Equal("별빛", _field.Value);
        Assert.NotNull(_stage.TextInputArea);
    }

    [Fact]
    public void A_letter_still_composed_when_the_game_goes_to_the_background_is_kept_and_edits_as_typed()
    {
        // The input method finishes the letter as the window loses the focus, but the game hears no more till it is back.
        _stage.Type("별").Compose("ㅂ").Compose("빛");
        _stage.World.SetWindowFocus(false);
        _stage.World.SetWindowFocus(true);
        Assert.Equal("별빛", _field.Value);

        // Backspace removes the kept letter like any typed one. Covering the field then ends the
        // next composition in the same way, keeping its letter, and typing goes on behind it once
        // the sheet is gone.
        _stage.Step().Press(Key.Backspace).Compose("ㄷ");
        var sheet = _stage.Build("""<Widget name="Sheet" size="100" touchable="true" />""");
        _stage.World.CoverWith(sheet);
        sheet.Destroy();
        _stage.Step().Type("a");
        Assert.Equal("별ㄷa", _field.Value);
    }

    [Fact]
    public void A_composition_replaces_the_selected_letters_as_soon_as_it_shows()
    {
        // The two selected letters disappear from the screen with the first composed letter,
        // before anything is typed for good.
        _stage.Type("abcd").Press(Key.SelectLeft).Press(Key.SelectLeft).Compose("가");
        Assert.Equal(["ab가"], _stage.Texts);

        _stage.Type("가");
        Assert.Equal("ab가", _field.Value);
    }

    [Fact]
    public void Typed_tags_print_and_a_click_puts_the_caret_between_letters()
    {
        _stage.Type("[b]");
        var afterTag = _field.Caret!.Node.WorldPosition;
        // Two units right of the old caret place is still nearer to it than to the far side of the
        // x, so the caret goes between the tag and the x.
        _stage.Type("xy").ClickAt(afterTag + new Vector2(2, 0)).Type("!");

        // The label is 380 wide and starts at -190. A caret beyond -180 proves that the tag was
        // drawn as letters and not swallowed as markup.
        Assert.True(afterTag.X > -180);
        Assert.Equal("[b]!xy", _field.Value);
    }

    [Fact]
    public void A_change_handler_may_cut_the_value_and_closing_the_screen_frees_the_keyboard()
    {
        // The handler sets the value while its change is being reported. Backspace must then work
        // on the cut "ab", not on the "abcd" that was typed.
        _field.Changed += text => _field.Value = text[..Math.Min(2, text.Length)];

        _stage.Type("abcd").Press(Key.Backspace);
        Assert.Equal(["a"], _stage.Texts);

        _field.Node.DestroyNow();
        Assert.Null(_stage.TextInputArea);
    }

    [Fact]
    public void A_value_cut_while_typing_keeps_the_caret_and_one_set_from_outside_puts_it_at_the_end()
    {
        _field.Changed += text => _field.Value = text[..Math.Min(4, text.Length)];

        // Typing x gives "axbcd", cut to "axbc", with the caret still behind the x, so y makes
        // "axybc" and then "axyb". A caret thrown to the end would lose the y.
        _stage.Type("abcd").Press(Key.Home).Press(Key.Right).Type("x").Type("y");
        Assert.Equal("axyb", _field.Value);

        _stage.ClickAt(new(0, 300));
        _field.Value = "pq";
        _field.Focus();
        _stage.Type("r");
        Assert.Equal("pqr", _field.Value);
    }

    [Fact]
    public void A_field_behind_a_covering_sheet_takes_no_typing_until_the_sheet_goes()
    {
        _stage.Type("ab");
        var sheet = _stage.Build("""<Widget name="Sheet" size="100" touchable="true" />""");
        _stage.World.CoverWith(sheet);

        // Home must be ignored along with the letter: had it moved the caret, the d typed later
        // would stand in front.
        _stage.Type("c").Press(Key.Home);
        Assert.Equal("ab", _field.Value);

        sheet.Destroy();
        // The field takes typing again without a new click, after one frame without the sheet.
        _stage.Step().Type("d");
        Assert.Equal("abd", _field.Value);
    }
}
