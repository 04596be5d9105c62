/*
 * Holds a result as ready-made text plus a verdict, which is decided from the raw numbers before
 * they are rounded.
 */
namespace Quenvale.Benchmarks;

/// <summary>One line of the table. Without a budget it is there for comparison.</summary>
internal sealed record Reading(string What, string Measured, string Budget = "", bool IsMet = true)
{
    /// <summary>
    /// The limit itself passes. A value of 50.04 against 50 prints as "50 ms" yet misses.
    /// </summary>
    public static Reading AtMost(string what, double value, double budget, string unit) =>
        new(what, Format(value, unit), Format(budget, unit), value <= budget);

    public static Reading AtLeast(string what, double value, double budget, string unit) =>
        new(what, Format(value, unit), $"at least {Format(budget, unit)}", value >= budget);

    public static Reading Plain(string what, double value, string unit) => new(what, Format(value, unit));

    /// <summary>
    /// Larger values get fewer decimals: 3.14159 becomes 3.14 and 42.34 becomes 42.3.
    /// </summary>
    private static string Format(double value, string unit) =>
        Math.Abs(value) switch
        {
            < 10 => $"{value:0.##} {unit}",
            < 100 => $"{value:0.#} {unit}",
            _ => $"{value:N0} {unit}",
        };
}
