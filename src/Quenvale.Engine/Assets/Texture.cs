using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quenvale.Engine;

/// <summary>A picture. Its size is known at once; its pixels are decoded when they are first drawn.</summary>
public sealed class Texture : IAsset<Texture>
{
    // Enough for a few lines or screens to come; beyond that the oldest are dropped rather than held.
    private const int MaxAhead = 32;

    // Pictures read to make others, such as a figure's body with a face pasted in, are large and few to a line.
    private const int MaxReadAhead = 8;

    // Those whose pixels are in memory, for the release of unused ones. Per thread, so that one world never frees the
    // pixels that another is drawing.
    [ThreadStatic]
    private static List<WeakReference<Texture>>? _decoded;

    // Those decoded ahead, oldest first, until the renderer moves them to the graphics device.
    [ThreadStatic]
    private static Queue<WeakReference<Texture>>? _ahead;

    // Those decoded ahead to be read rather than drawn, oldest first. Only this queue drops them before they are read.
    [ThreadStatic]
    private static Queue<WeakReference<Texture>>? _readAhead;

    // Image pixels to a design pixel that the screen of this thread's world shows; 0 before it is known.
    [ThreadStatic]
    private static float _screenDensity;

    private readonly AssetFile? _file;

    // Null for pixels made at run time, which cannot be decoded again, and for a picture found damaged.
    private Func<SKImage?>? _decode;
    private SKImage? _image;
    private Task<SKImage?>? _decoding;
    private bool _hasMipmaps;

    // The pixels held to those of the file, across and down: less than 1 where the file has more than the screen shows.
    private Vector2 _held = Vector2.One;

    private Texture(SKSizeI pixels, float density, Func<SKImage?>? decode, AssetFile? file)
    {
        _decode = decode;
        _file = file;
        PixelSize = pixels;
        Name = file?.ShortName ?? "";
        Density = density;
        Width = (int)MathF.Round(pixels.Width / Density);
        Height = (int)MathF.Round(pixels.Height / Density);
    }

    /// <summary>The file's name without folders and extension; empty for a texture made at run time.</summary>
    public string Name { get; set; }

    /// <summary>In design pixels.</summary>
    public int Width { get; }

    /// <summary>In design pixels.</summary>
    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    /// <summary>Image pixels to a design pixel.</summary>
    public float Density { get; }

    /// <summary>The pixels, or null when they are damaged. Ask again each frame: they may be released between.</summary>
    public SKImage? Image => _image ?? Keep(TakeDecoded(DensityToHold()));

    public bool IsDecoded => _image is not null;

    internal bool NeedsDecoding => _image is null && _decode is not null;

    /// <summary>Whether its decoded pixels are still in memory, to be moved to the graphics device when drawn there.</summary>
    internal bool IsOffDevice => _decode is not null && _image is { IsTextureBacked: false };

    /// <summary>Whether its pixels are being decoded on a worker thread and are not ready yet.</summary>
    internal bool IsDecodingAhead => _image is null && _decoding is { IsCompleted: false };

    /// <summary>Whether it needs decoding and none has begun on a worker thread.</summary>
    internal bool AwaitsDecoding => NeedsDecoding && _decoding is null;

    /// <summary>Of the decoded pixels.</summary>
    internal long ByteCount => _image is { } image ? (long)image.Width * image.Height * sizeof(uint) : 0;

    /// <summary>Of the file. The pixels held may be fewer: see <see cref="ToHeld"/>.</summary>
    internal SKSizeI PixelSize { get; }

    /// <summary>True when the file has no alpha channel.</summary>
    internal bool IsOpaque { get; private init; }

    public static Texture? Read(AssetFile file) => FromData(TextureData.Parse(file.ReadBytes()), file);

    /// <summary>
    /// Makes a texture of rows of red, green, blue and alpha bytes, the top row first. The alpha is straight unless the
    /// colours are already multiplied by it, as pictures decoded from files hold them.
    /// </summary>
    public static Texture FromPixels(int width, int height, ReadOnlySpan<byte> rgba, bool isPremultiplied = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var info = PixelsOf(width, height, isPremultiplied);
        ArgumentOutOfRangeException.ThrowIfNotEqual(rgba.Length, info.BytesSize);
        return new Texture(info.Size, 1, null, null) { _image = SKImage.FromPixelCopy(info, rgba) };
    }

    /// <summary>Decodes a picture that came from outside; null when it is not a whole picture.</summary>
    public static Texture? FromPng(ReadOnlySpan<byte> png) =>
        FromData(new TextureData(png.ToArray(), 1), null) is { Image: not null } texture ? texture : null;

    /// <summary>
    /// Frees the pixels of every other texture that can decode them again, so no texture is harmed. Those on the
    /// graphics device are left to the renderer, which keeps the latest few: speakers take turns from line to line.
    /// </summary>
    public static void ReleaseUnused(IReadOnlySet<Texture> inUse)
    {
        for (var i = (_decoded?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (_decoded![i].TryGetTarget(out var texture) && inUse.Contains(texture))
                continue;

            // Pixels still decoding ahead are not listed yet: they are for what comes next.
            if (texture?._image is { IsTextureBacked: false })
                texture.ReleasePixels();
            _decoded.RemoveAt(i);
        }
    }

    /// <summary>
    /// Starts decoding the pixels on a worker thread, for a picture that is about to be shown, so that the frame which
    /// first draws it need not wait. The renderer then takes them in, one a picture, and keeps them like those it drew
    /// last.
    /// </summary>
    public void DecodeAhead() => DecodeAhead(_ahead ??= new(), MaxAhead, DensityToHold());

    /// <summary>As <see cref="DecodeAhead()"/>, but only while there is room, so that none older is dropped.</summary>
    internal void DecodeAheadIfRoom()
    {
        if ((_ahead?.Count ?? 0) < MaxAhead)
            DecodeAhead();
    }

    /// <summary>
    /// Starts decoding its pixels on worker threads for <see cref="ReadPixels"/>, which would otherwise decode them on
    /// the spot. Until they are read they stay where they are: neither moved to the graphics device nor released with
    /// the pictures that nothing shows. Only the latest few wait so; older ones are dropped.
    /// </summary>
    public void DecodeAheadForReading() => DecodeAhead(_readAhead ??= new(), MaxReadAhead, DensityToRead());

    private void DecodeAhead(Queue<WeakReference<Texture>> queue, int length, float density)
    {
        if (!NeedsDecoding || _decoding is not null)
            return;
        var decode = _decode!;
        _decoding = Task.Run(() => Reduced(decode(), density));

        if (queue.Count == length && queue.Dequeue().TryGetTarget(out var oldest))
            oldest.DropDecoding();
        queue.Enqueue(new WeakReference<Texture>(this));
    }

    /// <summary>
    /// The pixels at design size, laid out as <see cref="FromPixels"/> takes them; null when they are damaged. Those of
    /// a decoded file come fastest premultiplied: straight alpha costs a division a pixel.
    /// </summary>
    public unsafe byte[]? ReadPixels(bool isPremultiplied = false)
    {
        if ((_image ?? Keep(TakeDecoded(DensityToRead()))) is not { } held)
            return null;

        // Pixels held for a window smaller than the design are fewer than the design's, and what is made of them
        // would stay coarse once the window grows: they are read from the file again.
        var density = DensityToRead();
        using var whole =
            held.Width < HeldSize(density).Width && _decode is not null ? Reduced(_decode(), density) : null;
        var image = whole ?? held;
        var info = PixelsOf(Width, Height, isPremultiplied);
        var bytes = GC.AllocateUninitializedArray<byte>(info.BytesSize);
        fixed (byte* start = bytes)
        {
            using var pixels = new SKPixmap(info, (IntPtr)start);
            // Resampling costs several times a plain copy, which is all that pixels held at design size need.
            var isRead =
                image.Width == Width && image.Height == Height
                    ? image.ReadPixels(pixels)
                    : image.ScalePixels(pixels, new SKSamplingOptions(SKFilterMode.Linear));
            return isRead ? bytes : null;
        }
    }

    /// <summary>The picture as a PNG file; empty when its pixels are damaged.</summary>
    public byte[] EncodePng()
    {
        using var png = Image?.Encode(SKEncodedImageFormat.Png, 100);
        return png?.ToArray() ?? [];
    }

    /// <param name="data">Its bytes are those of the file as it was read, when there is a file.</param>
    internal static Texture? FromData(TextureData data, AssetFile? file) =>
        data.Measure() is { } info
            ? new Texture(info.Size, data.Density, DecoderOf(data, file), file) { IsOpaque = info.IsOpaque }
            : null;

    /// <summary>Decodes them side by side, so that a screen of many new pictures waits only for the largest.</summary>
    internal static void DecodeAll(Texture[] textures)
    {
        var images = new SKImage?[textures.Length];
        var densities = Array.ConvertAll(textures, texture => texture.DensityToHold());
        Parallel.For(0, textures.Length, i => images[i] = textures[i].TakeDecoded(densities[i]));
        foreach (var (texture, image) in textures.Zip(images))
            texture.Keep(image);
    }

    /// <summary>The oldest texture decoded ahead whose pixels are ready and still wanted; null while it is decoding.</summary>
    internal static Texture? TakeDecodedAhead()
    {
        while (_ahead?.TryPeek(out var next) == true)
        {
            if (next.TryGetTarget(out var texture) && texture._decoding is { IsCompleted: false })
                return null;
            _ahead.Dequeue();
            if (texture?._decoding is not null)
                return texture;
        }
        return null;
    }

    /// <summary>
    /// Sets how many image pixels to a design pixel the screen shows. A picture from a file that has at least twice as
    /// many is then held at half its size, or a quarter, and so on: it draws the same, at a quarter of the memory, and
    /// its pixels are read faster. A picture held for another screen is let go, to be decoded again as it is drawn.
    /// At 0, the screen is not known and every picture keeps all its pixels.
    /// </summary>
    internal static void SetScreenDensity(float density)
    {
        density = Math.Max(0, density);
        if (density == _screenDensity)
            return;
        _screenDensity = density;
        for (var i = (_decoded?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (_decoded![i].TryGetTarget(out var texture) && texture._image is { } image)
            {
                if (image.Width == texture.HeldSize(texture.DensityToHold()).Width)
                    continue;
                texture.ReleasePixels();
            }
            _decoded.RemoveAt(i);
        }
    }

    /// <summary>The pixels held to those of the file, across and down.</summary>
    internal Vector2 Held => _held;

    /// <summary>Where a rectangle of the file's pixels lies in the pixels held.</summary>
    internal SKRect ToHeld(SKRect source) =>
        _held == Vector2.One
            ? source
            : new(source.Left * _held.X, source.Top * _held.Y, source.Right * _held.X, source.Bottom * _held.Y);

    /// <summary>The pixels, moved to the graphics device so that they are not held twice.</summary>
    internal SKImage? ImageOn(GRContext device, bool needsMipmaps)
    {
        // Pixels made at run time stay where they are, since nothing could bring them back.
        if (Image is not { } image || _decode is null || (image.IsTextureBacked && (_hasMipmaps || !needsMipmaps)))
            return _image;

        if (image.ToTextureImage(device, needsMipmaps, budgeted: false) is { } moved && moved != image)
        {
            image.Dispose();
            _image = moved;
        }
        _hasMipmaps = needsMipmaps;
        return _image;
    }

    internal void ReleasePixels()
    {
        if (_decode is null)
            return;
        _image?.Dispose();
        _image = null;
        DropDecoding();
    }

    private void DropDecoding()
    {
        _decoding?.ContinueWith(
            static decoding => decoding.Result?.Dispose(),
            TaskContinuationOptions.OnlyOnRanToCompletion
        );
        _decoding = null;
    }

    /// <summary>
    /// The pixels decoded ahead, waiting for them if need be, or else decoded now. Those decoded ahead for a smaller
    /// window than the one now are decoded again, or they would be drawn coarse at its size.
    /// </summary>
    private SKImage? TakeDecoded(float density)
    {
        var decoding = _decoding;
        _decoding = null;
        if (decoding is not null && (decoding.Result is not { } ahead || ahead.Width >= HeldSize(density).Width))
            return decoding.Result;
        decoding?.Result?.Dispose();
        return Reduced(_decode?.Invoke(), density);
    }

    private static SKImageInfo PixelsOf(int width, int height, bool isPremultiplied) =>
        new(width, height, SKColorType.Rgba8888, isPremultiplied ? SKAlphaType.Premul : SKAlphaType.Unpremul);

    // Halved while half would still be as dense as the screen. Pictures made at run time or from outside keep theirs:
    // they may be saved again.
    private float DensityToHold(float atLeast = 0)
    {
        var density = Density;
        while (_file is not null && _screenDensity > 0 && density / 2 >= Math.Max(_screenDensity, atLeast))
            density /= 2;
        return density;
    }

    // Pixels are read at the design's size, whatever the screen's.
    private float DensityToRead() => DensityToHold(atLeast: 1);

    private SKSizeI HeldSize(float density) =>
        density == Density
            ? PixelSize
            : new(
                Math.Max(1, (int)MathF.Round(PixelSize.Width * density / Density)),
                Math.Max(1, (int)MathF.Round(PixelSize.Height * density / Density))
            );

    // Runs on worker threads too. Should the smaller pixels not be made, the picture keeps those it has.
    private SKImage? Reduced(SKImage? decoded, float density)
    {
        var size = HeldSize(density);
        var image = decoded;
        while (image is not null && (image.Width > size.Width || image.Height > size.Height))
        {
            var step = new SKSizeI(
                Math.Max(size.Width, (image.Width + 1) / 2),
                Math.Max(size.Height, (image.Height + 1) / 2)
            );
            if (Resized(image, step) is not { } smaller)
                break;
            image.Dispose();
            image = smaller;
        }
        return image;
    }

    // A linear sample at half the size is the average of the four pixels under it. Sampling from the picture's
    // smaller copies instead, which averages as well, took ten times as long: 55 ms for a million pixels.
    private static SKImage? Resized(SKImage image, SKSizeI size)
    {
        var info = new SKImageInfo(size.Width, size.Height, image.ColorType, image.AlphaType);
        var bitmap = new SKBitmap();
        using var pixels = bitmap.TryAllocPixels(info) ? bitmap.PeekPixels() : null;
        if (pixels is null || !image.ScalePixels(pixels, new SKSamplingOptions(SKFilterMode.Linear)))
        {
            bitmap.Dispose();
            return null;
        }

        bitmap.SetImmutable();
        using (bitmap)
            return SKImage.FromBitmap(bitmap);
    }

    private SKImage? Keep(SKImage? decoded)
    {
        if (_decode is null)
            return null;

        if (decoded is not null)
        {
            (_decoded ??= []).Add(new WeakReference<Texture>(this));
            _held = new((float)decoded.Width / PixelSize.Width, (float)decoded.Height / PixelSize.Height);
            return _image = decoded;
        }

        _decode = null;
        _file?.Source.ReportUnreadable(_file.Name, new InvalidDataException("The picture is damaged."));
        return null;
    }

    // A file's picture is read again for each decoding rather than kept: once its pixels are on the graphics device,
    // the encoded bytes of every picture shown so far would only take memory.
    private static Func<SKImage?> DecoderOf(TextureData data, AssetFile? file)
    {
        if (file is null || !MemoryMarshal.TryGetArray(data.Encoded, out var stored))
            return data.Decode;

        var (offset, length) = (stored.Offset, stored.Count);
        return () => Decode(file, offset, length);
    }

    // Runs on worker threads too, so a file that has gone away counts as damaged rather than throwing.
    private static SKImage? Decode(AssetFile file, long offset, int length)
    {
        try
        {
            using var encoded = file.ReadData(offset, length);
            return TextureData.Decode(encoded);
        }
        catch (Exception error) when (AssetFile.IsGone(error))
        {
            return null;
        }
    }
}
