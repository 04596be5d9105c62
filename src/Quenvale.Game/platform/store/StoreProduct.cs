namespace Quenvale;

/// <summary>A product as it stood at one moment. Transaction and receipt are empty unless a purchase is pending.</summary>
public sealed record StoreProduct(string Id, ProductMetadata Metadata, string TransactionId = "", string Receipt = "");

/// <summary>A product's price in the player's currency.</summary>
public sealed record ProductMetadata(string PriceText, decimal Price, string CurrencyCode);
