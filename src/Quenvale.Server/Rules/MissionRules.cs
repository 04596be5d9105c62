namespace Quenvale.Server;

/// <summary>The user's one timed mission: prepared, running, then finished and followed by the next.</summary>
internal static class MissionRules
{
    public static void Start(Turn turn, int index)
    {
        var mission = MissionOf(turn);

        // A game that never heard the answer to a change still offers the mission it had, and would be refused its start
        // until it signed in again. It is told the current mission instead, which it can then start.
        if (index != mission.Index)
            return;

        // A game that never heard the answer to its start still offers the mission, and starts it again. It is told
        // when the mission ends instead of a refusal, and the clock is not started twice.
        if (mission.EndsAt != 0)
            return;
        mission.EndsAt = turn.After(turn.Tables.Missions[index].Time);
        mission.Bonus = null;
    }

    public static void Change(Turn turn, bool byAd)
    {
        if (IsAdAskedAgain(turn, byAd))
            return;
        var mission = MissionOf(turn);

        // A game that never heard the answer to its start still offers the change, and would be refused it at every
        // try. It is told the running mission instead, and nothing is paid or changed.
        if (mission.EndsAt != 0)
        {
            turn.Answer(Section.Awards);
            return;
        }
        var other = turn.Pick([.. turn.Tables.Missions], row => row.Index == mission.Index ? 0 : 1);
        Refusal.Unless(other is not null, "There is no other mission.");
        Pay(turn, byAd, Value.MissionChangeAdCooldown, Value.MissionChangePrice);
        mission.Index = other.Index;
    }

    public static void Shorten(Turn turn, bool byAd)
    {
        if (IsAdAskedAgain(turn, byAd))
            return;
        var mission = MissionOf(turn);
        Refusal.Unless(mission.EndsAt != 0, "No mission is running.");

        // A game that never heard the answer to a shortening that ended the mission still shows it running, and would
        // be refused at every touch until its own clock caught up. It is told the mission, now over, and nothing is
        // paid; the Dia that the first shortening took are told again.
        if (mission.EndsAt <= turn.Now)
        {
            turn.ReportAgain(ItemCodes.Dia);
            return;
        }
        Pay(turn, byAd, Value.MissionCutAdCooldown, Value.MissionCutPrice);
        var seconds = turn.Tables[byAd ? Value.MissionCutByAd : Value.MissionCutByDia];

        // An end of 0 would read as "not started".
        mission.EndsAt = Math.Max(mission.EndsAt - seconds * 1000L, 1);
    }

    public static void Finish(Turn turn)
    {
        var mission = MissionOf(turn);
        if (mission.EndsAt == 0)
        {
            // Only a finish keeps a reward while the next mission waits to start: a game that never heard the answer
            // still offers the finished mission, and finishes it again. It is told what the finish paid and counted
            // instead.
            if (mission.Bonus is { } paid)
            {
                turn.ReportAgain(paid.ItemCode);
                turn.Answer(Section.Awards);
            }

            // Else the game shows a start that the server does not have, as once its data was put back from an earlier
            // copy, and would offer the finish at every touch until a restart. It is told the mission, waiting to start,
            // and nothing is paid.
            return;
        }

        Refusal.Unless(turn.HasReached(mission.EndsAt), "The mission is not over.");
        var row = turn.Tables.Missions[mission.Index];
        mission.Bonus = turn.Pick(row.Reward, outcome => outcome.Prob) is { } pick
            ? new(pick.ItemCode, pick.Qty)
            : null;
        mission.IsBonusTaken = false;
        Reward(turn, mission.Bonus);
        turn.Count(Goal.MissionClear, character: row.CharCode);

        var missions = turn.Tables.Missions.ToList();
        mission.Index = missions[(missions.IndexOf(row) + 1) % missions.Count].Index;
        mission.EndsAt = 0;
    }

    public static void TakeAdBonus(Turn turn)
    {
        var mission = MissionOf(turn);
        Refusal.Unless(mission.Bonus is not null, "No mission has just been finished.");

        // A game that never heard the answer still offers the ad, and asks again after another. It is told what the
        // first ad paid and counted instead of a refusal, and nothing is paid twice.
        if (mission.IsBonusTaken)
        {
            turn.ReportAgain(mission.Bonus.ItemCode);
            turn.Answer(Section.Awards);
            return;
        }

        Reward(turn, mission.Bonus);
        mission.IsBonusTaken = true;
        turn.Count(Goal.SeeAds);
    }

    /// <summary>Replaces a mission that has left the table.</summary>
    public static void Replace(Turn turn, int index)
    {
        var mission = MissionOf(turn);

        // A game that never heard the answer to a replacement still holds the mission that left, and asks again at
        // every opening of the missions, which would be refused until it signed in again. It is told the current
        // mission instead, and nothing is changed.
        if (turn.Tables.Missions.Find(mission.Index) is not null)
            return;
        mission.Index = turn.Tables.Missions[index].Index;
        mission.EndsAt = 0;
    }

    private static Mission MissionOf(Turn turn)
    {
        turn.Answer(Section.Mission);
        return turn.User.Mission;
    }

    /// <summary>An ad asked for again is told the mission and the counts as the last one left them.</summary>
    private static bool IsAdAskedAgain(Turn turn, bool byAd)
    {
        if (!byAd || !AdRules.IsAskedAgain(turn, turn.User.Mission.AdCooldownEndsAt))
            return false;
        MissionOf(turn);
        turn.Answer(Section.Awards);
        return true;
    }

    private static void Pay(Turn turn, bool byAd, Value cooldown, Value price)
    {
        var mission = turn.User.Mission;
        if (byAd)
            mission.AdCooldownEndsAt = AdRules.Watch(turn, mission.AdCooldownEndsAt, turn.Tables[cooldown]);
        else
            turn.SpendDia(price);
    }

    private static void Reward(Turn turn, ItemQty? reward)
    {
        turn.Outcome.MissionRewards = reward is null ? [] : [reward];
        turn.Grant(turn.Outcome.MissionRewards);
    }
}
