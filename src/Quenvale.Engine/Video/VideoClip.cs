using SkiaSharp;

namespace Quenvale.Engine;

/// <summary>A silent film, kept as the animated WebP it came in.</summary>
public sealed class VideoClip : IAsset<VideoClip>
{
    // A frame may ask to be held for hours, and whoever waits for the clip's end would wait as long.
    private const int LongestFrameMilliseconds = 10_000;

    // The clip's bytes are read again each time it starts to play, so that a clip played once is not held.
    private readonly Func<SKData> _read;
    private readonly float[] _frameEnds;

    private VideoClip(Func<SKData> read, SKCodec codec)
    {
        _read = read;
        Size = new(codec.Info.Width, codec.Info.Height);
        var milliseconds = 0L;
        _frameEnds =
        [
            .. codec.FrameInfo.Select(frame =>
                (milliseconds += Math.Clamp(frame.Duration, 0, LongestFrameMilliseconds)) / 1000f
            ),
        ];
    }

    public Vector2 Size { get; }

    /// <summary>In seconds. No frame counts for more than ten.</summary>
    public float Length => _frameEnds[^1];

    public static VideoClip? Read(AssetFile file)
    {
        var bytes = file.ReadBytes();
        var length = bytes.Length;
        return Decode(bytes, () => file.ReadData(0, length));
    }

    /// <summary>Null when the bytes are not an animation.</summary>
    public static VideoClip? Decode(byte[] bytes) => Decode(bytes, () => SKData.CreateCopy(bytes));

    internal int FrameAt(float seconds)
    {
        var found = Array.BinarySearch(_frameEnds, seconds);
        return Math.Min(found < 0 ? ~found : found + 1, _frameEnds.Length - 1);
    }

    /// <summary>Null when the file that it came from can no longer be read.</summary>
    internal SKCodec? OpenCodec()
    {
        try
        {
            using var data = _read();
            return SKCodec.Create(data);
        }
        catch (Exception error) when (AssetFile.IsGone(error))
        {
            return null;
        }
    }

    private static VideoClip? Decode(byte[] bytes, Func<SKData> read)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        return codec is { FrameCount: > 0 } ? new(read, codec) : null;
    }
}
