namespace Quenvale.Testing;

/// <summary>Sounds made in place, as mono WAV files of 16-bit samples at 8 kHz.</summary>
public static class WaveSound
{
    public const int SampleRate = 8000;

    /// <summary>A sound of <paramref name="seconds"/> whose sample at each index is <paramref name="sample"/>'s.</summary>
    public static AudioClip Make(string name, float seconds, Func<int, short> sample)
    {
        var samples = (int)(seconds * SampleRate);
        var data = new byte[samples * sizeof(short)];
        for (var index = 0; index < samples; index++)
            BitConverter.TryWriteBytes(data.AsSpan(index * sizeof(short)), sample(index));
        return AudioClip.Decode(name, File(16, 1, data));
    }

    /// <summary>The file of a silence, in samples of any size and any number of channels.</summary>
    public static byte[] Silence(float seconds, int bits = 16, int channels = 1) =>
        File(bits, channels, new byte[(int)(seconds * SampleRate) * channels * bits / 8]);

    private static byte[] File(int bits, int channels, byte[] data)
    {
        var frameSize = channels * bits / 8;
        var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write([.. "RIFF"u8, .. BitConverter.GetBytes(36 + data.Length), .. "WAVEfmt "u8]);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)channels);
        writer.Write(SampleRate);
        writer.Write(SampleRate * frameSize);
        writer.Write((short)frameSize);
        writer.Write((short)bits);
        writer.Write([.. "data"u8, .. BitConverter.GetBytes(data.Length)]);
        writer.Write(data);
        return file.ToArray();
    }
}
