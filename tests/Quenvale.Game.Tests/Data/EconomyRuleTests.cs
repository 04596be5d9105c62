/*
 * Checks the rules for costs, rewards, random boxes and purchase limits on tables small enough to
 * follow by hand. Each test loads its tables, signs in with a user document, and then asks
 * DataManager, sometimes after feeding it a server reply. The clock stands at Now, so the cases
 * can sit exactly on a limit or one millisecond off it.
 */
namespace Quenvale.Game.Tests;

public class EconomyRuleTests : DataTest
{
    [Fact]
    public void Costs_are_checked_against_the_inventory_and_shortfalls_priced_by_grade()
    {
        Load(
            (
                "VALUE",
                """[{ "INDEX": 30001, "VALUE": 1 }, { "INDEX": 30002, "VALUE": 10 }, { "INDEX": 30003, "VALUE": 100 }, { "INDEX": 30004, "VALUE": 1000 }]"""
            )
        );
        SignIn("""{ "ITEM": { "206": { "ITEM_CODE": 206, "QTY": 1 }, "207": { "ITEM_CODE": 207, "QTY": 5 } } }""");

        Assert.True(Data.HasItemQty(0, 100) && Data.HasItemQty(206, 1));
        // Item 200 is not in the inventory, and even a need of 0 is not met by it, whereas code 0
        // above is met at any quantity.
        Assert.False(Data.HasItemQty(206, 2) || Data.HasItemQty(200, 0));
        // Codes 204 to 211 with 3 needed: only the shortfall is priced, at 1000, 100, 10 and 1 for
        // each successive code of a group of four. One 206 is held, so 2 are missing at 10 each,
        // which gives 20; five 207 cover the need and give 0.
        Assert.Equal(
            [3000, 300, 20, 0, 3000, 300, 30, 3],
            Enumerable.Range(204, 8).Select(code => Data.GetSelectPayDia(code, 3))
        );
    }

    [Fact]
    public void An_owned_cut_scene_with_a_reward_pays_until_it_is_taken()
    {
        const string reward = """ "REWARD": [{ "ITEM_CODE": 200, "QTY": 5 }] """;
        Load(
            (
                "ITEM",
                $$"""
                [{ "ITEM_CODE": 1, "TYPE": 3, "CHAR_CODE": 2, {{reward}} }, { "ITEM_CODE": 2, "TYPE": 3, "CHAR_CODE": 2, {{reward}} },
                 { "ITEM_CODE": 3, "TYPE": 3, "CHAR_CODE": 3, {{reward}} }, { "ITEM_CODE": 4, "TYPE": 3, "CHAR_CODE": 3 },
                 { "ITEM_CODE": 5, "TYPE": 1, {{reward}} }, { "ITEM_CODE": 6, "TYPE": 3, {{reward}} }]
                """
            )
        );
        SignIn(
            """
            { "ITEM": { "1": { "QTY": 0 }, "2": { "QTY": 1 }, "3": { "QTY": 1 }, "4": { "QTY": 1 }, "5": { "QTY": 1 } },
              "ITEM_COLLECTION": { "2": { "ITEM_CODE": 2, "REWARD_DT": 0 }, "3": { "ITEM_CODE": 3, "REWARD_DT": 9 } } }
            """
        );

        // Item 1 counts as owned through its entry, even at quantity 0, and item 2 has a record
        // with no reward date. The others each miss one condition: 3 is already taken, 4 has no
        // reward, 5 is of another type and 6 is not owned.
        Assert.Equal([1, 2], Tables.GetItemList().Where(Data.IsCanRewardCollection).Select(item => item.ITEM_CODE));
        // Character 2 has the two open rewards and character 3 has none left; code 0 is true as
        // well, without naming a character.
        Assert.Equal([0, 2], Enumerable.Range(0, 4).Where(Data.IsCanRewardCollectionAny));
    }

    [Theory]
    [InlineData(Now - 1000, Now, true)]
    [InlineData(Now - 1000, Now - 1, false)]
    [InlineData(Now - Day, Now, false)]
    [InlineData(0, Now, false)]
    public void The_random_box_state_holds_for_its_day_while_the_box_is_open(long updated, long closes, bool isValid)
    {
        Load(("RANDOM_BOX_INFO", $$"""[{ "INDEX": 7, "TYPE": 1, "DATE": { "EDDT": {{closes}} } }]"""));
        SignIn("{}");
        // Without any record the state is valid, so a false answer below comes from the record
        // that is parsed next. A box that closes exactly at Now still counts as open.
        Assert.True(Data.HasValidRandomBox());

        Data.ParseToRandomBox(Json($$"""{ "1": { "INDEX": 7, "DT": {{updated}} } }"""));
        Assert.Equal(isValid, Data.HasValidRandomBox());
    }

    // Thirteen hours before noon UTC is this morning in Seoul but yesterday in UTC; eight hours before is yesterday
    // evening in New York but this morning in UTC.
    [Theory]
    [InlineData("Asia/Seoul", 13, true)]
    [InlineData("America/New_York", 8, false)]
    public void The_random_box_state_is_of_the_local_day_not_the_UTC_one(string zone, int hoursAgo, bool isValid)
    {
        MoveTo(zone);
        // The box stays open for another day, so only the date of the record can decide the
        // answer.
        Load(("RANDOM_BOX_INFO", $$"""[{ "INDEX": 7, "TYPE": 1, "DATE": { "EDDT": {{Now + Day}} } }]"""));
        SignIn("{}");

        Data.ParseToRandomBox(Json($$"""{ "1": { "INDEX": 7, "DT": {{Now - hoursAgo * 3_600_000L}} } }"""));
        Assert.Equal(isValid, Data.HasValidRandomBox());
    }

    [Theory]
    [InlineData(2, Now - 1, true)]
    [InlineData(3, Now - 1, false)]
    [InlineData(2, Now, false)]
    public void An_ad_draw_needs_an_open_box_a_use_left_and_a_finished_cool_down(
        int used,
        long coolDownEnd,
        bool isOffered
    )
    {
        // Box 8 ended at time 0 and must not be offered, or the false cases would come out true.
        // Box 7 has no dates and counts as open, with 3 uses.
        Load(
            (
                "RANDOM_BOX_INFO",
                """[{ "INDEX": 7, "AD_COUNT": 3 }, { "INDEX": 8, "AD_COUNT": 3, "DATE": { "EDDT": 0 } }]"""
            )
        );
        SignIn("{}");
        // A box with no record yet is offered, and asking does not create one.
        Assert.True(Data.GetIsCanGetADRandomBox());
        Assert.Empty(Data.UserData.RANDOM_BOX_AD);

        // Two uses of 3 leave one, and the cool-down must end before Now: an end at Now itself is
        // still too early.
        Data.ParseToRandomBoxAD(Json($$"""{ "7": { "SHOP_AD_COUNT": {{used}}, "SHOP_AD_EDDT": {{coolDownEnd}} } }"""));
        Assert.Equal(isOffered, Data.GetIsCanGetADRandomBox());
    }

    [Fact]
    public void Free_draws_are_counted_for_each_box()
    {
        Load(("RANDOM_BOX_INFO", """[{ "INDEX": 7, "TYPE": 1 }, { "INDEX": 8, "TYPE": 2 }]"""));
        SignIn(
            """
            { "RANDOM_BOX": { "1": { "INDEX": 7, "DAILY_FREE_COUNT": 1, "DAILY_MAX_FREE_COUNT": 1 },
                              "2": { "INDEX": 8, "DAILY_FREE_COUNT": 1, "DAILY_MAX_FREE_COUNT": 2 } } }
            """
        );

        // Box 7 has used its 1 free draw and box 8 has used 1 of 2; index 9 is in no table and
        // gives false.
        Assert.Equal([8], Enumerable.Range(7, 3).Where(Data.GetIsCanGetFreeRandomBox));
        Assert.True(Data.GetIsCanGetFreeRandomBox());
    }

    [Fact]
    public void A_box_that_follows_a_closed_one_of_its_type_keeps_one_record_that_every_reply_updates()
    {
        Load(
            (
                "RANDOM_BOX_INFO",
                $$"""
                [{ "INDEX": 3, "TYPE": 3, "DATE": { "STDT": 1, "EDDT": {{Now - Day}} } },
                 { "INDEX": 4, "TYPE": 3, "DATE": { "STDT": {{Now - Day + 1}} } }]
                """
            )
        );
        // The record stands under 3, the type the two boxes share, while its INDEX names the box
        // that is open now.
        static string Box(int used) =>
            $$"""{ "3": { "INDEX": 4, "DAILY_FREE_COUNT": {{used}}, "DAILY_MAX_FREE_COUNT": 1, "DT": {{Now}} } }""";
        SignIn($$"""{ "RANDOM_BOX": {{Box(0)}} }""");
        Assert.True(Data.GetIsCanGetFreeRandomBox(4));

        Data.ParseToRandomBox(Json(Box(1)));
        // The same reply comes twice to show that it replaces the record instead of adding a
        // second one.
        Data.ParseToRandomBox(Json(Box(1)));

        Assert.True(Data.UserData.RANDOM_BOX is [{ INDEX: 4, DAILY_FREE_COUNT: 1 }]);
        Assert.False(Data.GetIsCanGetFreeRandomBox());
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(2, 0, false)]
    [InlineData(3, 1, true)]
    [InlineData(0, 1, false)]
    [InlineData(0, 2, true)]
    public void Purchase_limits_count_each_transaction_once(int total, int daily, bool isOnSale)
    {
        // Sign-in and the reply bring the same two purchases, one from yesterday and one from
        // today. Counted once, they stay below a total limit of 3 and a daily limit of 2; counted
        // twice, they would reach both. A limit of 0 means none, and the case (3, 1) shows that
        // the daily limit does not block a product that has a total one.
        var history = $$"""{ "pack": { "{{Now - Day}}": "yesterday", "{{Now}}": "today" } }""";
        SignIn($$"""{ "PURCHASE": {{history}} }""");
        Data.ParseToPurchase(Json(history));

        Assert.Equal(
            isOnSale,
            IAPManager.Instance.IsValidProduct(
                new ShopData
                {
                    AOS_ID = "pack",
                    MAX_PURCHASE = total,
                    DAILY_MAX_PURCHASE = daily,
                }
            )
        );
        // The purchase history alone does not make the user a paying one.
        Assert.False(Data.IsPaymentUser());
    }
}
