/*
 * Tests the shop calls: store purchases, currency rows, the offerwall, the ad shop, random boxes,
 * exchanges and vote tickets. Paid goods take two steps: Buy makes a transaction at the store, and
 * a shop call carrying its id then grants the product, after which the store can be told to
 * confirm it. The tests act through the client Me and check its balances, counters and refusal
 * codes. Several replace the server's tables to set up rows or boxes of their own. Expected
 * balances start from the 100 gems that a new user holds.
 */
namespace Quenvale.Server.Tests;

public sealed class ShopTests : ServerTest
{
    /// <summary>
    /// The four refusals differ in one point each: no transaction, another user's, one paid for
    /// another product, and one not yet paid. The first two are Unknown, the others NotNow.
    /// </summary>
    [Fact]
    public void A_store_purchase_needs_this_users_paid_transaction_for_that_product()
    {
        var deferred = Buy(Me, "gems", isDeferred: true);

        Me.Refused(Unknown, "shop", 1, new { INDEX = 1, PID = "gems" });
        Me.Refused(Unknown, "shop", 1, Gems(Buy(Server.NewUser(), "gems")));
        Me.Refused(NotNow, "shop", 1, Gems(Buy(Me, "parcel")));
        Me.Refused(NotNow, "shop", 1, Gems(deferred));
        Assert.Equal(Unknown, Me.StatusOf("store/buy", new { PID = "" }));

        // Paying turns the refused transaction into a valid one, but still only for its own
        // product.
        Me.Ok("store/pay", new { TRANSACTION_ID = deferred });
        Me.Refused(
            NotNow,
            "shop",
            1,
            new
            {
                INDEX = 1,
                PID = "parcel",
                TRANSACTION_ID = deferred,
            }
        );
        // OBTAIN_ITEM tells the new balance and not the gain: 100 held plus 500 bought is 600.
        Assert.Equal(600, Me.Call("shop", 1, Gems(deferred)).Long($"OBTAIN_ITEM/{Dia}/QTY"));
    }

    [Fact]
    public void A_paid_transaction_is_granted_once_even_past_the_limit_and_is_pending_until_confirmed()
    {
        var (first, second) = (Buy(Me, "gems"), Buy(Me, "gems"));
        // The store must not close a purchase that the shop has not granted yet.
        Assert.Equal(NotNow, Me.StatusOf("store/confirm", new { TRANSACTION_ID = first }));

        Me.Call("shop", 1, Gems(first));
        Me.Call("shop", 1, Gems(second));
        // Claiming the first transaction again succeeds but adds nothing, so the balance stays at
        // 100 + 500 + 500 = 1100.
        var repeat = Me.Call("shop", 1, Gems(first));

        Assert.Null(repeat["OBTAIN_ITEM"]);
        Assert.Equal(1100, repeat.Long($"ITEM/{Dia}/QTY"));
        // Purchases are filed under their time. No Server.Wait lies between the two grants, yet
        // each must keep an entry of its own, in the order granted.
        Assert.Equal(
            [first, second],
            repeat.Keys("PURCHASE/gems").Select(time => repeat.Text($"PURCHASE/gems/{time}"))
        );
        Me.Ok("store/confirm", new { TRANSACTION_ID = first });
        // Only the confirmed transaction leaves the pending list; the second was granted as well
        // but stays until it is confirmed.
        Assert.Equal(second, Me.Ok("store/pending")["PENDING"]!.AsArray().Single()!.Text("TRANSACTION_ID"));
    }

    [Fact]
    public void A_ledger_restored_from_a_backup_never_hands_out_again_an_id_that_it_issued_after_the_copy()
    {
        Me.Call("shop", 1, Gems(Buy(Me, "gems")));
        // The copy holds the first purchase but not the one after it, whose id is therefore
        // unknown to the restored ledger.
        var backup = Server.BackUp();
        var forgotten = Buy(Me, "gems");
        Me.Call("shop", 1, Gems(forgotten));
        Server.Wait(hours: 8);
        Server.Restore(backup);

        var bought = Buy(Me, "gems");
        Assert.NotEqual(forgotten, bought);
        // 1100 is 100 plus the first purchase and this one. The forgotten grant went with the
        // restore, and the new id is honoured as a purchase in its own right.
        Assert.Equal(1100, Me.Call("shop", 1, Gems(bought)).Long($"OBTAIN_ITEM/{Dia}/QTY"));
    }

    [Fact]
    public void A_row_that_is_not_direct_arrives_as_the_last_mail_and_restoring_grants_what_was_missed()
    {
        var reply = Me.Call(
            "shop",
            1,
            new
            {
                INDEX = 2,
                PID = "parcel",
                TRANSACTION_ID = Buy(Me, "parcel"),
            }
        );
        // Keys come in document order, so the last key is the newest mail. The seven tickets are
        // in its REWARD and not yet in the user's hands, and EDDT 0 means that it does not expire.
        var mail = reply.At($"MAIL/{reply.Keys("MAIL")[^1]}")!;
        Assert.Equal((11, "2", 0, 0), (mail.Long("TYPE"), mail.Text("SHOP_INDEX"), Me.Has(Ticket), mail.Long("EDDT")));
        Assert.Equal([(Ticket, 7)], mail.Items("REWARD"));

        // One purchase is paid and one is not, and neither has been claimed when the restore runs.
        var (paid, deferred) = (Buy(Me, "gems"), Buy(Me, "gems", isDeferred: true));
        Me.Call("shop", 5, new { RESTORE = new { } });
        Me.Call("shop", 5, new { RESTORE = new { } });
        // 100 + 500 = 600: the paid purchase was granted by the first restore, not again by the
        // second, and the unpaid one not at all.
        Assert.Equal((600, 2), (Me.Has(Dia), Me.Copy.Keys("MAIL").Length));
        // A restore counts as a grant, so the store accepts the confirmation; the unpaid purchase
        // is still refused.
        Me.Ok("store/confirm", new { TRANSACTION_ID = paid });
        Assert.Equal(NotNow, Me.StatusOf("store/confirm", new { TRANSACTION_ID = deferred }));
    }

    /// <summary>
    /// API type 1 claims the purchase by its id, while 5 sends no id and lets the server find it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void A_paid_product_is_granted_by_its_purchase_or_a_restore_after_its_row_stops_selling(int apiType)
    {
        var paid = Buy(Me, "gems");
        // The purchase was made with the old table, so the server is stopped and the next call
        // meets the new one.
        Server.Stop();
        // The row still names the store product and its reward and only ACTIVE is off, which must
        // stop new sales but not what has been paid for.
        Server.WriteTables(
            (
                "SHOP",
                """
                [{ "INDEX": 1, "ACTIVE": false, "DIRECT": true, "AOS_ID": "gems",
                   "REWARD": [{ "ITEM_CODE": 200, "QTY": 500 }] }]
                """
            )
        );

        Me.Call("shop", apiType, apiType == 1 ? Gems(paid) : new { RESTORE = new { } });

        Assert.Equal(600, Me.Has(Dia));
        Me.Ok("store/confirm", new { TRANSACTION_ID = paid });
    }

    [Fact]
    public void A_paid_product_whose_row_now_sells_for_gems_is_refused_and_costs_no_gems()
    {
        var paid = Buy(Me, "gems");
        Server.Stop();
        // Row 1 now has a gem price of 30 and no store product. Treating the claim as an ordinary
        // purchase would take 30 gems from a user who has already paid at the store.
        Server.WriteTables(
            (
                "SHOP",
                """
                [{ "INDEX": 1, "ACTIVE": true, "DIRECT": true, "PAYMENT": { "ITEM_CODE": 200, "QTY": 30 },
                   "REWARD": [{ "ITEM_CODE": 201, "QTY": 100 }] }]
                """
            )
        );

        Me.Refused(NotNow, "shop", 1, Gems(paid));

        Assert.Equal((100, 0), (Me.Has(Dia), Me.Has(Coin)));
        // Nothing was granted, so the transaction cannot be confirmed and stays open.
        Assert.Equal(NotNow, Me.StatusOf("store/confirm", new { TRANSACTION_ID = paid }));
    }

    [Fact]
    public void A_currency_row_must_be_on_sale_and_have_a_price()
    {
        foreach (var index in new[] { 4, 5, 6, 7 })
            Me.Refused(NotNow, "shop", 1, new { INDEX = index });

        // Row 3 takes 30 gems and gives 100 coins, so 100 gems become 70. OBTAIN_ITEM names only
        // what was gained, not what was paid.
        var reply = Me.Call("shop", 1, new { INDEX = 3 });
        Assert.Equal((70, 100), (Me.Has(Dia), Me.Has(Coin)));
        Assert.Equal([$"{Coin}"], reply.Keys("OBTAIN_ITEM"));
    }

    [Fact]
    public void The_offerwall_pays_at_most_what_was_spent_there()
    {
        // Earning alone pays nothing: with 30 earned and none spent there, a reward of 30 is
        // refused.
        Me.Ok("offerwall/earn", new { AMOUNT = 30 });
        Me.Refused(NotNow, "shop", 4, new { REWARD = 30 });
        Assert.Equal(NotNow, Me.StatusOf("offerwall/spend", new { AMOUNT = 31 }));
        // Added to the 30 already held, this amount would pass the range of an int, so it has to
        // be refused and not wrap round.
        Assert.Equal(NotNow, Me.StatusOf("offerwall/earn", new { AMOUNT = int.MaxValue }));
        Me.Ok("offerwall/spend", new { AMOUNT = 20 });
        Me.Refused(Malformed, "shop", 4, new { REWARD = -5 });

        // The amount asked for is only an upper bound. With 20 spent, asking for 999 pays 20,
        // which makes 120 gems and leaves 30 - 20 = 10 at the offerwall.
        Me.Call("shop", 4, new { REWARD = 999 });

        Assert.Equal((120, 10), (Me.Has(Dia), Me.Ok("offerwall/balance").Long("BALANCE")));
        Me.Refused(NotNow, "shop", 4, new { REWARD = 1 });
    }

    [Fact]
    public void The_ad_shop_sells_each_slot_once_and_restocks_when_expired_or_paid()
    {
        var (adSlot, goldSlot) = (new { INDEX = 7, AD_SHOP_INDEX = 1 }, new { INDEX = 8, AD_SHOP_INDEX = 2 });
        // There is nothing to buy until call 14 has drawn up a line-up, which then lasts one hour.
        Me.Refused(NotNow, "shop", 1, adSlot);
        Assert.Equal(Server.Now + 3_600_000, Me.Call("shop", 14).Long("SHOP_AD/SHOP_AD_EDDT"));
        // The row has to match the slot: row 8 is on offer in slot 2, not in slot 1.
        Me.Refused(NotNow, "shop", 1, new { INDEX = 8, AD_SHOP_INDEX = 1 });

        Me.Call("shop", 1, adSlot);
        Me.Call("shop", 1, goldSlot);
        // The gold slot costs 20 gems and the ad slot none, but only the ad slot counts as an ad
        // watched.
        Assert.Equal((80, 1, 1, 1), (Me.Has(Dia), Me.Has(Ticket), Me.Has(VoteTicket), Me.Count(Counted.Ads)));
        var stored = Me.Stored;
        // A repeat within the same line-up writes nothing, yet still tells the balance and the
        // time of purchase so that the game can catch up.
        var repeat = Me.Call("shop", 1, goldSlot);
        Assert.Equal(stored, Me.Stored);
        Assert.Equal((80, Server.Now), (repeat.Long($"ITEM/{Dia}/QTY"), repeat.Long("AD_SHOP_PURCHASE/2/BUY_DT")));
        Assert.False(repeat.ContainsKey("OBTAIN_ITEM"));
        // Asking for the line-up before it expires returns the same one, with the slot still
        // marked as bought.
        Assert.Equal(Server.Now, Me.Call("shop", 14).Long("AD_SHOP_PURCHASE/1/BUY_DT"));

        Server.Wait(hours: 1);
        // A purchase time of 0 marks a slot as unsold, here because the hour is over.
        Assert.Equal(0, Me.Call("shop", 14).Long("AD_SHOP_PURCHASE/1/BUY_DT"));
        Me.Call("shop", 1, adSlot);
        // Call 16 restocks at once for gems. Two restocks are allowed and together cost 30 (80 to
        // 50); the third is refused.
        Assert.Equal(0, Me.Call("shop", 16).Long("AD_SHOP_PURCHASE/1/BUY_DT"));
        Me.Call("shop", 16);
        Me.Refused(NotNow, "shop", 16);
        Assert.Equal(50, Me.Has(Dia));
    }

    [Fact]
    public void An_ad_shop_offer_ends_with_its_line_up_give_or_take_the_clock_slack()
    {
        var (adSlot, goldSlot) = (new { INDEX = 7, AD_SHOP_INDEX = 1 }, new { INDEX = 8, AD_SHOP_INDEX = 2 });
        Me.Call("shop", 14);

        // One second after the end a purchase still goes through, and three seconds after it no
        // longer does, so the slack lies between the two.
        Server.Wait(hours: 1, seconds: 1);
        Me.Call("shop", 1, adSlot);
        Server.Wait(seconds: 2);
        Me.Refused(NotNow, "shop", 1, goldSlot);
        Assert.Equal(100, Me.Has(Dia));

        // A fresh line-up makes the same slot buyable again.
        Me.Call("shop", 14);
        Me.Call("shop", 1, goldSlot);
        Assert.Equal(80, Me.Has(Dia));
    }

    [Fact]
    public void A_ten_draw_charges_for_ten_draws_adds_the_bonus_and_grants_what_it_shows()
    {
        // The refusals tell the causes apart: a count that the box does not offer, an item that it
        // does not take, a ticket that it takes but the user lacks, and a box that is not open.
        Me.Refused(
            NotNow,
            "shop",
            7,
            new
            {
                TYPE = 1,
                COUNT = 2,
                ITEM_CODE = Dia,
            }
        );
        Me.Refused(
            NotNow,
            "shop",
            7,
            new
            {
                TYPE = 1,
                COUNT = 1,
                ITEM_CODE = Coin,
            }
        );
        Me.Refused(
            CannotPay,
            "shop",
            7,
            new
            {
                TYPE = 1,
                COUNT = 1,
                ITEM_CODE = Ticket,
            }
        );
        Me.Refused(
            Stale,
            "shop",
            7,
            new
            {
                TYPE = 2,
                COUNT = 1,
                ITEM_CODE = Dia,
            }
        );

        var draws = Me.Call(
                "shop",
                7,
                new
                {
                    TYPE = 1,
                    COUNT = 10,
                    ITEM_CODE = Dia,
                }
            )
            .Items("RANDOM_BOX/OBTAIN_ITEM");

        // The box adds two draws for each ten.
        Assert.Equal((12, 50, 12), (draws.Length, Me.Has(Dia), Me.Count(Counted.Draws)));
        // The same item can come up in several draws, so amounts are added up by code. The user
        // held none of these items before, so each sum must equal the holding.
        Assert.All(
            draws.GroupBy(draw => draw.Code),
            same => Assert.Equal(same.Sum(draw => draw.Qty), Me.Has(same.Key))
        );
    }

    [Fact]
    public void A_box_past_its_end_sends_the_game_to_the_title_and_a_type_without_a_box_is_unknown()
    {
        // The box closes 60 seconds from now. Waits of 59 and then 2 seconds put the two draws
        // just before and just after the end.
        var end = Server.Now + 60_000;
        Server.WriteTables(
            (
                "RANDOM_BOX_INFO",
                $$"""
                [{ "INDEX": 11, "TYPE": 1, "DATE": { "STDT": 1, "EDDT": {{end}} }, "COUNT": [{ "QTY": 1 }],
                   "PAY": [{ "ITEM_CODE": 200, "QTY": 5 }] }]
                """
            )
        );
        var draw = new
        {
            TYPE = 1,
            COUNT = 1,
            ITEM_CODE = Dia,
        };
        // Open to its last second, and stale after it.
        Server.Wait(seconds: 59);
        // Ten gems pay for two draws at 5, so the second is refused for its time and not for want
        // of gems.
        Me.With(user => user.Items[Dia] = 10).Call("shop", 7, draw);
        Server.Wait(seconds: 2);

        Me.Refused(Stale, "shop", 7, draw);
        // Type 3 has no box at all and is Unknown, whereas a box that has ended is Stale.
        Me.Refused(Unknown, "shop", 7, draw with { TYPE = 3 });
    }

    [Fact]
    public void Draws_follow_each_rows_first_weight_for_the_box()
    {
        var draws = Me.Call("cheat", 8, new { TYPE = 1, COUNT = 10_000 }).Items("RANDOM_BOX/OBTAIN_ITEM");

        foreach (var (code, expected) in new[] { (HeartN, 7000), (HeartR, 2500), (HeartSSR, 500), (HeartSR, 0) })
        {
            // The square root of the expected count is at least the standard deviation, so the
            // band is three deviations or wider: 7000 gives 6749 to 7251. For 0 the band is empty
            // and a single such draw fails.
            var tolerance = 3 * Math.Sqrt(expected);
            Assert.InRange(draws.Count(draw => draw.Code == code), expected - tolerance, expected + tolerance);
        }
    }

    [Fact]
    public void Free_draws_are_single_and_limited_by_day_and_in_total()
    {
        Me.Refused(NotNow, "shop", 9, new { TYPE = 1, COUNT = 10 });
        // The clock moves on a day after each pass, so the checks below the loop run on a third
        // day.
        for (var day = 0; day < 2; day++, Server.Wait(days: 1))
        {
            Assert.Single(Me.Call("shop", 9, new { TYPE = 1, COUNT = 1 }).Items("RANDOM_BOX/OBTAIN_ITEM"));
            Me.Refused(NotNow, "shop", 9, new { TYPE = 1, COUNT = 1 });
        }
        // By then the total of two is used up, so even a new day allows no free draw.
        Assert.Equal(0, Me.Call("shop", 10).Long("RANDOM_BOX/1/DAILY_MAX_FREE_COUNT"));
        Me.Refused(NotNow, "shop", 9, new { TYPE = 1, COUNT = 1 });
    }

    [Fact]
    public void A_total_limit_of_free_draws_shrinks_the_days_allowance_only_once_it_is_near()
    {
        // Three draws a day but four in total: the first day allows 3 and the second only the 1
        // that is left.
        Server.WriteTables(
            (
                "RANDOM_BOX_INFO",
                """[{ "INDEX": 11, "TYPE": 1, "FREE": { "DAILY_MAX": 3, "MAX": 4 }, "COUNT": [{ "QTY": 1 }] }]"""
            )
        );
        var draw = new { TYPE = 1, COUNT = 1 };
        foreach (var (day, draws) in new[] { (0, 3), (1, 1) })
        {
            Server.Wait(days: day);
            for (var i = 0; i < draws; i++)
                Me.Call("shop", 9, draw);
            Me.Refused(NotNow, "shop", 9, draw);
        }
    }

    /// <summary>
    /// The data holds totals for a COUNT of 2. Between HeartN and HeartR the rate is 5 to 1 for 10
    /// coins in both directions, so 10 become 2 or 2 become 10, each time for 20 coins. Between
    /// HeartSR and HeartSSR it is 3 to 1 for 30 coins.
    /// </summary>
    [Theory]
    [InlineData(HeartN, HeartR, 10, 2, 20)]
    [InlineData(HeartR, HeartN, 2, 10, 20)]
    [InlineData(HeartR, HeartSR, 8, 2, 40)]
    [InlineData(HeartSSR, HeartSR, 2, 6, 60)]
    public void Two_exchanges_take_and_give_by_the_lower_grades_terms(int from, int to, int taken, int given, int coins)
    {
        var exchange = new
        {
            ITEM_CODE = from,
            AFTER_ITEM_CODE = to,
            COUNT = 2,
        };
        // One item short and then one coin short: either alone must stop the exchange.
        Me.With(user => (user.Items[from], user.Items[Coin]) = (taken - 1, coins))
            .Refused(CannotPay, "shop", 11, exchange);
        Me.With(user => (user.Items[from], user.Items[Coin]) = (taken, coins - 1))
            .Refused(CannotPay, "shop", 11, exchange);

        // Only the coins are topped up. The items are still those set for the refused attempt,
        // which therefore must not have taken any.
        Me.With(user => user.Items[Coin] = coins).Call("shop", 11, exchange);

        Assert.Equal((0, given, 0, 2), (Me.Has(from), Me.Has(to), Me.Has(Coin), Me.Count(Counted.Exchanges)));
    }

    [Fact]
    public void Exchanges_stay_within_a_suit_a_grade_and_a_thousand()
    {
        // A large stock rules out CannotPay, so each refusal below comes from a rule.
        Me.Call("cheat", 6, new { QTY = 1_000_000 });
        // In turn: another suit, a skipped grade, the item itself, an item that is no card, a
        // count above the limit, and two counts that are not positive.
        foreach (
            var (to, count, code) in new[]
            {
                (CloverR, 1, NotNow),
                (HeartSR, 1, NotNow),
                (HeartN, 1, NotNow),
                (Dia, 1, NotNow),
                (HeartR, 1001, NotNow),
                (HeartR, 0, Malformed),
                (HeartR, -1, Malformed),
            }
        )
            Me.Refused(
                code,
                "shop",
                11,
                new
                {
                    ITEM_CODE = HeartN,
                    AFTER_ITEM_CODE = to,
                    COUNT = count,
                }
            );
        // Exactly 1000 is still allowed.
        Me.Call(
            "shop",
            11,
            new
            {
                ITEM_CODE = HeartN,
                AFTER_ITEM_CODE = HeartR,
                COUNT = 1000,
            }
        );
    }

    [Fact]
    public void Vote_tickets_cost_items_of_the_lowest_grade()
    {
        Me.With(user => (user.Items[HeartN], user.Items[CloverN], user.Items[HeartR]) = (7, 3, 9));
        Me.Refused(NotNow, "shop", 17, Order((HeartR, 1)));
        // A ticket costs three items. Either line alone could be paid from seven (6 or 3), but
        // together they need 9, so lines for the same item have to be added up before the check.
        Me.Refused(CannotPay, "shop", 17, Order((HeartN, 2), (HeartN, 1)));
        // Three times this count is 4294967298, which wraps to 2 in 32 bits and would look
        // affordable with seven items.
        Me.Refused(CannotPay, "shop", 17, Order((HeartN, 1_431_655_766)));

        Me.Call("shop", 17, Order((HeartN, 2), (CloverN, 1)));
        // Two tickets took 6 of 7 and one took 3 of 3, which makes three tickets.
        Assert.Equal((1, 0, 3), (Me.Has(HeartN), Me.Has(CloverN), Me.Has(VoteTicket)));

        static object Order(params (int Code, int Tickets)[] lines) =>
            new { ITEM = lines.Select(line => new { ITEM_CODE = line.Code, COUNT = line.Tickets }) };
    }

    /// <summary>
    /// Returns the id of a purchase made at the store. It counts as paid at once unless deferred,
    /// when it waits for store/pay; either way nothing is granted until a shop call claims it.
    /// </summary>
    private static string Buy(Client user, string product, bool isDeferred = false) =>
        user.Ok("store/buy", new { PID = product, IS_DEFERRED = isDeferred }).Text("TRANSACTION_ID");

    /// <summary>
    /// Row and product are fixed whatever the transaction was for, which lets a test claim gems
    /// with a parcel's id.
    /// </summary>
    private static object Gems(string transaction) =>
        new
        {
            INDEX = 1,
            PID = "gems",
            TRANSACTION_ID = transaction,
        };
}
