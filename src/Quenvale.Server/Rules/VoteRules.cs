namespace Quenvale.Server;

/// <summary>A vote as the game sends it, with the season that it believes to be running.</summary>
internal readonly record struct Ballot(int Character, int Season, SeasonType Type);

/// <summary>The popularity vote.</summary>
internal static class VoteRules
{
    public static void VoteFree(Turn turn, Ballot ballot)
    {
        var user = turn.User;
        var isClap = ballot.Type == SeasonType.Rest;
        if (!(isClap ? user.HasClap : user.HasFreeVote))
        {
            // The game offers the free vote only while it believes it unused, so this one never heard the answer to
            // it, and is told the standings again. Refused, it would go on offering a vote that nothing can cast.
            Admit(turn, ballot);
            turn.Answer(Section.Awards);
            return;
        }

        Cast(turn, ballot, byAd: false);
        if (isClap)
            user.HasClap = false;
        else
            user.HasFreeVote = false;
    }

    public static void VoteByTicket(Turn turn, Ballot ballot)
    {
        CastExtra(turn, ballot, byAd: false);
        turn.Spend(ItemCodes.VoteTicket, 1);
    }

    public static void VoteByAd(Turn turn, Ballot ballot)
    {
        var ads = turn.User.VoteAd;
        if (AdRules.IsAskedAgain(turn, ads))
        {
            // Told the standings again, not cast again: refused, the game would have shown an ad for nothing.
            Admit(turn, ballot);
            RefuseClap(ballot);
            turn.Answer(Section.Ads | Section.Awards);
            return;
        }

        CastExtra(turn, ballot, byAd: true);
        AdRules.Watch(turn, ads, turn.Tables[Value.VoteAdsPerDay], turn.Tables[Value.VoteAdCooldown]);
    }

    /// <summary>
    /// The game keeps the standings of the season that ran at the user's last request, and the screen shows them under
    /// whichever season runs when it opens. Once another season runs, the next reply brings its standings; and so does
    /// every reply until the game has heard one of them.
    /// </summary>
    /// <param name="heardAt">The time of the last reply that the game took in, as each request names it.</param>
    public static void CatchUp(Turn turn, long? heardAt)
    {
        var last = heardAt is > 0 and var heard ? Math.Min(heard, turn.User.UpdatedAt) : turn.User.UpdatedAt;
        if (RunningSeason(turn, last) != RunningSeason(turn, turn.Now))
            turn.Answer(Section.Votes);
    }

    public static void ClearSeason(Turn turn, int season)
    {
        if (turn.Tables.Seasons.All(row => row.Season != season))
            throw Refusal.Unknown($"There is no season {season}.");
        turn.Ballots.Clear(season);
        turn.Answer(Section.Votes);
    }

    private static int? RunningSeason(Turn turn, long time) =>
        turn.Tables.RunningSeasons(time).FirstOrDefault()?.Season;

    private static void CastExtra(Turn turn, Ballot ballot, bool byAd)
    {
        Cast(turn, ballot, byAd);
        RefuseClap(ballot);
    }

    private static void RefuseClap(Ballot ballot) =>
        Refusal.Unless(ballot.Type == SeasonType.Normal, "A rest season takes only claps.");

    private static void Cast(Turn turn, Ballot ballot, bool byAd)
    {
        var season = Admit(turn, ballot);
        turn.Ballots.Cast(season.Season, ballot.Character, byAd, turn.Now);
        turn.Count(Goal.VoteCount, character: ballot.Character);
    }

    /// <summary>Checks that the ballot may be cast, and answers with the standings of its season.</summary>
    private static SeasonRow Admit(Turn turn, Ballot ballot)
    {
        var season =
            turn.Tables.RunningSeasons(turn.Now)
                .FirstOrDefault(row => row.Season == ballot.Season && row.Type == ballot.Type)
            ?? throw Refusal.Stale("That season is not running.");
        Refusal.Unless(
            season.Character.Any(entrant => entrant.Code == ballot.Character),
            "The season does not list that character."
        );
        Refusal.Unless(turn.User.Level >= turn.Tables[Value.VoteLevel], "The level is too low to vote.");
        turn.Outcome.Season = season;
        turn.Answer(Section.Votes);
        return season;
    }
}
