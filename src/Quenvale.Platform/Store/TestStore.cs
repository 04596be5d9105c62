/*
 * Turns shop rows into priced products and opens a TestStoreCounter, which runs the sales from
 * then on. ReadReceipt needs no open store.
 */
namespace Quenvale.Platform;

/// <summary>A store that charges nothing. It sells the rows of the shop table, and its ledger is on the server.</summary>
public sealed class TestStore(World world, Ledger ledger) : IStore
{
    private const decimal WonToTheDollar = 1400;
    private const decimal WonStep = 100;

    public void Start(IReadOnlyList<string> productIds, IStoreListener listener, Action<StoreProduct> onDeferred)
    {
        // Ids without a shop row drop out. Distinct matters because the counter keys products by
        // id, and ToDictionary throws on a repeat.
        var products = productIds
            .Distinct()
            .Select(TableManager.Instance.GetShopData)
            .OfType<ShopData>()
            .Select(row => new StoreProduct(row.AOS_ID, PriceOf(row)));
        new TestStoreCounter(world, ledger, listener, onDeferred, products).Open();
    }

    public IReadOnlyList<ReceiptRecord> ReadReceipt(string receipt) =>
        StoreTransaction.FromReceipt(receipt) is { } transaction ? [transaction.ToRecord()] : [];

    private static ProductMetadata PriceOf(ShopData row)
    {
        var dollars = Math.Round((decimal)row.LOG_PRICE, 2);
        if (!LocalizationSettings.Instance.IsKorean)
            return new(FormattableString.Invariant($"${dollars:N2}"), dollars, "USD");

        // Rounds to whole steps of 100 won: 1.99 dollars make 2786, or 27.86 steps, which round to
        // 28 and give 2800.
        var won = Math.Round(dollars * WonToTheDollar / WonStep) * WonStep;
        return new(FormattableString.Invariant($"{won:N0}원"), won, "KRW");
    }
}
