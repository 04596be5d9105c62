using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;

namespace Quenvale.Engine;

/// <summary>The 128-bit hash that names one version of a bundle: the first half of its SHA-256.</summary>
public readonly record struct ContentHash(UInt128 Value)
{
    private const int Digits = 32;

    public static ContentHash Of(ReadOnlySpan<byte> content) => FromDigest(SHA256.HashData(content));

    /// <summary>Reads the stream to its end.</summary>
    public static ContentHash Of(Stream content) => FromDigest(SHA256.HashData(content));

    /// <summary>Accepts exactly 32 hexadecimal digits.</summary>
    public static bool TryParse(string? text, out ContentHash hash)
    {
        var valid = text is { Length: Digits } && text.All(char.IsAsciiHexDigit);
        hash = valid
            ? new(UInt128.Parse(text!, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture))
            : default;
        return valid;
    }

    public override string ToString() => Value.ToString("x32", CultureInfo.InvariantCulture);

    private static ContentHash FromDigest(byte[] digest) => new(BinaryPrimitives.ReadUInt128BigEndian(digest));
}
