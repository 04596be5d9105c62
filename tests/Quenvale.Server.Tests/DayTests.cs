/*
 * Tests what changes with time on the server: the daily roll at local midnight, attendance
 * calendars, heartbeats and the cooldown of ads. The tests move the server's clock with
 * `Server.Wait` and replace its tables with `WriteTables`. `Call` plays a game that hears the
 * answer and merges it into its `Copy`, while `Send` serves for an answer that is lost, so the
 * next request still carries the older reply time. From that time the server tells whether it must
 * repeat the day. Times are in milliseconds.
 */
namespace Quenvale.Server.Tests;

public sealed class DayTests : ServerTest
{
    /// <summary>
    /// Serves both the vote by ad and the plain vote, which take the same fields.
    /// </summary>
    private static readonly object Vote = new
    {
        CODE = 2,
        SEASON = 1,
        TYPE = 1,
    };

    /// <summary>
    /// The clock starts at noon UTC. Eight hours west it is then 04:00, with 20 hours to midnight,
    /// and at 5.75 hours east it is 17:45, with 6.25 to go.
    /// </summary>
    [Theory]
    [InlineData(-8, 20)]
    [InlineData(9, 3)]
    [InlineData(5.75, 6.25)]
    [InlineData(14, 22)]
    // A clock a second behind the server's is still of the zone nearest to it.
    [InlineData(9 - 1.0 / 3600, 3)]
    public void The_day_rolls_once_at_local_midnight_and_fresh_mail_survives(double zone, double hoursToMidnight)
    {
        var me = Server.NewUser(zone).With(user => user.Level = 2);
        var mailId = me.Copy.Keys("MAIL").Single();
        // The calls from here on use up the daily allowances listed below, so that their return to
        // zero can be seen.
        me.Call("user", 6, new { TYPE = 1 });
        me.Call("user", 8, new { INDEX = new[] { 311 } });
        me.Call("shop", 3);
        me.Call("shop", 9, new { TYPE = 1, COUNT = 1 });
        me.Call("shop", 12, new { TYPE = 1 });
        me.Call("shop", 16);
        me.Call("story", 9);
        me.Call("shop", 13, Vote);
        me.Call("character", 3, Vote);
        string[] daily =
        [
            "AD/SHOP_AD_COUNT",
            "SHOP_AD/SHOP_AD_COUNT",
            "BACK_TO_LOBBY_AD/SHOP_AD_COUNT",
            "CHARACTER_AD/SHOP_AD_COUNT",
            "RANDOM_BOX_AD/11/SHOP_AD_COUNT",
            "RANDOM_BOX/1/DAILY_FREE_COUNT",
            "AWARD/DAILY/31/REWARD/311",
        ];

        // One second short of midnight, where nothing may have been reset yet.
        Server.Wait(hours: hoursToMidnight, seconds: -1);
        var before = me.Call("user", 13);
        Assert.All(daily, path => Assert.NotEqual(0, before.Long(path)));
        Assert.False(before.Bool("CHARACTER/IS_FREE"));

        Server.Wait(seconds: 1);
        // The first request of the new day also sends the mail as null, so one reply shows both
        // the roll and what became of the mail.
        var after = me.Call("onUpdateUserData", 0, new { MAIL = new JsonObject { [mailId] = null } });
        Assert.All(daily, path => Assert.Equal(0, after.Long(path)));
        Assert.True(after.Bool("CHARACTER/IS_FREE"));
        Assert.Equal((2, Server.Now), (after.Long("ATTENDANCE/1/COUNT"), after.Long("AWARD/DAILY/32/DT")));
        Assert.Equal(0, after.Long($"MAIL/{mailId}/STDT"));

        // The last second of the same local day: another request must not count a further login.
        Server.Wait(hours: 24, seconds: -1);
        me.Call("user", 13);
        Assert.Equal(2, me.Count(Counted.Login));
    }

    [Fact]
    public void A_lying_clock_gains_at_most_a_time_zone_and_the_day_never_goes_back()
    {
        // The largest time wins one day through the time zone. Zero cannot take it back, the
        // largest again adds nothing, and the true time leaves it as it is.
        foreach (var localTime in new[] { long.MaxValue, 0, long.MaxValue, Server.Now })
        {
            Me.Call("user", 13, new { LOCAL_DT = $"{localTime}" });
            Assert.Equal(2, Me.Count(Counted.Login));
        }
        // The true day has now caught up with the one gained early, so there is no new login to
        // count.
        Server.Wait(days: 1);
        Me.Call("user", 13);
        Assert.Equal(2, Me.Count(Counted.Login));
    }

    [Fact]
    public void The_heartbeat_and_a_refused_request_leave_the_roll_to_the_next_reply()
    {
        Me.SignIn();
        Server.Wait(days: 1);
        // The heartbeat names a time 5 ms in the past. It is recorded, but it must not use up the
        // news of the day, and neither may the refusal after it.
        Me.Send("onUpdateActiveDT", new { UUID = Me.Uuid, PACKET = $"{Server.Now - 5}" });
        Me.Refused(NotNow, "mission", 6);

        var reply = Me.Call("user", 4);
        Assert.Equal((2, Server.Now - 5), (reply.Long("AWARD/COMMON/1/COUNT"), reply.Long("ACTIVE_DT")));
    }

    // The game reports again only once its clock is well past the time that it was last told, so a time from a clock
    // far ahead would silence it.
    [Theory]
    [InlineData(1500, 1500)]
    [InlineData(3_600_000, 0)]
    public void A_heartbeat_keeps_the_time_that_it_names_only_within_the_clock_slack(long ahead, long kept)
    {
        Me.SignIn();
        Me.Send("onUpdateActiveDT", new { UUID = Me.Uuid, PACKET = $"{Server.Now + ahead}" });
        // A time 1.5 seconds ahead is kept as sent. One an hour ahead is replaced by the server's
        // own time, which is why nothing is added in that row.
        Assert.Equal(Server.Now + kept, Me.Call("user", 4).Long("ACTIVE_DT"));
    }

    // West of Greenwich the last reply can be of the local day before and yet of the same day in UTC.
    [Theory]
    [InlineData(0, 0, 24)]
    [InlineData(-8, 14, 8)]
    public void A_game_that_lost_the_answer_that_began_the_day_hears_the_day_with_its_next_request(
        double zone,
        double hoursToLastReply,
        double hoursToNextDay
    )
    {
        var me = Server.NewUser(zone);
        // In the row at eight hours west the last reply comes at 18:00 local time, which is 02:00
        // UTC. Eight hours later it is 02:00 on the next local day but still the same day in UTC,
        // so comparing UTC days would miss the change.
        Server.Wait(hours: hoursToLastReply);
        me.Call("user", 4);
        Server.Wait(hours: hoursToNextDay);
        // This answer begins the day and is lost. The request after it still names the reply
        // before, by which the server knows what the game missed.
        me.Send("user", me.Request(4));

        var again = me.Call("user", 4);
        var caughtUp = me.Call("user", 4);

        Assert.Equal((0, 0), (again.Long("AD/SHOP_AD_COUNT"), again.Long("CHARACTER_AD/SHOP_AD_COUNT")));
        Assert.True(again.Bool("ATTENDANCE/1/IS_CAN_OBTAIN") && again.Bool("CHARACTER/IS_FREE"));
        // Having heard the day once, the game is not told again.
        Assert.Null(caughtUp["ATTENDANCE"]);
    }

    [Fact]
    public void A_game_that_lost_the_answer_that_opened_a_calendar_in_the_day_hears_it_with_its_next_request()
    {
        // An hour from noon, so the calendar opens within a day that has already begun, and no
        // daily roll announces it.
        var opens = Server.Now + 3_600_000;
        Server.WriteTables(
            (
                "ATTENDANCE",
                $$"""
                [{ "INDEX": 3, "TYPE": 3, "TIME": { "START": {{opens}}, "FINISH": {{opens + 7 * 86_400_000L}} },
                   "REWARD": [{ "DAY": 1, "ITEM_CODE": 201, "QTY": 1 }] }]
                """
            )
        );
        Assert.Null(Me.Call("user", 4)["ATTENDANCE"]);
        Server.Wait(hours: 1);

        var again = Me.AskAgainAfterALostAnswer("opening a calendar", "user", 4);

        Assert.True(again.Bool("ATTENDANCE/3/IS_CAN_OBTAIN"));
        Assert.Null(Me.Call("user", 4)["ATTENDANCE"]);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("0", false)]
    [InlineData("a day ahead", false)]
    [InlineData("9223372036854775807", false)]
    [InlineData("1", true)]
    public void Only_a_reply_time_of_an_earlier_day_brings_the_day_again_and_nothing_is_counted_twice(
        string? heardAt,
        bool isOfAnEarlierDay
    )
    {
        Me.SignIn();
        var request = Me.Request(4);
        // An older game never sends it.
        request.Remove("DT");
        // Only "1", a moment just after the epoch, names an earlier day. A missing time, zero and
        // times in the future all mean that there is nothing to repeat.
        if (heardAt is not null)
            request["DT"] = heardAt == "a day ahead" ? $"{Server.Now + 86_400_000}" : heardAt;

        // The same request twice gets the same news twice, because its own reply time decides and
        // not whether the server has told it before.
        foreach (var reply in new[] { Me.Send("user", request), Me.Send("user", request) })
        {
            Assert.Equal(isOfAnEarlierDay, reply["ATTENDANCE"] is not null);
            Assert.Equal(isOfAnEarlierDay, reply["AWARD"] is not null);
        }
        // Repeating the day is only telling: the login still counts once.
        Assert.Equal(1, Me.SignIn().Long($"AWARD/COMMON/{(int)Counted.Login}/COUNT"));
    }

    /// <summary>
    /// The time must be a string of digits that fits a `long`. The twenty nines are too large, and
    /// the bare 1.5 is a JSON number, for which the parameter is an `object`.
    /// </summary>
    [Theory]
    [InlineData("-1")]
    [InlineData("1.5")]
    [InlineData(1.5)]
    [InlineData("99999999999999999999")]
    [InlineData("")]
    [InlineData("yesterday")]
    public void A_reply_time_that_is_not_decimal_digits_is_refused(object heardAt)
    {
        Me.SignIn();
        Server.Wait(days: 1);
        Me.Refused(Malformed, "user", 4, new { DT = heardAt });
    }

    /// <summary>
    /// The first season ends at noon UTC, and a calendar opens with the next one: at midnight twelve hours ahead of UTC,
    /// and in the day at UTC.
    /// </summary>
    [Theory]
    [InlineData(12, 1, false)]
    [InlineData(0, 1, false)]
    [InlineData(0, 2, true)]
    public void A_season_and_a_calendar_that_begin_in_one_second_come_together_after_lost_answers(
        double zoneHours,
        int lost,
        bool isRestarted
    )
    {
        // One millisecond past noon UTC, and so just past midnight at twelve hours east.
        const long Turn = 1902139200001;
        Server.WriteTables(
            (
                "ATTENDANCE",
                $$"""
                [{ "INDEX": 3, "TYPE": 3, "TIME": { "START": {{Turn}}, "FINISH": {{Turn + 7 * 86_400_000L}} },
                   "REWARD": [{ "DAY": 1, "ITEM_CODE": 201, "QTY": 1 }] }]
                """
            )
        );
        // A vote in the first season, whose standings those of the next must replace.
        var me = Server.NewUser(zoneHours).With(user => user.Level = 2);
        me.Call("character", 3, Vote);
        // Stops a second before the turn, so that the call below brings the copy up to date with
        // the old season. Dividing by 1000.0 keeps the odd millisecond.
        Server.Wait(seconds: (Turn - Server.Now) / 1000.0 - 1);
        me.Call("user", 10);
        Server.Wait(seconds: 1);

        // The answers of one request, or of two different ones, are lost.
        me.Send("user", me.Request(13));
        if (lost > 1)
            me.Send("user", me.Request(4));
        // After a stop the server can only go by what it stored, so the missed news must not
        // depend on its memory.
        if (isRestarted)
            Server.Stop();
        // A different operation from the lost ones, because catching up must not depend on
        // repeating the same request.
        var caughtUp = me.Call("user", 5);

        Assert.True(caughtUp.Bool("ATTENDANCE/3/IS_CAN_OBTAIN") && caughtUp.Bool("CHARACTER/IS_CAN_CLAP"));
        // The copy pieced together from replies has to equal the whole document fetched anew. It
        // is cloned because a part is removed before comparing.
        var (merged, fresh) = ((JsonObject)me.Copy.DeepClone(), me.FetchDocument());
        // The game drops expired mail by its own clock.
        merged.Remove("MAIL");
        fresh.Remove("MAIL");
        Assert.True(JsonNode.DeepEquals(merged, fresh), $"The copy is\n{merged}\nand the server has\n{fresh}");
        // Both have been heard by now, so the next reply leaves them out.
        var next = me.Call("user", 5);
        Assert.Equal((null, null), (next["ATTENDANCE"], next["CHARACTER"]));
    }

    [Fact]
    public void A_calendar_with_dates_is_stamped_every_day_until_its_end_and_not_after()
    {
        // The calendar runs for two days but lists three rewards, so the third, worth 100, must
        // stay out of reach.
        const long Start = 1902139200001;
        Server.WriteTables(
            (
                "ATTENDANCE",
                $$"""
                [{ "INDEX": 3, "TYPE": 3, "TIME": { "START": {{Start}}, "FINISH": {{Start + 2 * 86_400_000L}} },
                   "REWARD": [{ "DAY": 1, "ITEM_CODE": 201, "QTY": 1 }, { "DAY": 2, "ITEM_CODE": 201, "QTY": 10 },
                              { "DAY": 3, "ITEM_CODE": 201, "QTY": 100 }] }]
                """
            )
        );
        var me = Server.NewUser();
        // An hour into the calendar, which keeps the later checks clear of its exact limits.
        Server.Wait(seconds: (Start - Server.Now) / 1000.0 + 3600);
        var coins = me.Has(Coin);
        // The clock moves on after each pass, the last included, so the loop leaves it two days
        // later.
        for (var day = 1; day <= 2; day++, Server.Wait(days: 1))
        {
            Assert.True(me.Call("user", 13).Bool("ATTENDANCE/3/IS_CAN_OBTAIN"), $"Day {day} was not stamped.");
            me.Call("user", 6, new { TYPE = 3 });
        }

        // An hour past its end, on what would be its third day.
        var closed = me.Call("user", 13);
        Assert.False(closed.Bool("ATTENDANCE/3/IS_CAN_OBTAIN"));
        me.Refused(NotNow, "user", 6, new { TYPE = 3 });
        // Days one and two paid 1 and 10 coins, hence 11, and the count stays at two.
        Assert.Equal((2, coins + 11), (closed.Long("ATTENDANCE/3/COUNT"), me.Has(Coin)));
    }

    [Fact]
    public void The_daily_calendar_wraps_the_others_stop_and_an_unclaimed_day_waits()
    {
        Me.SignIn();
        // Two days go by unclaimed, yet the first payment below is still that of day one.
        Server.Wait(days: 2);
        List<long> paid = [];
        for (var day = 0; day < 4; day++, Server.Wait(days: 1))
        {
            var before = Me.Has(Coin);
            var calendars = Me.Call("user", 13);
            foreach (var type in new[] { 1, 2 })
            {
                // A calendar that offers nothing has to refuse the claim too, and adds nothing to
                // that day's sum.
                if (!calendars.Bool($"ATTENDANCE/{type}/IS_CAN_OBTAIN"))
                {
                    Me.Refused(NotNow, "user", 6, new { TYPE = type });
                    continue;
                }

                // The second claim is the game's that lost the first answer: it is told again and paid nothing more.
                var coins = Me.Call("user", 6, new { TYPE = type }).Long($"ITEM/{Coin}/QTY");
                var again = Me.Call("user", 6, new { TYPE = type });
                Assert.Equal(
                    (false, coins),
                    (again.Bool($"ATTENDANCE/{type}/IS_CAN_OBTAIN"), again.Long($"ITEM/{Coin}/QTY"))
                );
            }
            paid.Add(Me.Has(Coin) - before);
        }
        // The daily calendar pays 1, 2, 3 and then 1 again. The other pays 100 and 200 in the
        // first two rounds and then stops, which gives 101, 202, 3 and 1.
        Assert.Equal([101, 202, 3, 1], paid);
    }

    [Fact]
    public void A_calendar_shortened_below_its_waiting_day_lets_the_day_go_and_moves_on_the_next_day()
    {
        Me.SignIn();
        // Both first days are claimed, so that the next day leaves each calendar waiting on its
        // second.
        Me.Call("user", 6, new { TYPE = 1 });
        Me.Call("user", 6, new { TYPE = 2 });
        Server.Wait(days: 1);
        Assert.Equal(2, Me.Call("user", 13).Long("ATTENDANCE/1/COUNT"));

        // Both calendars come back a day long, so the second day that each waits to pay is gone.
        Server.Stop();
        Server.WriteTables(
            (
                "ATTENDANCE",
                """
                [{ "INDEX": 1, "TYPE": 1, "REWARD": [{ "DAY": 1, "ITEM_CODE": 201, "QTY": 1 }] },
                 { "INDEX": 2, "TYPE": 2, "TIME": { "START": 0, "FINISH": 0 },
                   "REWARD": [{ "DAY": 1, "ITEM_CODE": 201, "QTY": 100 }] }]
                """
            )
        );

        // Tables uploaded under the running server version reach a game that plays on at its next request.
        Me.Call("user", 10);
        // Checked after an ordinary request and again after a sign-in, since either could still
        // offer the day that is gone.
        Assert.False(Me.Copy.Bool("ATTENDANCE/1/IS_CAN_OBTAIN") || Me.Copy.Bool("ATTENDANCE/2/IS_CAN_OBTAIN"));
        Me.SignIn();
        Assert.False(Me.Copy.Bool("ATTENDANCE/1/IS_CAN_OBTAIN") || Me.Copy.Bool("ATTENDANCE/2/IS_CAN_OBTAIN"));

        Server.Wait(days: 1);
        Me.Call("user", 13);
        // The daily calendar, now one day long, wraps back to day one. The other has no day left
        // and stays closed.
        Assert.Equal((1, true), (Me.Copy.Long("ATTENDANCE/1/COUNT"), Me.Copy.Bool("ATTENDANCE/1/IS_CAN_OBTAIN")));
        Assert.False(Me.Copy.Bool("ATTENDANCE/2/IS_CAN_OBTAIN"));
        var coins = Me.Has(Coin);
        Me.Call("user", 6, new { TYPE = 1 });
        Assert.Equal(coins + 1, Me.Has(Coin));
    }

    [Fact]
    public void A_calendar_day_without_a_reward_is_not_offered_and_the_calendar_moves_on_past_it()
    {
        Me.SignIn();
        Server.Stop();
        // There are rewards for days one and three but none for day two.
        Server.WriteTables(
            (
                "ATTENDANCE",
                """
                [{ "INDEX": 2, "TYPE": 2, "TIME": { "START": 0, "FINISH": 0 },
                   "REWARD": [{ "DAY": 1, "ITEM_CODE": 201, "QTY": 1 }, { "DAY": 3, "ITEM_CODE": 201, "QTY": 3 }] }]
                """
            )
        );
        Me.SignIn();
        Me.Call("user", 6, new { TYPE = 2 });

        Server.Wait(days: 1);
        Me.Call("user", 13);
        // Day two is counted but not offered, and claiming it is refused.
        Assert.Equal((2, false), (Me.Copy.Long("ATTENDANCE/2/COUNT"), Me.Copy.Bool("ATTENDANCE/2/IS_CAN_OBTAIN")));
        Me.Refused(NotNow, "user", 6, new { TYPE = 2 });

        // A day with a reward would wait to be claimed. This one has nothing to claim, so the
        // calendar goes on to day three.
        Server.Wait(days: 1);
        Me.Call("user", 13);
        var coins = Me.Has(Coin);
        Me.Call("user", 6, new { TYPE = 2 });
        Assert.Equal((3, coins + 3), (Me.Copy.Long("ATTENDANCE/2/COUNT"), Me.Has(Coin)));
    }

    [Fact]
    public void Asking_for_daily_awards_or_boxes_dates_them_now()
    {
        Me.SignIn();
        // An hour apart from the sign-in, so the dates below can only come from the requests
        // themselves.
        Server.Wait(hours: 1);
        Assert.Equal(Server.Now, Me.Call("user", 10).Long("AWARD/DAILY/32/DT"));
        Assert.Equal(Server.Now, Me.Call("shop", 10).Long("RANDOM_BOX/1/DT"));
    }

    /// <summary>
    /// The numbers are the cooldown in seconds and the gems that two views bring together, such as
    /// 20 for two of 10. A path in the last column means that asking during the cooldown repeats
    /// the first answer, and null that it is refused.
    /// </summary>
    [Theory]
    [InlineData("shop", 3, "AD", 60, 20, "ITEM/200/QTY")]
    [InlineData("story", 9, "BACK_TO_LOBBY_AD", 120, 12, "ITEM/200/QTY")]
    [InlineData("shop", 12, "RANDOM_BOX_AD/11", 75, 0, null)]
    [InlineData("shop", 13, "CHARACTER_AD", 30, 0, "CHARACTER/2/LIKE_COUNT")]
    public void An_ad_cools_down_exactly_and_runs_out_for_the_day(
        string callable,
        int apiType,
        string record,
        int cooldown,
        int dia,
        string? toldAgainWhileCooling
    )
    {
        Me.With(user => user.Level = 2);
        // One set of fields serves the four operations of the rows.
        var keys = new
        {
            TYPE = 1,
            CODE = 2,
            SEASON = 1,
        };

        var endsAt = Server.Now + cooldown * 1000;
        var first = Me.Call(callable, apiType, keys);
        Assert.Equal(endsAt, first.Long($"{record}/SHOP_AD_EDDT"));
        // Three seconds before the end, which is still within the cooldown.
        Server.Wait(seconds: cooldown - 3);
        if (toldAgainWhileCooling is { } told)
        {
            // Told again all that the first answer held, the award count of ads seen included.
            var again = Me.Call(callable, apiType, keys);
            // The end time and both counts stay as they were, so the repeated answer neither
            // prolongs the wait nor counts a second view.
            Assert.Equal(
                (endsAt, 1, first.Long(told), 1),
                (
                    again.Long($"{record}/SHOP_AD_EDDT"),
                    again.Long($"{record}/SHOP_AD_COUNT"),
                    again.Long(told),
                    again.Long($"AWARD/COMMON/{(int)Counted.Ads}/COUNT")
                )
            );
        }
        else
            Me.Refused(NotNow, callable, apiType, keys);
        // Two seconds early is soon enough.
        Server.Wait(seconds: 1);
        // For the 60-second ad this is second 58. The new cooldown runs from now and not from the
        // end of the old one.
        Assert.Equal(Server.Now + cooldown * 1000, Me.Call(callable, apiType, keys).Long($"{record}/SHOP_AD_EDDT"));

        // An hour outlasts the longest cooldown, 120 seconds, so this refusal comes from the day's
        // two views being used up.
        Server.Wait(hours: 1);
        Me.Refused(NotNow, callable, apiType, keys);
        // A user starts with 100 gems, and only the two accepted views were paid and counted.
        Assert.Equal((100 + dia, 2), (Me.Has(Dia), Me.Count(Counted.Ads)));
    }
}
