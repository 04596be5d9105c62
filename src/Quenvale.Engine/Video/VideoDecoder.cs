using SkiaSharp;

namespace Quenvale.Engine;

/// <summary>
/// Turns the frames of a clip into pictures on a worker thread, the frame asked for and then the one after it, so that
/// drawing a frame seldom waits for its picture. Used from one thread; the worker only decodes.
/// </summary>
internal sealed class VideoDecoder : IDisposable
{
    private const int NoFrame = -1;

    private readonly SKCodec _codec;
    private readonly SKBitmap _pixels;
    private readonly int _frameCount;

    // The worker's own: the frame that the pixels hold. Only one decoding runs at a time.
    private int _frameInPixels = NoFrame;

    private Task<SKImage?>? _decoding;
    private int _decodingFrame = NoFrame;
    private (int Frame, SKImage? Picture) _shown = (NoFrame, null);
    private (int Frame, SKImage? Picture) _ahead = (NoFrame, null);

    private VideoDecoder(SKCodec codec)
    {
        _codec = codec;
        _frameCount = codec.FrameCount;
        // As pictures are decoded, in the order of the window's textures.
        _pixels = new(_codec.Info.Width, _codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
    }

    /// <summary>A frame failed to decode; no more pictures will come.</summary>
    public bool IsDamaged { get; private set; }

    /// <summary>Null when the clip can no longer be read.</summary>
    public static VideoDecoder? Open(VideoClip clip) => clip.OpenCodec() is { } codec ? new(codec) : null;

    /// <summary>Starts on the picture of a frame, if it is not ready or on its way.</summary>
    public void Prepare(int frame)
    {
        TakeFinished();
        if (_shown.Frame != frame && _ahead.Frame == frame)
        {
            _shown.Picture?.Dispose();
            (_shown, _ahead) = (_ahead, (NoFrame, null));
        }
        if (IsDamaged || _decoding is not null)
            return;

        var next = (frame + 1) % _frameCount;
        if (_shown.Frame != frame)
            Start(frame);
        else if (_ahead.Frame != next && next != frame)
            Start(next);
    }

    /// <summary>
    /// The picture of a frame, valid until the next call. Null while it is decoding, unless <paramref name="wait"/>
    /// has the call wait for it, and when it cannot be decoded.
    /// </summary>
    public SKImage? PictureOf(int frame, bool wait)
    {
        Prepare(frame);
        while (wait && _shown.Frame != frame && _decoding is { } decoding && !IsDamaged)
        {
            Task.WaitAny(decoding);
            Prepare(frame);
        }
        return _shown.Frame == frame && !IsDamaged ? _shown.Picture : null;
    }

    public void Dispose()
    {
        _shown.Picture?.Dispose();
        _ahead.Picture?.Dispose();
        (_shown, _ahead) = ((NoFrame, null), (NoFrame, null));
        if (_decoding is { } decoding)
            _ = decoding.ContinueWith(
                finished => Free(finished.IsCompletedSuccessfully ? finished.Result : null),
                TaskScheduler.Default
            );
        else
            Free(null);
        _decoding = null;
    }

    private void Free(SKImage? unclaimed)
    {
        unclaimed?.Dispose();
        _pixels.Dispose();
        _codec.Dispose();
    }

    private void Start(int frame)
    {
        _decodingFrame = frame;
        _decoding = Task.Run(() => Decode(frame) ? SKImage.FromPixelCopy(_pixels.Info, _pixels.GetPixels()) : null);
    }

    private void TakeFinished()
    {
        if (_decoding is not { IsCompleted: true } decoding)
            return;

        _decoding = null;
        if (!decoding.IsCompletedSuccessfully || decoding.Result is not { } picture)
        {
            IsDamaged = true;
            // A fault, not a damaged file: it is thrown once, for the log.
            decoding.GetAwaiter().GetResult();
            return;
        }
        _ahead.Picture?.Dispose();
        _ahead = (_decodingFrame, picture);
    }

    // A frame may hold only what changed, so decoding starts at the nearest frame that the pixels already serve.
    private bool Decode(int frame)
    {
        var first = frame;
        while (
            RequiredBy(first) is not NoFrame and var required && (_frameInPixels < required || _frameInPixels >= first)
        )
            first = required;

        for (var next = first; next <= frame; next++)
        {
            var options = new SKCodecOptions(next, RequiredBy(next) == NoFrame ? NoFrame : _frameInPixels);
            var decoded = _codec.GetPixels(_pixels.Info, _pixels.GetPixels(), options) == SKCodecResult.Success;
            _frameInPixels = decoded ? next : NoFrame;
            if (!decoded)
                return false;
        }
        return true;
    }

    private int RequiredBy(int frame) => _codec.GetFrameInfo(frame, out var info) ? info.RequiredFrame : NoFrame;
}
