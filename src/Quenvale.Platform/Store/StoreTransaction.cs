using System.Text.Json.Nodes;

namespace Quenvale.Platform;

/// <summary>One purchase in the test store's ledger.</summary>
internal sealed record StoreTransaction(string Id, string ProductId, long Time, bool IsDeferred)
{
    /// <summary>The server checks a purchase against its own ledger, so a receipt needs no real signature.</summary>
    private const string Signature = "unsigned-test-receipt";

    public static StoreTransaction? Read(JsonNode? node) =>
        node.Member("TRANSACTION_ID").AsText() is { } id && node.Member("PID").AsText() is { } productId
            ? new(id, productId, node.Member("DT").AsLong() ?? 0, node.Member("IS_DEFERRED").AsBool() == true)
            : null;

    public static StoreTransaction? FromReceipt(string receipt) =>
        Read(Unwrap(Unwrap(JsonText.Parse(receipt), "Payload"), "json"));

    /// <summary>JSON in three layers, each held as text by the one around it: receipt, payload, purchase data.</summary>
    public string ToReceipt(string? developerPayload)
    {
        var data = new JsonObject
        {
            ["TRANSACTION_ID"] = Id,
            ["PID"] = ProductId,
            ["DT"] = Time,
            ["IS_DEFERRED"] = IsDeferred,
            ["DEVELOPER_PAYLOAD"] = developerPayload,
        };
        var payload = new JsonObject { ["json"] = JsonText.Write(data), ["signature"] = Signature };
        return JsonText.Write(new JsonObject { ["Payload"] = JsonText.Write(payload) });
    }

    public ReceiptRecord ToRecord() =>
        new(ProductId, Id, DateTimeOffset.FromUnixTimeMilliseconds(Time).UtcDateTime, IsDeferred);

    private static JsonNode? Unwrap(JsonNode? node, string key) => JsonText.Parse(node.Member(key).AsText());
}
