namespace Quenvale.Benchmarks;

/// <summary>A measurement that can be asked for by name.</summary>
internal sealed record Row(string Name, Func<IEnumerable<Reading>> Measure, bool NeedsDisplay = true);
