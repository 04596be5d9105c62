using System.Reflection;

namespace Quenvale.Benchmarks;

/// <summary>Runs Studio's build, as the ordinary build does, into an empty folder and then once more.</summary>
internal static class ContentRow
{
    private const double CleanBudgetSeconds = 60;
    private const double UnchangedBudgetSeconds = 2;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    private static string Repository =>
        typeof(ContentRow)
            .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(entry => entry.Key == "RepositoryRoot")
            .Value!;

    public static IEnumerable<Reading> Measure()
    {
        using var output = new ScratchFolder();
        yield return Reading.AtMost("Content build from clean", Build(output["content"]), CleanBudgetSeconds, "s");
        yield return Reading.AtMost("... with nothing changed", Build(output["content"]), UnchangedBudgetSeconds, "s");
    }

    private static double Build(string output)
    {
        // Studio was built along with this program, in the same configuration.
        var binaries = Path.GetRelativePath(
            Path.Combine(Repository, "benchmarks", "Quenvale.Benchmarks"),
            AppContext.BaseDirectory
        );
        var studio = Path.Combine(Repository, "src", "Quenvale.Studio", binaries, "Quenvale.Studio.dll");

        var watch = Stopwatch.StartNew();
        using var build = ChildProgram.Start(
            studio,
            "build",
            "--assets",
            Path.Combine(Repository, "assets"),
            "--output",
            output
        );
        return build.TryFinish(Patience, out _)
            ? watch.Elapsed.TotalSeconds
            : throw new PlayException("The content build failed.");
    }
}
