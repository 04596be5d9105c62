namespace Quenvale.Engine;

/// <summary>An animation as it plays on a track.</summary>
public sealed class Playback(SkeletonAnimation animation, bool loop)
{
    // Counted in double: a figure idles on screen for as long as the player leaves it, and a float that has reached
    // some days takes a frame's time in steps too coarse for it, so the figure would hurry and then stand still.
    private double _time;

    public SkeletonAnimation Animation => animation;
    public bool Loop => loop;

    /// <summary>Seconds since it began; it keeps counting past the animation's end.</summary>
    public float Time
    {
        get => (float)_time;
        set => _time = value;
    }

    public float Speed { get; set; } = 1;

    internal float Weight { get; set; }
    internal float WeightBeforeFade { get; set; }
    internal float LocalTime =>
        (float)(loop && animation.Length > 0 ? _time % animation.Length : Math.Min(_time, animation.Length));

    internal void Advance(float seconds) => _time += seconds * Speed;
}

/// <summary>One layer of a skeleton's motion: the current animation and those still fading out under it.</summary>
internal sealed class SkeletonTrack
{
    private float _fadeLength;
    private float _fadeTime;

    public Playback? Current { get; private set; }

    /// <summary>Oldest first.</summary>
    public List<Playback> Playbacks { get; } = [];

    /// <summary>Fades to another animation, or to none. A fade in progress carries on from where it stands.</summary>
    public void FadeTo(Playback? next, float seconds)
    {
        foreach (var playback in Playbacks)
            playback.WeightBeforeFade = playback.Weight;
        if (next is not null)
            Playbacks.Add(next);
        (Current, _fadeLength, _fadeTime) = (next, seconds, 0);
        Advance(0);
    }

    public void Advance(float seconds)
    {
        _fadeTime += seconds;
        var progress = _fadeLength > 0 ? Ease.InOut.Apply(_fadeTime / _fadeLength) : 1;
        for (var i = Playbacks.Count - 1; i >= 0; i--)
        {
            var playback = Playbacks[i];
            playback.Advance(seconds);
            playback.Weight = playback == Current ? progress : playback.WeightBeforeFade * (1 - progress);
            if (playback != Current && playback.Weight <= 0)
                Playbacks.RemoveAt(i);
        }
    }
}
