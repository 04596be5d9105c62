namespace Quenvale.Benchmarks;

/// <summary>Runs Studio's build, as the ordinary build does, into an empty folder and then once more.</summary>
internal static class ContentRow
{
    private const double CleanBudgetSeconds = 60;
    private const double UnchangedBudgetSeconds = 2;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    public static IEnumerable<Reading> Measure()
    {
        using var output = new ScratchFolder();
        yield return Reading.AtMost("Content build from clean", Build(output["content"]), CleanBudgetSeconds, "s");
        yield return Reading.AtMost("... with nothing changed", Build(output["content"]), UnchangedBudgetSeconds, "s");
    }

    private static double Build(string output)
    {
        // Studio was built along with this program, in the same configuration.
        var studio = Repository.BuiltProgram("Quenvale.Studio");

        var watch = Stopwatch.StartNew();
        using var build = ChildProgram.Start(
            studio,
            "build",
            "--assets",
            Path.Combine(Repository.Root, "assets"),
            "--output",
            output
        );
        return build.TryFinish(Patience, out _)
            ? watch.Elapsed.TotalSeconds
            : throw new PlayException("The content build failed.");
    }
}
