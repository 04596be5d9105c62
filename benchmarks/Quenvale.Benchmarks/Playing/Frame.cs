namespace Quenvale.Benchmarks;

/// <summary>What one frame cost, from reading the events to handing the picture to the display.</summary>
/// <param name="ProcessorMilliseconds">Of all threads together, the graphics driver's included.</param>
/// <param name="AllocatedBytes">By the main thread.</param>
internal readonly record struct Frame(double Milliseconds, double ProcessorMilliseconds, long AllocatedBytes);
