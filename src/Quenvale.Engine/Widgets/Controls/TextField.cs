using System.Globalization;
using System.Text;

namespace Quenvale.Engine;

/// <summary>One line of text that the player types. A press gives it the keyboard, a press elsewhere takes it away.</summary>
public sealed class TextField : Widget, ITextReceiver
{
    private const double BlinkSeconds = 0.53;

    private string _value = "";
    private string _composition = "";
    private int _caret;
    private double _caretMovedAt;

    /// <summary>Raised when the value really changed, by the player or by code. A handler may set it again.</summary>
    public event Action<string>? Changed;

    /// <summary>The player pressed Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>Without control characters and within the limit. Never null when read; null may be written.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Value
    {
        get => _value;
        set
        {
            var text = Admit(value ?? "", kept: 0);
            if (text != _value)
                Edit(text, text.Length);
        }
    }

    /// <summary>The longest value in UTF-16 code units; no character is cut in two to meet it.</summary>
    public int CharacterLimit { get; set; } = 256;

    /// <summary>Shows the value, and the input method's unfinished text at the caret.</summary>
    public Label? Label { get; set; }

    /// <summary>Active while the field is empty.</summary>
    public Node? Prompt { get; set; }

    /// <summary>A child of the label that blinks where the next letter goes.</summary>
    public Widget? Caret { get; set; }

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

    void ITextReceiver.ReceiveText(string text) => Insert(text);

    void ITextReceiver.ReceiveComposition(string text)
    {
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
        switch (key)
        {
            case Key.Enter:
                Submitted?.Invoke(_value);
                break;
            case Key.Paste:
                Insert(World.Host.ClipboardText);
                break;
            case Key.Backspace:
                Edit(_value.Remove(before, _caret - before), before);
                break;
            case Key.Delete:
                Edit(_value.Remove(_caret, after - _caret), _caret);
                break;
            case Key.Left or Key.Right:
                Edit(_value, key == Key.Left ? before : after);
                break;
            case Key.Home or Key.End:
                Edit(_value, key == Key.Home ? 0 : _value.Length);
                break;
        }
    }

    void ITextReceiver.LoseTextFocus()
    {
        World.Host.SetTextInputArea(null);

        // The last syllable of a Korean name is still being composed when the player clicks the confirm button.
        Insert(_composition);
    }

    protected override void OnCreate()
    {
        Node.GetOrAdd<HitArea>().Press += FocusAtPointer;
        Label?.ReadsTags = false;
        Label?.Wrap = false;
        Show();
    }

    protected override void OnUpdate() =>
        Caret?.Enabled = IsFocused && (World.Clock.Time - _caretMovedAt) % (2 * BlinkSeconds) < BlinkSeconds;

    protected override void OnDisable()
    {
        _composition = "";
        if (IsFocused)
            World.Input.TextFocus = null;
    }

    private static float EndOf(Label label, string lead) => label.EndOfFirst(lead.EnumerateRunes().Count());

    /// <summary>The printable start of the text that still fits beside <paramref name="kept"/> code units.</summary>
    private string Admit(string text, int kept)
    {
        var admitted = new StringBuilder();
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsControl(rune) || rune == Rune.ReplacementChar)
                continue;
            if (kept + admitted.Length + rune.Utf16SequenceLength > CharacterLimit)
                break;
            admitted.Append(rune.ToString());
        }
        return admitted.ToString();
    }

    private IEnumerable<int> CaretStops() => StringInfo.ParseCombiningCharacters(_value).Append(_value.Length);

    private void FocusAtPointer()
    {
        if (Label is { } label && _composition.Length == 0)
        {
            var x = label.Node.ToLocal(World.Input.PointerPosition).X;
            _caret = CaretStops().MinBy(stop => Math.Abs(EndOf(label, _value[..stop]) - x));
        }
        Focus();
    }

    private void Insert(string text)
    {
        var admitted = Admit(text, kept: _value.Length);
        _composition = "";
        Edit(_value.Insert(_caret, admitted), _caret + admitted.Length);
    }

    private void Edit(string value, int caret)
    {
        var isChange = value != _value;
        (_value, _caret) = (value, caret);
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
    }
}
