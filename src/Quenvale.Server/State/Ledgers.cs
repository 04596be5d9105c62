namespace Quenvale.Server;

/// <summary>A purchase in the test store's ledger.</summary>
public sealed class StoreTransaction
{
    public required string Id { get; init; }
    public required string ProductId { get; init; }
    public long Time { get; init; }

    /// <summary>False while the purchase is deferred.</summary>
    public bool IsPaid { get; set; }

    /// <summary>The server has handed out the goods.</summary>
    public bool IsGranted { get; set; }

    /// <summary>The game has told the store so; until then the store delivers the purchase again.</summary>
    public bool IsConfirmed { get; set; }
}

/// <summary>The test offerwall's ledger: points are earned, then spent there, then claimed as Dia.</summary>
public sealed class OfferwallAccount
{
    public int Balance { get; set; }
    public int Unclaimed { get; set; }
}
