/*
 * Plays an account through the mission calls of a running server and checks replies, balances and
 * counters. The number passed to the call picks the step: 1 starts a mission, 2 changes it, 3
 * shortens it, 4 finishes it, 5 replaces one that left the table and 6 pays the bonus for an ad.
 * The tests move time on with Server.Wait, and after Server.Stop the next call is answered from
 * the saved data. Much of the checking repeats a step, which has to report the current state
 * without paying or charging twice.
 */
namespace Quenvale.Server.Tests;

public sealed class MissionTests : ServerTest
{
    /// <summary>
    /// Bodies of the change and shorten calls: with AD true an ad pays, which starts a cooldown,
    /// and with AD false Dia pays.
    /// </summary>
    private static readonly object ByAd = new { AD = true };
    private static readonly object ByDia = new { AD = false };

    [Fact]
    public void A_mission_runs_pays_moves_on_and_pays_once_more_for_an_ad()
    {
        // Another mission than the current, as named by a game that lost the answer to a change: told the current one.
        var other = Me.Call("mission", 1, new { INDEX = 2 });
        // EDDT is 0 for a mission that has not been started, so naming mission 2 neither switched
        // to it nor started mission 1.
        Assert.Equal((1, 0), (other.Long("MISSION/INDEX"), other.Long("MISSION/EDDT")));

        // A finish before any start, as from a game whose start the server lost to a restore: told the mission, unpaid.
        var unstarted = Me.Call("mission", 4);
        Assert.Equal((1, 0, 0), (unstarted.Long("MISSION/INDEX"), unstarted.Long("MISSION/EDDT"), Me.Has(Coin)));
        Assert.Null(unstarted.At("MISSION/OBTAIN_ITEM"));
        // The ad bonus repeats the reward of a finished mission, and none is finished yet.
        Me.Refused(NotNow, "mission", 6);
        var end = Me.Call("mission", 1, new { INDEX = 1 }).Long("MISSION/EDDT");
        Assert.Equal(Server.Now + 300_000, end);

        // Each step asked again, as by a game that lost the answer: told again, and neither timed nor paid twice.
        Server.Wait(seconds: 5);
        Assert.Equal(end, Me.Call("mission", 1, new { INDEX = 1 }).Long("MISSION/EDDT"));
        Server.Wait(seconds: 292);
        // 5 + 292 = 297 of the 300 seconds have passed, and 3 seconds early is still too early.
        Me.Refused(NotNow, "mission", 4);

        Server.Wait(seconds: 2);
        // Now 299 seconds have passed. The finish is taken although one second is left, so the
        // server allows a small slack before the told end.
        var reply = Me.Call("mission", 4);
        Assert.Equal((2, 0, 1), (reply.Long("MISSION/INDEX"), reply.Long("MISSION/EDDT"), Me.Count(Counted.Missions)));
        Assert.Equal([(Coin, 70)], reply.Items("MISSION/OBTAIN_ITEM"));
        // The first finish moved on to mission 2, which is not started, so this one finds nothing
        // to pay and reports the balance and count as they stand.
        var again = Me.Call("mission", 4);
        Assert.Equal(
            (2, 70, 1),
            (again.Long("MISSION/INDEX"), again.Long($"ITEM/{Coin}/QTY"), Me.Count(Counted.Missions))
        );
        Assert.Null(again.At("MISSION/OBTAIN_ITEM"));

        Assert.Equal([(Coin, 70)], Me.Call("mission", 6).Items("MISSION/OBTAIN_ITEM"));
        again = Me.Call("mission", 6);
        Assert.Equal((140, 140, 1), (again.Long($"ITEM/{Coin}/QTY"), Me.Has(Coin), Me.Count(Counted.Ads)));
        Assert.Null(again.At("MISSION/OBTAIN_ITEM"));

        Me.Call("mission", 1, new { INDEX = 2 });
        // Starting mission 2 closes the bonus of mission 1: the same call that was told again a
        // moment ago is now refused.
        Me.Refused(NotNow, "mission", 6);
        Me.Refused(NotNow, "mission", 4);

        // The next mission's ad pays afresh: the last one's taken bonus is not carried over.
        Server.Wait(seconds: 300);
        Assert.Equal([(Coin, 70)], Me.Call("mission", 4).Items("MISSION/OBTAIN_ITEM"));
        Assert.Equal([(Coin, 70)], Me.Call("mission", 6).Items("MISSION/OBTAIN_ITEM"));
        // Two missions, each paid once by its finish and once by its ad: 4 * 70 = 280.
        Assert.Equal((280, 2), (Me.Has(Coin), Me.Count(Counted.Ads)));
    }

    [Fact]
    public void A_mission_kept_over_restarts_of_the_server_ends_when_it_was_told_and_pays_once_with_one_ad()
    {
        var end = Me.Call("mission", 1, new { INDEX = 1 }).Long("MISSION/EDDT");
        Server.Stop();
        Server.Wait(seconds: 290);
        // The start is repeated 290 seconds later and still gives the first end. An end counted
        // afresh would lie 290,000 ms later.
        Assert.Equal(end, Me.Call("mission", 1, new { INDEX = 1 }).Long("MISSION/EDDT"));
        Me.Refused(NotNow, "mission", 4);

        Server.Wait(seconds: 10);
        Assert.Equal([(Coin, 70)], Me.Call("mission", 4).Items("MISSION/OBTAIN_ITEM"));
        Server.Stop();
        // That the mission was paid has to be saved too, or a finish repeated after a restart
        // would pay again.
        Assert.Null(Me.Call("mission", 4).At("MISSION/OBTAIN_ITEM"));
        Assert.Equal([(Coin, 70)], Me.Call("mission", 6).Items("MISSION/OBTAIN_ITEM"));
        Server.Stop();
        Assert.Null(Me.Call("mission", 6).At("MISSION/OBTAIN_ITEM"));
        Assert.Equal((140, 1, 1), (Me.Has(Coin), Me.Count(Counted.Missions), Me.Count(Counted.Ads)));
    }

    [Fact]
    public void Changing_and_shortening_cost_Dia_or_share_one_ad_cooldown()
    {
        // Only a started mission has an end to bring forward.
        Me.Refused(NotNow, "mission", 3, ByDia);
        Assert.Equal(2, Me.Call("mission", 2, ByDia).Long("MISSION/INDEX"));
        var changed = Me.Call("mission", 2, ByAd);
        Assert.Equal((1, Server.Now + 90_000), (changed.Long("MISSION/INDEX"), changed.Long("MISSION/AD_EDDT")));

        var end = Me.Call("mission", 1, new { INDEX = 1 }).Long("MISSION/EDDT");
        // The cooldown that the change by ad began also holds back shortening by ad, so the end
        // does not move.
        Assert.Equal(end, Me.Call("mission", 3, ByAd).Long("MISSION/EDDT"));
        Server.Wait(seconds: 90);
        // The 90 seconds are over, so the ad counts: it takes 100,000 ms off the end and begins a
        // cooldown of its own, 45,000 ms long.
        var shortened = Me.Call("mission", 3, ByAd);
        Assert.Equal(
            (end - 100_000, Server.Now + 45_000),
            (shortened.Long("MISSION/EDDT"), shortened.Long("MISSION/AD_EDDT"))
        );
        // Dia needs no cooldown and takes off another 250,000 ms. With 300,000 ms in all, the end
        // now lies 50,000 ms before the start; it is not cut off at the present.
        Assert.Equal(end - 350_000, Me.Call("mission", 3, ByDia).Long("MISSION/EDDT"));

        // Over now, as a game that lost that answer would not know: told, not paid again.
        Server.Wait(seconds: 45);
        // The 45 seconds of cooldown have passed as well, so it is the ended mission, not the
        // cooldown, that keeps this ad from counting. The 77 Dia left show one paid change and one
        // paid shortening.
        var over = Me.Call("mission", 3, ByAd);
        Assert.Equal((end - 350_000, 100 - 11 - 12), (over.Long("MISSION/EDDT"), over.Long($"ITEM/{Dia}/QTY")));
        Assert.Equal(end - 350_000, Me.Call("mission", 3, ByDia).Long("MISSION/EDDT"));
        Assert.Equal(100 - 11 - 12, Me.Has(Dia));
        // Shortening past the end does not use the mission up: it can still be finished.
        Me.Call("mission", 4);
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 5)]
    [InlineData(true, 300)]
    public void A_change_of_a_started_mission_as_after_a_lost_start_is_told_the_mission_and_pays_and_changes_nothing(
        bool byAd,
        int waited
    )
    {
        Me.SignIn();
        var dia = Me.Has(Dia);
        // The reply is dropped here, which plays the lost answer, so the end is worked out from
        // the clock below.
        Me.Send("mission", Me.Request(1, new { INDEX = 1 }));
        var end = Server.Now + 300_000;
        Server.Wait(seconds: waited);

        // The reply alone brings the game's copy to what the server keeps, which is as the start left it.
        var reply = Me.Call("mission", 2, new { AD = byAd });
        // A reply that left out any part the start had changed would leave the two documents
        // different.
        Assert.True(JsonNode.DeepEquals(Me.Copy, Me.FetchDocument()));
        Assert.Equal(
            (1, end, 0, 0, dia),
            (
                reply.Long("MISSION/INDEX"),
                reply.Long("MISSION/EDDT"),
                reply.Long("MISSION/AD_EDDT"),
                reply.Long($"AWARD/COMMON/{(int)Counted.Ads}/COUNT"),
                Me.Has(Dia)
            )
        );
    }

    [Fact]
    public void An_ad_to_change_or_shorten_asked_for_again_while_it_cools_down_is_told_the_mission_and_changes_nothing()
    {
        var changed = Me.Call("mission", 2, ByAd);
        Server.Wait(seconds: 5);
        // 5 of the 90 seconds have passed. A second change would show as another index, a later
        // cooldown or an ad count of 2.
        var again = Me.Call("mission", 2, ByAd);
        Assert.Equal(
            (changed.Long("MISSION/INDEX"), changed.Long("MISSION/AD_EDDT"), 1L),
            (
                again.Long("MISSION/INDEX"),
                again.Long("MISSION/AD_EDDT"),
                again.Long($"AWARD/COMMON/{(int)Counted.Ads}/COUNT")
            )
        );

        Me.Call("mission", 1, new { INDEX = changed.Long("MISSION/INDEX") });
        // With the 5 seconds before, 95 have passed since the change, so its cooldown no longer
        // blocks the shortening.
        Server.Wait(seconds: 90);
        var shortened = Me.Call("mission", 3, ByAd);
        Server.Wait(seconds: 5);
        again = Me.Call("mission", 3, ByAd);
        Assert.Equal(
            (shortened.Long("MISSION/EDDT"), shortened.Long("MISSION/AD_EDDT"), 2L),
            (
                again.Long("MISSION/EDDT"),
                again.Long("MISSION/AD_EDDT"),
                again.Long($"AWARD/COMMON/{(int)Counted.Ads}/COUNT")
            )
        );
    }

    [Fact]
    public void A_mission_alone_in_its_table_cannot_be_changed_by_ad_or_for_Dia()
    {
        // Signing in before the table shrinks gives the account its mission under the usual
        // tables.
        Me.SignIn();
        Server.Stop();
        Server.WriteTables(("MISSION", """[{ "INDEX": 1, "TIME": 300 }]"""));

        // A change has to lead to another mission, and a table of one row offers none, whichever
        // way it is paid.
        Me.Refused(NotNow, "mission", 2, ByDia);
        Me.Refused(NotNow, "mission", 2, ByAd);
        Assert.Equal(1, Me.Call("mission", 1, new { INDEX = 1 }).Long("MISSION/INDEX"));
    }

    [Fact]
    public void A_running_mission_pays_the_reward_that_a_release_gave_its_row()
    {
        Me.Call("mission", 1, new { INDEX = 1 });
        Server.Stop();
        // Mission 1 now stands second and pays 5 Dia, so the finish must find the row by its
        // INDEX, not its position, and read the reward when it pays, not when the mission starts.
        Server.WriteTables(
            (
                "MISSION",
                """
                [{ "INDEX": 9, "TIME": 300, "REWARD": [{ "ITEM_CODE": 201, "QTY": 1, "PROB": 1 }] },
                 { "INDEX": 1, "TIME": 300, "REWARD": [{ "ITEM_CODE": 200, "QTY": 5, "PROB": 1 }] }]
                """
            )
        );

        Server.Wait(seconds: 301);
        Assert.Equal([(Dia, 5)], Me.Call("mission", 4).Items("MISSION/OBTAIN_ITEM"));
    }

    [Fact]
    public void Only_a_mission_that_left_the_table_is_replaced_for_free()
    {
        // A mission still in the table, as asked to be replaced again by a game that lost the answer: told, kept.
        var kept = Me.Call("mission", 5, new { INDEX = 2 });
        Assert.Equal((1, 0), (kept.Long("MISSION/INDEX"), kept.Long("MISSION/EDDT")));
        var end = Me.Call("mission", 1, new { INDEX = 1 }).Long("MISSION/EDDT");
        var running = Me.Call("mission", 5, new { INDEX = 2 });
        Assert.Equal((1, end), (running.Long("MISSION/INDEX"), running.Long("MISSION/EDDT")));
        Server.Stop();
        Server.WriteTables(("MISSION", """[{ "INDEX": 8 }, { "INDEX": 9 }]"""));

        // The mission that left pays nothing when it ends.
        Server.Wait(seconds: 301);
        Me.Refused(Unknown, "mission", 4);
        Assert.Equal(0, Me.Has(Coin));
        // The replacement has to be in the table itself: 2 left together with 1.
        Me.Refused(Unknown, "mission", 5, new { INDEX = 2 });
        var reply = Me.Call("mission", 5, new { INDEX = 8 });
        Assert.Equal((8, 0), (reply.Long("MISSION/INDEX"), reply.Long("MISSION/EDDT")));
        // Mission 8 is in the table, so the free replacement is used up and asking for 9 changes
        // nothing.
        var again = Me.Call("mission", 5, new { INDEX = 9 });
        Assert.Equal((8, 0), (again.Long("MISSION/INDEX"), again.Long("MISSION/EDDT")));
    }
}
