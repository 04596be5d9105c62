namespace Quenvale.Engine;

/// <summary>One playing of a clip. The game sets it up and the audio thread moves it on.</summary>
public sealed class Voice(AudioClip clip)
{
    private ISampleReader? _reader;
    private double _frame;
    private float? _gain;

    public AudioClip Clip => clip;
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;

    /// <summary>Seconds into the clip.</summary>
    public float Position
    {
        get => (float)(Volatile.Read(ref _frame) / clip.SampleRate);
        set => Volatile.Write(ref _frame, Math.Clamp((double)value * clip.SampleRate, 0, clip.Frames));
    }

    internal bool HasEnded => !Loop && Volatile.Read(ref _frame) >= clip.Frames;

    private double FramesPerSecond => (double)Math.Max(0, Pitch) * clip.SampleRate;

    internal void Skip(float seconds) => _frame = Wrap(_frame + seconds * FramesPerSecond);

    internal void AddTo(Span<Vector2> output)
    {
        var reader = _reader ??= clip.Open();
        var start = Volatile.Read(ref _frame);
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

        // A position that the game set meanwhile wins.
        Interlocked.CompareExchange(ref _frame, frame, start);
    }

    private double Wrap(double frame) =>
        frame < clip.Frames ? frame
        : Loop ? frame % clip.Frames
        : clip.Frames;
}
