namespace Quenvale.Server;

/// <summary>The votes of all users, as one user sees them: the only state that users share.</summary>
internal interface IBallotBox
{
    /// <summary>The standing of each character that has a vote in the season.</summary>
    IReadOnlyDictionary<int, Standing> Count(int season);

    void Cast(int season, int character, bool byAd, long time);

    void Clear(int season);
}

internal readonly record struct Standing(int Total, int Own, int OwnByAd, long LastVoteAt);
