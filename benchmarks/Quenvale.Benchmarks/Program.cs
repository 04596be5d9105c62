/*
 * Builds the command line from a table that pairs each row's name with the method that measures
 * it. The names limit what the argument accepts and pick the rows, and Runner then measures the
 * choice in this process or prints a table; its result becomes the exit code.
 */
using System.CommandLine;
using System.Globalization;
using Quenvale.Benchmarks;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

Row[] rows =
[
    new("launch", LaunchRow.Measure),
    new("frames", FrameRow.Measure),
    new("stalls", StallRow.Measure),
    new("idle", IdleRow.Measure),
    new("memory", MemoryRow.Measure),
    new("skip", SkipRow.Measure),
    new("server", ServerRow.Measure, NeedsDisplay: false),
    new("content", ContentRow.Measure, NeedsDisplay: false),
];

var names = new Argument<string[]>("rows") { Description = "What to measure; everything by default." };
names.AcceptOnlyFromAmong([.. rows.Select(row => row.Name)]);
var inProcess = new Option<bool>(Runner.InProcessOption)
{
    Description = "Measures in this very process and prints raw readings, as for a profiler.",
};

var command = new RootCommand("Measures Quenvale against its budgets.") { names, inProcess };
command.SetAction(line =>
{
    // Without names the pattern fails and the whole table runs. Named rows keep the table's order,
    // and a name given twice still runs once.
    var chosen = line.GetValue(names) is [_, ..] given ? [.. rows.Where(row => given.Contains(row.Name))] : rows;
    return line.GetValue(inProcess) ? Runner.MeasureHere(chosen) : Runner.PrintTable(chosen);
});
return command.Parse(args).Invoke();
