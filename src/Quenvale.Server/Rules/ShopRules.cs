namespace Quenvale.Server;

/// <summary>Purchases for money and for game currency, and the offerwall's payout.</summary>
internal static class ShopRules
{
    public static void Buy(Turn turn, int index, string? productId, string? transactionId)
    {
        var row = turn.Tables.Shop[index];
        Refusal.Unless(row.Type != ShopType.AdShop, "This row is sold only through a slot of the ad shop.");

        // A request that names a store purchase was paid for in money, so it is never charged in a game currency, even
        // where the rows changed under a game that still holds the old one.
        if (row.AosId.Length > 0 || !string.IsNullOrEmpty(transactionId))
        {
            var transaction = StoreRules.Find(turn, transactionId);
            Refusal.Unless(productId == row.AosId && transaction.ProductId == row.AosId, "That was another product.");
            Refusal.Unless(transaction.IsPaid, "The purchase is not paid yet.");
            Fulfil(turn, row, transaction, isRestore: false);
            return;
        }
        Refusal.Unless(row.IsOnSale(turn.Now), "The row is not on sale.");
        Charge(turn, row);
        Deliver(turn, row, transactionId: "", isRestore: false);
    }

    public static void Restore(Turn turn)
    {
        foreach (var transaction in turn.User.Transactions.Where(entry => entry is { IsPaid: true, IsGranted: false }))
        {
            if (turn.Tables.FindProduct(transaction.ProductId) is { } row)
                Fulfil(turn, row, transaction, isRestore: true);
        }
    }

    public static void ClaimOfferwall(Turn turn, int amount)
    {
        var offerwall = turn.User.Offerwall;
        var due = Math.Min(amount, offerwall.Unclaimed);
        Refusal.Unless(due > 0, "The offerwall shows nothing to claim.");
        offerwall.Unclaimed -= due;
        turn.Grant(ItemCodes.Dia, due);
    }

    public static void Charge(Turn turn, ShopRow row)
    {
        Refusal.Unless(row.Payment is { Qty: > 0 }, "The row has no price.");
        turn.Spend(row.Payment.ItemCode, row.Payment.Qty);
    }

    /// <summary>Money has changed hands, so neither the row's window nor its limits stand in the way.</summary>
    private static void Fulfil(Turn turn, ShopRow row, StoreTransaction transaction, bool isRestore)
    {
        if (!transaction.IsGranted)
            Deliver(turn, row, transaction.Id, isRestore);
        else if (row.Direct)
            turn.ReportAgain(row.Reward);
        else
            turn.Answer(Section.Mail);
        transaction.IsGranted = true;
        turn.Answer(Section.Purchases);
    }

    private static void Deliver(Turn turn, ShopRow row, string transactionId, bool isRestore)
    {
        if (row.Direct)
        {
            turn.Grant(row.Reward);
            return;
        }
        var mail = new Mail
        {
            Type = MailType.Purchase,
            Reward = row.Reward,
            ShopIndex = $"{row.Index}",
            TransactionId = transactionId,
            Restore = isRestore,
        };
        MailRules.Send(turn, mail);
    }
}
