using System.Numerics;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Quenvale.Benchmarks;

/// <summary>Gives each row a process of its own, so that none finds code compiled or memory taken by another.</summary>
internal static class Runner
{
    public const string InProcessOption = "--in-process";

    private const string LoadFile = "/proc/loadavg";

    // The budgets are for a machine of this many cores.
    private const int BudgetCores = 8;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    /// <returns>The exit code: 1 when a budget was missed.</returns>
    public static int PrintTable(Row[] rows)
    {
        var cores = KeepToBudgetCores();
        using var display = rows.Any(row => row.NeedsDisplay) ? VirtualDisplay.StartIfNeeded() : null;
        Console.WriteLine($"{RuntimeInformation.OSDescription}, {cores}.{DescribeLoad()}");
        Console.WriteLine();
        PrintLine("Row", "What", "Measured", "Budget", "Verdict");
        PrintLine("---", "---", "---", "---", "---");

        var isAllMet = true;
        foreach (var row in rows)
        {
            foreach (var (what, measured, budget, isMet) in MeasureInChild(row))
            {
                var verdict = budget == "" ? "" : "met";
                PrintLine(row.Name, what, measured, budget, isMet ? verdict : "MISSED");
                isAllMet &= isMet;
            }
        }
        return isAllMet ? 0 : 1;
    }

    public static int MeasureHere(Row[] rows)
    {
        foreach (var reading in rows.SelectMany(row => row.Measure()))
            Console.WriteLine(JsonSerializer.Serialize(reading));
        return 0;
    }

    private static List<Reading> MeasureInChild(Row row)
    {
        using var child = ChildProgram.Start(typeof(Runner).Assembly.Location, row.Name, InProcessOption);
        var isFinished = child.TryFinish(Patience, out var lines);
        List<Reading> readings = [.. lines.Select(line => JsonSerializer.Deserialize<Reading>(line)!)];
        return isFinished ? readings : [.. readings, new("The measurement broke off", "", IsMet: false)];
    }

    /// <summary>
    /// On a larger machine, keeps this thread, and with it the processes that it starts, to as many of the cores as the
    /// budgets are for. The software driver then also draws on that many threads.
    /// </summary>
    /// <returns>The cores that the rows run on, in words.</returns>
    private static string KeepToBudgetCores()
    {
        var count = Environment.ProcessorCount;
        if (count <= BudgetCores || !(OperatingSystem.IsLinux() || OperatingSystem.IsWindows()))
            return $"{count} cores";

        using var process = Process.GetCurrentProcess();
        var allowed = (ulong)process.ProcessorAffinity;
        var kept = 0UL;
        for (var left = BudgetCores; left > 0 && allowed != 0; left--)
        {
            var lowest = 1UL << BitOperations.TrailingZeroCount(allowed);
            kept |= lowest;
            allowed &= ~lowest;
        }
        process.ProcessorAffinity = (nint)kept;
        return $"{BudgetCores} of its {count} cores";
    }

    private static string DescribeLoad() =>
        File.Exists(LoadFile) ? $" Load average at the start: {File.ReadAllText(LoadFile).Split(' ')[0]}." : "";

    private static void PrintLine(string row, string what, string measured, string budget, string verdict) =>
        Console.WriteLine($"| {row, -7} | {what, -66} | {measured, -12} | {budget, -18} | {verdict, -7} |");
}
