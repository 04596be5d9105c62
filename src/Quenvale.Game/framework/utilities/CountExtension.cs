namespace Quenvale;

public static class CountExtension
{
    /// <summary>
    /// Adds up counts that each fit in an int, and stops at the largest: together they may pass it, as quantities the
    /// server allows up to that limit can.
    /// </summary>
    public static int SumOfCounts<T>(this IEnumerable<T> source, Func<T, int> count) =>
        int.CreateSaturating(source.Sum(item => (long)count(item)));
}
