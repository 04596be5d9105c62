/*
 * Follows votes for a character through season 1 and into the rest season after it. Character 3
 * casts the free vote or the clap, character 4 takes a ticket, shop 13 is the vote by ad, and
 * character 5 reads the standings. Season 1 ends 100 days after the clock's start, that last
 * moment included, and decides whether Vote or Clap is accepted. The tests first raise the user to
 * level 2, because a vote at level 1 is refused.
 */
namespace Quenvale.Server.Tests;

public sealed class VoteTests : ServerTest
{
    private static readonly object Vote = new
    {
        CODE = 3,
        SEASON = 1,
        TYPE = 1,
    };
    private static readonly object Clap = new
    {
        CODE = 3,
        SEASON = 2,
        TYPE = 2,
    };

    [Fact]
    public void Totals_are_everyones_votes_and_neither_refused_nor_repeated_votes_are_among_them()
    {
        Me.Refused(NotNow, "character", 3, Vote);
        Me.With(user => (user.Level, user.Items[VoteTicket]) = (2, 1));
        Me.Refused(
            NotNow,
            "character",
            3,
            new
            {
                CODE = 4,
                SEASON = 1,
                TYPE = 1,
            }
        );
        Assert.False(Me.Call("character", 3, Vote).Bool("CHARACTER/IS_FREE"));
        // A repeat of the free vote is answered like the first but adds nothing, so a game that
        // lost the answer can ask again.
        var repeat = Me.Call("character", 3, Vote);
        Assert.Equal((1, false), (repeat.Long("CHARACTER/3/LIKE_COUNT"), repeat.Bool("CHARACTER/IS_FREE")));
        Me.Call("character", 4, Vote);
        Me.Refused(CannotPay, "character", 4, Vote);
        Me.Call("shop", 13, Vote);
        // Season 2 has not begun, so its body is answered with Stale even on the ad path.
        Me.Refused(Stale, "shop", 13, Clap);
        Me.Refused(
            NotNow,
            "shop",
            13,
            new
            {
                CODE = 4,
                SEASON = 1,
                TYPE = 1,
            }
        );
        // Free, ticket and ad votes make three. This second ad vote is answered without an error
        // and leaves the total there.
        Assert.Equal(3, Me.Call("shop", 13, Vote).Long("CHARACTER/3/LIKE_COUNT"));
        Me.With(user => user.Items[VoteTicket] = 1).Call("character", 4, Vote);
        Server.NewUser().With(user => user.Level = 2).Call("shop", 13, Vote);
        // The standings are as of the last vote, here one that adds to an earlier of the same voter.
        Server.Wait(seconds: 90);
        Me.With(user => user.Items[VoteTicket] = 1).Call("character", 4, Vote);

        // My five votes are one free, three by ticket and one by ad, and the other user adds one
        // by ad. LIKE_COUNT is everyone's six, while SELECT_COUNT and AD_SELECT_COUNT are my own
        // five and one.
        var standing = Me.Call("character", 5).At("CHARACTER/3")!;
        Assert.Equal(
            (6, 5, 1, 5, Server.Now),
            (
                standing.Long("LIKE_COUNT"),
                standing.Long("SELECT_COUNT"),
                standing.Long("AD_SELECT_COUNT"),
                Me.Count(Counted.Votes),
                standing.Long("DT")
            )
        );

        Me.Refused(Unknown, "character", 6, new { SEASON = 9 });
        // While season 1 still runs, character 6 tells 0 for it, not the six that character 5 has
        // just told.
        Assert.Equal(0, Me.Call("character", 6, new { SEASON = 1 }).Long("CHARACTER/3/LIKE_COUNT"));
    }

    [Fact]
    public void A_deleted_account_takes_its_votes_out_of_everyones_totals_and_leaves_no_user_behind()
    {
        var leaving = Server.NewUser().With(user => user.Level = 2);
        leaving.Call("character", 3, Vote);
        Me.With(user => user.Level = 2).Call("character", 3, Vote);
        Assert.Equal(2, Me.Call("character", 5).Long("CHARACTER/3/LIKE_COUNT"));

        leaving.Call("user", 7);

        Assert.Equal(1, Me.Call("character", 5).Long("CHARACTER/3/LIKE_COUNT"));
        // ThrowsAny accepts every exception type, so this pins only that the user can no longer be
        // read.
        Assert.ThrowsAny<Exception>(() => Server.Running.ReadUser(leaving.Uuid));
    }

    [Fact]
    public void A_vote_counts_toward_the_awards_of_the_guest_voted_for_whoever_is_playing()
    {
        // Both groups count votes (IF_TYPE 15) and differ only in CHAR_CODE. TYPE 2 rows are told
        // under AWARD/NORMAL.
        Server.WriteTables(
            (
                "AWARD",
                """
                [{ "INDEX": 501, "GROUP_CODE": 50, "ORDER": 1, "TYPE": 2, "IF_TYPE": 15, "IF_QTY": 1, "CHAR_CODE": 2 },
                 { "INDEX": 511, "GROUP_CODE": 51, "ORDER": 1, "TYPE": 2, "IF_TYPE": 15, "IF_QTY": 1, "CHAR_CODE": 3 }]
                """
            )
        );
        // The user plays character 2 and votes for character 3, so a vote credited to the one
        // being played would move group 50 instead of 51.
        Me.With(user => (user.Level, user.Items[VoteTicket]) = (2, 1)).Call("character", 1, new { CODE = 2 });

        var reply = Me.Call("character", 3, Vote);

        Assert.Equal((0, 1), (reply.Long("AWARD/NORMAL/50/COUNT"), reply.Long("AWARD/NORMAL/51/COUNT")));
    }

    [Fact]
    public void A_past_season_sends_the_game_to_the_title_and_a_rest_season_takes_one_clap_a_day()
    {
        Me.With(user => (user.Level, user.Items[VoteTicket]) = (2, 1)).Call("character", 3, Vote);
        Me.Refused(Stale, "character", 3, Clap);
        Server.Wait(days: 101);

        Me.Refused(Stale, "character", 3, Vote);
        // The ticket given above is unspent, since the only vote so far was the free one. The
        // refusal is therefore for the season and not CannotPay.
        Me.Refused(NotNow, "character", 4, Clap);
        Me.Refused(NotNow, "shop", 13, Clap);
        var reply = Me.Call("character", 3, Clap);
        // The count starts again at 1 in the new season. The clap uses up IS_CAN_CLAP and leaves
        // IS_FREE true.
        Assert.Equal(
            (1, false, true),
            (reply.Long("CHARACTER/3/LIKE_COUNT"), reply.Bool("CHARACTER/IS_CAN_CLAP"), reply.Bool("CHARACTER/IS_FREE"))
        );
        Assert.Equal(1, Me.Call("character", 3, Clap).Long("CHARACTER/3/LIKE_COUNT"));
    }

    [Fact]
    public void The_first_reply_in_a_new_season_brings_its_standings_though_no_day_begins()
    {
        VoteUntilTheSeasonsLastSecond();

        // The season's last moment still counts as the season, and nothing new is told.
        Server.Wait(seconds: 1);
        Assert.Null(Me.Call("user", 10).At("CHARACTER"));
        Assert.Equal(1, Me.Copy.Long("CHARACTER/3/LIKE_COUNT"));

        // Noon is no day's start, yet the game now holds the rest season's standings and not the last season's.
        Server.Wait(seconds: 0.001);
        Me.Call("user", 10);
        Assert.Equal((0, 0), (Me.Copy.Long("CHARACTER/3/LIKE_COUNT"), Me.Copy.Long("CHARACTER/3/SELECT_COUNT")));
        // Once the reply has been merged, the standings are not told a second time.
        Assert.Null(Me.Call("user", 10).At("CHARACTER"));
        Assert.Equal(1, Me.Call("character", 3, Clap).Long("CHARACTER/3/LIKE_COUNT"));
    }

    [Fact]
    public void A_game_that_lost_the_first_reply_of_a_season_hears_the_standings_with_its_next_request()
    {
        VoteUntilTheSeasonsLastSecond();
        Server.Wait(seconds: 1);
        Server.Wait(seconds: 0.001);
        // Send does not merge, so Copy keeps its DT and the next request carries the same one, as
        // from a game that never saw this reply.
        Me.Send("user", Me.Request(10));

        Me.Call("user", 10);

        Assert.Equal((0, 0), (Me.Copy.Long("CHARACTER/3/LIKE_COUNT"), Me.Copy.Long("CHARACTER/3/SELECT_COUNT")));
        Assert.Null(Me.Call("user", 10).At("CHARACTER"));
    }

    /// <summary>Votes in the first season and is heard a second before it ends.</summary>
    private void VoteUntilTheSeasonsLastSecond()
    {
        Me.With(user => user.Level = 2).Call("character", 3, Vote);
        Server.Wait(days: 100, seconds: -1);
        // This reply takes in whatever the days passed bring, so that a CHARACTER section in a
        // later one comes from the change of season.
        Me.Call("user", 10);
    }
}
