/*
 * Runs the shared cases of StorageCases against a plain folder, and adds cases for keys that
 * escape it, refused uploads and failing calls. The bucket is the folder "content" inside the
 * scratch folder, so files beside it can show whether anything reached outside. Most cases go
 * through the command line and then look at the exit code, the printed text and the stored keys.
 * The last one drives AssetBundleSetting in a ToolHost over a storage that fails on purpose.
 */
namespace Quenvale.Studio.Tests;

public sealed class FolderStorageTests : StorageCases
{
    /// <summary>
    /// The folder must exist before a link is put into it, and Bucket can be read here because the
    /// base class, which holds Scratch, is constructed first.
    /// </summary>
    public FolderStorageTests() => Storage = new FolderStorage(Directory.CreateDirectory(Bucket).FullName);

    protected override IObjectStorage Storage { get; }
    protected override string Bucket => Scratch["content"];
    protected override string[] Place => ["--folder", Bucket];

    /// <summary>
    /// The shared cases get their test attribute in the derived class, which lets S3StorageTests
    /// run the same ones under S3Fact.
    /// </summary>
    [Fact]
    public Task Lists() => Versions_are_listed_in_numeric_order();

    [Fact]
    public Task Uploads() => An_upload_is_flat_public_and_shows_its_progress();

    [Fact]
    public Task Removes() => Removal_takes_only_the_named_versions_and_none_when_one_is_unknown();

    [Fact]
    public async Task A_key_that_leaves_the_folder_is_refused()
    {
        Scratch.Write("outside", "untouched");
        Scratch.Write("new", "changed");
        Scratch.Write("away/outside", "untouched");
        // A key can also leave through a link: content/linked/outside has no dots in it, yet it
        // resolves to away/outside.
        Directory.CreateSymbolicLink(Path.Combine(Bucket, "linked"), Scratch["away"]);

        // From content, "AOS/../../outside" climbs out of AOS and then out of content, ending at
        // the file "outside". The rooted path matters because Path.Combine drops the bucket when
        // its second part is rooted.
        foreach (
            var key in new[] { "../outside", "AOS/../../outside", "..\\outside", Scratch["outside"], "linked/outside" }
        )
        {
            await Assert.ThrowsAsync<IOException>(() => Storage.PutPublicAsync(Bucket, key, Scratch["new"]));
            await Assert.ThrowsAsync<IOException>(() => Storage.DeleteAsync(Bucket, [key]));
        }
        // The exceptions alone would not show that nothing was written or deleted before they were
        // thrown, so both files are read back.
        Assert.Equal(
            ("untouched", "untouched"),
            (File.ReadAllText(Scratch["outside"]), File.ReadAllText(Scratch["away/outside"]))
        );
    }

    [Fact]
    public async Task Files_that_would_share_a_key_are_refused_before_any_is_sent()
    {
        // Uploads are flat, so a/ui and b/ui would both become AOS/2/ui. The file bg clashes with
        // nothing and would be the one to arrive if sending began before the check.
        Scratch.Write("built/a/ui", "one");
        Scratch.Write("built/b/ui", "two");
        Scratch.Write("built/bg", "");

        var (exitCode, printed) = Run("upload", "2", "--from", Scratch["built"]);

        Assert.Equal(1, exitCode);
        var refusal = Assert.Single(printed.Split('\n'), line => line.EndsWith("would share AOS/2/ui"));
        Assert.Contains(Scratch["built/a/ui"], refusal);
        Assert.Contains(Scratch["built/b/ui"], refusal);
        // The command does not wait for an upload that it refused, so one begun all the same would land meanwhile.
        await Task.Delay(TimeSpan.FromMilliseconds(300));
        Assert.Empty(await Storage.ListKeysAsync(Bucket, ""));
    }

    /// <summary>
    /// The same valid bundle is offered both times, so the version number alone decides the exit
    /// code.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void Bundle_versions_begin_at_1(int version, int exitCode)
    {
        Scratch.Write("built/bg", "");

        Assert.Equal(exitCode, Run("upload", $"{version}", "--from", Scratch["built"]).ExitCode);
    }

    [Theory]
    [InlineData("built/bg.meta")] // only a file that uploads skip
    [InlineData("elsewhere")] // no such folder at all
    public void An_upload_from_a_folder_without_bundles_fails_and_makes_no_version(string file)
    {
        // With "elsewhere" the file lands beside "built", which is therefore never created.
        Scratch.Write(file, "");

        var (exitCode, printed) = Run("upload", "2", "--from", Scratch["built"]);

        Assert.Equal(1, exitCode);
        Assert.Contains(Scratch["built"], printed);
        Assert.Equal((0, "No bundle versions."), Run("list"));
    }

    [Fact]
    public void One_failed_file_fails_the_upload_after_the_others_are_done()
    {
        Scratch.Write("built/bg", "");
        Scratch.Write("built/ui", "");
        // A folder already stands at the path where the key AOS/2/bg would be stored, so writing
        // bg fails while ui can still be written.
        Directory.CreateDirectory(Scratch["content/AOS/2/bg"]);

        var (exitCode, printed) = Run("upload", "2", "--from", Scratch["built"]);

        Assert.Equal(1, exitCode);
        Assert.Contains($"업로드 실패 : {Scratch["built/bg"]}", printed);
        // The failed file counts towards the progress as well, so it reaches 2/2 and not 1/2.
        Assert.Contains("2/2", printed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failed_listing_or_delete_is_logged_advances_the_progress_and_is_reported(bool failsToList)
    {
        var errors = new StringWriter();
        using var host = new ToolHost(new() { Error = errors }, isVerbose: false);
        host.World.Provide<IObjectStorage>(new BrokenStorage(failsToList));
        var setting = new AssetBundleSetting { m_BucketName = "bucket" };
        setting.Initialization();
        // Initialization only starts the storage calls. The version list is filled in by later
        // frames, so Single() below would fail without this wait.
        Settle();

        setting.S3Versions.Single().CHECKED = true;
        setting.S3RemoveBundle();
        Settle();

        // One ticked version makes a target of 1, and the count reaches it although the removal
        // failed; the error flag is what tells failure from success.
        Assert.Equal(
            (1, 1, true),
            (setting.m_CurrentProgressCount, setting.m_TargetProgressCount, setting.m_IsStorageError)
        );
        Assert.Contains("AOS/3/", errors.ToString());

        // The storage here answers at once, so a few frames bring every answer unless one is lost.
        void Settle()
        {
            for (var frames = 0; setting.IsStorageBusy; frames++)
            {
                // The limit turns a lost answer into a failed test instead of an endless loop.
                Assert.True(frames < 500, "The storage calls were never all answered.");
                host.Step();
            }
        }
    }

    protected override Task<string> ReadPublicly(string key) => File.ReadAllTextAsync(Path.Combine(Bucket, key));

    /// <summary>Shows one version, and then fails either to list it or to delete it.</summary>
    private sealed class BrokenStorage(bool failsToList) : IObjectStorage
    {
        private static IOException Denied => new("Access denied.");

        public Task<IReadOnlyList<string>> ListBucketsAsync() => Task.FromResult<IReadOnlyList<string>>(["bucket"]);

        /// <summary>
        /// The listing with an empty prefix succeeds in both cases, so version 3 can be shown and
        /// ticked. With failsToList, only a listing under a prefix such as AOS/3/ fails.
        /// </summary>
        public Task<IReadOnlyList<string>> ListKeysAsync(string bucket, string prefix) =>
            failsToList && prefix != ""
                ? Task.FromException<IReadOnlyList<string>>(Denied)
                : Task.FromResult<IReadOnlyList<string>>(["AOS/3/bg"]);

        public Task PutPublicAsync(string bucket, string key, string file) => Task.FromException(Denied);

        /// <summary>
        /// Deleting succeeds when the listing is the call meant to fail, so each case has one cause
        /// of failure in the removal.
        /// </summary>
        public Task DeleteAsync(string bucket, IReadOnlyList<string> keys) =>
            failsToList ? Task.CompletedTask : Task.FromException(Denied);
    }
}
