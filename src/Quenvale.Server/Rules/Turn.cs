namespace Quenvale.Server;

/// <summary>
/// One request as a rule sees it: the user, the tables, the time and chance. A rule changes the user in place and
/// throws a <see cref="Refusal"/> whenever it likes, because the user of a refused turn is thrown away.
/// </summary>
internal sealed record Turn(User User, Tables Tables, long Now, Random Random, IBallotBox Ballots)
{
    /// <summary>The game's clock runs a little ahead of or behind the server's; this much is forgiven.</summary>
    private const int SlackMilliseconds = 2000;

    /// <summary>Whether the account has a provider's identity.</summary>
    public bool IsLinked { get; init; }

    public Outcome Outcome { get; } = new();

    public void Answer(Section sections) => Outcome.Sections |= sections;

    public bool HasReached(long time) => Now + SlackMilliseconds >= time;

    /// <summary>Whether a time has gone by even for a game whose clock runs behind the server's.</summary>
    public bool HasPassed(long time) => Now - SlackMilliseconds >= time;

    public long After(int seconds) => Now + seconds * 1000L;

    /// <summary>The time of a step that may be reported twice: the first report counts.</summary>
    public long FirstTime(long time) => time == 0 ? Now : time;

    /// <summary>One of the candidates, by weight; null when none has any.</summary>
    public T? Pick<T>(IReadOnlyList<T> candidates, Func<T, int> weight)
        where T : class
    {
        var roll = Random.NextInt64(candidates.Sum(candidate => (long)Math.Max(weight(candidate), 0)));
        foreach (var candidate in candidates)
        {
            roll -= Math.Max(weight(candidate), 0);
            if (roll < 0)
                return candidate;
        }
        return null;
    }
}
