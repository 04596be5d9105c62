/*
 * Checks how LaunchCommand turns a command line into an exit code, printed text and perhaps a
 * start of the game. Most tests call it in this process, with string writers for the console and a
 * callback in place of the game: Run keeps the options that the callback gets, while Claim takes
 * the data folder's lock and lets it go. Refusals are then read from the exit code, the error
 * lines and the alerts meant for a message box. Two tests start the built program as a process of
 * its own, because they need another program folder or another environment.
 */
namespace Quenvale.Desktop.Tests;

// One test moves the process's working folder, which the others' relative folders would follow.
[Collection(nameof(LaunchTests))]
[CollectionDefinition(nameof(LaunchTests), DisableParallelization = true)]
public sealed class LaunchTests
{
    private readonly StringWriter _output = new();
    private readonly StringWriter _error = new();
    private readonly List<string> _alerts = [];
    /// <summary>
    /// Stays null unless the callback that stands for the game is called, which is how the tests
    /// see that nothing started.
    /// </summary>
    private LaunchOptions? _played;

    [Fact]
    public void The_options_reach_the_game()
    {
        // The language is given in lower case and the folder as a relative path, and both must
        // arrive in their full form. 1560 is the greatest height allowed.
        Assert.Equal(0, Run("--data saves --language korean --height 1560 --server http://localhost:5000 --developer"));

        var expected = new LaunchOptions
        {
            DataFolder = Path.GetFullPath("saves"),
            Language = "Korean",
            Height = 1560,
            Server = new Uri("http://localhost:5000"),
            IsDeveloper = true,
        };
        Assert.Equal(expected, _played);
    }

    [Theory]
    [InlineData("--height 1280", 1280, null)]
    [InlineData("--server https://quenvale.example/", 1280, "https://quenvale.example/")]
    public void The_lowest_height_and_a_secure_server_are_taken(string line, int height, string? server)
    {
        Assert.Equal(0, Run($"--data saves {line}"));

        // Without a server the conditional access gives null, which matches the null of the first
        // case.
        Assert.Equal((height, server), (_played?.Height, _played?.Server?.AbsoluteUri));
    }

    [Fact]
    public void A_data_folder_whose_name_begins_with_an_at_sign_is_taken_as_it_is_given()
    {
        using var scratch = new ScratchFolder();
        var options = scratch["options"];
        File.WriteAllText(options, "--height 1560");

        Assert.Equal(0, Run($"--data @{options}"));

        // Read as a file of options, its words would have taken the folder's place.
        Assert.Equal(Path.GetFullPath($"@{options}"), _played?.DataFolder);
        Assert.Equal(WorldOptions.MinDesignHeight, _played?.Height);
    }

    /// <summary>
    /// 1279 and 1561 lie just outside the range. In "--data --developer" the second option must not
    /// be taken for the folder's name, and of two unknown options only one line may be printed,
    /// naming the first.
    /// </summary>
    [Theory]
    [InlineData("--height 1279", "--height")]
    [InlineData("--height 1561", "--height")]
    [InlineData("--height tall", "--height")]
    [InlineData("--language Elvish", "--language")]
    [InlineData("--server file:///etc", "--server")]
    [InlineData("--data", "--data")]
    [InlineData("--data --developer", "--data")]
    [InlineData("--fullscreen --wide", "--fullscreen")]
    public void A_bad_option_is_named_in_one_line_and_nothing_starts(string line, string culprit)
    {
        Assert.Equal(LaunchCommand.BadOption, Run(line));

        Assert.Contains(culprit, Assert.Single(ErrorLines()));
        Assert.Null(_played);
    }

    [Fact]
    public void Help_lists_the_options_and_nothing_starts()
    {
        Assert.Equal(0, Run("--help"));

        Assert.Contains("--height <1280..1560>", _output.ToString());
        Assert.Null(_played);
    }

    [Fact]
    public void A_data_folder_that_is_in_use_or_cannot_be_made_is_refused_in_one_line()
    {
        using var scratch = new ScratchFolder();
        var file = scratch["file"];
        File.WriteAllText(file, "");

        // The lock is held for this one claim only, so the last claim on the same folder succeeds.
        using (DataFolderLock.Take(scratch.Root))
            Assert.Equal(LaunchCommand.CannotRun, Claim(scratch.Root));
        // A file stands where the folder should be, so the folder cannot be made.
        Assert.Equal(LaunchCommand.CannotRun, Claim(file));
        Assert.Equal(0, Claim(scratch.Root));

        Assert.Collection(
            ErrorLines(),
            line => Assert.Contains("Another copy", line),
            line => Assert.Contains("Cannot write", line)
        );
        // The message box gets the same text as the error output, without the program's name
        // before it.
        Assert.Equal(ErrorLines(), _alerts.Select(alert => $"Quenvale: {alert}"));
    }

    [Fact]
    public void A_lock_file_that_is_a_link_to_nothing_is_refused_as_unwritable_not_as_in_use()
    {
        using var scratch = new ScratchFolder();
        // The link's target lies in a folder that does not exist, so opening the lock file fails
        // although nobody holds it.
        File.CreateSymbolicLink(scratch["game.lock"], scratch["gone/game.lock"]);

        Assert.Equal(LaunchCommand.CannotRun, Claim(scratch.Root));

        Assert.Contains("Cannot write", Assert.Single(_alerts));
    }

    [Fact]
    public void A_used_data_folder_that_takes_no_new_file_is_refused_and_left_free()
    {
        using var scratch = new ScratchFolder();
        // Leaves game.lock behind, which makes the folder a used one.
        Assert.Equal(0, Claim(scratch.Root));

        // Permissions would not stop the superuser; a folder in the file's place does.
        var obstacle = Directory.CreateDirectory(scratch["game.lock.trial"]);
        Assert.Equal(LaunchCommand.CannotRun, Claim(scratch.Root));
        Assert.Contains("Cannot write", Assert.Single(_alerts));

        obstacle.Delete();
        // Succeeds only if the refused claim let go of its lock. The list of files then shows that
        // no trial file stays behind either.
        Assert.Equal(0, Claim(scratch.Root));
        Assert.Equal([scratch["game.lock"]], scratch.Files);
    }

    [SmallDiskFact]
    public void A_used_data_folder_on_a_full_disk_is_refused()
    {
        using var scratch = new ScratchFolder();
        using var disk = SmallDisk.Over(scratch.Root, kilobytes: 1024);
        // Must come before the filler, while there is still room, so that the next claim meets an
        // existing lock file.
        Assert.Equal(0, Claim(scratch.Root));

        // The old lock file still opens, and an empty file still takes no room.
        try
        {
            using var filler = File.Create(scratch["filler"]);
            while (true)
                filler.Write(new byte[64 * 1024]);
        }
        catch (IOException) { }
        Assert.Equal(LaunchCommand.CannotRun, Claim(scratch.Root));
        Assert.Contains("Cannot write", Assert.Single(_alerts));
    }

    [Theory]
    [InlineData("--help", LaunchCommand.CannotRun)]
    [InlineData("--version", LaunchCommand.CannotRun)]
    [InlineData("--height 1", LaunchCommand.BadOption)]
    public void Output_that_cannot_be_written_gives_an_exit_code_and_nothing_starts(string line, int exitCode)
    {
        // A bad option keeps its own exit code even though its message cannot be printed. For help
        // and version the printing is the whole task, so its failure becomes the result.
        Assert.Equal(exitCode, LaunchCommand.Run(line.Split(' '), new FullDisk(), new FullDisk(), _ => Assert.Fail()));
    }

    [Fact]
    public void A_refusal_still_reaches_the_message_box_when_the_error_output_cannot_be_written()
    {
        using var scratch = new ScratchFolder();
        // Held until the test ends, so that the callback's own attempt to take the lock is
        // refused.
        using var inUse = DataFolderLock.Take(scratch.Root);

        var exitCode = LaunchCommand.Run(
            ["--data", scratch.Root],
            _output,
            new FullDisk(),
            options => DataFolderLock.Take(options.DataFolder).Dispose(),
            _alerts.Add
        );

        Assert.Equal(LaunchCommand.CannotRun, exitCode);
        Assert.Contains("Another copy", Assert.Single(_alerts));
    }

    [Fact]
    public void A_relative_data_folder_from_a_working_folder_that_is_gone_is_refused_in_one_line()
    {
        using var scratch = new ScratchFolder();
        var gone = Directory.CreateDirectory(scratch["gone"]).FullName;
        // The working folder belongs to the whole process. It is read before the change and put
        // back in the finally block, even when an assertion fails.
        var working = Environment.CurrentDirectory;
        int exitCode;
        try
        {
            Environment.CurrentDirectory = gone;
            Directory.Delete(gone);
            // A relative path needs the working folder to become a full one, so the refusal can
            // only name the folder as it was typed.
            exitCode = LaunchCommand.Run(["--data", "saves"], _output, _error, _ => Assert.Fail(), _alerts.Add);
        }
        finally
        {
            Environment.CurrentDirectory = working;
        }

        Assert.Equal(LaunchCommand.CannotRun, exitCode);
        Assert.Contains("'saves'", Assert.Single(_alerts));
        Assert.Single(ErrorLines());
    }

    [Fact]
    public void A_copy_of_the_program_without_its_content_says_so_and_writes_nothing()
    {
        using var scratch = new ScratchFolder();
        var program = Directory.CreateDirectory(scratch["program"]).FullName;
        var built = Path.GetDirectoryName(Repository.BuiltProgram("Quenvale.Desktop"))!;
        // Takes the files directly in the build folder and no subfolders, which leaves the content
        // folder out of the copy.
        foreach (var file in Directory.EnumerateFiles(built))
            File.Copy(file, Path.Combine(program, Path.GetFileName(file)));

        var (exitCode, _, errors) = Windowless.Run(
            Windowless.Program(
                Path.Combine(program, "Quenvale.Desktop.dll"),
                "--data",
                scratch["data"],
                "--server",
                "http://localhost:1"
            )
        );

        // With a server of its own choosing, it opened a window that stayed black.
        Assert.Equal(LaunchCommand.CannotRun, exitCode);
        Assert.Contains(Path.Combine(program, "content", "builtin"), errors);
        // The refusal has to come before the data folder is made.
        Assert.False(Directory.Exists(scratch["data"]));
    }

    /// <summary>
    /// No shell takes part, so "~" reaches the program as it stands and is a relative path like
    /// "saves".
    /// </summary>
    [UnixTheory]
    [InlineData("saves")]
    [InlineData("~")]
    public void A_home_folder_that_is_not_a_full_path_is_refused_and_nothing_is_written(string home)
    {
        using var scratch = new ScratchFolder();
        var start = Windowless.Program(Repository.BuiltProgram("Quenvale.Desktop"));
        // A relative home would resolve below this empty folder, where anything written would be
        // found.
        start.WorkingDirectory = scratch.Root;
        // This variable would take precedence over HOME and hide the case.
        start.Environment.Remove("XDG_DATA_HOME");
        start.Environment["HOME"] = home;

        var (exitCode, _, errors) = Windowless.Run(start);

        // The game played in a folder below the working folder, so that each place it was started from had its own.
        Assert.Equal(LaunchCommand.CannotRun, exitCode);
        Assert.Contains("--data", errors);
        Assert.Empty(Directory.EnumerateFileSystemEntries(scratch.Root));

        // The same start is used again, so help runs under the same bad home folder.
        start.ArgumentList.Add("--help");
        var (helpExitCode, help, _) = Windowless.Run(start);

        // The help offered as the default the very folder that the game then refused.
        Assert.Equal(0, helpExitCode);
        var data = Assert.Single(help.Split('\n'), line => line.Contains("--data <DIR>"));
        Assert.DoesNotContain("[default:", data);
    }

    /// <summary>
    /// Splits at each space, so no value in the line may contain one. Claim passes its folder as a
    /// separate argument instead.
    /// </summary>
    private int Run(string line) => LaunchCommand.Run(line.Split(' '), _output, _error, options => _played = options);

    private int Claim(string folder) =>
        LaunchCommand.Run(
            ["--data", folder],
            _output,
            _error,
            options => DataFolderLock.Take(options.DataFolder).Dispose(),
            _alerts.Add
        );

    /// <summary>
    /// Trimming removes the last line break, which would otherwise add an empty line. With no
    /// output at all the result is one empty string, not an empty array.
    /// </summary>
    private string[] ErrorLines() => _error.ToString().TrimEnd().Split(Environment.NewLine);

    /// <summary>An output on a full disk, as the console's streams report it.</summary>
    private sealed class FullDisk : TextWriter
    {
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        /// <summary>
        /// The base class brings its other overloads down to this one, character by character.
        /// </summary>
        public override void Write(char value) => throw new IOException("No space left on device");

        /// <summary>
        /// The base version would write no character for an empty string, and so would not fail.
        /// </summary>
        public override void Write(string? value) => throw new IOException("No space left on device");
    }
}

file sealed class UnixTheoryAttribute : TheoryAttribute
{
    /// <summary>
    /// xUnit skips a test whose attribute has a Skip text, and runs it while that is null.
    /// </summary>
    public UnixTheoryAttribute()
    {
        if (OperatingSystem.IsWindows())
            Skip = "Windows gives the data folder from its own settings, not from the home folder.";
    }
}
