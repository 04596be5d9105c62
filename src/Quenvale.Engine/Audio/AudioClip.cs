namespace Quenvale.Engine;

/// <summary>A sound: a WAV held as samples, or an Ogg Vorbis file that is decoded while it plays.</summary>
public sealed class AudioClip : IAsset<AudioClip>
{
    private readonly Func<ISampleReader> _open;

    internal AudioClip(string name, int sampleRate, long frames, Func<ISampleReader> open)
    {
        if (sampleRate <= 0 || frames <= 0)
            throw new InvalidDataException($"The sound '{name}' is empty.");
        (Name, SampleRate, Frames, _open) = (name, sampleRate, frames, open);
    }

    /// <summary>The file's name without folder and extension.</summary>
    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    internal int SampleRate { get; }
    internal long Frames { get; }

    public static AudioClip? Read(AssetFile file) => Decode(file.ShortName, file.ReadBytes());

    /// <summary>Tells the format by the content, whatever the name says.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a sound.</exception>
    public static AudioClip Decode(string name, byte[] bytes) =>
        bytes.AsSpan().StartsWith("OggS"u8) ? VorbisSamples.Read(name, bytes) : WaveSamples.Read(name, bytes);

    internal ISampleReader Open() => _open();
}

/// <summary>The frames of a clip as (left, right). Reading in order is cheap; a jump may not be.</summary>
internal interface ISampleReader
{
    Vector2 this[long frame] { get; }
}
