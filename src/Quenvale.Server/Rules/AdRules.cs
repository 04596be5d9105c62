namespace Quenvale.Server;

/// <summary>Rewarded ads: a few a day, each followed by a cooldown.</summary>
internal static class AdRules
{
    public static void WatchInLobby(Turn turn) =>
        WatchForDia(turn, turn.User.LobbyAd, Value.LobbyAdsPerDay, Value.LobbyAdCooldown, Value.LobbyAdReward);

    public static void WatchOnLeaving(Turn turn) =>
        WatchForDia(turn, turn.User.LeaveAd, Value.LeaveAdsPerDay, Value.LeaveAdCooldown, Value.LeaveAdReward);

    public static void Watch(Turn turn, DailyUse ads, int perDay, int cooldownSeconds)
    {
        Refusal.Unless(ads.Count < perDay, "Today's ads are used up.");
        ads.EndsAt = Watch(turn, ads.EndsAt, cooldownSeconds);
        ads.Count++;
        turn.Answer(Section.Ads);
    }

    /// <summary>Gives the end of the new cooldown. It must be exact: the game sets its clock by it.</summary>
    public static long Watch(Turn turn, long cooldownEnd, int cooldownSeconds)
    {
        Refusal.Unless(turn.HasReached(cooldownEnd), "The last ad is still cooling down.");
        turn.Count(Goal.SeeAds);
        return turn.After(cooldownSeconds);
    }

    /// <summary>
    /// The game offers these ads only once the last one has cooled down, and keeps the offer open after a lost answer.
    /// So one that comes while it cools down is from a game that never heard the last answer.
    /// </summary>
    public static bool IsAskedAgain(Turn turn, long cooldownEnd) => !turn.HasReached(cooldownEnd);

    public static bool IsAskedAgain(Turn turn, DailyUse ads) => IsAskedAgain(turn, ads.EndsAt);

    private static void WatchForDia(Turn turn, DailyUse ads, Value perDay, Value cooldown, Value reward)
    {
        if (IsAskedAgain(turn, ads))
        {
            turn.ReportAgain(ItemCodes.Dia);
            turn.Answer(Section.Ads | Section.Awards);
            return;
        }
        Watch(turn, ads, turn.Tables[perDay], turn.Tables[cooldown]);
        turn.Grant(ItemCodes.Dia, turn.Tables[reward]);
    }
}
