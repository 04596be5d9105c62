namespace Quenvale.Benchmarks;

/// <summary>What one frame cost the main thread, from reading the events to handing the picture to the display.</summary>
internal readonly record struct Frame(double Milliseconds, long AllocatedBytes);
