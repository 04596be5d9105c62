/*
 * Checks that preferences survive a relaunch and that a store keeps working when its file cannot
 * be read or written. Launch opens a new store on the same path in a scratch folder, so what a
 * second store answers has come from the disk and not from memory. Trouble is made with real
 * obstacles: damaged text, a folder or a link in the file's place, a folder at the temporary name,
 * an exclusive lock. The stores share one list of failures, whose count shows how often trouble
 * was reported.
 */
namespace Quenvale.Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    private const string FileName = "data/preferences.json";

    private readonly ScratchFolder _folder = new();
    private readonly List<Exception> _failures = [];

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Values_keep_their_kind_across_a_relaunch()
    {
        var before = Launch();
        before.SetString("name", "등대 \"7\"\n");
        before.SetString("digits", "12");
        before.SetInt("order", int.MinValue);

        var after = Launch();

        Assert.Equal("등대 \"7\"\n", after.GetString("name"));
        Assert.Equal(int.MinValue, after.GetInt("order"));
        // A value is read back only as the kind it was set as: "12" was set as a string, so asking
        // for an int gives the fallback.
        Assert.Equal(-1, after.GetInt("digits", -1));
        Assert.Equal("none", after.GetString("order", "none"));
        Assert.False(after.Contains("absent"));
        Assert.Empty(_failures);
    }

    /// <summary>
    /// Where an order of 3 stands readable before the damage, the test still expects the fallback:
    /// a file counts whole or not at all. The last case keeps its backslash in the raw string, so
    /// the file holds a JSON escape for half a surrogate pair.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\0\0\0\0")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("""{"order": 3, "name": "cut""")]
    [InlineData("""{"order": 3, "name": {}}""")]
    [InlineData("""{"order": 3, "name": "\ud800"}""")]
    public void A_damaged_file_is_set_aside_and_the_store_works_again(string damaged)
    {
        _folder.Write(FileName, damaged);

        var preferences = Launch();
        Assert.Equal(-1, preferences.GetInt("order", -1));
        preferences.SetInt("order", 4);

        Assert.Equal(4, Launch().GetInt("order"));
        // Two stores were launched, but the second finds the file that the first wrote anew and
        // has nothing to report.
        Assert.Single(_failures);
        Assert.Equal(damaged, File.ReadAllText(_folder[FileName + ".damaged"]));
    }

    [Fact]
    public void A_folder_in_the_place_of_the_file_is_set_aside_as_a_damaged_file_is()
    {
        Directory.CreateDirectory(_folder[FileName]);
        _folder.Write(FileName + "/kept.txt", "mine");
        // The name for setting aside is already taken, so the folder has to replace what was set
        // aside before.
        _folder.Write(FileName + ".damaged", "set aside before");

        Launch().SetInt("order", 4);

        Assert.Equal(4, Launch().GetInt("order"));
        Assert.Single(_failures);
        Assert.Equal("mine", File.ReadAllText(_folder[FileName + ".damaged/kept.txt"]));
    }

    [Fact]
    public void A_link_to_a_missing_file_in_the_place_of_the_file_is_set_aside_as_a_damaged_file_is()
    {
        Directory.CreateDirectory(_folder["data"]);
        File.CreateSymbolicLink(_folder[FileName], _folder["gone/preferences.json"]);

        Launch().SetInt("order", 4);

        Assert.Equal(4, Launch().GetInt("order"));
        Assert.Single(_failures);
        Assert.NotNull(new FileInfo(_folder[FileName + ".damaged"]).LinkTarget);
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_is_made_up_for_by_the_next()
    {
        var preferences = Launch();
        preferences.SetInt("order", 1);
        // A folder at the temporary name stops the write before it reaches the real file, which
        // therefore still holds 1.
        var obstacle = Directory.CreateDirectory(_folder[FileName + ".tmp"]);

        preferences.SetInt("order", 2);

        Assert.Same(Assert.Single(_failures), preferences.Refusal);
        Assert.Equal(2, preferences.GetInt("order"));
        Assert.Equal(1, Launch().GetInt("order"));

        obstacle.Delete();
        // The store already answers 2, yet setting 2 again must write, because the file is still
        // behind.
        preferences.SetInt("order", 2);

        Assert.Equal(2, Launch().GetInt("order"));
        Assert.Null(preferences.Refusal);
    }

    [Fact]
    public void The_last_change_that_could_not_be_written_is_written_as_the_world_closes()
    {
        using var stage = new Stage();
        var obstacle = Directory.CreateDirectory(Path.Combine(stage.DataFolder, "preferences.json.tmp"));
        stage.World.Preferences.SetInt("order", 2);
        // Nothing is set after the obstacle goes, so the 2 can reach the disk only through the
        // relaunch.
        obstacle.Delete();

        stage.Relaunch();

        Assert.Equal(2, stage.World.Preferences.GetInt("order"));
    }

    [Fact]
    public void A_file_that_cannot_be_read_for_now_is_neither_set_aside_nor_replaced()
    {
        var before = Launch();
        before.SetInt("order", 1);
        before.SetString("name", "kept");
        var preferences = Launch();

        using (File.Open(_folder[FileName], FileMode.Open, FileAccess.Read, FileShare.None))
        {
            Assert.Equal(-1, preferences.GetInt("order", -1));
            preferences.SetInt("order", 2);
        }
        Assert.Equal(1, Launch().GetInt("order"));
        Assert.Null(preferences.Refusal);

        // The flush joins the waiting change to what the file holds: order becomes 2, and the name
        // written by the other store stays.
        preferences.Flush();
        Assert.Equal((2, "kept"), (Launch().GetInt("order"), Launch().GetString("name")));

        preferences.SetString("mode", "quiet");

        var after = Launch();
        Assert.Equal((2, "kept", "quiet"), (after.GetInt("order"), after.GetString("name"), after.GetString("mode")));
        Assert.Equal(2, preferences.GetInt("order"));
        Assert.Equal(2, _failures.Count);
        Assert.False(File.Exists(_folder[FileName + ".damaged"]));
    }

    private Preferences Launch()
    {
        var preferences = new Preferences(_folder[FileName]);
        preferences.Failed += _failures.Add;
        return preferences;
    }
}
