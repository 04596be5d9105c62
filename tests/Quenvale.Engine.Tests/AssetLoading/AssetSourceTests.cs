/*
 * Checks how textures, atlases, sounds and texts load from a folder or a zipped bundle, and how
 * absence, damage and released pixels show. Most tests write files to the scratch folder, then
 * call Open, which reads from that folder and collects reports in _missing and _unreadable. xUnit
 * makes a new instance for each test case, so folder and lists are not shared between them.
 * Loading a texture and decoding its pixels are separate steps here, and many tests turn on which
 * of the two fails.
 */
using System.IO.Compression;
using SkiaSharp;

namespace Quenvale.Engine.Tests;

public sealed class AssetSourceTests : IDisposable
{
    /// <summary>
    /// Two RGBA pixels, one above the other: opaque red, then blue at alpha 128 with its colour not
    /// yet multiplied by alpha. Swapped rows, swapped channels or lost alpha would all show.
    /// </summary>
    private static readonly byte[] RedOverClearBlue = [255, 0, 0, 255, 0, 0, 255, 128];

    private readonly ScratchFolder _folder = new();
    private readonly List<string> _missing = [];
    private readonly List<string> _unreadable = [];
    private readonly byte[] _png = Texture.FromPixels(1, 2, RedOverClearBlue).EncodePng();

    /// <summary>Whole up to the pixels, so that only decoding shows the damage.</summary>
    private byte[] CutPng => _png[..(_png.AsSpan().IndexOf("IDAT"u8) + 6)];

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_resource_is_found_without_its_extension_and_is_always_the_same_object()
    {
        _folder.Write("Textures/Hall.png", _png);
        // The byte order mark in front must be gone from what LoadText returns.
        _folder.Write("Prefabs/Top.xml", "\uFEFF<Panel />");
        var resources = Open();

        var hall = resources.Load<Texture>("Textures/Hall");

        Assert.Equal("Hall", hall!.Name);
        Assert.Same(hall, resources.Load<Texture>("textures/hall"));
        Assert.Equal("<Panel />", resources.LoadText("Prefabs/Top"));
        Assert.Equal(["Prefabs/Top", "Textures/Hall"], resources.Names);
    }

    [Fact]
    public void What_is_missing_or_damaged_gives_null_and_is_reported()
    {
        _folder.Write("Empty.png", "");
        // CutPng ends two bytes into the pixel data, so Load still returns a texture and only its
        // Image is null. The empty file, in contrast, already fails in Load.
        _folder.Write("Cut.png", CutPng);
        _folder.Write("Flat.png", [.. "QTEX"u8, .. BitConverter.GetBytes(0f), .. _png]);
        var resources = Open();

        // Asking with Contains must not count as a miss: "Probed" does not appear in _missing
        // below.
        Assert.False(resources.Contains("Probed"));
        Assert.Null(resources.Load<Texture>("Absent"));
        Assert.Null(resources.Load<Texture>("Empty"));
        Assert.Null(resources.Load<Texture>("Empty"));
        var cut = resources.Load<Texture>("Cut")!;
        Assert.Null(cut.Image);
        Assert.Null(cut.Image);
        Assert.Null(resources.Load<Texture>("Flat"));

        Assert.Equal(["Absent"], _missing);
        // Empty.png was loaded twice and the cut picture's Image read twice, yet each file is
        // listed once, in the order in which the damage was met.
        Assert.Equal(["Empty.png", "Cut.png", "Flat.png"], _unreadable);
    }

    [Fact]
    public void A_sound_without_samples_is_refused_as_damaged()
    {
        // A well-formed header for 16-bit mono sound at 8000 samples a second, followed by a data
        // chunk of length 0. The sizes agree (8 + 4 + 16 + 4 + 4 = 36 bytes of body), so the lack
        // of samples is the only ground for refusal.
        byte[] format = [1, 0, 1, 0, .. BitConverter.GetBytes(8000), .. BitConverter.GetBytes(16000), 2, 0, 16, 0];
        byte[] body = [.. "WAVEfmt "u8, .. BitConverter.GetBytes(format.Length), .. format, .. "data"u8, 0, 0, 0, 0];
        _folder.Write("Sounds/Silent.wav", [.. "RIFF"u8, .. BitConverter.GetBytes(body.Length), .. body]);
        var resources = Open();

        Assert.Null(resources.Load<AudioClip>("Sounds/Silent"));
        Assert.Equal(["Sounds/Silent.wav"], _unreadable);
    }

    [Fact]
    public void A_file_that_the_disk_refused_is_read_once_it_is_given_back()
    {
        string[] files = ["Prefabs/Top.xml", "Textures/Hall.png"];
        _folder.Write(files[0], "<Panel />");
        _folder.Write(files[1], _png);
        var resources = Open();

        // A folder in a file's place is refused as a file, much as one read while the process is out of descriptors.
        foreach (var file in files)
        {
            // The file has to move away first, as a folder cannot be created under a name that a
            // file holds.
            File.Move(_folder[file], _folder[file] + ".aside");
            Directory.CreateDirectory(_folder[file]);
        }
        // Both loads fail and are reported, but the failure must not be remembered as damage is,
        // or the loads after the files return would give null too.
        Assert.Null(resources.LoadText("Prefabs/Top"));
        Assert.Null(resources.Load<Texture>("Textures/Hall"));
        foreach (var file in files)
        {
            Directory.Delete(_folder[file]);
            File.Move(_folder[file] + ".aside", _folder[file]);
        }

        Assert.Equal("<Panel />", resources.LoadText("Prefabs/Top"));
        Assert.NotNull(resources.Load<Texture>("Textures/Hall")?.Image);
        Assert.Equal(files, _unreadable);
    }

    [Fact]
    public void An_unknown_sprite_and_a_cut_atlas_are_reported_once_each()
    {
        // The numbers differ from field to field, so two fields swapped between ToBytes and Parse
        // would break the comparison below.
        var entry = new AtlasData.Entry("gem", 0, new SKRect(0, 0, 1, 2), new(1, 2, 3, 4), new(5, 6), new(7, 8));
        var file = new AtlasData([new TextureData(_png, 1)], [entry]).ToBytes();
        Assert.Equal([entry], AtlasData.Parse(file).Sprites);
        _folder.Write("Item.asset", file);
        _folder.Write("Cut.asset", file[..^1]);
        var resources = Open();
        var atlas = resources.Load<Atlas>("Item")!;

        Assert.Equal("Item", atlas.Find("gem")!.Texture.Name);
        // Null and the empty name give null without a report, while "coin", asked for twice, is
        // reported once as Item.asset#coin.
        Assert.All([null, "", "coin", "coin"], (string? name) => Assert.Null(atlas.Find(name)));
        Assert.Null(resources.Load<Atlas>("Cut"));

        // A file cut short is damage, which stays, and not a refusal of the disk's, which may pass.
        Assert.Null(resources.Load<Atlas>("Cut"));

        Assert.Equal(["Item.asset#coin"], _missing);
        Assert.Equal(["Cut.asset"], _unreadable);
    }

    [Fact]
    public void Pixels_are_decoded_on_first_use_and_released_only_where_they_can_come_back()
    {
        _folder.Write("Shown.png", _png);
        _folder.Write("Gone.png", _png);
        var resources = Open();
        var (shown, gone) = (resources.Load<Texture>("Shown")!, resources.Load<Texture>("Gone")!);
        var made = Texture.FromPixels(1, 2, RedOverClearBlue);
        Assert.False(shown.IsDecoded);
        Assert.All([shown, gone, made], texture => Assert.NotNull(texture.Image));

        // Only "shown" is named as in use. "gone" loses its pixels and decodes them again from its
        // file, whereas "made" keeps its own because no file could give them back.
        Texture.ReleaseUnused(new HashSet<Texture> { shown });

        Assert.Equal((true, false, true), (shown.IsDecoded, gone.IsDecoded, made.IsDecoded));
        AssertShowsRedOverClearBlue(gone);
    }

    [Fact]
    public void Pixels_decoded_ahead_are_those_decoded_in_place_and_damage_is_still_reported()
    {
        _folder.Write("Next.png", _png);
        _folder.Write("Cut.png", CutPng);
        var resources = Open();
        var (next, cut) = (resources.Load<Texture>("Next")!, resources.Load<Texture>("Cut")!);

        next.DecodeAhead();
        cut.DecodeAhead();
        // No texture is named as in use, so pixels decoded ahead may be let go here. The picture
        // must come out right either way, and the damage be reported once in all.
        Texture.ReleaseUnused(new HashSet<Texture>());

        AssertShowsRedOverClearBlue(next);
        Assert.Null(cut.Image);
        Assert.Equal(["Cut.png"], _unreadable);
    }

    /// <summary>
    /// Null reads loose files from the folder; the other two cases read the same files from a zip,
    /// stored as they are or compressed.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(CompressionLevel.NoCompression)]
    [InlineData(CompressionLevel.Optimal)]
    public void Released_pixels_come_back_from_the_file_wherever_the_picture_lies_in_it(CompressionLevel? zipped)
    {
        // In a world that has drawn nothing, even the dense picture keeps every pixel of its file.
        using var world = new Stage();
        var green = Texture.FromPixels(1, 1, [0, 255, 0, 255]).EncodePng();
        // Index 1 picks the second picture of the atlas, which lies behind the green one. Reading
        // back from the wrong place would not give red over blue.
        var entry = new AtlasData.Entry("gem", 1, new SKRect(0, 0, 1, 2), default, default, default);
        Dictionary<string, byte[]> files = new()
        {
            ["Plain.png"] = _png,
            ["Dense.png"] = new TextureData(_png, 2).ToBytes(),
            ["Item.asset"] = new AtlasData([new TextureData(green, 1), new TextureData(_png, 2)], [entry]).ToBytes(),
        };
        using var bundle = zipped is { } level ? Bundle.Open("art", Zip(files, level))! : null;
        foreach (var (name, content) in files)
            _folder.Write(name, content);
        AssetSource source = bundle is null ? Open() : bundle;
        // A bundle's assets are asked for with their extension, a folder's without.
        Texture[] textures =
        [
            source.Load<Texture>(bundle is null ? "Plain" : "Plain.png")!,
            source.Load<Texture>(bundle is null ? "Dense" : "Dense.png")!,
            source.Load<Atlas>(bundle is null ? "Item" : "Item.asset")!.Find("gem")!.Texture,
        ];
        Assert.All(textures, texture => Assert.NotNull(texture.Image));

        Texture.ReleaseUnused(new HashSet<Texture>());

        Assert.All(textures, AssertShowsRedOverClearBlue);
    }

    [Fact]
    public void A_released_bundle_picture_decoded_again_even_ahead_is_reported_rather_than_thrown()
    {
        List<string> unreadable = [];
        var bundle = Bundle.Open("art", Zip(new() { ["Hall.png"] = _png }, CompressionLevel.NoCompression))!;
        bundle.Unreadable += (name, _) => unreadable.Add(name);
        var hall = bundle.Load<Texture>("Hall.png")!;
        Assert.NotNull(hall.Image);

        // The order matters: the bundle closes while the pixels are still held, and only then are
        // they released, so decoding again has no source left. DecodeAhead must not throw, and it
        // and Image together make one report.
        bundle.Dispose();
        Texture.ReleaseUnused(new HashSet<Texture>());
        hall.DecodeAhead();

        Assert.Null(hall.Image);
        Assert.Equal(["Hall.png"], unreadable);
    }

    [Fact]
    public void A_bundle_finds_its_assets_in_any_letter_case()
    {
        using var bundle = Bundle.Open("art", Zip(new() { ["bg/Hall.png"] = _png }, CompressionLevel.NoCompression))!;

        var hall = bundle.Load<Texture>("bg/Hall.png");

        Assert.NotNull(hall);
        Assert.Same(hall, bundle.Load<Texture>("BG/hall.PNG"));
    }

    [Fact]
    public void Pixels_read_back_at_design_size_have_the_alpha_asked_for_however_the_picture_is_held()
    {
        // Blue at alpha 128 becomes 255 * 128 / 255 = 128, while opaque red stays as it is.
        byte[] premultiplied = [255, 0, 0, 255, 0, 0, 128, 128];
        // Each pixel twice across and down, in a file of twice the density.
        var (red, blue) = (RedOverClearBlue[..4], RedOverClearBlue[4..]);
        // Makes a picture of 2 by 4 pixels, which at density 2 must read back as 1 by 2, like the
        // others.
        byte[] doubled = [.. red, .. red, .. red, .. red, .. blue, .. blue, .. blue, .. blue];
        _folder.Write("Plain.png", _png);
        _folder.Write("Dense.png", new TextureData(Texture.FromPixels(2, 4, doubled).EncodePng(), 2).ToBytes());
        var resources = Open();
        Texture[] textures =
        [
            Texture.FromPixels(1, 2, RedOverClearBlue),
            Texture.FromPixels(1, 2, premultiplied, isPremultiplied: true),
            resources.Load<Texture>("Plain")!,
            resources.Load<Texture>("Dense")!,
        ];

        Assert.All(
            textures,
            texture =>
            {
                Assert.Equal(RedOverClearBlue, texture.ReadPixels());
                Assert.Equal(premultiplied, texture.ReadPixels(isPremultiplied: true));
            }
        );
    }

    [Fact]
    public void A_picture_from_outside_is_taken_only_when_it_is_whole()
    {
        Assert.Equal(new Vector2(1, 2), Texture.FromPng(_png)!.Size);
        // Load accepts this same cut picture and shows the damage only in Image; FromPng has to
        // refuse it at once.
        Assert.Null(Texture.FromPng(CutPng));
        Assert.Null(Texture.FromPng("<html>"u8));
        Assert.Null(Texture.FromPng([]));
    }

    [Theory]
    [InlineData("Display P3", SKEncodedImageFormat.Png)]
    [InlineData("Adobe RGB", SKEncodedImageFormat.Png)]
    [InlineData("Display P3", SKEncodedImageFormat.Jpeg)]
    public void A_picture_saved_in_another_colour_space_shows_the_colours_it_was_drawn_in(
        string space,
        SKEncodedImageFormat format
    )
    {
        // Blocks of 16 pixels, so that a JPEG keeps each colour whole in the middle of its block.
        SKColor[] drawn = [new(255, 141, 48), new(40, 90, 200), new(20, 20, 20)];
        var profile =
            space == "Display P3"
                ? SKColorSpace.CreateRgb(SKColorSpaceTransferFn.Srgb, SKColorSpaceXyz.DisplayP3)
                : SKColorSpace.CreateRgb(SKColorSpaceTransferFn.TwoDotTwo, SKColorSpaceXyz.AdobeRgb);
        var info = new SKImageInfo(16 * drawn.Length, 16, SKColorType.Rgba8888, SKAlphaType.Premul, profile);
        using var surface = SKSurface.Create(info);
        // Paint colours are sRGB, and the canvas converts them to the surface's profile, so the
        // saved numbers differ from those in "drawn". The loader must heed the profile to get them
        // back.
        foreach (var (x, colour) in drawn.Index())
            surface.Canvas.DrawRect(16 * x, 0, 16, 16, new SKPaint { Color = colour });
        using var saved = surface.Snapshot().Encode(format, 100);
        // The name ends in .png for the JPEG case too, so the format has to be told from the
        // content.
        _folder.Write("Lamp.png", saved.ToArray());

        using var shown = SKBitmap.FromImage(Open().Load<Texture>("Lamp")!.Image);

        foreach (var (x, colour) in drawn.Index())
        {
            var pixel = shown.GetPixel(16 * x + 8, 8);
            // Allows for rounding and JPEG loss: a green of 141 passes as 138 to 144. Subtracting
            // bytes gives an int, so a negative difference does not wrap.
            Assert.All(
                new[] { (colour.Red, pixel.Red), (colour.Green, pixel.Green), (colour.Blue, pixel.Blue) },
                pair => Assert.InRange(pair.Item1 - pair.Item2, -3, 3)
            );
        }
    }

    private static void AssertShowsRedOverClearBlue(Texture texture)
    {
        using var pixels = SKBitmap.FromImage(texture.Image);
        Assert.Equal([SKColors.Red, SKColors.Blue.WithAlpha(128)], pixels.Pixels);
    }

    private static byte[] Zip(Dictionary<string, byte[]> files, CompressionLevel level)
    {
        var content = new MemoryStream();
        // The archive writes its directory only when disposed, so this block must end before
        // ToArray. That also closes the stream, which ToArray permits.
        using (var archive = new ZipArchive(content, ZipArchiveMode.Create))
        {
            foreach (var (name, bytes) in files)
            {
                // Closed at the end of each turn, because an archive being created allows just one
                // open entry at a time.
                using var stream = archive.CreateEntry(name, level).Open();
                stream.Write(bytes);
            }
        }
        return content.ToArray();
    }

    /// <summary>
    /// Subscribes before handing the source out, so that no load goes unheard. Only the name from
    /// Unreadable is kept, and tests compare names and their order.
    /// </summary>
    private BuiltInResources Open()
    {
        var resources = new BuiltInResources(_folder.Root);
        resources.Missing += _missing.Add;
        resources.Unreadable += (name, _) => _unreadable.Add(name);
        return resources;
    }
}
