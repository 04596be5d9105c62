namespace Quenvale.Server;

/// <summary>Counts toward awards and pays them.</summary>
internal static class AwardRules
{
    /// <summary>Adds to the awards of a goal. One that belongs to a character counts only that character's deeds.</summary>
    /// <param name="character">Whose deed it is; 0 for the playing character's.</param>
    /// <param name="isRepeat">The deed was done on an earlier day too, so only daily awards count it.</param>
    public static void Count(this Turn turn, Goal goal, int amount = 1, int character = 0, bool isRepeat = false)
    {
        var doer = character != 0 ? character : turn.User.Character;
        Add(
            turn,
            amount,
            group =>
                group.Goal == goal && (group.Character == 0 || group.Character == doer) && (group.IsDaily || !isRepeat)
        );
    }

    /// <summary>Raises the awards of a goal that is a standing, not a sum.</summary>
    public static void Reach(this Turn turn, Goal goal, int standing)
    {
        foreach (var group in turn.Tables.AwardGroups.Where(group => group.Goal == goal))
            Raise(turn, group, standing);
    }

    public static void ReachInStory(Turn turn, int index)
    {
        var award = turn.Tables.Awards[index];
        Refusal.Unless(award.IfType == Goal.EsterEgg, "This award is not earned by reaching a line.");
        Raise(turn, turn.Tables.AwardGroups[award.GroupCode], award.IfQty);
        turn.Answer(Section.Awards);
    }

    public static void Claim(Turn turn, IReadOnlyList<int> indices, bool withAd)
    {
        Refusal.Unless(indices.Count > 0, "No award is named.");
        var awards = indices.Select(index => turn.Tables.Awards[index]).ToList();

        // A game that never heard the answer to a claim still offers those awards, and names them again, alone or with
        // others in a claim of all. It is told what they paid instead of a refusal, and nothing is paid or counted
        // twice; the others are claimed as asked.
        var taken = indices.Distinct().Count() == indices.Count ? awards.FindAll(award => IsTaken(turn, award)) : [];
        turn.ReportAgain(taken.SelectMany(award => award.Reward));
        turn.Answer(Section.Awards);
        if (taken.Count == awards.Count)
            return;

        foreach (var award in awards.Where(award => !taken.Contains(award)))
            Claim(turn, award, withAd);
        if (withAd)
            turn.Count(Goal.SeeAds);
    }

    /// <summary>Dates the daily awards today; the game keeps asking until they are.</summary>
    public static void CheckDaily(Turn turn)
    {
        foreach (var group in turn.Tables.AwardGroups.Where(group => group.IsDaily))
            turn.User.Awards.GetOrAdd(group.Code).UpdatedAt = turn.Now;
        turn.Answer(Section.Awards);
    }

    public static void ResetDaily(Turn turn)
    {
        foreach (var group in turn.Tables.AwardGroups.Where(group => group.IsDaily))
            turn.User.Awards[group.Code] = new() { UpdatedAt = turn.Now };
    }

    private static void Claim(Turn turn, AwardRow award, bool withAd)
    {
        var group = turn.Tables.AwardGroups[award.GroupCode];
        var progress = turn.User.Awards.GetOrAdd(group.Code);
        Refusal.Unless(group.StepOf(progress) == award && progress.Count >= award.IfQty, "The award is not reached.");
        Refusal.Unless(progress.Taken.TryAdd(award.Index, turn.Now), "The award is already taken.");
        foreach (var item in award.Reward)
            turn.Grant(item, withAd);

        // A daily "earn awards" is about the day's own; a lasting one counts them all.
        Add(turn, 1, other => other.Goal == Goal.ClearAwardCount && (group.IsDaily || !other.IsDaily));
    }

    private static bool IsTaken(Turn turn, AwardRow award) =>
        turn.User.Awards.GetValueOrDefault(award.GroupCode)?.Taken.ContainsKey(award.Index) ?? false;

    private static void Add(Turn turn, int amount, Func<AwardGroup, bool> counts)
    {
        foreach (var group in turn.Tables.AwardGroups.Where(counts))
            Raise(turn, group, int.CreateSaturating((long)turn.User.Awards.GetOrAdd(group.Code).Count + amount));
    }

    private static void Raise(Turn turn, AwardGroup group, int count)
    {
        var progress = turn.User.Awards.GetOrAdd(group.Code);
        if (count <= progress.Count)
            return;
        progress.Count = count;
        progress.UpdatedAt = turn.Now;
        turn.Answer(Section.Awards);
    }
}
