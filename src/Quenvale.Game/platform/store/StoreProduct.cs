namespace Quenvale;

/// <summary>A product as the store offers it to this player.</summary>
public sealed record StoreProduct(string Id, decimal Price, string CurrencyCode);
