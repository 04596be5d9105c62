/*
 * Counts, casts and clears votes through the Sql of the running job, so its changes are kept or
 * undone together with the rest of that job.
 */
namespace Quenvale.Server;

/// <summary>The votes table, as one account sees it.</summary>
internal sealed class BallotBox(Sql sql, string account) : IBallotBox
{
    /// <summary>
    /// The comparison yields 1 or 0, so the second and third sums cover this account alone: its 3
    /// votes, 1 by ad, beside another's 5 give 8, 3, 1. Characters without votes are absent.
    /// </summary>
    public IReadOnlyDictionary<int, Standing> Count(int season) =>
        sql.Query(
                """
                SELECT character, sum(count), sum(count * (account = $2)), sum(ad_count * (account = $2)), max(time)
                FROM votes WHERE season = $1 GROUP BY character
                """,
                row =>
                    (row.GetInt32(0), new Standing(row.GetInt32(1), row.GetInt32(2), row.GetInt32(3), row.GetInt64(4))),
                season,
                account
            )
            .ToDictionary();

    public void Cast(int season, int character, bool byAd, long time) =>
        sql.Execute(
            """
            INSERT INTO votes VALUES ($1, $2, $3, 1, $4, $5)
            ON CONFLICT DO UPDATE SET count = count + 1, ad_count = ad_count + $4, time = $5
            """,
            season,
            character,
            account,
            byAd,
            time
        );

    /// <summary>
    /// Removes the season's votes of all accounts, not just this one's.
    /// </summary>
    public void Clear(int season) => sql.Execute("DELETE FROM votes WHERE season = $1", season);
}
