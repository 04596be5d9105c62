namespace Quenvale.Server;

/// <summary>The time in which a box or a season is open. Without an end it never closes.</summary>
internal sealed record Window(long Stdt = 0, long Eddt = long.MaxValue)
{
    public static Window Always { get; } = new();

    /// <summary>The window of a shop row or a calendar, for which two zeros mean "always".</summary>
    public static Window OrAlways(long start, long end) => start == 0 && end == 0 ? Always : new(start, end);

    public bool Holds(long time) => Stdt <= time && time <= Eddt;
}
