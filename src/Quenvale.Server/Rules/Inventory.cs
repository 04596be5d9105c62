namespace Quenvale.Server;

/// <summary>The only way in which items and experience come and go.</summary>
internal static class Inventory
{
    private const int AdMultiplier = 2;

    public static void Grant(this Turn turn, IEnumerable<ItemQty> items)
    {
        foreach (var item in items)
            turn.Grant(item.ItemCode, item.Qty);
    }

    public static void Grant(this Turn turn, int itemCode, long qty)
    {
        if (itemCode == 0 || qty <= 0)
            return;
        var held = turn.User.Items.GetValueOrDefault(itemCode);
        Refusal.Unless(held + qty <= int.MaxValue, $"No room for more of item {itemCode}.");

        if (turn.Tables.Items.Find(itemCode) is { Type: ItemType.Cutscene } cutscene)
        {
            GrantCutscene(turn, cutscene);
            return;
        }
        if (itemCode == ItemCodes.Exp)
            turn.GainExp((int)qty);
        else
            SetTotal(turn, itemCode, held + (int)qty);
        turn.Outcome.Gains.Add(new(itemCode, (int)qty));
    }

    /// <summary>Grants a reward that an ad doubles. The caller counts the ad.</summary>
    public static void Grant(this Turn turn, ItemQty item, bool withAd) =>
        turn.Grant(item.ItemCode, (long)item.Qty * (withAd ? AdMultiplier : 1));

    /// <summary>Grants the first time. A repeat reports again what the grant changed, since the first reply may have been lost.</summary>
    public static void GrantOnce(this Turn turn, bool isFirst, IEnumerable<ItemQty> items)
    {
        if (isFirst)
        {
            turn.Grant(items);
            return;
        }
        turn.ReportAgain(items);
    }

    public static void ReportAgain(this Turn turn, IEnumerable<ItemQty> items)
    {
        foreach (var item in items)
            turn.ReportAgain(item.ItemCode);
    }

    /// <summary>
    /// Reports an item that an earlier request granted or took, whose reply may have been lost. Experience and cut-scenes
    /// change more than a total: the level, the gallery and the awards they count.
    /// </summary>
    public static void ReportAgain(this Turn turn, int itemCode)
    {
        if (itemCode == ItemCodes.Exp)
            turn.Answer(Section.Level | Section.Awards);
        else if (turn.User.Items.ContainsKey(itemCode))
        {
            turn.Outcome.Items.Add(itemCode);
            if (turn.Tables.Items.Find(itemCode) is { Type: ItemType.Cutscene })
                turn.Answer(Section.Cutscenes | Section.Awards);
        }
    }

    public static void Spend(this Turn turn, int itemCode, long qty)
    {
        if (qty <= 0)
            return;
        var held = turn.User.Items.GetValueOrDefault(itemCode);
        if (held < qty)
            throw Refusal.CannotPay(itemCode);
        SetTotal(turn, itemCode, held - (int)qty);
    }

    public static void SpendDia(this Turn turn, Value price) => turn.Spend(ItemCodes.Dia, turn.Tables[price]);

    public static void GainExp(this Turn turn, int gain)
    {
        var (user, tables) = (turn.User, turn.Tables);
        var exp = (long)user.Exp + Math.Max(gain, 0);
        while (user.Level < tables[Value.MaxLevel] && tables.Levels.Find(user.Level) is { } row && exp >= row.Max)
        {
            exp -= row.Max;
            user.Level++;
        }
        user.Exp = user.Level < tables[Value.MaxLevel] ? int.CreateSaturating(exp) : 0;
        turn.Answer(Section.Level);
        turn.Reach(Goal.UserLevel, user.Level - 1);
    }

    /// <summary>A cut-scene is owned or not; a second copy adds nothing.</summary>
    private static void GrantCutscene(Turn turn, ItemRow cutscene)
    {
        var isNew = !turn.User.Items.ContainsKey(cutscene.ItemCode);
        SetTotal(turn, cutscene.ItemCode, 1);
        turn.Answer(Section.Cutscenes);
        if (!isNew)
            return;
        turn.User.CutscenesSeen[cutscene.ItemCode] = false;
        turn.Outcome.Gains.Add(new(cutscene.ItemCode, 1));
        turn.Count(Goal.CutSceneCount, character: cutscene.CharCode);
    }

    private static void SetTotal(Turn turn, int itemCode, int total)
    {
        turn.User.Items[itemCode] = total;
        turn.Outcome.Items.Add(itemCode);
    }
}
