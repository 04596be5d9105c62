namespace Quenvale.Studio;

/// <summary>A fault in a source file, which its author can mend.</summary>
public sealed class SourceException(string file, string message, int line = 0) : Exception(message)
{
    public string File { get; } = file;

    /// <summary>Counted from 1; 0 when the fault is not on one line.</summary>
    public int Line { get; } = line;
}
