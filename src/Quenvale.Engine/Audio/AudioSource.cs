namespace Quenvale.Engine;

/// <summary>A sound channel: one clip that can loop, pause and seek, and any number of one-shots over it.</summary>
public sealed class AudioSource : Component
{
    private readonly List<Voice> _oneShots = [];
    private readonly List<Voice> _paused = [];
    private Voice? _voice;

    /// <summary>Another clip silences the one before; one-shots play on.</summary>
    public AudioClip? Clip
    {
        get => _voice?.Clip;
        set
        {
            if (value == Clip)
                return;
            Silence(_voice);
            _voice = value is null
                ? null
                : new(value)
                {
                    Loop = Loop,
                    Volume = Volume,
                    Pitch = Pitch,
                };
        }
    }

    public bool Loop
    {
        get;
        set
        {
            field = value;
            _voice?.Loop = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            Tune();
        }
    } = 1;

    /// <summary>2 plays twice as fast and an octave higher.</summary>
    public float Pitch
    {
        get;
        set
        {
            field = value;
            Tune();
        }
    } = 1;

    /// <summary>Seconds into <see cref="Clip"/>. Set while stopped, it is where <see cref="Play"/> begins.</summary>
    public float Position
    {
        get => _voice?.Position ?? 0;
        set => _voice?.Position = value;
    }

    /// <summary>Whether the clip or a one-shot sounds; false while paused.</summary>
    public bool IsPlaying => Voices.Any(World.Audio.Contains);

    private IEnumerable<Voice> Voices => _voice is null ? _oneShots : _oneShots.Append(_voice);

    /// <summary>Plays the clip on from <see cref="Position"/>, or over again when it is playing or has ended.</summary>
    public void Play()
    {
        if (_voice is null || !IsLive)
            return;
        if (_voice.HasEnded || World.Audio.Contains(_voice))
            Position = 0;
        _paused.Remove(_voice);
        World.Audio.Add(_voice);
    }

    /// <summary>Plays a clip once over whatever is sounding.</summary>
    public void PlayOneShot(AudioClip? clip)
    {
        if (clip is null || !IsLive)
            return;

        var voice = new Voice(clip) { Volume = Volume, Pitch = Pitch };
        _oneShots.RemoveAll(static shot => shot.HasEnded);
        _oneShots.Add(voice);
        World.Audio.Add(voice);
    }

    /// <summary>Silences everything and rewinds the clip.</summary>
    public void Stop()
    {
        foreach (var voice in Voices)
            Silence(voice);
        _oneShots.Clear();
        Position = 0;
    }

    public void Pause()
    {
        _paused.AddRange(Voices.Where(World.Audio.Contains));
        _paused.ForEach(World.Audio.Remove);
    }

    /// <summary>Carries on with what <see cref="Pause"/> interrupted, and starts nothing else.</summary>
    public void Resume()
    {
        _paused.ForEach(World.Audio.Add);
        _paused.Clear();
    }

    protected override void OnDisable() => Stop();

    private void Silence(Voice? voice)
    {
        if (voice is null)
            return;
        World.Audio.Remove(voice);
        _paused.Remove(voice);
    }

    private void Tune()
    {
        foreach (var voice in Voices)
            (voice.Volume, voice.Pitch) = (Volume, Pitch);
    }
}
