/*
 * Turns attribution calls into lines of a JSON log and answers the start with fixed conversion
 * data, posted to the world.
 */
using System.Text.Json;

namespace Quenvale.Platform;

/// <summary>Writes down what install attribution would be told, without any key, signature or token.</summary>
public sealed class LoggedAttribution(World world, JsonLinesLog log) : IAttribution
{
    public void Start(string developerKey, string appId, IAttributionListener listener) =>
        world.Post(() => listener.onConversionDataSuccess("""{"source":"none"}"""));

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values) =>
        log.Append(new() { ["event"] = name, ["parameters"] = JsonSerializer.SerializeToNode(values) });

    /// <summary>
    /// The public key and the signature are neither checked nor logged. Of the purchase data only
    /// the product's id is kept, which is null if no transaction can be read from it.
    /// </summary>
    public void ValidatePurchase(
        string publicKey,
        string signature,
        string purchaseData,
        string price,
        string currency
    ) =>
        log.Append(
            new()
            {
                ["revenue"] = price,
                ["currency"] = currency,
                ["product"] = StoreTransaction.Read(JsonText.Parse(purchaseData))?.ProductId,
            }
        );

    /// <summary>
    /// Logs a fixed word in place of the token, which keeps the token itself out of the file.
    /// </summary>
    public void SetUninstallToken(string token) => Log(nameof(SetUninstallToken), "received");

    public void Log(string source, string text) => log.Append(new() { ["source"] = source, ["text"] = text });
}
