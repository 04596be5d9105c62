namespace Quenvale;

/// <summary>One text of a text table, in the current language.</summary>
public class StringData
{
    public int INDEX;

    /// <summary>Null when the table lacks this language.</summary>
    public string? STRING;
}
