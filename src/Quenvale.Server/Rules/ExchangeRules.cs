/*
 * Swaps donation items between neighbouring grades for a coin fee, or turns lowest-grade ones into
 * vote tickets. Both paths check the items through Donation and take their ratio from Rate, then
 * move totals with the turn's Spend and Grant. A Refusal may come after some totals have moved, so
 * the callers depend on it ending the request without effect.
 */
namespace Quenvale.Server;

/// <summary>Trading donation items for another grade or for vote tickets.</summary>
internal static class ExchangeRules
{
    private const int MaxExchanges = 1000;

    public static void ExchangeGrade(Turn turn, int fromCode, int toCode, int count)
    {
        var (from, to) = (Donation(turn, fromCode), Donation(turn, toCode));
        Refusal.Unless(
            from.SecondType == to.SecondType && Math.Abs(to.Grade - from.Grade) == 1,
            "The items are not neighbours."
        );
        Refusal.Unless(count <= MaxExchanges, $"At most {MaxExchanges} exchanges go at once.");

        var isUp = to.Grade > from.Grade;
        // The lower grade of the pair sets the terms, so N to R and R to N use the same rate and
        // coins per exchange.
        var (rate, coins) = TermsAbove(isUp ? from.Grade : to.Grade);
        // The count is in items of the higher grade. At a rate of 5, a count of 2 going up spends
        // 10 and grants 2; going down it spends 2 and grants 10.
        var lowerItems = count * Rate(turn, rate);
        turn.Spend(ItemCodes.Coin, (long)count * turn.Tables[coins]);
        turn.Spend(fromCode, isUp ? lowerItems : count);
        turn.Grant(toCode, isUp ? count : lowerItems);
        turn.Count(Goal.ExhangeCount, count);
    }

    /// <param name="orders">For each item, the number of tickets wanted from it.</param>
    public static void BuyVoteTickets(Turn turn, IReadOnlyList<ItemQty> orders)
    {
        Refusal.Unless(orders.Count > 0, "No item is named.");
        // Orders are settled one by one, so a repeated item must be covered by what the earlier
        // orders left.
        foreach (var (itemCode, tickets) in orders)
        {
            Refusal.Unless(Donation(turn, itemCode).Grade == ItemGrade.N, "Only the lowest grade buys tickets.");
            turn.Spend(itemCode, tickets * Rate(turn, Value.ItemsPerVoteTicket));
            turn.Grant(ItemCodes.VoteTicket, tickets);
        }
    }

    private static (Value Rate, Value Coins) TermsAbove(ItemGrade grade) =>
        grade switch
        {
            ItemGrade.N => (Value.ExchangeRateN, Value.ExchangeCoinsN),
            ItemGrade.R => (Value.ExchangeRateR, Value.ExchangeCoinsR),
            ItemGrade.SR => (Value.ExchangeRateSR, Value.ExchangeCoinsSR),
            _ => throw Refusal.NotNow("This grade cannot be exchanged."),
        };

    /// <summary>A missing rate reads as 0, which would hand out items for nothing.</summary>
    private static long Rate(Turn turn, Value rate) =>
        turn.Tables[rate] > 0 ? turn.Tables[rate] : throw Refusal.NotNow("This exchange has no rate.");

    private static ItemRow Donation(Turn turn, int itemCode) =>
        turn.Tables.Items[itemCode] is { Type: ItemType.Donation } item
            ? item
            : throw Refusal.NotNow("That is no donation item.");
}
