namespace Quenvale.Server;

/// <summary>Random boxes: paid, free and ad draws.</summary>
internal static class BoxRules
{
    private const int DrawsPerBonus = 10;

    public static void DrawPaid(Turn turn, int type, int count, int payItem)
    {
        var box = OpenBox(turn, type);
        var price = Array.Find(box.Pay, price => price.ItemCode == payItem);
        Refusal.Unless(price is not null && box.Count.Any(offer => offer.Qty == count), "The box has no such offer.");
        turn.Spend(payItem, (long)count * price.Qty);
        Draw(turn, box, count + count / DrawsPerBonus * box.BonusSale);
    }

    public static void DrawFree(Turn turn, int type, int count)
    {
        var box = OpenBox(turn, type);
        var progress = turn.User.Boxes.GetOrAdd(box.Index);
        Refusal.Unless(
            count == 1 && progress.FreeDrawsToday < progress.FreeDrawsAllowed(box),
            "No such free draw is left."
        );
        progress.FreeDraws++;
        progress.FreeDrawsToday++;
        Draw(turn, box, 1);
    }

    public static void DrawByAd(Turn turn, int type)
    {
        var box = OpenBox(turn, type);
        AdRules.Watch(turn, turn.User.Boxes.GetOrAdd(box.Index).Ad, box.AdCount, box.AdTime);
        Draw(turn, box, 1);
    }

    /// <summary>Dates the open boxes today; the game asks before every draw until they are.</summary>
    public static void Check(Turn turn)
    {
        foreach (var box in turn.Tables.OpenBoxes(turn.Now))
            turn.User.Boxes.GetOrAdd(box.Index).CheckedAt = turn.Now;
        turn.Answer(Section.Boxes);
    }

    /// <summary>
    /// The open box of that type. One of the tables that is not open, as when its event ends while the game shows it,
    /// sends the game back to the title, where its card is gone; a draw refused without a word would leave the card on
    /// offer.
    /// </summary>
    public static BoxRow OpenBox(Turn turn, int type) =>
        turn.Tables.OpenBoxes(turn.Now).FirstOrDefault(box => box.Type == type)
        ?? throw (
            turn.Tables.Boxes.Any(box => box.Type == type)
                ? Refusal.Stale($"The box of type {type} is not open.")
                : Refusal.Unknown($"No box of type {type} is open.")
        );

    /// <summary>Picks prizes with the odds that the game shows, and grants nothing.</summary>
    public static List<ItemQty> Roll(Turn turn, BoxRow box, int count)
    {
        List<ItemQty> items = [];
        for (var i = 0; i < count; i++)
        {
            var prize = turn.Pick(turn.Tables.Prizes, prize => prize.WeightIn(box));
            Refusal.Unless(prize is not null, "The box is empty.");
            items.AddRange(prize.Reward);
        }
        return items;
    }

    private static void Draw(Turn turn, BoxRow box, int count)
    {
        turn.Outcome.Draws = Roll(turn, box, count);
        turn.Grant(turn.Outcome.Draws);
        turn.User.Boxes.GetOrAdd(box.Index).Draws += count;
        turn.Count(Goal.RandomBox, count);
        Check(turn);
    }
}
