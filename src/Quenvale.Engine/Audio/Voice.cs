namespace Quenvale.Engine;

/// <summary>One playing of a clip. The game sets it up and the audio thread moves it on.</summary>
public sealed class Voice(AudioClip clip)
{
    private readonly Lock _moving = new();
    private ISampleReader? _reader;
    private double _frame;
    private float? _gain;

    // Count what the game does while the device mixes: positions set and silencings, and silencings alone. A block
    // mixed across a move leaves the position as the game put it, even where that is where the block began; a voice
    // silenced since the mix took it up is left out of the block.
    private int _moves;
    private int _silences;

    public AudioClip Clip => clip;
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;

    /// <summary>Seconds into the clip.</summary>
    public float Position
    {
        get => (float)(Volatile.Read(ref _frame) / clip.SampleRate);
        set
        {
            lock (_moving)
            {
                _frame = Math.Clamp((double)value * clip.SampleRate, 0, clip.Frames);
                _moves++;
            }
        }
    }

    internal bool HasEnded => !Loop && Volatile.Read(ref _frame) >= clip.Frames;

    private double FramesPerSecond => (double)Math.Max(0, Pitch) * clip.SampleRate;

    internal void Skip(float seconds)
    {
        lock (_moving)
            _frame = Wrap(_frame + seconds * FramesPerSecond);
    }

    /// <summary>How often it has been taken out of the mix; see <see cref="Hold"/>.</summary>
    internal int Silences
    {
        get
        {
            lock (_moving)
                return _silences;
        }
    }

    /// <summary>Keeps a block that the device has begun from sounding it or moving it on, as it is taken out of the mix.</summary>
    internal void Hold()
    {
        lock (_moving)
            (_moves, _silences) = (_moves + 1, _silences + 1);
    }

    /// <param name="silences">Its <see cref="Silences"/> when the mix took it up.</param>
    internal void AddTo(Span<Vector2> output, int silences)
    {
        var reader = _reader ??= clip.Open();
        double start;
        int moves;
        lock (_moving)
        {
            if (_silences != silences)
                return;
            (start, moves) = (_frame, _moves);
        }
        var step = FramesPerSecond / AudioMixer.SampleRate;

        // A change of volume is spread over the block, or a dragged slider would crackle.
        var to = Math.Clamp(Volume, 0, 1);
        var from = _gain ?? to;
        _gain = to;

        var frame = Wrap(start);
        for (var i = 0; i < output.Length && frame < clip.Frames; i++, frame = Wrap(frame + step))
        {
            var whole = (long)frame;
            var sample = Vector2.Lerp(
                reader[whole],
                reader[Math.Min(whole + 1, clip.Frames - 1)],
                (float)(frame - whole)
            );
            output[i] += sample * float.Lerp(from, to, (float)i / output.Length);
        }

        // A position that the game set meanwhile wins, and a voice silenced meanwhile stays where it was.
        lock (_moving)
        {
            if (_moves == moves)
                _frame = frame;
        }
    }

    private double Wrap(double frame) =>
        frame < clip.Frames ? frame
        : Loop ? frame % clip.Frames
        : clip.Frames;
}
