/*
 * Runs sales against the server's ledger and reports them to one listener. Open announces the
 * store and delivers what is still pending; Buy takes a sale through the ledger, the StoreSheet
 * and a booking to EndSale, which reports a failure, a deferral or a delivery. A purchase stays
 * marked on its product in _products until Confirm clears it.
 */
using System.Text.Json.Nodes;

namespace Quenvale.Platform;

/// <summary>The test store from one start to the next: its products, and the sales to one listener.</summary>
internal sealed class TestStoreCounter(
    World world,
    Ledger ledger,
    IStoreListener listener,
    Action<StoreProduct> onDeferred,
    IEnumerable<StoreProduct> products
) : IStoreController
{
    private readonly Dictionary<string, StoreProduct> _products = products.ToDictionary(product => product.Id);

    /// <summary>The sale under way; there is one at a time.</summary>
    private (StoreProduct Product, string? Payload)? _sale;

    public void Open() =>
        ListPending(pending =>
        {
            if (pending is null)
            {
                listener.OnInitializeFailed("The store cannot be reached.");
                return;
            }

            // The listener needs its controller before the first purchase reaches it. Purchases of
            // unlisted products are skipped because Hold would throw on their missing key.
            listener.OnInitialized(this);
            foreach (var transaction in pending.Where(transaction => _products.ContainsKey(transaction.ProductId)))
                Deliver(Hold(transaction, payload: null));
        });

    public StoreProduct? Find(string productId) => _products.GetValueOrDefault(productId);

    /// <summary>Asks the ledger first: a sale whose answer was lost is there, and must not be made twice.</summary>
    public void Buy(StoreProduct product, string? payload)
    {
        // A call during another sale is dropped without any report, since _sale can hold only one
        // product and payload.
        if (_sale is not null)
            return;

        _sale = (product, payload);
        ListPending(pending =>
        {
            // A paid purchase found here is delivered without a sheet. A deferred one opens the
            // sheet as owed, none opens it as new, and a null list fails the sale.
            var unfinished = pending?.Find(transaction => transaction.ProductId == product.Id);
            if (unfinished is { IsDeferred: false })
                EndSale(unfinished);
            else if (
                pending is null
                || !StoreSheet.TryOpen(
                    world,
                    product,
                    isOwed: unfinished is not null,
                    choice => Settle(choice, product, unfinished)
                )
            )
                EndSale(null);
        });
    }

    public void Confirm(StoreProduct purchase)
    {
        // The mark is cleared only if it belongs to this transaction, so a late confirmation
        // cannot wipe a newer purchase of the same product.
        if (Find(purchase.Id) is { } product && product.TransactionId == purchase.TransactionId)
            _products[product.Id] = new(product.Id, product.Metadata);

        // Should this fail, the purchase is delivered again.
        ledger.Send("store/confirm", new() { ["TRANSACTION_ID"] = purchase.TransactionId });
    }

    /// <summary>
    /// Passes null when the ledger gives no answer, which callers must tell from an empty list.
    /// Entries without a transaction or product id are left out.
    /// </summary>
    private void ListPending(Action<List<StoreTransaction>?> callback) =>
        ledger.Send(
            "store/pending",
            [],
            answer =>
                callback(
                    answer
                        ?.Member("PENDING")
                        .Elements()
                        .Select(StoreTransaction.Read)
                        .OfType<StoreTransaction>()
                        .ToList()
                )
        );

    /// <summary>
    /// An owed purchase is paid under its own transaction id instead of being bought anew.
    /// Deferring it once more sends nothing and reports the same purchase again.
    /// </summary>
    private void Settle(StoreChoice choice, StoreProduct product, StoreTransaction? owed)
    {
        if (choice == StoreChoice.Cancel)
            EndSale(null, kPURCHASE_FAILURE.Cancelled);
        else if (owed is null)
            Book("store/buy", new() { ["PID"] = product.Id, ["IS_DEFERRED"] = choice == StoreChoice.Defer });
        else if (choice == StoreChoice.Buy)
            Book("store/pay", new() { ["TRANSACTION_ID"] = owed.Id });
        else
            EndSale(owed);
    }

    /// <summary>
    /// An answer that does not read as a transaction ends the sale as Unavailable.
    /// </summary>
    private void Book(string path, JsonObject entry) =>
        ledger.Send(path, entry, answer => EndSale(StoreTransaction.Read(answer)));

    private void EndSale(StoreTransaction? transaction, kPURCHASE_FAILURE failure = kPURCHASE_FAILURE.Unavailable)
    {
        var (product, payload) = _sale!.Value;
        // Cleared before the callbacks, so that a listener may start the next sale from inside
        // one.
        _sale = null;
        if (transaction is null)
            listener.OnPurchaseFailed(product, failure);
        else if (transaction.IsDeferred)
            onDeferred(Hold(transaction, payload));
        else
            Deliver(Hold(transaction, payload));
    }

    /// <summary>Marks the product as having that purchase pending.</summary>
    private StoreProduct Hold(StoreTransaction transaction, string? payload) =>
        _products[transaction.ProductId] = _products[transaction.ProductId] with
        {
            TransactionId = transaction.Id,
            Receipt = transaction.ToReceipt(payload),
        };

    private void Deliver(StoreProduct purchase)
    {
        // With any other result the purchase stays pending in the ledger until the listener calls
        // Confirm; the next Open delivers it again.
        if (listener.ProcessPurchase(purchase) == kPURCHASE_RESULT.Complete)
            Confirm(purchase);
    }
}
