/*
 * Builds small asset folders in a scratch Workbench and reads back what the game and the server
 * would get. Sources under builtin become built-in resources, those under bundles become
 * downloadable bundles, shared feeds both, and server gives served files. Most tests start from
 * WithSample or one good template, change or break a source, and build again. Build returns how
 * many results were made and how many files were written, while Errors gives the messages of a
 * build that is refused; tests of a refusal then check that the output of the earlier good build
 * is still there.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using SkiaSharp;
using static Quenvale.Studio.Tests.Workbench;

namespace Quenvale.Studio.Tests;

public sealed class ContentBuildTests : IDisposable
{
    /// <summary>
    /// The comment, the blank line, the line break inside the tag and the final newline are there
    /// so that any reformatting of a template breaks the exact comparison.
    /// </summary>
    private const string Template = "<!-- The top bar. -->\n\n<Panel\n  depth=\"1\" />\n";

    private readonly Workbench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void Each_source_reaches_its_place_under_the_name_that_the_game_asks_for()
    {
        WithSample(_bench).Build();

        // BUTTON.wav lies under shared, so it shows up here and in the sfx bundle below. Built-in
        // names drop the extension, while names in a bundle keep one, which may be new: .atlas
        // turns into .asset, .svg into .png and .table into .json.
        Assert.Equal(["Prefabs/Top", "Sounds/SFX/BUTTON"], _bench.BuiltIn.Names);
        Assert.Equal(Template, _bench.BuiltIn.LoadText("Prefabs/Top"));
        Assert.Equal(["Sounds/SFX/BUTTON.wav"], _bench.Open("sfx").Names);
        Assert.Equal(["Atlas/Item.asset"], _bench.Open("atlas").Names);
        Assert.Equal(["Textures/BG/Hall.png"], _bench.Open("bg").Names);
        // The folder holds nothing but .gitkeep, which makes a bundle without entries instead of
        // no bundle.
        Assert.Empty(_bench.Open("share").Names);
        // Rows are joined in the order of the fragments' file names: a.json with INDEX 2 comes
        // before b.json with INDEX 1, although the sample writes b.json first. The spaces between
        // tokens are gone and the Korean letters stay unescaped.
        Assert.Equal(
            """[{"INDEX":2,"TEXT":"등대"},{"INDEX":1}]""",
            _bench.Open("scripts").LoadText("Scripts/STRING_SERVER.json")
        );
        // The first byte of a PNG file is not a letter; the three after it spell PNG.
        Assert.Equal("PNG"u8, _bench.Served("notices/Welcome.png").AsSpan(1, 3));
    }

    [Fact]
    public void The_bundle_list_and_the_manifest_lead_to_bundles_that_the_cache_accepts()
    {
        WithSample(_bench).Build();
        using var device = new ScratchFolder();
        var cache = new BundleCache(device.Root);

        // This follows the chain a client would take: the bundle list names the manifest and its
        // hash, the cache accepts the manifest under that hash, and the manifest gives the name
        // and hash of each bundle. The manifest has to be stored before it can be opened.
        var list = JsonElement.Parse(_bench.Delivered("BundleData.json"));
        var manifestName = list.GetProperty("MANIFEST_NAME").GetString()!;
        Assert.True(ContentHash.TryParse(list.GetProperty("HASH").GetString(), out var manifestHash));
        Assert.True(cache.Store(manifestName, manifestHash, _bench.Delivered(manifestName)));
        var bundles = cache.Open(manifestName, manifestHash)!.Load<BundleManifest>(BundleManifest.AssetName)!.Bundles;

        // The list holds sfx, whose only source is under shared, and the empty share bundle too.
        Assert.Equal(["atlas", "bg", "scripts", "sfx", "share"], bundles.Select(bundle => bundle.Name));
        foreach (var (name, hash) in bundles)
        {
            Assert.True(cache.Store(name, hash, _bench.Delivered(name)));
            Assert.Equal(_bench.Delivered(name).Length, list.GetProperty("BUNDLE_SIZE").GetProperty(name).GetInt32());
        }
    }

    [Theory]
    [InlineData("atlas", "Atlas/Item.asset", false)]
    [InlineData("bg", "Textures/BG/Hall.png", false)]
    [InlineData("scripts", "Scripts/STRING_SERVER.json", true)]
    public void Pictures_and_atlases_are_stored_as_they_are_and_the_rest_deflated(
        string bundle,
        string entry,
        bool isDeflated
    )
    {
        // Fifty rows that are alike in all but the number give deflate something to shrink. They
        // run from INDEX 3 to 52, because a.json and b.json already hold 2 and 1.
        WithSample(_bench).With("bundles/scripts/Scripts/STRING_SERVER.table/c.json", Repeated()).Build();
        using var archive = new ZipArchive(new MemoryStream(_bench.Delivered(bundle)));
        var stored = archive.GetEntry(entry)!;

        // An entry stored as it is has a compressed length equal to its length, so the comparison
        // gives false.
        Assert.Equal(isDeflated, stored.CompressedLength < stored.Length);

        static string Repeated() =>
            $"[{string.Join(",", Enumerable.Range(3, 50).Select(index => $$"""{"INDEX": {{index}}, "TEXT": "등대"}"""))}]";
    }

    [Fact]
    public void The_same_sources_give_the_same_hashes_in_another_folder()
    {
        using var other = new Workbench();

        WithSample(_bench).Build();
        WithSample(other).Build();

        // Comparing this one file is enough, since it carries the manifest's hash and the manifest
        // carries those of the bundles. A folder path or a file time that got into any bundle
        // would change it.
        Assert.Equal(_bench.Delivered("BundleData.json"), other.Delivered("BundleData.json"));
    }

    [Fact]
    public void Only_what_depends_on_a_change_is_built_again()
    {
        WithSample(_bench).Build();
        // A second build with nothing changed makes nothing and writes nothing.
        Assert.Equal((0, 0), _bench.Build());
        var atlas = _bench.Delivered("atlas");

        // No bundle holds Lamp.svg itself. Hall.svg places Tower.svg, which places Lamp.svg, so
        // the change has to be followed through two steps.
        _bench.With("drawings/Lamp.svg", Block(4, 4, "lime"));

        // The picture and its bundle are made; that bundle, the manifest and the bundle list are written.
        Assert.Equal((2, 3), _bench.Build());
        // The colour is opaque lime written as ARGB, and (6, 6) lies inside the lamp, which fills
        // the 8 x 8 picture.
        Assert.Equal(0xFF00FF00, Pixel(_bench.Open("bg").Load<Texture>("Textures/BG/Hall.png")!, 6, 6));
        Assert.Equal(atlas, _bench.Delivered("atlas"));
    }

    [Fact]
    public void A_file_that_grows_at_its_end_is_written_again()
    {
        _bench.With("builtin/Prefabs/Top.xml", Template).Build();

        // The new text begins with the whole of the old one, so a comparison that stopped at the
        // old length would find no difference and leave the file as it was.
        var (_, written) = _bench.With("builtin/Prefabs/Top.xml", Template + "<!-- The end. -->\n").Build();

        Assert.Equal(1, written);
        Assert.EndsWith("<!-- The end. -->\n", _bench.BuiltIn.LoadText("Prefabs/Top"));
    }

    [Fact]
    public void Results_that_a_power_cut_left_empty_in_the_cache_are_made_again()
    {
        WithSample(_bench).Build();
        var list = _bench.Delivered("BundleData.json");
        var cache = Path.Combine(_bench.Output, ".cache");
        // Everything kept in the cache but the lock file is cut to zero bytes, as if the names had
        // reached the disk and the contents had not. An empty result taken as a valid one would
        // end up in the bundles and change the list compared below.
        foreach (var kept in Directory.GetFiles(cache).Where(path => Path.GetFileName(path) != "lock"))
            File.WriteAllBytes(kept, []);

        _bench.Build();

        Assert.Equal(list, _bench.Delivered("BundleData.json"));
    }

    [Fact]
    public void One_drawing_served_as_a_picture_and_built_in_as_a_texture_is_made_as_each()
    {
        // Both sources hold the same bytes, so a result that was looked up by content alone would
        // be handed to the wrong side: the server needs a PNG and the game a texture with its
        // design size.
        var sign = Block(500, 500, "navy", "data-density='2'");

        _bench.With("server/Sign.svg", sign).With("builtin/Sign.svg", sign).Build();

        Assert.Equal("PNG"u8, _bench.Served("Sign.png").AsSpan(1, 3));
        Assert.Equal(new Vector2(500, 500), _bench.BuiltIn.Load<Texture>("Sign")!.Size);
    }

    [Fact]
    public void A_drawing_saved_in_utf16_places_its_parts_as_one_in_utf8_does()
    {
        WithSample(_bench).Build();
        var hall = Sheet(8, 8, """<image href="../../../../drawings/Tower.svg" width="8" height="8"/>""");

        // GetBytes writes no byte order mark, so the preamble is put in front by hand. The path to
        // Tower.svg has to be found in the UTF-16 text as well, or the yellow of the lamp would be
        // missing from the picture.
        _bench.With(
            "bundles/bg/Textures/BG/Hall.svg",
            Encoding.Unicode.GetPreamble().Concat(Encoding.Unicode.GetBytes(hall)).ToArray()
        );
        _bench.Build();

        Assert.Equal(0xFFFFFF00, Pixel(_bench.Open("bg").Load<Texture>("Textures/BG/Hall.png")!, 6, 6));
    }

    [Fact]
    public void A_removed_source_leaves_the_output()
    {
        WithSample(_bench).Build();

        // The shared folder is the one source of BUTTON.wav, so its removal takes the sound out of
        // the built-in resources and the whole sfx bundle out of the delivery.
        Directory.Delete(Path.Combine(_bench.Assets, "shared"), recursive: true);
        _bench.Build();

        Assert.Equal(["Prefabs/Top"], _bench.BuiltIn.Names);
        Assert.Throws<FileNotFoundException>(() => _bench.Delivered("sfx"));
    }

    [Fact]
    public void A_link_in_the_output_is_taken_away_and_what_it_leads_to_stays()
    {
        WithSample(_bench).Build();
        using var elsewhere = new ScratchFolder();
        elsewhere.Write("pictures/Hall.png", "a picture");
        elsewhere.Write("notes.txt", "a note");
        // One link to a folder and one to a file are planted among the results. A clean-up that
        // walked through the first would delete Hall.png in a folder which does not belong to the
        // build.
        Directory.CreateSymbolicLink(Path.Combine(_bench.Output, "server/pictures"), elsewhere["pictures"]);
        File.CreateSymbolicLink(Path.Combine(_bench.Output, "builtin/notes.txt"), elsewhere["notes.txt"]);

        _bench.Build();

        Assert.Equal(
            ["notes.txt", "pictures/Hall.png"],
            elsewhere.Files.Select(path => SourceTree.NameIn(elsewhere.Root, path)).Order()
        );
        // The folder behind the link still exists, so Path.Exists gives false only if the link
        // itself is gone.
        Assert.False(Path.Exists(Path.Combine(_bench.Output, "server/pictures")));
        Assert.Equal(["Prefabs/Top", "Sounds/SFX/BUTTON"], _bench.BuiltIn.Names);
    }

    [Fact]
    public void A_file_can_take_the_name_of_a_removed_folder()
    {
        // The sound lies two folders deep, so Voice in the output is a folder that holds another.
        // Both have to go before a file named Voice can be written in their place.
        _bench.With("builtin/Sounds/Voice/Greetings/Hello.wav", WaveSound.Silence(0.1f)).Build();

        Directory.Delete(Path.Combine(_bench.Assets, "builtin/Sounds/Voice"), recursive: true);
        _bench.With("builtin/Sounds/Voice", "hush").Build();

        Assert.Equal("hush", _bench.BuiltIn.LoadText("Sounds/Voice"));
    }

    [Theory]
    [InlineData("builtin/A.json", "[\n1,\n]", "A.json(3): error")]
    [InlineData("builtin/A.json", "[\n  {\"INDEX\": 7},\n]", "A.json(3): error : A comma follows the last member")]
    [InlineData(
        "builtin/A.json",
        "// The rows\n[]",
        "A.json(1): error : '/' is an invalid start of a value. JSON has no"
    )]
    [InlineData(
        "builtin/A.json",
        "[1 /* one */]",
        "after a value. Expected either ',', '}', or ']'. JSON has no comments"
    )]
    [InlineData("builtin/A.json", "", "A.json(1): error : The file holds no JSON. A table without rows is [].")]
    [InlineData("builtin/A.table/b.json", "\uFEFF \r\n\t", "b.json(2): error : The file holds no JSON.")]
    [InlineData(
        "builtin/A.json",
        "[\n  {\"SCRIPT\": {},\n   \"SCRIPT\": {}}\n]",
        "A.json(3): error : Duplicate property 'SCRIPT'"
    )]
    // A key in another row, or one that differs in case or spacing, is not the one repeated.
    [InlineData(
        "builtin/A.json",
        "[\n  {\"INDEX\": 1, \"NAME\": 1},\n  {\"INDEX\": 2, \"Name\": 1,\n   \"NAME \": 1,\n   \"NAME\": 1,\n   \"CODE\": 1, \"CODE\": 2}\n]",
        "A.json(6): error : Duplicate property 'CODE'"
    )]
    [InlineData("builtin/A.json", "[\n\"\\ud83d\"]", "A.json(2): error : A text holds half")]
    [InlineData("builtin/A.json", "[\n{\"A\\ud83d\": 1,\n\"B\": 1, \"B\": 2}]", "A.json(2): error : A text holds half")]
    // The parser finds the repeat in the inner object first, and the search for its line meets the half pair.
    [InlineData("builtin/A.json", "[\n{\"A\\ud83d\": {\n\"B\": 1, \"B\": 2}}]", "A.json(2): error : A text holds half")]
    [InlineData("builtin/A.table/b.json", """[{"TEXT": "\udc00 lamp"}]""", "b.json(1): error : A text holds half")]
    [InlineData("builtin/A.xml", "<Panel>\n</Label>", "A.xml(2): error")]
    [InlineData("builtin/A.png", "no picture", "A.png : error")]
    [InlineData("builtin/A.clip.webp", "no clip", "A.clip.webp : error")]
    [InlineData("builtin/A.svg", "<svg>\n<g></svg>", "A.svg(2): error")]
    [InlineData("builtin/A.svg", "<svg/>", "A.svg : error : The svg element needs a width")]
    [InlineData("builtin/A.svg", "<svg width='90000' height='9'/>", "A.svg : error : 90000 x 9 pixels")]
    [InlineData("builtin/A.svg", "<svg>\n<image href='B.svg'/></svg>", "A.svg(2): error : \"B.svg\" does not exist")]
    [InlineData("builtin/A.svg", "<svg><image href='A.svg'/></svg>", "leads back to this drawing")]
    [InlineData("builtin/A.svg", "<svg><image href='http://localhost/a.png'/></svg>", "relative path to an SVG")]
    [InlineData("builtin/A.atlas/b.svg", "<svg viewBox='0 0 9 9' data-border='1,2'/>", "b.svg : error : data-border")]
    [InlineData("builtin/A.atlas/b.png", "", "b.png : error : Only .svg files")]
    [InlineData("builtin/A.skeleton/b.svg", "<svg/>", "skeleton.json : error")]
    [InlineData("builtin/A.table/b.json", "{}", "b.json : error")]
    [InlineData("builtin/A.table/b.json", """[{"INDEX": 7}, 7]""", "b.json : error : A table is an array of objects")]
    [InlineData("builtin/A.table", """[{"INDEX": 7}]""", "A.table : error : A .table asset is a folder")]
    [InlineData("builtin/A.atlas", "page.png\nsize: 64,64", "A.atlas : error : A .atlas asset is a folder")]
    [InlineData("builtin/A.skeleton", "{}", "A.skeleton : error : A .skeleton asset is a folder")]
    [InlineData("builtin/VALUE.json", """[{"INDEX": 7}, {"INDEX": 7}]""", "VALUE.json(1): error : INDEX 7")]
    [InlineData(
        "builtin/SELECT.json",
        """[{"SELECT_INDEX": 7}, {"SELECT_INDEX": 7}]""",
        "SELECT.json(1): error : SELECT_INDEX 7"
    )]
    [InlineData("builtin/ITEM.json", """[{"ITEM_CODE": 7}, {"ITEM_CODE": 7}]""", "ITEM.json(1): error : ITEM_CODE 7")]
    [InlineData("builtin/Prefabs/top.json", "{}", "Prefabs/Top.xml")]
    [InlineData("bundles/Lobby/A.json", "{}", "Lobby : error")]
    [InlineData("builtin/A.PNG", "no picture", "A.PNG : error : Write the extension .png in lower case")]
    [InlineData("builtin/A.Json", "{", "A.Json : error")]
    [InlineData("builtin/A.SVG", "<svg/>", "A.SVG : error")]
    [InlineData("builtin/A.Clip.webp", "no clip", "A.Clip.webp : error")]
    public void A_bad_source_is_named_and_the_last_good_output_stays(string source, string text, string expected)
    {
        // This good build comes first so that there is an output to keep; the last assertion finds
        // its template and nothing of the bad source.
        _bench.With("builtin/Prefabs/Top.xml", Template).Build();

        Assert.Contains(expected, _bench.With(source, text).Errors());
        Assert.Equal(["Prefabs/Top"], _bench.BuiltIn.Names);
    }

    [Fact]
    public void A_text_written_in_escapes_as_some_tools_write_json_keeps_its_letters_and_whole_pairs()
    {
        // The last two escapes are the halves of one character outside the 16-bit range and are
        // joined into the lamp emoji. A half on its own is refused by the rows of the theory
        // above.
        _bench.With("builtin/A.table/a.json", """[{"TEXT": "\ub4f1\ub300 \ud83d\udca1"}]""").Build();

        var row = JsonElement.Parse(_bench.BuiltIn.LoadText("A")!)[0];
        Assert.Equal("등대 💡", row.GetProperty("TEXT").GetString());
    }

    /// <summary>
    /// The rows vary one property at a time: 8, 24 and 32 bits, six channels, no samples at all, an
    /// Ogg header followed by nonsense, and a WebP with a single frame. They are spread over
    /// bundles, builtin and shared, so that the check is seen to cover all three. The row with
    /// A.WAV expects the message about samples, not one about the capital letters.
    /// </summary>
    public static TheoryData<string, byte[], string> UnplayableMedia =>
        new()
        {
            { "bundles/sfx/Sounds/SFX/A.wav", WaveSound.Silence(0.1f, bits: 8), "A.wav : error : 'A' must be 16-bit" },
            {
                "bundles/sfx/Sounds/SFX/A.wav",
                WaveSound.Silence(0.1f, bits: 24, channels: 2),
                "A.wav : error : 'A' must"
            },
            { "builtin/Sounds/SFX/A.WAV", WaveSound.Silence(0.1f, bits: 32), "A.WAV : error : 'A' must be 16-bit" },
            { "builtin/Sounds/SFX/A.wav", WaveSound.Silence(0.1f, channels: 6), "A.wav : error : 'A' must be 16-bit" },
            { "builtin/Sounds/SFX/A.wav", WaveSound.Silence(0), "A.wav : error : The sound 'A' is empty." },
            { "shared/bgm/Sounds/BGM/A.ogg", "OggS and then nonsense"u8.ToArray(), "A.ogg : error : 'A' is not Ogg" },
            { "builtin/Title/A.clip.webp", StillWebP(), "A.clip.webp : error : The file holds a still picture" },
        };

    [Theory]
    [MemberData(nameof(UnplayableMedia))]
    public void A_sound_or_clip_that_the_game_would_leave_silent_or_blank_is_refused_with_what_to_do(
        string source,
        byte[] content,
        string expected
    )
    {
        WithSample(_bench).Build();
        _bench.With(source, content);

        var errors = _bench.Errors();

        Assert.Contains(expected, errors);
        // Beside the fault, the message has to tell the remedy, which depends on whether the
        // source is a clip or a sound.
        Assert.Contains(source.EndsWith(".webp") ? "animated WebP" : "Save it as WAV of 16-bit samples", errors);
        Assert.Equal(["Prefabs/Top", "Sounds/SFX/BUTTON"], _bench.BuiltIn.Names);
    }

    [Fact]
    public void A_folder_without_sources_is_no_assets_folder_and_the_last_good_output_stays()
    {
        WithSample(_bench).Build();
        var scripts = _bench.Delivered("scripts");

        // As when the build is pointed at the repository's folder, or any other that exists.
        Directory.Delete(_bench.Assets, recursive: true);
        // With writes into the assets folder and so creates it again, this time without any of the
        // four source folders. Since a build takes away results whose source is gone, treating
        // this as a valid empty set would wipe the output.
        _bench.With("README.md", "Quenvale");

        Assert.Contains("error : It holds none of the folders builtin, bundles, shared and server", _bench.Errors());
        Assert.Equal(scripts, _bench.Delivered("scripts"));
        Assert.Equal(["Prefabs/Top", "Sounds/SFX/BUTTON"], _bench.BuiltIn.Names);
    }

    /// <summary>
    /// Paths are relative to the folder that holds assets. The first three rows point straight into
    /// the sources, and the next two reach them through a symbolic link, once with a subfolder that
    /// does not exist yet. In the last row the output is the parent folder, which would be
    /// accepted, but its builtin is a link to assets, so the results would land among the sources.
    /// </summary>
    [Theory]
    [InlineData("assets", null)]
    [InlineData("assets/bundles", null)]
    [InlineData("assets/server/notices", null)]
    [InlineData("linked", "assets")]
    [InlineData("linked/content", "assets/shared")]
    [InlineData(".", "assets", "builtin")]
    public void An_output_that_overlaps_the_sources_is_refused_and_every_source_stays(
        string output,
        string? linkTo,
        string link = "linked"
    )
    {
        WithSample(_bench).With("server/notices/Welcome.json", "[]");
        var root = Path.GetDirectoryName(_bench.Assets)!;
        if (linkTo is not null)
            Directory.CreateSymbolicLink(Path.Combine(root, link), Path.Combine(root, linkTo));
        // Each entry joins the path and the hash of the content, so the comparison notices a
        // source that was removed, added or altered.
        var sources = Sources();

        Assert.Contains("Give an output outside the assets folder.", _bench.Errors(Path.Combine(root, output)));
        Assert.Equal(sources, Sources());

        List<string> Sources() =>
            [
                .. Directory
                    .GetFiles(_bench.Assets, "*", SearchOption.AllDirectories)
                    .Order(StringComparer.Ordinal)
                    .Select(path => $"{path} {ContentHash.Of(File.ReadAllBytes(path))}"),
            ];
    }

    /// <summary>
    /// These are the accepted neighbours of the refused cases. With "." the results go beside the
    /// assets folder, and assets/out lies inside it but outside builtin, bundles, shared and
    /// server.
    /// </summary>
    [Theory]
    [InlineData(".")]
    [InlineData("assets/out")]
    public void An_output_beside_the_roots_of_the_sources_is_built(string output)
    {
        WithSample(_bench);
        var folder = Path.Combine(Path.GetDirectoryName(_bench.Assets)!, output);

        // The build is run directly because the output differs from the Workbench's own, and for
        // the same reason the names are read from a new BuiltInResources over that folder.
        new ContentBuild(_bench.Assets, folder) { IsPartial = true }.Run();

        Assert.Equal(["Prefabs/Top", "Sounds/SFX/BUTTON"], new BuiltInResources(Path.Combine(folder, "builtin")).Names);
    }

    [Fact]
    public void Malformed_json_is_blamed_on_its_line_as_an_editor_counts_lines()
    {
        _bench.With("builtin/Prefabs/Top.xml", Template).Build();

        // The second comma is on the second line. The JSON parser counts lines from 0 and adds its
        // own LineNumber to the message, so the build has to add one and cut that ending off.
        var errors = _bench.With("builtin/A.json", "[\n  {\"INDEX\": 7},,\n]").Errors();

        Assert.Contains("A.json(2): error : ',' is an invalid start of a value.", errors);
        Assert.DoesNotContain("LineNumber", errors);
    }

    /// <summary>
    /// In the first row bundles/ui and shared/ui both feed the bundle ui, so two files claim one
    /// entry. In the second the names differ in case alone, which is enough for a clash.
    /// </summary>
    [Theory]
    [InlineData("bundles/ui/Scripts/A.json", "shared/ui/Scripts/A.json", "The name \"Scripts/A.json\" is taken")]
    [InlineData("server/notices/a.json", "server/notices/A.json", "The name \"notices/a.json\" is taken")]
    public void Two_sources_that_would_give_one_name_in_a_bundle_or_on_the_server_are_refused(
        string first,
        string second,
        string expected
    )
    {
        _bench.With("builtin/Prefabs/Top.xml", Template).Build();

        Assert.Contains(expected, _bench.With(first, "[]").With(second, "[]").Errors());
        Assert.Equal(["Prefabs/Top"], _bench.BuiltIn.Names);
    }

    [Fact]
    public void A_text_id_in_two_fragments_names_both_rows_but_a_table_without_keys_may_repeat()
    {
        // INDEX 7 may stand twice in SELECT, whose key is SELECT_INDEX, but not in STRING_LOCAL,
        // where INDEX is the key. The first build therefore has to pass before the second pair of
        // fragments is added.
        const string row = """[{"INDEX": 7}]""";
        _bench.With("builtin/SELECT.table/a.json", row).With("builtin/SELECT.table/b.json", row).Build();

        _bench
            .With("builtin/STRING_LOCAL.table/mail.json", row)
            .With("builtin/STRING_LOCAL.table/shop.json", "[\n  {\"INDEX\": 8},\n  {\"INDEX\": 7}\n]");

        Assert.Matches(@"shop\.json\(3\): error : INDEX 7 is already at line 1 of .*mail\.json\.", _bench.Errors());
    }

    /// <summary>
    /// Encoding a single bitmap gives a valid WebP with one frame, so the refusal has to come from
    /// the missing animation and not from a damaged file.
    /// </summary>
    private static byte[] StillWebP()
    {
        using var bitmap = PictureEncoder.NewBitmap(2, 2);
        bitmap.Erase(SKColors.Teal);
        using var webp = bitmap.Encode(SKEncodedImageFormat.Webp, 100);
        return webp.ToArray();
    }

    /// <summary>
    /// Fills a bench with one source of each usual kind and returns it for further calls. Several
    /// tests lean on its details: Hall.svg reaches Lamp.svg through Tower.svg, b.json is written
    /// before a.json, and the sound lies under shared. The folders drawings and sources are no
    /// roots of the build, so a drawing there counts only when another places it, and the malformed
    /// broken.json does no harm.
    /// </summary>
    private static Workbench WithSample(Workbench bench) =>
        bench
            .With("builtin/Prefabs/Top.xml", Template)
            .With("shared/sfx/Sounds/SFX/BUTTON.wav", WaveSound.Silence(0.1f))
            .With("drawings/Lamp.svg", Block(4, 4, "yellow"))
            .With("drawings/Tower.svg", Sheet(4, 4, """<image href="Lamp.svg"/>"""))
            .With(
                "bundles/bg/Textures/BG/Hall.svg",
                Sheet(8, 8, """<image href="../../../../drawings/Tower.svg" width="8" height="8"/>""")
            )
            .With("bundles/atlas/Atlas/Item.atlas/200.svg", Block(8, 8, "red"))
            .With("bundles/atlas/Atlas/Item.atlas/201.svg", Block(8, 8, "blue"))
            .With("bundles/scripts/Scripts/STRING_SERVER.table/b.json", """[{"INDEX": 1}]""")
            .With("bundles/scripts/Scripts/STRING_SERVER.table/a.json", """[{"INDEX": 2, "TEXT": "등대"}]""")
            .With("bundles/share/.gitkeep", "")
            .With("server/notices/Welcome.svg", Block(500, 500, "navy", "data-density='2'"))
            .With("sources/broken.json", "{");
}
