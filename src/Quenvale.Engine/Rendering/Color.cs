/*
 * Holds a colour as four floats and converts it to and from bytes, hex text and Skia's colour.
 * Arithmetic does not clamp, so channels may leave the range in between; only ToSkia, through
 * ToByte, brings them back. Parse relies on TryParse and differs in throwing on bad text.
 */
using System.Globalization;
using SkiaSharp;

namespace Quenvale.Engine;

/// <summary>A colour whose channels run from 0 to 1; alpha is not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Lerp(Color from, Color to, float t) =>
        new(
            float.Lerp(from.R, to.R, t),
            float.Lerp(from.G, to.G, t),
            float.Lerp(from.B, to.B, t),
            float.Lerp(from.A, to.A, t)
        );

    /// <summary>Reads RRGGBB or RRGGBBAA, with or without a leading '#'.</summary>
    public static bool TryParse(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        if (hex.StartsWith('#'))
            hex = hex[1..];
        // The length is checked first because the number parser would also take shorter text. The
        // hex style admits no sign or spaces.
        if (
            hex.Length is not (6 or 8)
            || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value)
        )
            return false;

        // Six digits are moved up to make room for full alpha, so FF8000 becomes FF8000FF and both
        // forms unpack alike.
        if (hex.Length == 6)
            value = value << 8 | 0xFF;
        color = FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    public static Color Parse(string hex) =>
        TryParse(hex, out var color) ? color : throw new FormatException($"'{hex}' is not a colour.");

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Color Faded(float factor) => this with { A = A * factor };

    public SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Adding a half before the cast rounds to nearest: 0.5 gives 128, and 1 gives 255.5, cut to
    /// 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);
}
