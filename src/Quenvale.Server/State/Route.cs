namespace Quenvale.Server;

/// <summary>Where one character's story stands.</summary>
public sealed class Route
{
    public int Current { get; set; }
    public int LastChoiceEpisode { get; set; }

    /// <summary>Whether the last start moved the route. An episode entered through a choice's link does likewise.</summary>
    public bool IsAdvancing { get; set; }

    /// <summary>Whether the last start was an interview in the middle of the route, whose end must not move it.</summary>
    public bool IsHeld { get; set; }

    public Dictionary<int, Episode> Episodes { get; init; } = [];
}

/// <summary>An episode that the user has entered. The two days let daily awards count it once a day.</summary>
public sealed class Episode
{
    public long EnteredAt { get; set; }
    public long ClearedAt { get; set; }
    public int EnteredDay { get; set; }
    public int ClearedDay { get; set; }
}
