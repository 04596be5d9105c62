using SkiaSharp;

namespace Quenvale.Engine;

/// <summary>Turns the frames of a clip into pictures, one at a time and only when they are wanted.</summary>
internal sealed class VideoDecoder : IDisposable
{
    private const int NoFrame = -1;

    private readonly SKCodec _codec;
    private readonly SKBitmap _pixels;
    private SKImage? _picture;
    private int _frame = NoFrame;

    private VideoDecoder(SKCodec codec)
    {
        _codec = codec;
        _pixels = new(_codec.Info.Width, _codec.Info.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
    }

    /// <summary>Null when the clip can no longer be read.</summary>
    public static VideoDecoder? Open(VideoClip clip) => clip.OpenCodec() is { } codec ? new(codec) : null;

    /// <summary>The picture of a frame, valid until the next call. Null when it cannot be decoded.</summary>
    public SKImage? PictureOf(int frame)
    {
        if (frame == _frame)
            return _picture;

        _picture?.Dispose();
        _picture = Decode(frame) ? SKImage.FromPixelCopy(_pixels.Info, _pixels.GetPixels()) : null;
        return _picture;
    }

    public void Dispose()
    {
        _picture?.Dispose();
        _pixels.Dispose();
        _codec.Dispose();
    }

    // A frame may hold only what changed, so decoding starts at the nearest frame that the pixels already serve.
    private bool Decode(int frame)
    {
        var first = frame;
        while (RequiredBy(first) is not NoFrame and var required && (_frame < required || _frame >= first))
            first = required;

        for (var next = first; next <= frame; next++)
        {
            var options = new SKCodecOptions(next, RequiredBy(next) == NoFrame ? NoFrame : _frame);
            var decoded = _codec.GetPixels(_pixels.Info, _pixels.GetPixels(), options) == SKCodecResult.Success;
            _frame = decoded ? next : NoFrame;
            if (!decoded)
                return false;
        }
        return true;
    }

    private int RequiredBy(int frame) => _codec.GetFrameInfo(frame, out var info) ? info.RequiredFrame : NoFrame;
}
