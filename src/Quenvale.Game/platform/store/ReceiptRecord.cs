namespace Quenvale;

/// <summary>One purchase on a receipt. A deferred one has not been paid for yet.</summary>
public sealed record ReceiptRecord(string ProductId, string TransactionId, DateTime Date, bool IsDeferred);
