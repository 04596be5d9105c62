/*
 * Loads a whole WAV file into memory as 16-bit samples and serves them by frame number. Read
 * checks the format chunk, copies the data chunk into one array and wraps it in a reader, with
 * FindChunk locating both. Indexing changes nothing in the reader, so the clip's factory can hand
 * out the same one each time.
 */
using System.Runtime.InteropServices;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Quenvale.Engine;

/// <summary>The samples of a 16-bit PCM WAV file, mono or stereo.</summary>
internal sealed class WaveSamples(short[] samples, int channels) : ISampleReader
{
    private const int FileHeaderSize = 12;

    // A chunk begins with its four-letter id and then the size of its body.
    private const int ChunkIdSize = 4;
    private const int ChunkHeaderSize = ChunkIdSize + sizeof(uint);

    private const int FormatSize = 16;

    /// <summary>
    /// In mono, channels - 1 is 0 and both sides get the same sample; stereo frame 3 takes samples
    /// 6 and 7.
    /// </summary>
    public Vector2 this[long frame] =>
        new Vector2(samples[frame * channels], samples[frame * channels + channels - 1]) / -short.MinValue;

    public static AudioClip Read(string name, ReadOnlySpan<byte> file)
    {
        var format = FindChunk(file, "fmt "u8);
        if (!file.StartsWith("RIFF"u8) || format.Length < FormatSize)
            throw new InvalidDataException($"'{name}' is neither WAV nor Ogg Vorbis.");

        var channels = ReadUInt16LittleEndian(format[2..]);
        var sampleRate = ReadInt32LittleEndian(format[4..]);
        var bits = ReadUInt16LittleEndian(format[14..]);
        if (bits != 16 || channels is not (1 or 2))
            throw new InvalidDataException($"'{name}' must be 16-bit mono or stereo.");

        var samples = MemoryMarshal.Cast<byte, short>(FindChunk(file, "data"u8)).ToArray();
        var reader = new WaveSamples(samples, channels);
        return new(name, sampleRate, samples.Length / channels, () => reader);
    }

    private static ReadOnlySpan<byte> FindChunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        for (var at = FileHeaderSize; at + ChunkHeaderSize <= file.Length; )
        {
            var body = file[(at + ChunkHeaderSize)..];
            // Cutting the size to the bytes left lets a truncated chunk yield what it has.
            var size = (int)Math.Min(ReadUInt32LittleEndian(file[(at + ChunkIdSize)..]), body.Length);
            if (file[at..].StartsWith(id))
                return body[..size];
            // Bodies are padded to even length: 5 bytes advance by 8 + 5 + 1 = 14.
            at += ChunkHeaderSize + size + size % 2;
        }
        return [];
    }
}
