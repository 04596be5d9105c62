using SkiaSharp;

namespace Quenvale.Engine;

/// <summary>
/// A stored picture: an encoded image and its pixels per design pixel. At density 1 the file is the bare image;
/// otherwise a short header comes first.
/// </summary>
public sealed record TextureData(ReadOnlyMemory<byte> Encoded, float Density)
{
    private static ReadOnlySpan<byte> Signature => "QTEX"u8;

    private static readonly SKColorSpace Srgb = SKColorSpace.CreateSrgb();

    /// <summary>Keeps the memory it is given rather than a copy.</summary>
    public static TextureData Parse(ReadOnlyMemory<byte> file)
    {
        if (!file.Span.StartsWith(Signature))
            return new(file, 1);

        var density = BitConverter.ToSingle(file.Span[Signature.Length..]);
        if (!float.IsFinite(density) || density <= 0)
            throw new InvalidDataException("The picture's density is not a positive number.");
        return new(file[(Signature.Length + sizeof(float))..], density);
    }

    public byte[] ToBytes() =>
        Density == 1 ? Encoded.ToArray() : [.. Signature, .. BitConverter.GetBytes(Density), .. Encoded.Span];

    /// <summary>The size and kind of the pixels, from the image's header alone; null when it is not an image.</summary>
    public SKImageInfo? Measure()
    {
        using var codec = OpenCodec();
        return codec?.Info;
    }

    /// <summary>The pixels; null when the image is damaged or cut short.</summary>
    public SKImage? Decode()
    {
        if (Encoded.Length == 0)
            return null;

        using var data = SKData.CreateCopy(Encoded.Span);
        return Decode(data);
    }

    /// <summary>The pixels of an encoded image; null when it is damaged or cut short.</summary>
    internal static SKImage? Decode(SKData encoded)
    {
        using var codec = SKCodec.Create(encoded);
        if (codec is null)
            return null;

        // In the order of the window's textures, which a software driver takes in four times as fast as it converts.
        var alpha = codec.Info.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, alpha);
        using var bitmap = new SKBitmap();

        // Pixels are drawn as they are, as sRGB. A picture saved with another profile, such as Display P3 or a gamma of
        // its own, is converted to that, or its colours would come out dull or too dark.
        if (
            !bitmap.TryAllocPixels(info)
            || codec.GetPixels(info.WithColorSpace(Srgb), bitmap.GetPixels()) != SKCodecResult.Success
        )
            return null;

        // An immutable bitmap shares its pixels with the image instead of being copied.
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private SKCodec? OpenCodec()
    {
        if (Encoded.Length == 0)
            return null;

        using var data = SKData.CreateCopy(Encoded.Span);
        return SKCodec.Create(data);
    }
}
