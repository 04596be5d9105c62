using SkiaSharp;

namespace Quenvale.Engine;

/// <summary>A silent film, kept as the animated WebP it came in.</summary>
public sealed class VideoClip : IAsset<VideoClip>
{
    private readonly byte[] _bytes;
    private readonly float[] _frameEnds;

    private VideoClip(byte[] bytes, SKCodec codec)
    {
        _bytes = bytes;
        Size = new(codec.Info.Width, codec.Info.Height);
        var milliseconds = 0;
        _frameEnds = [.. codec.FrameInfo.Select(frame => (milliseconds += frame.Duration) / 1000f)];
    }

    public Vector2 Size { get; }

    /// <summary>In seconds.</summary>
    public float Length => _frameEnds[^1];

    public static VideoClip? Read(AssetFile file) => Decode(file.ReadBytes());

    /// <summary>Null when the bytes are not an animation.</summary>
    public static VideoClip? Decode(byte[] bytes)
    {
        using var codec = Open(bytes);
        return codec is { FrameCount: > 0 } ? new(bytes, codec) : null;
    }

    internal int FrameAt(float seconds)
    {
        var found = Array.BinarySearch(_frameEnds, seconds);
        return Math.Min(found < 0 ? ~found : found + 1, _frameEnds.Length - 1);
    }

    internal SKCodec OpenCodec() => Open(_bytes)!;

    private static SKCodec? Open(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        return SKCodec.Create(data);
    }
}
