namespace Quenvale.Server;

/// <summary>The ledgers of the test store and the test offerwall, which stand in for services outside the game.</summary>
internal static class StoreRules
{
    public static StoreTransaction Buy(Turn turn, string productId, bool isDeferred)
    {
        if (turn.Tables.FindProduct(productId) is null)
            throw Refusal.Unknown("The store has no such product.");
        var ledger = turn.User.Transactions;

        // The purchase history is keyed by time, so no two may share one.
        var time = Math.Max(turn.Now, ledger.Count == 0 ? 0 : ledger[^1].Time + 1);
        var transaction = new StoreTransaction
        {
            // A ledger put back from an earlier copy of the data has forgotten its later purchases, while a game that
            // was open holds their ids as granted and would take a new purchase under one of them for a confirmation
            // that went missing. The time, which the clock has moved past since, keeps the new id apart.
            Id = $"test.{turn.User.Id}.{ledger.Count + 1}.{time}",
            ProductId = productId,
            Time = time,
            IsPaid = !isDeferred,
        };
        ledger.Add(transaction);
        return transaction;
    }

    public static StoreTransaction Pay(Turn turn, string id)
    {
        var transaction = Find(turn, id);
        transaction.IsPaid = true;
        return transaction;
    }

    public static StoreTransaction Confirm(Turn turn, string id)
    {
        var transaction = Find(turn, id);
        Refusal.Unless(transaction.IsGranted, "The goods have not been granted yet.");
        transaction.IsConfirmed = true;
        return transaction;
    }

    public static StoreTransaction Find(Turn turn, string? id) =>
        turn.User.Transactions.Find(transaction => transaction.Id == id)
        ?? throw Refusal.Unknown("The store issued no such transaction to this user.");

    public static OfferwallAccount Earn(Turn turn, int amount)
    {
        var offerwall = turn.User.Offerwall;
        Refusal.Unless((long)offerwall.Balance + offerwall.Unclaimed + amount <= int.MaxValue, "The balance is full.");
        offerwall.Balance += amount;
        return offerwall;
    }

    public static OfferwallAccount Spend(Turn turn, int amount)
    {
        var offerwall = turn.User.Offerwall;
        Refusal.Unless(amount <= offerwall.Balance, "The balance is too low.");
        offerwall.Balance -= amount;
        offerwall.Unclaimed += amount;
        return offerwall;
    }
}
