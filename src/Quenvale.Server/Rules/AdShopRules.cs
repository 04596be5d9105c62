namespace Quenvale.Server;

/// <summary>The ad shop: a line-up of slots, each sold once, that expires or is refreshed for Dia.</summary>
internal static class AdShopRules
{
    public static void Visit(Turn turn)
    {
        if (turn.HasReached(turn.User.AdShop.EndsAt))
            Restock(turn);

        // The game looks again after a refresh or a purchase that was refused, which may have been for want of gems
        // that went on another device or on a purchase whose answer it never heard. It is told the gems, which pay for
        // the refresh and the offers, so that it does not go on asking for what it cannot afford.
        turn.ReportAgain(ItemCodes.Dia);
        turn.Answer(Section.AdShop | Section.Ads);
    }

    public static void Refresh(Turn turn)
    {
        Refusal.Unless(
            turn.User.AdShop.Count < turn.Tables[Value.AdShopRefreshesPerDay],
            "Today's refreshes are used up."
        );
        turn.SpendDia(Value.AdShopRefreshPrice);
        turn.User.AdShop.Count++;
        Restock(turn);
        turn.Answer(Section.AdShop | Section.Ads);
    }

    public static void Buy(Turn turn, int shopIndex, int slotIndex)
    {
        var (row, slot) = (turn.Tables.Shop[shopIndex], turn.Tables.AdSlots[slotIndex]);
        var offer = turn.User.AdSlots.GetValueOrDefault(slotIndex);
        Refusal.Unless(offer is not null && offer.ShopIndex == shopIndex, "The slot does not offer this row.");
        if (offer.BoughtAt != 0)
        {
            // A slot sells once, so this is a game that never heard the answer to its purchase, and it is told again,
            // the ad that it counted included.
            turn.ReportAgain(row.Reward);
            if (slot.Type != AdSlotType.Ads && row.Payment is { } price)
                turn.ReportAgain(price.ItemCode);
            turn.Answer(Section.AdShop | Section.Awards);
            return;
        }
        // An offer ends with its line-up, even when no visit has restocked the shop since.
        Refusal.Unless(!turn.HasPassed(turn.User.AdShop.EndsAt), "The line-up has expired.");
        if (slot.Type == AdSlotType.Ads)
            turn.Count(Goal.SeeAds);
        else
            ShopRules.Charge(turn, row);
        turn.User.AdSlots[slotIndex] = offer with { BoughtAt = turn.Now };
        turn.Grant(row.Reward);
        turn.Answer(Section.AdShop);
    }

    private static void Restock(Turn turn)
    {
        turn.User.AdSlots.Clear();
        foreach (var slot in turn.Tables.AdSlots)
        {
            if (turn.Pick(slot.ShopIndex, candidate => candidate.Prob) is { } pick)
                turn.User.AdSlots[slot.Index] = new(pick.Index);
        }
        turn.User.AdShop.EndsAt = turn.After(turn.Tables[Value.AdShopLifetime]);
    }
}
