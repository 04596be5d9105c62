/*
 * Converts an atlas between its binary form and a record: a signature, a counted list of pages,
 * then a counted list of sprites. Parse and ToBytes mirror each other, and sprite fields carry no
 * tags, so both sides must change together.
 */
using SkiaSharp;

namespace Quenvale.Engine;

/// <summary>A stored atlas: its pages and where each sprite lies on them.</summary>
public sealed record AtlasData(IReadOnlyList<TextureData> Pages, IReadOnlyList<AtlasData.Entry> Sprites)
{
    private static ReadOnlySpan<byte> Signature => "QATL"u8;

    public static AtlasData Parse(byte[] file)
    {
        if (!file.AsSpan().StartsWith(Signature))
            throw new InvalidDataException("Not an atlas.");

        using var reader = new BinaryReader(new MemoryStream(file) { Position = Signature.Length });
        // Arguments are evaluated left to right, so the pages are read before the sprites, as
        // ToBytes writes them.
        return new AtlasData(ReadList(reader, _ => ReadPage(reader, file)), ReadList(reader, ReadEntry));
    }

    public byte[] ToBytes()
    {
        var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write(Signature);
        writer.Write(Pages.Count);
        foreach (var page in Pages)
            WritePage(writer, page);
        writer.Write(Sprites.Count);
        foreach (var sprite in Sprites)
            WriteEntry(writer, sprite);
        return file.ToArray();
    }

    private static List<T> ReadList<T>(BinaryReader reader, Func<BinaryReader, T> read)
    {
        List<T> items = [];
        // A count of zero or less gives an empty list.
        for (var left = reader.ReadInt32(); left > 0; left--)
            items.Add(read(reader));
        return items;
    }

    private static TextureData ReadPage(BinaryReader reader, byte[] file)
    {
        var length = reader.ReadInt32();
        var start = (int)reader.BaseStream.Position;
        // Subtracting keeps a huge length from overflowing. The first page starts at byte 12, so
        // in a 100-byte file a length of 88 passes and 89 throws.
        if (length < 0 || length > file.Length - start)
            throw new EndOfStreamException();

        // Stepping over the page here puts the next read after it, however much of the slice is
        // parsed.
        reader.BaseStream.Position += length;
        return TextureData.Parse(file.AsMemory(start, length));
    }

    private static void WritePage(BinaryWriter writer, TextureData page)
    {
        // The page is serialized first because its length must precede it.
        var bytes = page.ToBytes();
        writer.Write(bytes.Length);
        writer.Write(bytes);
    }

    private static Entry ReadEntry(BinaryReader reader)
    {
        // The order of these calls is the stored order, so rearranging them breaks existing files.
        return new Entry(
            reader.ReadString(),
            reader.ReadInt32(),
            new SKRect(Next(), Next(), Next(), Next()),
            new Insets(Next(), Next(), Next(), Next()),
            new Vector2(Next(), Next()),
            new Vector2(Next(), Next())
        );

        float Next() => reader.ReadSingle();
    }

    private static void WriteEntry(BinaryWriter writer, Entry entry)
    {
        var (name, page, source, border, offset, canvas) = entry;
        writer.Write(name);
        writer.Write(page);
        Write(source.Left, source.Top, source.Right, source.Bottom);
        Write(border.Left, border.Top, border.Right, border.Bottom);
        Write(offset.X, offset.Y, canvas.X, canvas.Y);

        // Writes four bytes per value, 48 for the twelve floats of an entry.
        void Write(params ReadOnlySpan<float> values)
        {
            foreach (var value in values)
                writer.Write(value);
        }
    }

    /// <summary>One sprite; see <see cref="AtlasSprite"/> for the units.</summary>
    public sealed record Entry(string Name, int Page, SKRect Source, Insets Border, Vector2 Offset, Vector2 CanvasSize);
}
