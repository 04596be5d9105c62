/*
 * Tests the screen that brings the content bundles up to date before the title goes on: asking,
 * downloading, storing, opening, and recovering from faults. Launch relaunches the game with no
 * bundle open and pushes UIBundle over a listening UITitle; AssertComplete waits until that title
 * is told the work is done. The player's Wire records requests and can refuse or alter answers,
 * while SmallContent supplies small bundles whose note.txt shows which version is open. Player,
 * data folder and request record carry on across launches, so counts of requests add up within a
 * test.
 */
using Quenvale.Server;

namespace Quenvale.Game.Tests;

public class BundleScreenTests : IDisposable
{
    private readonly SmallContent _content = new();
    private readonly ScreenListeners _screens = new();
    /// <summary>
    /// Not readonly, because tests that need another language, height or release dispose this
    /// player and put in their own.
    /// </summary>
    private Player _player;

    /// <summary>
    /// Starts with no content installed, so bundles have to come from the server, which hands out
    /// the small test folder.
    /// </summary>
    public BundleScreenTests() =>
        _player = new Player
        {
            HasContentInstalled = false,
            ConfigureServer = options => options with { ContentFolder = _content.Folder },
        };

    private static BundleManager Bundles => BundleManager.Instance;

    /// <summary>
    /// Evaluated anew at each use, so it covers the requests sent up to that moment. Calls such as
    /// onGetServerData are left out; only paths under AOS/ count.
    /// </summary>
    private IEnumerable<string> Fetched =>
        _player.Wire.Sent.Where(sent => sent.Path.StartsWith("AOS/")).Select(sent => Path.GetFileName(sent.Path));

    public void Dispose()
    {
        // The player goes first, since its server hands out files from the content folder that is
        // removed next.
        _player.Dispose();
        _content.Dispose();
    }

    [Theory]
    [InlineData("English", WorldOptions.MinDesignHeight)]
    [InlineData("Korean", WorldOptions.MaxDesignHeight)]
    public void A_first_launch_asks_with_the_true_size_shows_progress_and_waits_for_the_exit_button(
        string language,
        int height
    )
    {
        // This test wants the real bundles, whose sizes it adds up below, so the player with the
        // small content is replaced.
        _player.Dispose();
        _player = new Player(new() { Language = language, Height = height }) { HasContentInstalled = false };
        var files = Enum.GetNames<kBUNDLE>()
            .Select(name => new FileInfo(Path.Combine(InstalledBundles.Folder, name.ToLowerInvariant())))
            .ToList();
        // Rounded up to whole megabytes: 3.2 is announced as 4.
        var megabytes = Math.Ceiling(files.Sum(file => file.Length) / 1048576.0);

        Launch(isFirstRun: true).Sees<UICustomPopUp>().Picture("DownloadConsent");
        // The back key must not dismiss the question, so the text is looked for after it was
        // pressed.
        Assert.Contains(TextManager.Instance.FormatLocalText(10003, megabytes), _player.Back().Texts);
        // Before consent only the two small descriptions are fetched, and no bundle.
        Assert.Equal(["BundleData.json", "AOS"], Fetched);

        _player.Click("Confirm").Until(() => _player.Texts.Contains($"0% (12/{files.Count})"), "the progress");
        // Set by hand to pin the rounding: 0.457 is shown as 45%, cut off and not rounded to 46%.
        // The file count stays as it was.
        _player.World.Find<UIBundle>()!.UpdateUI(0.457f);
        Assert.Contains($"45% (12/{files.Count})", _player.Texts);
        _player.Picture(nameof(UIBundle), settle: false);

        _player.Until(() => _player.CanClick("Exit"), "the exit button").Picture(nameof(UILoadingCutScene));
        Assert.All(files, file => Assert.NotNull(Bundles.GetBundle(file.Name)));
        // All bundles are open, yet the title must have heard nothing until Exit is clicked.
        _screens.Heard();
        _player.Click("Exit");
        AssertComplete();
    }

    [Fact]
    public void A_second_launch_downloads_nothing_even_from_another_port_and_a_change_only_its_bundle()
    {
        Launch().Click("Confirm");
        AssertComplete();
        // Fetched keeps growing, so its present length is stored to set the later launches apart.
        var count = Fetched.Count();

        _player.StopServer().StartServer();
        Launch();
        AssertComplete();
        // The description alone shows that nothing has changed, so not even the manifest is asked
        // for.
        Assert.Equal(["BundleData.json"], Fetched.Skip(count));

        _content.Publish("sfx", "second sfx");
        Launch().Click("Confirm");
        AssertComplete();
        // The extra 1 skips the single request of the launch before. Of the bundles only sfx is
        // fetched, while bg is opened from the disk.
        Assert.Equal(["BundleData.json", "AOS", "sfx"], Fetched.Skip(count + 1));
        Assert.Equal(("first bg", "second sfx"), (Note("bg"), Note("sfx")));

        // With everything open already there is nothing to wait for.
        GameManager.Instance.Push<UIBundle>(Constants.kPREFAB_UI_BUNDLE);
        AssertComplete();
    }

    [Fact]
    public void A_new_version_takes_the_place_of_the_old_on_disk_once_it_has_opened_and_not_before()
    {
        Launch().Click("Confirm");
        AssertComplete();
        // Each stored version is a file of its own in the bundle's folder, so its name identifies
        // the version.
        var first = Stored("sfx");

        // A pass that fails leaves the earlier version where it was.
        _content.Publish("sfx", "second sfx");
        _content.Publish("bg", "second bg");
        _player.Wire.Refuse(sent => sent.Path.EndsWith("/bg"));
        // One call came from the first launch and one from the second, so the third shows that the
        // pass with the refused bg was given up and a new one begun.
        Launch().Click("Confirm").Until(() => _player.Wire.Count("onGetServerData") == 3, "a second pass");
        // The new sfx has arrived, but the pass failed on bg, so old and new lie side by side
        // until a pass succeeds.
        Assert.Equal(2, Stored("sfx").Length);
        Assert.Contains(first.Single(), Stored("sfx"));

        _player.Click("Confirm");
        AssertComplete();
        Assert.Equal(("second bg", "second sfx"), (Note("bg"), Note("sfx")));
        Assert.All(new[] { "AOS", "bg", "sfx", "etc" }, name => Assert.Single(Stored(name)));
        Assert.DoesNotContain(first.Single(), Stored("sfx"));
    }

    [Fact]
    public void Refusing_the_download_quits()
    {
        Launch().Click("Cancel").Step(5);

        Assert.True(_player.HasQuit);
        Assert.Equal(["BundleData.json", "AOS"], Fetched);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("altered")]
    [InlineData("cut")]
    public void A_bad_download_is_never_kept_and_the_start_recovers(string fault)
    {
        var content = File.ReadAllBytes(_content.PathOf("bg"));
        // XOR with 1 flips one bit and keeps the length; XOR with 0 leaves the byte alone for the
        // other two faults.
        content[40] ^= (byte)(fault == "altered" ? 1 : 0);
        // "cut" breaks the connection after 50 bytes, "truncated" ends normally but 9 bytes short,
        // and "altered" has the right length with one wrong byte.
        HttpContent body =
            fault == "cut"
                ? new StreamContent(new CutStream(content[..50]))
                : new ByteArrayContent(fault == "truncated" ? content[..^9] : content);
        _player.Wire.Intercept(
            sent => sent.Path.EndsWith("/bg"),
            1,
            _ => Task.FromResult(new HttpResponseMessage { Content = body })
        );

        Launch().Click("Confirm").Until(() => _player.Wire.Count("onGetServerData") == 2, "a second pass");
        // Not even the folder exists, so the bad bytes were turned down before anything was put in
        // place.
        Assert.False(Directory.Exists(Path.Combine(_player.DataFolder, "bundles", "bg")));

        _player.Click("Confirm");
        AssertComplete();
        Assert.Equal("first bg", Note("bg"));
        // etc arrived in the failed pass and was kept, so the second pass did not ask for it
        // again.
        Assert.Single(Fetched, "etc");
    }

    [Fact]
    public void A_stored_bundle_that_was_damaged_is_fetched_again_and_the_failed_pass_leaves_nothing_behind()
    {
        Launch().Click("Confirm");
        AssertComplete();
        File.WriteAllText(Directory.GetFiles(Path.Combine(_player.DataFolder, "bundles", "etc")).Single(), "rot");

        Launch().Sees<UICustomPopUp>();
        // The failed pass must close the bundles that it had opened, including undamaged ones such
        // as scripts.
        Assert.Null(Bundles.GetBundle("scripts"));
        _screens.Heard();

        _player.Click("Confirm");
        AssertComplete();
        Assert.Equal(("first bg", "first etc"), (Note("bg"), Note("etc")));
    }

    [Fact]
    public void A_disk_that_takes_no_download_is_reported_to_the_host()
    {
        Launch();
        // A plain file under this name keeps the store from creating its folder, so the first
        // attempt to write there fails.
        File.WriteAllText(Path.Combine(_player.DataFolder, "bundles"), "a file where the folder should be");
        Exception? refusal = null;
        ((Platform.BundleStore)_player.World.Service<IBundleStore>()).DiskRefused += error => refusal = error;

        _player.Until(() => refusal is not null, "the report");

        Assert.IsAssignableFrom<IOException>(refusal);
    }

    [WriteProtectionFact(ofFolders: true)]
    public void A_damaged_bundle_that_the_disk_will_not_let_go_of_is_reported_to_the_host()
    {
        Launch().Click("Confirm");
        AssertComplete();
        var folder = Path.Combine(_player.DataFolder, "bundles", "etc");
        File.WriteAllText(Directory.GetFiles(folder).Single(), "rot");

        // The protection ends with this block, before the player is disposed.
        using (WriteProtection.OfFolder(folder))
        {
            Launch();
            Exception? refusal = null;
            ((Platform.BundleStore)_player.World.Service<IBundleStore>()).DiskRefused += error => refusal = error;

            _player.Until(() => refusal is not null, "the report", seconds: 10);

            Assert.True(AtomicFile.IsFileError(refusal!));
        }
    }

    [SmallDiskFact]
    public void A_new_version_that_the_disk_cannot_hold_beside_the_old_frees_its_room_before_the_game_ends()
    {
        // Room for the first version of sfx beside the other bundles, but not for a second one beside it.
        var folder = Directory.CreateDirectory(Path.Combine(_player.DataFolder, "bundles")).FullName;
        using var disk = SmallDisk.Over(folder, kilobytes: 448);
        _content.Publish("sfx", Noise(1));
        Launch().Click("Confirm");
        AssertComplete();

        // The desktop ends the game on the refusal, before the failed pass could clear the old version. Between two
        // starts the program lets go of the files that it had open, whose room would otherwise stay taken.
        _content.Publish("sfx", Noise(2));
        Bundles.DisposeObject();
        Launch();
        // Filled inside the handler, so it shows the disk at the moment of the refusal and not
        // after a later clean-up. Null means no refusal yet, and empty means that the old version
        // is gone.
        string[]? storedWhenRefused = null;
        ((Platform.BundleStore)_player.World.Service<IBundleStore>()).DiskRefused += _ =>
            storedWhenRefused = Directory.Exists(Path.Combine(folder, "sfx")) ? Stored("sfx") : [];
        _player.Click("Confirm").Until(() => storedWhenRefused is not null, "the refusal");
        Assert.Empty(storedWhenRefused!);

        // Without the old version there is room for the new one.
        _player.Until(() => _player.Wire.Count("onGetServerData") == 3, "a second pass").Click("Confirm");
        AssertComplete();
        Assert.Equal(Noise(2), Note("sfx"));

        // The 163,840 random bytes become 218,456 Base64 characters, which hardly compress, so the
        // bundle really takes up room. The seed makes the text repeatable, so it can be compared
        // after loading.
        static string Noise(int seed)
        {
            var bytes = new byte[160 * 1024];
            new Random(seed).NextBytes(bytes);
            return Convert.ToBase64String(bytes);
        }
    }

    [Theory]
    [InlineData("call/onGetServerData", """{"ERROR":{"CODE":409}}""")]
    [InlineData("call/onGetServerData", """{"AOS":{"VERSION":{"x":{"VERSION_CODE":4,"BUNDLE_VERSION":9}}}}""")]
    [InlineData(
        "call/onGetServerData",
        """{"AOS":{"ESSENTIAL_VERSION":5,"VERSION":{"x":{"VERSION_CODE":4,"BUNDLE_VERSION":9}}}}"""
    )]
    [InlineData("AOS/1/BundleData.json", "<html>")]
    [InlineData(
        "AOS/1/BundleData.json",
        """{"MANIFEST_NAME":"../../escape","HASH":"0123456789abcdef0123456789abcdef"}"""
    )]
    [InlineData("AOS/1/BundleData.json", """{"MANIFEST_NAME":"../escape","HASH":"0123456789abcdef0123456789abcdef"}""")]
    [InlineData("AOS/1/BundleData.json", """{"MANIFEST_NAME":"AOS","HASH":"../../escape"}""")]
    public void An_unusable_answer_is_not_followed_and_the_road_starts_again(string path, string answer)
    {
        _player.Wire.Answer(answer, sent => sent.Path == path);

        Launch().Sees<UICustomPopUp>();
        // A name that climbs out of the version's folder never becomes a file.
        Assert.False(File.Exists(Path.Combine(_player.DataFolder, "escape")));

        var paths = _player.Wire.Sent.Select(sent => sent.Path).ToList();
        // Skips to just after the first request for the faulty path. With a bad BundleData.json
        // the requests are call, description, call, description, manifest, and the last three must
        // be the full road from its beginning.
        Assert.Equal(
            ["call/onGetServerData", "AOS/1/BundleData.json", "AOS/1/AOS"],
            paths.Skip(paths.IndexOf(path) + 1)
        );
    }

    [Fact]
    public void The_screen_waits_out_a_dead_server_without_flooding_the_log()
    {
        _player.StopServer();
        Launch().Step(30);
        // At least one retry, but no more than one a frame on top of the first call.
        Assert.InRange(_player.Wire.Count("onGetServerData"), 2, 31);
        // The warning is written once for the whole outage, however many calls failed.
        Assert.Single(_player.Log.Warnings);

        _player.StartServer().Click("Confirm");
        AssertComplete();
    }

    [Fact]
    public void A_restart_in_mid_download_tells_the_title_nothing_and_ends_the_downloads()
    {
        Launch().Click("Confirm");
        // The restart has to come while bundles are still outstanding: etc has been asked for, bg
        // has not.
        _player.Until(() => Fetched.Contains("etc"), "the first download");

        GameManager.Instance.Pop<UIBundle>();
        _player.World.Find<Initialization>()!.ReStart(isShowWarning: true);
        // The title hears that it was closed and never that the bundles are complete.
        _screens.Heard("UITitle.Closed");
        _player.Step(10);

        Assert.Null(Bundles.GetBundle("etc"));
        Assert.DoesNotContain("bg", Fetched);
    }

    [Theory]
    [InlineData("English", 5)]
    [InlineData("Korean", 6)]
    public void An_app_that_is_too_old_is_sent_to_the_store_until_the_server_relents(string language, int listedVersion)
    {
        _player.Dispose();
        var release = new Release
        {
            EssentialVersion = 6,
            Version = new Dictionary<string, AppVersion> { ["next"] = new(listedVersion, 1, 1) },
        };
        _player = new Player(new() { Language = language })
        {
            ConfigureServer = options => options with { Release = release },
        };

        Launch().Sees<UICustomPopUp>().Picture("ForcedUpdate");
        // Opening the store does not let the player past: the same demand is back a second later.
        _player.Click("Confirm").Wait(1).Sees<UICustomPopUp>();
        Assert.Equal([new Uri(release.Url)], _player.OpenedAddresses);
        Assert.Contains(TextManager.Instance.GetLocalText(10025), _player.Texts);
        Assert.Empty(Fetched);

        // The configuration reads this variable when the server starts, so a new value followed by
        // a restart is enough to change the answer.
        release = new();
        _player.StopServer().StartServer().Back();
        AssertComplete();
    }

    [Fact]
    public void The_cut_scenes_turn_every_two_seconds_and_a_touch_starts_the_wait_again()
    {
        _player.RelaunchToEmptyScreen();
        GameManager.Instance.Push<UILoadingCutScene>(Constants.kPREFAB_UI_COMMON_LOADING_CUTSCENE);

        // Pages turn at 2, 4 and 6 seconds and are read at 1.5, 3.5, 5.5 and 7.5; after the third
        // comes the first again. ToList runs the waits here, before the click below.
        Assert.Equal(["1/3", "2/3", "3/3", "1/3"], new[] { 1.5, 2, 2, 2 }.Select(PageAfter).ToList());
        _player.Click("Left");
        // Half a second was left before the next turn when Left was clicked. The page still stands
        // 1.9 seconds later, so the click has started a full wait anew.
        Assert.Equal(["3/3", "1/3"], new[] { 1.9, 0.2 }.Select(PageAfter).ToList());

        string PageAfter(double seconds) => Assert.Single(_player.Wait(seconds).Texts);
    }

    [Fact]
    public void A_page_held_by_a_drag_does_not_turn_by_itself_and_the_wait_starts_again_on_release()
    {
        _player.RelaunchToEmptyScreen();
        GameManager.Instance.Push<UILoadingCutScene>(Constants.kPREFAB_UI_COMMON_LOADING_CUTSCENE);

        _player.Wait(1.5).PressAt(new(100, 100)).MoveTo(new(60, 100)).MoveTo(new(0, 100));
        // Half a second was left at the press. The page is still there one and three seconds
        // later, because the finger holds it.
        Assert.Equal(["1/3", "1/3"], new[] { 1.0, 2 }.Select(PageAfter).ToList());

        _player.ReleaseAt(new(0, 100));
        // The two seconds count from the release, so the page turns between 1.9 and 2.1 seconds
        // after it.
        Assert.Equal(["1/3", "2/3"], new[] { 1.9, 0.2 }.Select(PageAfter).ToList());

        string PageAfter(double seconds) => Assert.Single(_player.Wait(seconds).Texts);
    }

    /// <summary>
    /// File names only, and the folder must exist: GetFiles throws if the bundle was never stored.
    /// </summary>
    private string[] Stored(string bundle) =>
        Directory.GetFiles(Path.Combine(_player.DataFolder, "bundles", bundle)).Select(Path.GetFileName).ToArray()!;

    private static string? Note(string bundle) => Bundles.LoadBundleObject<TextFile>(bundle, "note.txt")?.Text;

    /// <summary>Starts the game anew and opens the bundle screen as the title does, with no bundle open.</summary>
    private Player Launch(bool isFirstRun = false)
    {
        // The order matters. BundleManager is told to let go of its bundles, so that they have to
        // be opened again, and the title must be open before UIBundle is pushed, or there would be
        // no one to receive the result.
        _player.RelaunchToEmptyScreen();
        Bundles.DisposeObject();
        DataManager.Instance.SettingData.IS_FIRST_CONNECTION = isFirstRun;
        _screens.Open<UITitle>();
        GameManager.Instance.Push<UIBundle>(Constants.kPREFAB_UI_BUNDLE);
        return _player;
    }

    private void AssertComplete()
    {
        // Waits for any message, not just the right one, so a wrong message fails in the
        // comparison below instead of running out the time. One more frame lets the screens close.
        _player.Until(() => _screens.HasHeardAny, "the end of the bundle screen").Step();
        _screens.Heard("UITitle.CompleteBundle");
        Assert.False(_player.Shows<UIBundle>() || _player.Shows<UILoadingCutScene>());
    }

    /// <summary>A body whose connection breaks after its first bytes.</summary>
    private sealed class CutStream(byte[] start) : MemoryStream(start)
    {
        /// <summary>
        /// Hands out the bytes it has, then throws where a normal stream would return 0. The reader
        /// therefore meets a broken connection and not merely a short body.
        /// </summary>
        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancel = default) =>
            await base.ReadAsync(buffer, cancel) is var read and > 0
                ? read
                : throw new IOException("The connection was reset.");
    }
}
