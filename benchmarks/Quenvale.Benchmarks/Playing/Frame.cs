namespace Quenvale.Benchmarks;

/// <summary>What one frame cost, from reading the events to handing the picture to the display.</summary>
/// <param name="ProcessorMilliseconds">Of all threads together, the graphics driver's included.</param>
/// <param name="AllocatedBytes">By the main thread.</param>
/// <param name="LateMilliseconds">
/// How long after its time the frame began: the loop may be stopped while it sleeps, by a collection that another
/// thread set off, and the player then waits as long for the picture.
/// </param>
internal readonly record struct Frame(
    double Milliseconds,
    double ProcessorMilliseconds,
    long AllocatedBytes,
    double LateMilliseconds
)
{
    /// <summary>From when the frame was due to when its picture was handed over.</summary>
    public double WaitedMilliseconds => LateMilliseconds + Milliseconds;
}
