using System.Runtime.InteropServices;

namespace Quenvale.Engine;

/// <summary>
/// Sums the playing voices. An audio device pulls them through <see cref="Mix"/> on its own thread; without one,
/// <see cref="Advance"/> moves them on in silence, so that they end when they would have.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 48_000;
    public const int Channels = 2;

    private readonly Lock _lock = new();
    private readonly List<Voice> _voices = [];
    private readonly List<(Voice Voice, int Silences)> _mixing = [];

    /// <summary>Set by the host while a device calls <see cref="Mix"/>; <see cref="Advance"/> then does nothing.</summary>
    public bool HasDevice { get; set; }

    /// <summary>The voices that sound at this moment, oldest first.</summary>
    public IReadOnlyList<Voice> Playing()
    {
        lock (_lock)
            return [.. _voices];
    }

    /// <summary>Plays a voice on from its position.</summary>
    public void Add(Voice voice)
    {
        lock (_lock)
        {
            if (!_voices.Contains(voice))
                _voices.Add(voice);
        }
    }

    /// <summary>Silences a voice, which keeps its position.</summary>
    public void Remove(Voice voice)
    {
        lock (_lock)
        {
            _voices.Remove(voice);
            voice.Hold();
        }
    }

    public bool Contains(Voice voice)
    {
        lock (_lock)
            return _voices.Contains(voice);
    }

    /// <summary>Fills a buffer with interleaved left and right samples between -1 and 1.</summary>
    public void Mix(Span<float> output)
    {
        // Decoding happens outside the lock, so that the game never waits for it.
        _mixing.Clear();
        lock (_lock)
        {
            foreach (var voice in _voices)
                _mixing.Add((voice, voice.Silences));
        }

        output.Clear();
        foreach (var (voice, silences) in _mixing)
            voice.AddTo(MemoryMarshal.Cast<float, Vector2>(output), silences);
        foreach (ref var sample in output)
            sample = Math.Clamp(sample, -1, 1);
        DropEnded();
    }

    public void Advance(float seconds)
    {
        if (HasDevice)
            return;

        lock (_lock)
        {
            foreach (var voice in _voices)
                voice.Skip(seconds);
        }
        DropEnded();
    }

    private void DropEnded()
    {
        lock (_lock)
            _voices.RemoveAll(static voice => voice.HasEnded);
    }
}
