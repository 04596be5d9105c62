namespace Quenvale;

/// <summary>One entry of the backlog.</summary>
public class StoryLogData
{
    public string KEY = "";
    public VNScriptData SCRIPT = new();

    /// <summary>What was paid with the line; null for a plain one.</summary>
    public VNSelectPayData? SELECT;
}
