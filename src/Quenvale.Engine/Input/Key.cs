namespace Quenvale.Engine;

/// <summary>The keys that mean something: the back key, and those that edit a text field.</summary>
public enum Key
{
    Back,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Paste,

    /// <summary>The caret moves and takes the selection with it, as Shift with an arrow, Home or End does.</summary>
    SelectLeft,
    SelectRight,
    SelectHome,
    SelectEnd,
    SelectAll,
    Copy,
    Cut,
}
