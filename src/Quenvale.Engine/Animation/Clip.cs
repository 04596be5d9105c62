namespace Quenvale.Engine;

/// <summary>A keyframed motion of part of a template: one named state of an <see cref="Animator"/>.</summary>
public sealed class Clip
{
    public string Name { get; set; } = "";

    /// <summary>The trigger that starts it.</summary>
    public string? Trigger { get; set; }
    public bool Loop { get; set; }

    /// <summary>The state that follows; without one the last frame holds.</summary>
    public string? Next { get; set; }
    public Track[] Tracks { get; set; } = [];
    public Cue[] Cues { get; set; } = [];

    /// <summary>Runs at the end, and at the end of each lap of a loop; never for a clip that is cut short.</summary>
    public Action? OnEnded { get; set; }

    /// <summary>In seconds; unless it is set, up to the last key or cue.</summary>
    public float Length
    {
        get =>
            field > 0
                ? field
                : field = Tracks.Select(track => track.End).Concat(Cues.Select(cue => cue.Time)).Append(0).Max();
        set;
    }
}

/// <summary>A call that a clip makes when it passes a time.</summary>
public sealed class Cue
{
    public float Time { get; set; }
    public Action? OnReached { get; set; }
}
