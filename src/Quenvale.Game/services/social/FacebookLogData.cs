namespace Quenvale;

/// <summary>An event that waits to be sent to the social network.</summary>
public class FacebookLogData
{
    public string NAME = "";

    /// <summary>What the network adds up over all events of this name.</summary>
    public float VALUE;
    public Dictionary<string, object>? PARAMS;
}
