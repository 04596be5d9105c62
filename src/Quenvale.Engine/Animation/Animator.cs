namespace Quenvale.Engine;

/// <summary>
/// Plays one of its clips at a time. A clip that ends holds its last frame, also once the animator is disabled; one
/// that is cut short or replaced puts back the values that it found.
/// </summary>
public sealed class Animator : Component
{
    private const float BeforeStart = -1;

    private Clip? _clip;
    private float _time;
    private float _cuedUpTo;

    // Tells a frame in progress that a cue has restarted or stopped the animator under it.
    private int _run;

    public Clip[] Clips { get; set; } = [];

    /// <summary>The state that starts whenever the animator becomes live, unless another was asked for meanwhile.</summary>
    public string? Default { get; set; }

    /// <summary>2 plays twice as fast; 0 holds.</summary>
    public float Speed { get; set; } = 1;

    public bool IsPlaying { get; private set; }

    /// <summary>The name of the clip that plays, or that last did.</summary>
    public string? State => _clip?.Name;

    /// <summary>The length of that clip in seconds at normal speed, known as soon as it is played; 0 without one.</summary>
    public float StateLength => _clip?.Length ?? 0;

    /// <summary>Plays the default state, or else the first.</summary>
    public void Play() => Begin(Default is null ? Clips.FirstOrDefault() : Find(Default));

    /// <summary>
    /// Plays a state from its start; an animator that is not live begins when it is. An unknown name changes nothing.
    /// </summary>
    public void Play(string? state) => Begin(Find(state));

    /// <summary>Plays the state that waits for this trigger, if any.</summary>
    public void Trigger(string trigger) => Begin(Array.Find(Clips, clip => clip.Trigger == trigger));

    /// <summary>Holds a state's last frame, without its cues or its end event. An unknown name changes nothing.</summary>
    public void ShowEndOf(string state)
    {
        if (Find(state) is not { } clip)
            return;
        Begin(clip);
        (_time, IsPlaying) = (clip.Length, false);
        Show();
    }

    /// <summary>Stops, and puts back the values that the clip found.</summary>
    public void Rewind()
    {
        var clip = _clip;
        (_clip, IsPlaying) = (null, false);
        _run++;
        foreach (var channel in ChannelsOf(clip))
            channel.Restore();
    }

    protected override void OnEnable()
    {
        if (IsPlaying)
            Show();
        else if (Default is not null)
            Play(Default);
    }

    protected override void OnDisable()
    {
        if (IsPlaying)
            Rewind();
    }

    // Late, so that a clip has the last word on a frame and one started during the frame is already moving.
    protected override void OnLateUpdate()
    {
        if (!IsPlaying || _clip is not { } clip)
            return;

        var run = _run;
        var time = _time + World.Clock.DeltaTime * Math.Max(0, Speed);
        var hasEnded = time >= clip.Length;
        _time = Math.Min(time, clip.Length);

        // Settled before any call goes out: a last cue that hides the node must find the clip finished, not cut short.
        IsPlaying = clip.Loop || !hasEnded;
        Show();
        RunCues(clip, run);
        if (hasEnded && run == _run)
            End(clip, overrun: time - clip.Length);
    }

    private static IEnumerable<IChannel> ChannelsOf(Clip? clip) =>
        clip?.Tracks.SelectMany(track => track.Channels) ?? [];

    private Clip? Find(string? state) => Array.Find(Clips, clip => clip.Name == state);

    private void Begin(Clip? clip)
    {
        if (clip is null)
            return;

        if (clip != _clip)
        {
            Rewind();
            foreach (var channel in ChannelsOf(clip))
                channel.Remember();
        }
        (_clip, _time, _cuedUpTo, IsPlaying) = (clip, 0, BeforeStart, true);
        _run++;
        if (IsLive)
            Show();
    }

    private void Show()
    {
        var run = _run;
        foreach (var track in _clip!.Tracks)
        {
            for (var i = 0; i < track.Channels.Length && run == _run; i++)
                track.Channels[i].Show(_time);
        }
    }

    private void RunCues(Clip clip, int run)
    {
        var (from, to) = (_cuedUpTo, _time);
        if (run == _run)
            _cuedUpTo = to;
        foreach (var cue in clip.Cues)
        {
            if (run == _run && cue.Time > from && cue.Time <= to)
                cue.OnReached?.Invoke();
        }
    }

    private void End(Clip clip, float overrun)
    {
        if (clip.Loop)
        {
            (_time, _cuedUpTo) = (clip.Length > 0 ? overrun % clip.Length : 0, BeforeStart);
            Show();
        }
        else if (clip.Next is not null && IsLive)
            Play(clip.Next);
        clip.OnEnded?.Invoke();
    }
}
