/*
 * Serves the paths of the test store and offerwall. Each entry of ByPath runs a rule, or reads the
 * user's state directly, and passes the result to a Write overload that shapes the JSON. Buying,
 * paying and confirming therefore answer with the same transaction record, and the offerwall paths
 * with the same account record.
 */
using System.Text.Json.Nodes;

namespace Quenvale.Server;

/// <summary>The paths of the test store and the test offerwall, each with the rule that serves it.</summary>
internal static class LedgerCalls
{
    /// <summary>
    /// Keys are matched exactly, case included.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<Turn, Request, JsonNode>> ByPath { get; } =
        new Dictionary<string, Func<Turn, Request, JsonNode>>
        {
            ["/store/buy"] = (t, r) => Write(StoreRules.Buy(t, r.Text("PID"), r.Flag("IS_DEFERRED"))),
            ["/store/pay"] = (t, r) => Write(StoreRules.Pay(t, r.Text("TRANSACTION_ID"))),
            ["/store/confirm"] = (t, r) => Write(StoreRules.Confirm(t, r.Text("TRANSACTION_ID"))),
            ["/store/pending"] = (t, _) => WritePending(t.User.Transactions),
            ["/offerwall/balance"] = (t, _) => Write(t.User.Offerwall),
            ["/offerwall/earn"] = (t, r) => Write(StoreRules.Earn(t, r.Count("AMOUNT"))),
            ["/offerwall/spend"] = (t, r) => Write(StoreRules.Spend(t, r.Count("AMOUNT"))),
        };

    /// <summary>
    /// Confirmed transactions are left out; with none pending the array is written empty, not
    /// omitted.
    /// </summary>
    private static JsonObject WritePending(List<StoreTransaction> ledger) =>
        new() { ["PENDING"] = new JsonArray([.. ledger.Where(entry => !entry.IsConfirmed).Select(Write)]) };

    /// <summary>
    /// IS_DEFERRED is the inverse of IsPaid, so it turns false once the transaction is paid.
    /// </summary>
    private static JsonObject Write(StoreTransaction transaction) =>
        new()
        {
            ["TRANSACTION_ID"] = transaction.Id,
            ["PID"] = transaction.ProductId,
            ["DT"] = transaction.Time,
            ["IS_DEFERRED"] = !transaction.IsPaid,
        };

    private static JsonObject Write(OfferwallAccount offerwall) =>
        new() { ["BALANCE"] = offerwall.Balance, ["UNCLAIMED"] = offerwall.Unclaimed };
}
