namespace Quenvale.Testing;

/// <summary>Sounds made in place, as mono WAV files of 16-bit samples at 8 kHz.</summary>
public static class WaveSound
{
    public const int SampleRate = 8000;

    /// <summary>A sound of <paramref name="seconds"/> whose sample at each index is <paramref name="sample"/>'s.</summary>
    public static AudioClip Make(string name, float seconds, Func<int, short> sample)
    {
        var samples = (int)(seconds * SampleRate);
        var size = samples * sizeof(short);
        var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write([.. "RIFF"u8, .. BitConverter.GetBytes(36 + size), .. "WAVEfmt "u8, 16, 0, 0, 0, 1, 0, 1, 0]);
        writer.Write([
            .. BitConverter.GetBytes(SampleRate),
            .. BitConverter.GetBytes(SampleRate * sizeof(short)),
            2,
            0,
        ]);
        writer.Write([16, 0, .. "data"u8, .. BitConverter.GetBytes(size)]);
        for (var index = 0; index < samples; index++)
            writer.Write(sample(index));
        return AudioClip.Decode(name, file.ToArray());
    }
}
