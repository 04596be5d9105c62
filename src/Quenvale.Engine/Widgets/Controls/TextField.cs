using System.Globalization;
using System.Text;

namespace Quenvale.Engine;

/// <summary>
/// One line of text that the player types. A press gives it the keyboard, a press elsewhere takes it away. The letters
/// between the caret and the anchor are selected: typing, pasting and deleting replace them.
/// </summary>
public sealed class TextField : Widget, ITextReceiver
{
    private const double BlinkSeconds = 0.53;

    private string _value = "";
    private string _composition = "";
    private int _caret;
    private int _anchor;
    private double _caretMovedAt;

    /// <summary>Raised when the value really changed, by the player or by code. A handler may set it again.</summary>
    public event Action<string>? Changed;

    /// <summary>The player pressed Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>
    /// Without control characters and within the limit. Never null when read; null may be written. A value written
    /// while the field has the keyboard, as by a handler that cuts what was typed to length, leaves the caret where it
    /// was as far as the new value reaches; otherwise the caret goes to the end.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Value
    {
        get => _value;
        set
        {
            var text = Admit(value ?? "", kept: 0);
            if (text == _value)
                return;
            var caret = IsCreated && IsFocused ? CaretStops(text).Last(stop => stop <= _caret) : text.Length;
            Edit(text, caret);
        }
    }

    /// <summary>
    /// The longest value in UTF-16 code units. No letter is cut in two to meet it: not a pair of code units, nor a letter
    /// and its accents, nor an emoji and its skin tone.
    /// </summary>
    public int CharacterLimit { get; set; } = 256;

    /// <summary>Shows the value, and the input method's unfinished text at the caret.</summary>
    public Label? Label { get; set; }

    /// <summary>Active while the field is empty.</summary>
    public Node? Prompt { get; set; }

    /// <summary>A child of the label that blinks where the next letter goes.</summary>
    public Widget? Caret { get; set; }

    /// <summary>A child of the label that is stretched over the selected letters.</summary>
    public Widget? Selection { get; set; }

    /// <summary>The selected letters; empty when the caret stands alone.</summary>
    public string SelectedText => _value[SelectionStart..SelectionEnd];

    /// <summary>Active while the field has the keyboard.</summary>
    public Node? FocusMark { get; set; }

    public bool IsFocused => World.Input.TextFocus == this;

    /// <summary>Takes the keyboard, as a press would.</summary>
    public void Focus()
    {
        if (!IsLive)
            return;
        World.Input.TextFocus = this;
        World.Host.SetTextInputArea(WorldBounds.Transformed(World.Framing));
        Show();
    }

    /// <summary>Gives up the keyboard, if it has it, as a press elsewhere would.</summary>
    public void Blur()
    {
        if (IsFocused)
            World.Input.TextFocus = null;
    }

    void ITextReceiver.ReceiveText(string text) => Insert(text);

    void ITextReceiver.ReceiveComposition(string text)
    {
        if (text.Length > 0)
            DeleteSelection();
        _composition = Admit(text, kept: _value.Length);
        Show();
    }

    void ITextReceiver.ReceiveKey(Key key)
    {
        // While it is composing, the editing keys belong to the input method.
        if (_composition.Length > 0)
            return;

        var before = CaretStops().LastOrDefault(stop => stop < _caret);
        var after = CaretStops().FirstOrDefault(stop => stop > _caret, _caret);
        var hasSelection = SelectionStart != SelectionEnd;
        switch (key)
        {
            case Key.Enter:
                Submitted?.Invoke(_value);
                break;
            case Key.Paste:
                Insert(World.Host.ClipboardText);
                break;
            case Key.Copy when hasSelection:
                World.Host.ClipboardText = SelectedText;
                break;
            case Key.Cut when hasSelection:
                World.Host.ClipboardText = SelectedText;
                DeleteSelection();
                break;
            case Key.Backspace or Key.Delete when hasSelection:
                DeleteSelection();
                break;
            case Key.Backspace:
                Edit(_value.Remove(before, _caret - before), before);
                break;
            case Key.Delete:
                Edit(_value.Remove(_caret, after - _caret), _caret);
                break;
            case Key.Left or Key.Right when hasSelection:
                Edit(_value, key == Key.Left ? SelectionStart : SelectionEnd);
                break;
            case Key.Left or Key.Right or Key.Home or Key.End:
                Edit(_value, CaretTarget(key, before, after));
                break;
            case Key.SelectLeft or Key.SelectRight or Key.SelectHome or Key.SelectEnd:
                Select(_anchor, CaretTarget(key, before, after));
                break;
            case Key.SelectAll:
                Select(0, _value.Length);
                break;
        }
    }

    void ITextReceiver.LoseTextFocus()
    {
        World.Host.SetTextInputArea(null);

        // The last syllable of a Korean name is still being composed when the player clicks the confirm button.
        if (_composition.Length > 0)
            Insert(_composition);
        else if (IsCreated && !IsDestroyed)
            Show();
    }

    protected override void OnCreate()
    {
        var area = Node.GetOrAdd<HitArea>();
        area.Press += FocusAtPointer;
        area.Drag += _ => SelectToPointer();
        Label?.ReadsTags = false;
        Label?.Wrap = false;
        Show();
    }

    protected override void OnUpdate() =>
        Caret?.Enabled = IsFocused && (World.Clock.Time - _caretMovedAt) % (2 * BlinkSeconds) < BlinkSeconds;

    // The input method finishes the letter it is composing when the game goes to the background, and what it then
    // sends is not heard. The letter is kept as it shows, or the field would wait for it with the editing keys locked.
    protected override void OnFocus(bool hasFocus)
    {
        if (!hasFocus && _composition.Length > 0)
            Insert(_composition);
    }

    protected override void OnDisable()
    {
        _composition = "";
        if (IsFocused)
            World.Input.TextFocus = null;
    }

    private static float EndOf(Label label, string lead) => label.EndOfFirst(lead.EnumerateRunes().Count());

    /// <summary>
    /// The printable start of the text, its letters composed as the label shows them, that still fits beside
    /// <paramref name="kept"/> code units.
    /// </summary>
    private string Admit(string text, int kept)
    {
        var printable = new StringBuilder();
        foreach (var rune in text.EnumerateRunes())
        {
            if (!Rune.IsControl(rune) && rune != Rune.ReplacementChar)
                printable.Append(rune.ToString());
        }

        // The limit falls between letters as the caret sees them, so an accent or a skin tone stays with its letter.
        var letters = Letters.Composed(printable.ToString());
        return letters[..Letters.WholeLettersWithin(letters, CharacterLimit - kept)];
    }

    /// <summary>Where a key that moves the caret takes it, whether or not the selection goes along.</summary>
    private int CaretTarget(Key key, int before, int after) =>
        key switch
        {
            Key.Left or Key.SelectLeft => before,
            Key.Right or Key.SelectRight => after,
            Key.Home or Key.SelectHome => 0,
            _ => _value.Length,
        };

    private int SelectionStart => Math.Min(_anchor, _caret);

    private int SelectionEnd => Math.Max(_anchor, _caret);

    private IEnumerable<int> CaretStops() => CaretStops(_value);

    private static IEnumerable<int> CaretStops(string text) =>
        StringInfo.ParseCombiningCharacters(text).Append(text.Length);

    private void FocusAtPointer()
    {
        if (CaretStopAtPointer() is { } stop)
            _caret = _anchor = stop;
        Focus();
    }

    /// <summary>A drag from the press selects the letters that it passes over.</summary>
    private void SelectToPointer()
    {
        if (CaretStopAtPointer() is { } stop)
            Select(_anchor, stop);
    }

    private int? CaretStopAtPointer()
    {
        if (Label is not { } label || _composition.Length > 0)
            return null;
        var x = label.Node.ToLocal(World.Input.PointerPosition).X;
        return CaretStops().MinBy(stop => Math.Abs(EndOf(label, _value[..stop]) - x));
    }

    private void Select(int anchor, int caret)
    {
        (_anchor, _caret) = (anchor, caret);
        if (IsCreated && !IsDestroyed)
            Show();
    }

    private void DeleteSelection()
    {
        if (SelectionStart != SelectionEnd)
            Edit(_value.Remove(SelectionStart, SelectionEnd - SelectionStart), SelectionStart);
    }

    /// <summary>Nothing at all, as from an empty clipboard, leaves a selection standing.</summary>
    private void Insert(string text)
    {
        if (text.Length == 0)
            return;
        var start = SelectionStart;
        var rest = _value.Remove(start, SelectionEnd - start);
        var admitted = Admit(text, kept: rest.Length);
        _composition = "";
        Edit(rest.Insert(start, admitted), start + admitted.Length);
    }

    /// <summary>
    /// Letters that come to stand side by side are composed again, so that the value holds them as the label shows
    /// them: a final jamo typed or left after a syllable joins it.
    /// </summary>
    private void Edit(string value, int caret)
    {
        var composed = Letters.Composed(value);
        (value, caret) = (composed, Math.Min(Letters.Composed(value[..caret]).Length, composed.Length));
        var isChange = value != _value;
        (_value, _caret, _anchor) = (value, caret, caret);
        if (!IsCreated || IsDestroyed)
            return;
        Show();
        if (isChange)
            Changed?.Invoke(value);
    }

    private void Show()
    {
        _caretMovedAt = World.Clock.Time;
        Prompt?.SetActive(_value.Length + _composition.Length == 0);
        FocusMark?.SetActive(IsFocused);
        Caret?.Enabled = IsFocused;
        if (Label is not { } label)
            return;
        label.Text = _value.Insert(_caret, _composition);
        Caret?.Node.X = EndOf(label, _value[.._caret] + _composition);
        if (Selection is not { } selection)
            return;
        selection.Enabled = IsFocused && SelectionStart != SelectionEnd;
        selection.Node.X = EndOf(label, _value[..SelectionStart]);
        selection.Width = EndOf(label, _value[..SelectionEnd]) - selection.Node.X;
    }
}
