namespace Quenvale.EndToEnd;

/// <summary>What the server has told the game so far. The visitor spends nothing, so none of it may ever shrink.</summary>
/// <param name="Purchases">How often the history lists the pack.</param>
/// <param name="PacksHeld">How many packs the inventory amounts to; other rewards never add up to one.</param>
/// <param name="PacksOwed">1 while the store has answered a payment that the history does not list yet.</param>
internal sealed record Progress(
    string[] Facts,
    Dictionary<string, int> Amounts,
    int Purchases,
    int PacksHeld,
    int PacksOwed
)
{
    /// <summary>The product that the visitor buys.</summary>
    public const string Pack = "20401";

    public int PacksPaid => Purchases + PacksOwed;

    public IEnumerable<string> LostSince(Progress earlier) =>
        earlier
            .Facts.Except(Facts)
            .Concat(earlier.Amounts.Where(had => Amounts.GetValueOrDefault(had.Key) < had.Value).Select(had => had.Key))
            .Concat(Purchases < earlier.Purchases ? ["a purchase"] : []);
}
