using System.Text.Unicode;

namespace Quenvale.Studio;

/// <summary>Makes from one source the files that the engine reads, under the names that the game asks for.</summary>
public sealed class AssetCompiler(BuildCache cache)
{
    private const string ClipSuffix = ".clip.webp";
    private const string SkeletonFile = "skeleton.json";

    /// <summary>The endings that decide how a source is built; any other is copied as it is.</summary>
    private static readonly string[] Kinds =
    [
        ClipSuffix,
        SourceTree.AtlasFolder,
        SourceTree.SkeletonFolder,
        SourceTree.TableFolder,
        ".svg",
        ".png",
        ".json",
        ".xml",
    ];

    private readonly DrawingLibrary _drawings = new();

    /// <param name="root">The folder to which the names of the results are relative.</param>
    /// <param name="plainPictures">Makes ordinary PNG files, for pictures that are served on their own.</param>
    public IReadOnlyList<BuiltFile> Compile(string root, string source, bool plainPictures)
    {
        var name = SourceTree.NameIn(root, source);
        if (name.EndsWith(ClipSuffix, StringComparison.Ordinal))
            return [new BuiltFile($"{name[..^ClipSuffix.Length]}.mp4", CheckedClip(source), source)];

        var extension = Path.GetExtension(source);
        if (
            Kinds.FirstOrDefault(kind =>
                name.EndsWith(kind, StringComparison.OrdinalIgnoreCase)
                && !name.EndsWith(kind, StringComparison.Ordinal)
            ) is
            { } kind
        )
            throw new SourceException(
                source,
                $"Write the extension {kind} in lower case, or it is not checked or built."
            );
        if (
            extension is SourceTree.AtlasFolder or SourceTree.SkeletonFolder or SourceTree.TableFolder
            && File.Exists(source)
        )
            throw new SourceException(source, $"A {extension} asset is a folder, and this is a file.");

        return extension switch
        {
            SourceTree.AtlasFolder => [As(".asset", PackAtlas(source, trim: false))],
            SourceTree.TableFolder => [As(".json", TableJoiner.Join(source))],
            SourceTree.SkeletonFolder =>
            [
                As(".asset", CheckedSkeleton(Path.Combine(source, SkeletonFile))),
                As(Atlas.SiblingExtension, PackAtlas(source, trim: true)),
            ],
            ".svg" => [As(".png", DrawPicture(source, plainPictures))],
            ".png" => [As(extension, CheckedPicture(source))],
            ".json" => [As(extension, CheckedJson(source))],
            ".xml" => [As(extension, CheckedXml(source))],
            _ when IsSound(extension) => [new BuiltFile(name, CheckedSound(source), source)],
            _ => [new BuiltFile(name, Read(source), source)],
        };

        BuiltFile As(string newExtension, byte[] content) =>
            new(Path.ChangeExtension(name, newExtension), content, source);
    }

    private static byte[] Read(string path) =>
        File.Exists(path) ? File.ReadAllBytes(path) : throw new SourceException(path, "The file is missing.");

    private static byte[] CheckedJson(string path)
    {
        var content = Read(path);
        SourceText.ParseJson(path, content);
        TableJoiner.CheckSingleFile(path);
        return content;
    }

    private static byte[] CheckedSkeleton(string path)
    {
        var content = Read(path);
        SourceText.ParseJson(path, content, allowsComments: true);
        return content;
    }

    // Shipped as written, so that errors met later point at the right line of the source.
    private static byte[] CheckedXml(string path)
    {
        var content = Read(path);
        SourceText.ParseXml(path, content);

        // A reader of XML takes UTF-16 too, but the game reads these files as they are, and always as UTF-8.
        return Utf8.IsValid(content) ? content : throw new SourceException(path, "The file is not UTF-8 text.");
    }

    private static byte[] CheckedPicture(string path)
    {
        var content = Read(path);
        using var image = new TextureData(content, 1).Decode();
        return image is null ? throw new SourceException(path, "The picture cannot be decoded.") : content;
    }

    // A WebP of one still picture decodes as a picture, but the game finds no frames in it and shows nothing.
    private static byte[] CheckedClip(string path)
    {
        var content = CheckedPicture(path);
        return VideoClip.Decode(content) is null
            ? throw new SourceException(
                path,
                "The file holds a still picture, not an animation: save it as an animated WebP, or as a .png picture."
            )
            : content;
    }

    // The game finds a sound under any letter case of its extension, and tells the format by the content.
    private static bool IsSound(string extension) =>
        extension.Equals(".wav", StringComparison.OrdinalIgnoreCase)
        || extension.Equals(".ogg", StringComparison.OrdinalIgnoreCase);

    /// <summary>The game would play a sound that it cannot read as silence, so it is refused here.</summary>
    private static byte[] CheckedSound(string path)
    {
        var content = Read(path);
        try
        {
            AudioClip.Decode(Path.GetFileNameWithoutExtension(path), content);
            return content;
        }
        catch (InvalidDataException error)
        {
            throw new SourceException(
                path,
                $"{error.Message} Save it as WAV of 16-bit samples, mono or stereo, or as Ogg Vorbis."
            );
        }
    }

    private byte[] DrawPicture(string path, bool plain)
    {
        var drawing = _drawings.Open(path);
        return cache.GetOrMake(
            [plain ? "png" : "texture", drawing.Fingerprint],
            () =>
            {
                var density = drawing.Density ?? 1;
                using var bitmap = SvgRenderer.Render(drawing, density);
                return plain
                    ? PictureEncoder.Png(bitmap)
                    : new TextureData(PictureEncoder.Compact(bitmap), density).ToBytes();
            }
        );
    }

    private byte[] PackAtlas(string folder, bool trim)
    {
        var sprites = SourceTree
            .Members(folder, ".svg", except: SkeletonFile)
            .Select(path =>
                (Name: Path.ChangeExtension(SourceTree.NameIn(folder, path), null), Drawing: _drawings.Open(path))
            )
            .ToList();
        return cache.GetOrMake(
            [trim ? "pieces" : "atlas", .. sprites.Select(sprite => $"{sprite.Name} {sprite.Drawing.Fingerprint}")],
            () => AtlasPacker.Pack(sprites, trim).ToBytes()
        );
    }
}
