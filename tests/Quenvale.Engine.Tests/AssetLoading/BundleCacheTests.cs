/*
 * Checks how BundleCache stores, opens and drops bundles on disk, each filed under a name and the
 * hash of its content. xUnit builds the class anew for each test, so each starts with its own
 * scratch folder and a cache in the "cache" subfolder. Zip makes the small bundles, and the
 * folder's file list shows what a store, a refusal or a clean-up leaves behind. The manifest test
 * alone works on a bundle in memory, without the cache.
 */
using System.IO.Compression;
using System.Text;

namespace Quenvale.Engine.Tests;

public sealed class BundleCacheTests : IDisposable
{
    private const string Name = "scripts";
    private const string Table = "Scripts/VALUE.json";

    private readonly ScratchFolder _folder = new();
    private readonly BundleCache _cache;
    /// <summary>
    /// Built once and shared, because a zip entry records its time of writing: a second call with
    /// the same text can give other bytes and so another hash.
    /// </summary>
    private readonly byte[] _content = Zip(Table, "[1]");

    public BundleCacheTests() => _cache = new BundleCache(_folder["cache"]);

    private ContentHash Hash => ContentHash.Of(_content);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Versions_are_kept_side_by_side_and_clearing_them_spares_an_open_bundle()
    {
        var newer = Zip(Table, "[2]");
        Assert.True(_cache.Store(Name, Hash, _content));
        Assert.True(_cache.Store(Name, ContentHash.Of(newer), newer));
        Assert.True(_cache.Store("other", Hash, _content));
        using var old = _cache.Open(Name, Hash)!;
        Assert.Equal("[2]", _cache.Open(Name, ContentHash.Of(newer))!.LoadText(Table));

        // Both versions leave the disk while old is still open, and the last assertion shows that
        // an open bundle goes on reading its content.
        _cache.Clear(Name);

        Assert.False(_cache.Contains(Name, Hash) || _cache.Contains(Name, ContentHash.Of(newer)));
        Assert.True(_cache.Contains("other", Hash));
        Assert.Equal("[1]", old.LoadText(Table));
    }

    [Fact]
    public void Keeping_only_one_version_drops_the_others_and_leftovers_but_never_without_that_version()
    {
        var newer = Zip(Table, "[2]");
        _cache.Store(Name, Hash, _content);
        _cache.Store("other", Hash, _content);
        using var old = _cache.Open(Name, Hash)!;

        // The version to keep is not stored yet, so nothing may be dropped, or the name would be
        // left with no version at all.
        _cache.KeepOnly(Name, ContentHash.Of(newer));
        Assert.True(_cache.Contains(Name, Hash));

        _cache.Store(Name, ContentHash.Of(newer), newer);
        _folder.Write($"cache/{Name}/{Hash}.tmp", "a write cut short");
        _cache.KeepOnly(Name, ContentHash.Of(newer));

        Assert.Equal(
            [_folder[$"cache/other/{Hash}"], _folder[$"cache/{Name}/{ContentHash.Of(newer)}"]],
            _folder.Files.Order()
        );
        Assert.Equal("[1]", old.LoadText(Table));
    }

    [Fact]
    public void A_download_that_is_cut_short_altered_or_no_bundle_is_never_stored()
    {
        var page = "<html>Not found</html>"u8.ToArray();

        // One byte short, so the content no longer matches the hash.
        Assert.False(_cache.Store(Name, Hash, _content[..^1]));
        // A sound bundle, but not the one the hash names.
        Assert.False(_cache.Store(Name, Hash, Zip(Table, "[9]")));
        // The hash matches here, so only the check that the content is a bundle can refuse it.
        Assert.False(_cache.Store(Name, ContentHash.Of(page), page));
        Assert.Empty(_folder.Files);
    }

    [Fact]
    public void A_download_is_in_place_only_once_kept_and_leaves_nothing_when_it_is_not()
    {
        // Leaving the block without a call to Keep gives the download up, and its 10 bytes must go
        // with it.
        using (var cut = _cache.BeginStore(Name, Hash)!)
            cut.Write(_content.AsSpan(0, 10));
        using (var refused = _cache.BeginStore(Name, Hash)!)
        {
            refused.Write(_content);
            Assert.False(refused.Keep(_ => false));
        }
        Assert.Empty(_folder.Files);

        // A restart can leave a download of the same version running beside the new one.
        List<string> reported = [];
        _cache.Unreadable += (name, _) => reported.Add(name);
        // Three unfinished writes of one entry are open together, so none may disturb the bytes of
        // another.
        using var left = _cache.BeginStore(Name, Hash)!;
        using var first = _cache.BeginStore(Name, Hash)!;
        using var second = _cache.BeginStore(Name, Hash)!;
        first.Write(_content);
        second.Write(_content);
        Assert.False(_cache.Contains(Name, Hash));

        Assert.True(first.Keep(content => ContentHash.Of(content) == Hash));
        // The entry is already in place through first, and a second writer of the same content
        // still counts as a success.
        Assert.True(second.Keep());
        // This also sweeps away the unfinished write of left, which is why its Keep fails below.
        // That loss is expected, so it must not be reported as Unreadable.
        _cache.KeepOnly(Name, Hash);
        left.Write(_content);

        Assert.False(left.Keep());
        Assert.Empty(reported);
        Assert.Equal([_folder[$"cache/{Name}/{Hash}"]], _folder.Files);
        Assert.Equal("[1]", _cache.Open(Name, Hash)!.LoadText(Table));
    }

    [Fact]
    public void An_entry_damaged_on_disk_is_dropped_with_all_like_it_so_that_they_are_fetched_again()
    {
        _cache.Store(Name, Hash, _content);
        _cache.Store("other", Hash, _content);
        // The replacement is a readable zip, so only comparing it with the hash reveals the
        // damage. Opening one damaged entry must also drop "other", while "sound", stored
        // afterwards, survives.
        Array.ForEach(_folder.Files, file => File.WriteAllBytes(file, Zip(Table, "[9]")));
        _cache.Store("sound", Hash, _content);

        Assert.Null(_cache.Open(Name, Hash));
        Assert.False(_cache.Contains(Name, Hash) || _cache.Contains("other", Hash));
        Assert.True(_cache.Contains("sound", Hash));
    }

    [Fact]
    public void An_entry_that_holds_what_its_hash_names_but_is_no_bundle_is_dropped_so_that_it_is_fetched_again()
    {
        var page = "<html>Not found</html>"u8.ToArray();
        // Written straight to the folder, since Store would refuse a page that is no bundle.
        _folder.Write($"cache/{Name}/{ContentHash.Of(page)}", page);

        Assert.Null(_cache.Open(Name, ContentHash.Of(page)));
        Assert.False(_cache.Contains(Name, ContentHash.Of(page)));
    }

    [Fact]
    public void A_disk_that_refuses_is_reported_and_is_no_success()
    {
        _folder.Write("cache", "a file where the folder should be");
        List<string> reported = [];
        _cache.Unreadable += (name, _) => reported.Add(name);

        Assert.False(_cache.Store(Name, Hash, _content));
        Assert.Equal([Name], reported);
    }

    [Fact]
    public void A_write_that_fails_late_leaves_no_part_of_itself_behind()
    {
        // A directory standing where the finished entry belongs lets the write begin and makes its
        // last step fail.
        Directory.CreateDirectory(_folder[$"cache/{Name}/{Hash}"]);

        Assert.False(_cache.Store(Name, Hash, _content));
        Assert.Empty(_folder.Files);
    }

    /// <summary>
    /// The rows cover separators, parent folders, a drive prefix, a control character, and the
    /// trailing dot and device names that Windows treats specially, even with an extension as in
    /// "com1.zip".
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("../saves")]
    [InlineData(@"..\saves")]
    [InlineData("c:saves")]
    [InlineData("bg.")]
    [InlineData("bg\n")]
    [InlineData("NUL")]
    [InlineData("com1.zip")]
    public void A_name_that_is_not_one_plain_segment_touches_nothing(string name)
    {
        // This lies beside the cache folder, just where "../saves" would lead from inside it.
        _folder.Write("saves/progress", "precious");
        _cache.Store(Name, Hash, _content);
        var before = _folder.Files;

        Assert.False(_cache.Store(name, Hash, _content));
        _cache.Clear(name);

        Assert.Equal(before, _folder.Files);
    }

    [Fact]
    public void An_open_bundle_reports_through_the_cache_and_holds_nothing_once_released()
    {
        List<string> reported = [];
        _cache.Missing += reported.Add;
        _cache.Unreadable += (name, _) => reported.Add(name);
        _cache.Store(Name, Hash, _content);
        var bundle = _cache.Open(Name, Hash)!;

        // Both events feed one list, so the assertion fixes the order and the "bundle:asset" form
        // of the names, not which event carried which. The second asset exists but holds "[1]",
        // which is no Atlas.
        Assert.Null(bundle.LoadText("Scripts/SHOP.json"));
        Assert.Null(bundle.Load<Atlas>(Table));
        Assert.Equal(["scripts:Scripts/SHOP.json", "scripts:Scripts/VALUE.json"], reported);

        Assert.NotNull(bundle.LoadText(Table));
        bundle.Dispose();
        Assert.Null(bundle.LoadText(Table));
    }

    /// <summary>
    /// The third row's hash is 32 characters long like the sound one, so a check of length alone
    /// would let its "../" through. One bad entry makes the whole manifest load as null.
    /// </summary>
    [Theory]
    [InlineData("""{"bg": "000102030405060708090a0b0c0d0e0f"}""", true)]
    [InlineData("""{"../bg": "000102030405060708090a0b0c0d0e0f"}""", false)]
    [InlineData("""{"bg": "../102030405060708090a0b0c0d0e0f"}""", false)]
    [InlineData("""{"bg": "0f"}""", false)]
    [InlineData("""{"bg": 15}""", false)]
    [InlineData("[]", false)]
    public void A_manifest_is_read_only_when_every_name_and_hash_is_sound(string json, bool sound)
    {
        using var bundle = Bundle.Open("AOS", Zip(BundleManifest.AssetName, json))!;

        var listed = bundle.Load<BundleManifest>(BundleManifest.AssetName)?.Bundles.Single();

        Assert.Equal(sound ? "000102030405060708090a0b0c0d0e0f" : null, listed?.Hash.ToString());
    }

    private static byte[] Zip(string asset, string text)
    {
        var zip = new MemoryStream();
        // The archive writes its directory of entries only when disposed, so both usings must end
        // before the bytes are taken. ToArray still works on the stream the archive has closed.
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create))
        using (var entry = archive.CreateEntry(asset).Open())
            entry.Write(Encoding.UTF8.GetBytes(text));
        return zip.ToArray();
    }
}
