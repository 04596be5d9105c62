/*
 * Checks that the game refuses to start when it may open too few files. The first test runs the
 * built program under a lowered limit, the second compares OpenFileLimit.Read with what Linux
 * reports, and the third tries the bounds of OpenFileLimit.Check.
 */
namespace Quenvale.Desktop.Tests;

public sealed class OpenFileLimitTests
{
    [LinuxFact]
    public void A_limit_on_open_files_too_low_for_the_game_is_named_before_anything_starts()
    {
        using var scratch = new ScratchFolder();
        var data = scratch["data"];

        // Past such a limit the game failed later, blaming a missing assembly or the memory, or the console itself.
        foreach (var limit in new[] { 64, 128, 200 })
        {
            var (exitCode, printed) = Play(limit, data);

            Assert.Equal(LaunchCommand.CannotRun, exitCode);
            Assert.Contains($"only {limit} files open", printed);
            Assert.Contains("ulimit -n", printed);
            Assert.False(Directory.Exists(data));
        }
    }

    [LinuxFact]
    public void The_limit_read_is_the_one_that_the_process_runs_under()
    {
        var line = File.ReadLines("/proc/self/limits").Single(line => line.StartsWith("Max open files"));
        // The words "Max open files" take the places 0 to 2, so place 3 holds the soft limit, the
        // one in force.
        var current = line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[3];

        Assert.Equal(current == "unlimited" ? ulong.MaxValue : ulong.Parse(current), OpenFileLimit.Read());
    }

    /// <summary>
    /// The limit needed is itself enough, and a null limit is let through.
    /// </summary>
    [Theory]
    [InlineData(64UL, true)]
    [InlineData(OpenFileLimit.FilesNeeded - 1, true)]
    [InlineData(OpenFileLimit.FilesNeeded, false)]
    [InlineData(ulong.MaxValue, false)]
    [InlineData(null, false)]
    public void A_limit_below_what_the_game_needs_is_refused(ulong? limit, bool isRefused)
    {
        var refusal = Record.Exception(() => OpenFileLimit.Check(limit));

        // Together these two also fail on an exception of another type.
        Assert.Equal(isRefused, refusal is LaunchException);
        Assert.Equal(isRefused, refusal is not null);
    }

    private static (int ExitCode, string Printed) Play(int limit, string data)
    {
        // The shell lowers its own limit, and exec puts the program in its place with that limit.
        // The paths go in as $0 and $1, so the shell does not parse them.
        var (exitCode, printed, errors) = Windowless.Run(
            new(
                "/bin/sh",
                [
                    "-c",
                    $"ulimit -n {limit} && exec dotnet \"$0\" --data \"$1\"",
                    Repository.BuiltProgram("Quenvale.Desktop"),
                    data,
                ]
            )
        );
        return (exitCode, printed + errors);
    }
}

file sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "Only Linux shows the limits in a file, and the test sets them with its shell.";
    }
}
