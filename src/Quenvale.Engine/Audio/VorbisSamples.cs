using System.Buffers.Binary;
using NVorbis;

namespace Quenvale.Engine;

/// <summary>Decodes an Ogg Vorbis file a window at a time, so that music costs neither memory nor a stalled frame.</summary>
internal sealed class VorbisSamples(byte[] file) : ISampleReader
{
    private const int WindowFrames = 2048;
    private const int PageHeader = 27;

    private VorbisReader? _decoder;
    private float[] _window = [];
    private int _channels;
    private long _start;
    private long _end;
    private bool _damaged;

    public Vector2 this[long frame]
    {
        get
        {
            if ((frame < _start || frame >= _end) && !TryMoveTo(frame))
                return Vector2.Zero;
            var at = (frame - _start) * _channels;
            return new(_window[at], _window[_channels > 1 ? at + 1 : at]);
        }
    }

    public static AudioClip Read(string name, byte[] file)
    {
        // A decoder would set up its codebooks, megabytes of them, for two numbers that the pages themselves give.
        if (ReadPages(file) is var (rate, frames))
            return new(name, rate, frames, () => new VorbisSamples(file));
        try
        {
            using var decoder = new VorbisReader(new MemoryStream(file));
            return new(name, decoder.SampleRate, decoder.TotalSamples, () => new VorbisSamples(file));
        }
        catch (Exception error) when (error is not InvalidDataException)
        {
            throw new InvalidDataException($"'{name}' is not Ogg Vorbis.", error);
        }
    }

    /// <summary>
    /// The rate from the identification header on the first page, and the length from the position that the last page
    /// ends at. Null unless the file is one stream of whole pages, from its first byte to its last.
    /// </summary>
    private static (int Rate, long Frames)? ReadPages(ReadOnlySpan<byte> file)
    {
        if (PageLength(file) is not { } first || first < PageHeader + file[26] + 16)
            return null;
        var identification = file[(PageHeader + file[26])..];
        if (!identification.StartsWith("\u0001vorbis"u8))
            return null;
        var rate = BinaryPrimitives.ReadInt32LittleEndian(identification[12..]);

        // The last page is short, so look for it from the end, and take it only where it runs to the last byte.
        for (var at = file.Length - PageHeader; at >= first; at--)
        {
            if (file[at..].StartsWith("OggS"u8) && PageLength(file[at..]) == file.Length - at)
            {
                var end = BinaryPrimitives.ReadInt64LittleEndian(file[(at + 6)..]);
                return rate > 0 && end > 0 ? (rate, end) : null;
            }
        }
        return null;
    }

    private static int? PageLength(ReadOnlySpan<byte> page)
    {
        if (
            page.Length < PageHeader
            || !page.StartsWith("OggS"u8)
            || page[4] != 0
            || page.Length < PageHeader + page[26]
        )
            return null;
        var length = PageHeader + page[26];
        foreach (var segment in page.Slice(PageHeader, page[26]))
            length += segment;
        return length <= page.Length ? length : null;
    }

    // This runs on the audio thread, where an exception would end the program: damaged music falls silent instead.
    private bool TryMoveTo(long frame)
    {
        if (_damaged)
            return false;
        try
        {
            if (_decoder is null || frame < _start)
                Rewind();
            while (frame >= _end)
                DecodeWindow();
        }
        catch (Exception)
        {
            _damaged = true;
        }
        return !_damaged;
    }

    private void Rewind()
    {
        _decoder?.Dispose();
        _decoder = new VorbisReader(new MemoryStream(file));
        _channels = _decoder.Channels;
        _window = new float[WindowFrames * _channels];
        _start = _end = 0;
    }

    private void DecodeWindow()
    {
        // Resampling looks one frame back, so each window begins with the last frame of the one before.
        var kept = _end > 0 ? _channels : 0;
        Array.Copy(_window, (_end - _start) * _channels - kept, _window, 0, kept);
        var read = _decoder!.ReadSamples(_window, kept, _window.Length - kept);
        if (read == 0)
        {
            // The file's header may promise a few more frames than it holds.
            Array.Clear(_window, kept, _window.Length - kept);
            read = _window.Length - kept;
        }
        _start = Math.Max(0, _end - 1);
        _end += read / _channels;
    }
}
