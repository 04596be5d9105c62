/*
 * Plays the user's own calls, and the cheats, against a running server over HTTP and checks both
 * the replies and the client's merged copy. Each test has its own TestServer, whose clock moves
 * only by Wait and which starts on the first use of Me or Running, so replaced tables are written
 * before either. Call fails on an ERROR and merges the reply into Me.Copy, Refused also proves
 * that the stored user is unchanged, and With edits the stored user and signs in afresh.
 */
namespace Quenvale.Server.Tests;

public sealed class UserTests : ServerTest
{
    [Fact]
    public void A_new_user_gets_the_whole_document_and_the_welcome_only_once()
    {
        // Creating Me has signed in once already, so this is the second sign-in. A welcome given
        // again would show below as 200 diamonds and two mails.
        Me.SignIn();
        var user = Me.Copy;

        Assert.Equal(
            ("", 0L, 1L, 1L),
            (
                user.Text("NAME"),
                user.Long("CHAPTER/PLAYING_CHARACTER"),
                user.Long("LEVEL/LEVEL"),
                user.Long("MISSION/INDEX")
            )
        );
        Assert.Equal(100, Me.Has(Dia));
        Assert.Single(user.Keys("MAIL"));
        Assert.Equal(["1", "2"], user.Keys("ATTENDANCE"));
        Assert.Equal(["1"], user.Keys("RANDOM_BOX"));
        Assert.Equal(11, user.Long("RANDOM_BOX/1/INDEX"));
        Assert.Equal(["42", "43"], user.Keys("AWARD/NORMAL"));
        Assert.Equal(0, user.Long("CHARACTER/3/LIKE_COUNT"));
    }

    [Fact]
    public void The_first_name_is_free_and_a_change_is_charged()
    {
        // The last name has eight characters once trimmed, and 12345678 is accepted further down,
        // so the limit of eight is applied to the name as sent, with its spaces.
        foreach (var name in new[] { "", "  ", "a b", "a_b", "café", "😀", "123456789", " 12345678" })
            Me.Refused(Malformed, "user", 3, new { NAME = name });

        // IS_FIRST = false does not make this a paid change, because the stored name is still
        // empty. The name is kept without its outer spaces.
        Me.Call("user", 3, new { NAME = " 등대Ab1 ", IS_FIRST = false });
        Assert.Equal(("등대Ab1", 100), (Me.Copy.Text("NAME"), Me.Has(Dia)));
        // Once trimmed this is the name already kept, so nothing changes and nothing is charged.
        Me.Call("user", 3, new { NAME = "등대Ab1 " });
        Assert.Equal(100, Me.Has(Dia));

        // The first name's answer was lost, and the player typed another into the popup that stayed open.
        Me.Call("user", 3, new { NAME = "파도소리", IS_FIRST = true });
        Assert.Equal(("파도소리", 100), (Me.Copy.Text("NAME"), Me.Has(Dia)));

        // Until a character is chosen a new name was still free, as just shown. From here IS_FIRST
        // = true no longer helps: the next two names take 80 of the 100 diamonds between them, and
        // the 20 left cannot pay for a third.
        Me.Call("character", 1, new { CODE = 2 });
        Me.Call("user", 3, new { NAME = "12345678", IS_FIRST = true });
        Me.Call("user", 3, new { NAME = "Ada", IS_FIRST = true });
        Assert.Equal(20, Me.Has(Dia));
        Me.Refused(CannotPay, "user", 3, new { NAME = "Bea" });
    }

    [Fact]
    public void A_name_sent_with_the_sign_in_only_fills_an_empty_one()
    {
        // A name that breaks the rules is dropped here without an error and the sign-in still
        // succeeds, whereas user 3 refuses the same name as Malformed.
        Assert.Equal("", Me.Call("user", 1, new { LOGIN_TYPE = 4, NAME = "a b" }).Text("NAME"));
        Assert.Equal("Ada", Me.Call("user", 1, new { LOGIN_TYPE = 4, NAME = "Ada" }).Text("NAME"));
        Assert.Equal("Ada", Me.Call("user", 1, new { LOGIN_TYPE = 4, NAME = "Bea" }).Text("NAME"));
    }

    [Fact]
    public void A_sign_in_records_its_login_type_drops_expired_mail_and_settles_the_level_awards()
    {
        // A level reached before its award joined the tables, and the welcome mail left until it expired.
        Server.Running.EditUser(Me.Uuid, user => user.Level = 3);
        // Reading Me.Uuid above created the user, so the welcome mail with its DAYS of 1 was
        // already there before this wait and is now a second past its day.
        Server.Wait(days: 1, seconds: 1);

        var document = Me.Call("user", 1, new { LOGIN_TYPE = 2 });

        Assert.Empty(document.Keys("MAIL"));
        // The goal counts levels gained, so level 3 gives 2. The edit above set only the level,
        // which leaves the count for the sign-in to catch up.
        Assert.Equal(2, document.Long($"AWARD/COMMON/{(int)Counted.Level}/COUNT"));
        // The stored user is read as well, since a reply could merely leave out mail that is still
        // kept.
        var stored = Server.Running.ReadUser(Me.Uuid);
        Assert.Equal((2, 0), (stored.LoginType, stored.Mails.Count));
    }

    [Fact]
    public void Experience_fills_levels_up_to_the_last_and_each_level_reward_is_paid_once()
    {
        Me.Refused(NotNow, "user", 2, new { INDEX = 1 });

        // Exactly a level's worth moves up, leaving nothing over.
        var reply = Me.Call("cheat", 5, new { INDEX = 203, QTY = 30 });
        Assert.Equal((3, 0), (reply.Long("LEVEL/LEVEL"), reply.Long("LEVEL/EXP")));
        reply = Me.Call("cheat", 5, new { INDEX = 203, QTY = 5 });
        Assert.Equal((3, 5), (reply.Long("LEVEL/LEVEL"), reply.Long("LEVEL/EXP")));
        // Item 203 is turned into experience and not held, so the reply has no ITEM section.
        Assert.Null(reply["ITEM"]);
        Assert.Equal(2, Me.Count(Counted.Level));

        // Only index 1 is named, but level 3 has reached index 2 as well and the claim takes both,
        // for 5 coins together.
        Assert.Equal(["1", "2"], Me.Call("user", 2, new { INDEX = 1 }).Keys("LEVEL_REWARD"));
        Assert.Equal(2 + 3, Me.Has(Coin));

        // Asked again, as by a game that lost the answer: told again what the claim paid, and paid nothing more.
        var again = Me.Call("user", 2, new { INDEX = 2 });
        Assert.Equal(["1", "2"], again.Keys("LEVEL_REWARD"));
        Assert.Equal((5, 5), (again.Long($"ITEM/{Coin}/QTY"), Me.Has(Coin)));
        Assert.Null(again["OBTAIN_ITEM"]);
        Me.Refused(Unknown, "user", 2, new { INDEX = 99 });

        // Added to the 5 already there, this amount would pass the int range. The level must still
        // stop at 5, the last one, with the surplus dropped.
        reply = Me.Call("cheat", 5, new { INDEX = 203, QTY = int.MaxValue });
        Assert.Equal((5, 0), (reply.Long("LEVEL/LEVEL"), reply.Long("LEVEL/EXP")));
    }

    [Fact]
    public void A_level_reward_claimed_again_after_a_lost_answer_tells_every_item_that_its_claim_paid()
    {
        // Only LEVEL_REWARD is replaced, so the fixture's level steps still hold and 30 experience
        // reaches level 3.
        Server.WriteTables(
            (
                "LEVEL_REWARD",
                """
                [{ "INDEX": 1, "LEVEL": 2, "REWARD": [{ "ITEM_CODE": 201, "QTY": 2 }] },
                 { "INDEX": 2, "LEVEL": 3, "REWARD": [{ "ITEM_CODE": 206, "QTY": 1 }] }]
                """
            )
        );
        Me.Call("cheat", 5, new { INDEX = 203, QTY = 30 });

        // One claim takes both levels' rewards, so its repeat names the coins and the heart alike.
        Me.AskAgainAfterALostAnswer("claiming two levels' rewards", "user", 2, new { INDEX = 1 });

        // The claim was sent twice, yet the amounts are those of one payment.
        Assert.Equal((2, 1), (Me.Has(Coin), Me.Has(HeartR)));
    }

    [Fact]
    public void Tutorials_popups_and_the_review_can_be_reported_twice()
    {
        var first = Server.Now;
        // The clock moves five seconds between the rounds, so the second round shows that the
        // times of the review and of both tutorials stay those of the first report, and that the
        // tickets stay at 4.
        for (var i = 0; i < 2; i++)
        {
            Assert.Equal(first, Me.Call("user", 4).Long("REVIEW"));
            Assert.Equal(first, Me.Call("user", 5).Long("TUTORIAL"));
            Assert.Equal(4, Me.Call("user", 14).Long($"ITEM/{Ticket}/QTY"));
            Assert.Equal(first, Me.Copy.Long("TUTORIAL_RANDOM_BOX"));
            Assert.Equal(["1"], Me.Call("user", 15, new { INDEX = 1 }).Keys("POPUP_INFO"));
            Server.Wait(seconds: 5);
        }
        Me.Refused(Unknown, "user", 15, new { INDEX = 2 });
    }

    [Fact]
    public void A_cut_scene_is_unlocked_seen_and_rewarded_once()
    {
        var cutscene = new { ITEM_CODE = Cutscene, IS_AD = true };
        // Diamonds are an item but no cut scene, so they cannot be unlocked here. The cut scene
        // itself is refused by user 9 and user 11 until it is owned.
        Me.Refused(NotNow, "story", 10, new { ITEM_CODE = Dia });
        Me.Refused(NotNow, "user", 9, cutscene);
        Me.Refused(NotNow, "user", 11, cutscene);

        // The first unlock is a gain that the game shows; a second copy adds nothing, so it is none.
        var unlocked = Me.Call("story", 10, cutscene);
        Assert.Equal((0, 1), (unlocked.Long($"NEW_CUTSCENE/{Cutscene}"), unlocked.Long($"OBTAIN_ITEM/{Cutscene}/QTY")));
        Me.Call("user", 11, cutscene);
        var owned = Me.Call("story", 10, cutscene);
        // NEW_CUTSCENE went from 0 to 1 when user 11 reported the scene as seen, and a second
        // unlock must not set it back.
        Assert.Equal(1, owned.Long($"NEW_CUTSCENE/{Cutscene}"));
        Assert.Null(owned["OBTAIN_ITEM"]);
        Assert.Equal((1, 1), (Me.Has(Cutscene), Me.Count(Counted.Cutscenes)));

        Assert.Equal(Server.Now, Me.Call("user", 9, cutscene).Long($"ITEM_COLLECTION/{Cutscene}/REWARD_DT"));
        // The welcome's 100 diamonds and 16 from the claim, which also counts one ad because of
        // IS_AD.
        Assert.Equal((116, 0, 1), (Me.Has(Dia), Me.Has(Coin), Me.Count(Counted.Ads)));

        // Asked again, as by a game that lost the answer: told again what the claim paid, and paid nothing more.
        var first = Server.Now;
        // With the clock moved on, the repeat shows whether the first claim's time is kept. It
        // also sends IS_AD as false, which must not alter what is told.
        Server.Wait(seconds: 5);
        var again = Me.Call("user", 9, new { ITEM_CODE = Cutscene, IS_AD = false });
        Assert.Equal(
            (first, 116),
            (again.Long($"ITEM_COLLECTION/{Cutscene}/REWARD_DT"), again.Long($"ITEM/{Dia}/QTY"))
        );
        Assert.Null(again["OBTAIN_ITEM"]);
        Assert.Equal((116, 1), (Me.Has(Dia), Me.Count(Counted.Ads)));
    }

    [Fact]
    public void An_award_group_moves_on_only_when_claimed_and_a_list_is_taken_whole_or_not_at_all()
    {
        // These three lists each hold one entry that cannot be taken: 12 while its group is still
        // at 11, 311 a second time, and an index that no table has. Refused proves that the valid
        // entry beside it was not paid either.
        Me.Refused(NotNow, "user", 8, new { INDEX = new[] { 11, 12 } });
        Me.Refused(NotNow, "user", 8, new { INDEX = new[] { 311, 311 } });
        Me.Refused(Unknown, "user", 8, new { INDEX = new[] { 11, 9999 } });
        // A count of 3 is enough for award 12 too, yet the group stays at 11 until that one is
        // claimed, so 12 alone is refused.
        Me.With(user => user.Awards[1].Count = 3);
        Assert.Equal(11, Me.Copy.Long("AWARD/COMMON/1/INDEX"));
        Me.Refused(NotNow, "user", 8, new { INDEX = new[] { 12 } });

        var reply = Me.Call("user", 8, new { INDEX = new[] { 11, 311 }, IS_AD = true });
        Assert.Equal(40, reply.Long($"OBTAIN_ITEM/{Coin}/QTY"));
        Assert.Equal(
            (12, 2, Server.Now),
            (
                reply.Long("AWARD/COMMON/1/INDEX"),
                reply.Long("AWARD/COMMON/1/ORDER"),
                reply.Long("AWARD/COMMON/1/REWARD/11")
            )
        );
        // Two awards were claimed in one request, so the awards goal gains two but the ads goal
        // only one.
        Assert.Equal((2, 1), (Me.Count(Counted.Awards), Me.Count(Counted.Ads)));

        Assert.Equal(
            60,
            Me.Call("user", 8, new { INDEX = new[] { 12 }, IS_AD = false }).Long($"OBTAIN_ITEM/{Coin}/QTY")
        );

        // Named again, as by a game that lost the answer: told again, and neither paid nor counted twice.
        var coins = Me.Has(Coin);
        var again = Me.Call("user", 8, new { INDEX = new[] { 11, 12 }, IS_AD = true });
        Assert.Equal((coins, Server.Now), (again.Long($"ITEM/{Coin}/QTY"), again.Long("AWARD/COMMON/1/REWARD/12")));
        Assert.Null(again["OBTAIN_ITEM"]);
        Assert.Equal((3, 1), (Me.Count(Counted.Awards), Me.Count(Counted.Ads)));
        // A claimed award in the list is tolerated, but 31 is not reached yet, and that refuses
        // the whole list.
        Me.Refused(NotNow, "user", 8, new { INDEX = new[] { 12, 31 } });

        // Named beside one that is reached, as by a claim of all after the answer to one claim was lost: that one is paid.
        Me.With(user => user.Awards[3] = new() { Count = 2 });
        var beside = Me.Call("user", 8, new { INDEX = new[] { 12, 31 } });
        // The 10 coins are for 31 alone, and the awards goal moves from 3 to 4, not to 5.
        Assert.Equal((coins + 10, coins + 10), (beside.Long($"OBTAIN_ITEM/{Coin}/QTY"), Me.Has(Coin)));
        Assert.Equal((Server.Now, 4), (beside.Long("AWARD/COMMON/3/REWARD/31"), Me.Count(Counted.Awards)));
    }

    [Fact]
    public void A_daily_earn_awards_counts_only_the_days_own_claims_and_a_lasting_one_counts_all()
    {
        // TYPE 3 rows are told under AWARD/COMMON and TYPE 1 rows under AWARD/DAILY. Groups 7 and
        // 37 both count claimed awards (IF_TYPE 7), and the sign-in alone reaches 11 and 311,
        // which need one login each.
        Server.WriteTables(
            (
                "AWARD",
                """
                [{ "INDEX": 11, "GROUP_CODE": 1, "ORDER": 1, "TYPE": 3, "IF_TYPE": 1, "IF_QTY": 1 },
                 { "INDEX": 311, "GROUP_CODE": 31, "ORDER": 1, "TYPE": 1, "IF_TYPE": 1, "IF_QTY": 1 },
                 { "INDEX": 71, "GROUP_CODE": 7, "ORDER": 1, "TYPE": 3, "IF_TYPE": 7, "IF_QTY": 2 },
                 { "INDEX": 371, "GROUP_CODE": 37, "ORDER": 1, "TYPE": 1, "IF_TYPE": 7, "IF_QTY": 2 }]
                """
            )
        );

        var lasting = Me.Call("user", 8, new { INDEX = new[] { 11 } });
        // Claiming the lasting award 11 moves only group 7. Claiming the daily award 311 then
        // moves both, to 2 and 1.
        Assert.Equal((1, 0), (lasting.Long("AWARD/COMMON/7/COUNT"), lasting.Long("AWARD/DAILY/37/COUNT")));
        var daily = Me.Call("user", 8, new { INDEX = new[] { 311 } });
        Assert.Equal((2, 1), (daily.Long("AWARD/COMMON/7/COUNT"), daily.Long("AWARD/DAILY/37/COUNT")));
    }

    [Fact]
    public void A_story_line_completes_only_a_story_award()
    {
        Me.Call("story", 8, new { INDEX = 201 });
        Me.Call("story", 8, new { INDEX = 201 });
        Assert.Equal(2, Me.Count(Counted.Secret));
        Me.Refused(NotNow, "story", 8, new { INDEX = 41 });
    }

    [Fact]
    public void Cheats_give_reset_and_repeat_the_day()
    {
        Me.Call("character", 1, new { CODE = 2 });
        Me.Call("cheat", 6, new { QTY = 9 });
        // A quantity of 9 gives nine diamonds and nine hearts but one cut scene, since a second
        // copy of a scene adds nothing.
        Assert.Equal((109, 9, 1), (Me.Has(Dia), Me.Has(HeartN), Me.Has(Cutscene)));
        // The 109 diamonds held and this amount would pass the int range, so the gift is refused
        // whole, unlike experience, which stops at the last level.
        Me.Refused(NotNow, "cheat", 5, new { INDEX = Dia, QTY = int.MaxValue });
        Me.Refused(NotNow, "cheat", 7, new { LV = 6, EXP = 0 });
        Assert.Equal(3, Me.Call("cheat", 7, new { LV = 3, EXP = 4 }).Long("LEVEL/LEVEL"));

        Me.Call("cheat", 1, new { INDEX = 140, IS_UPDATE = false });
        Me.Call("story", 4, new { INDEX = 2, STORY_INDEX = 140 });
        // The CHEAT code in the reply tells Client.Merge which section to empty: 4 falls to its
        // default, STORY, and 2 is PURCHASE_SELECT. Signing in around the call replaces the copy,
        // so the checks see the server's own state and not that merge.
        foreach (var (apiType, code, section) in new[] { (2, 4, "STORY"), (4, 2, "PURCHASE_SELECT") })
        {
            Assert.NotEmpty(Me.SignIn().Keys(section));
            Assert.Equal(code, Me.Call("cheat", apiType).Long("CHEAT"));
            Assert.Empty(Me.SignIn().Keys(section));
        }
        Assert.Equal(1, Me.Call("cheat", 3).Long("CHEAT"));
        // Wiped items leave no ITEM section at all in the document, whereas the two sections above
        // stay as empty objects.
        Assert.Null(Me.SignIn()["ITEM"]);

        Me.Call("user", 6, new { TYPE = 1 });
        Assert.Equal(2, Me.Call("cheat", 10).Long("ATTENDANCE/1/COUNT"));
        Me.Call("shop", 3);
        Assert.Equal(0, Me.Call("cheat", 9).Long("AD/SHOP_AD_COUNT"));
    }
}
