namespace Quenvale.Server;

/// <summary>The gallery's cut-scenes.</summary>
internal static class CutsceneRules
{
    public static void Unlock(Turn turn, int itemCode)
    {
        Refusal.Unless(turn.Tables.Items[itemCode].Type == ItemType.Cutscene, "The item is not a cut-scene.");
        turn.Grant(itemCode, 1);

        // A repeat counts nothing, but the reply that told the first count may have been lost.
        turn.Answer(Section.Awards);
    }

    public static void MarkSeen(Turn turn, int itemCode)
    {
        turn.User.CutscenesSeen[Owned(turn, itemCode).ItemCode] = true;
        turn.Answer(Section.Cutscenes);
    }

    public static void TakeReward(Turn turn, int itemCode, bool withAd)
    {
        var cutscene = Owned(turn, itemCode);
        Refusal.Unless(cutscene.Reward.Length > 0, "The cut-scene has no reward.");

        // A game that never heard the answer to its claim still offers the reward, and asks for it again, by ad or not.
        // It is told what that claim paid and counted instead of a refusal, and nothing is paid twice.
        if (!turn.User.CutsceneRewards.TryAdd(itemCode, turn.Now))
        {
            turn.ReportAgain(cutscene.Reward[0].ItemCode);
            turn.Answer(Section.Cutscenes | Section.Awards);
            return;
        }

        turn.Grant(cutscene.Reward[0], withAd);
        if (withAd)
            turn.Count(Goal.SeeAds);
        turn.Answer(Section.Cutscenes);
    }

    private static ItemRow Owned(Turn turn, int itemCode)
    {
        var item = turn.Tables.Items[itemCode];
        Refusal.Unless(
            item.Type == ItemType.Cutscene && turn.User.Items.ContainsKey(itemCode),
            "No such cut-scene is owned."
        );
        return item;
    }
}
