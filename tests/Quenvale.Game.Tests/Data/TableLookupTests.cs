/*
 * Checks the lookups over the loaded tables: sorting, grouping, filtering by type or time, and the
 * answers when nothing matches. Each test loads just the tables it needs, with rows chosen so that
 * a looser filter or a different order would give another result. Some answers also depend on the
 * signed-in user's purchases or on the server time held in Data, and those tests set that state
 * before asking.
 */
namespace Quenvale.Game.Tests;

public class TableLookupTests : DataTest
{
    [Fact]
    public void Items_sort_by_order_with_the_unordered_last_and_ties_kept()
    {
        // The position of an order is its item code. A negative order comes first (4), then the
        // two 1s in table order (2, 5), then 3 (0), and the zeros go last, again in table order
        // (1, 3).
        int[] orders = [3, 0, 1, 0, -1, 1];
        Load(
            (
                "ITEM",
                $"[{string.Join(',', orders.Select((order, code) => $$"""{ "ITEM_CODE": {{code}}, "ORDER": {{order}} }"""))}]"
            )
        );

        Assert.Equal([4, 2, 5, 0, 1, 3], Tables.GetItemList().Select(item => item.ITEM_CODE));
    }

    [Fact]
    public void Loading_again_replaces_the_tables_and_missing_keys_answer_nothing()
    {
        Load(
            ("VALUE", """[{ "INDEX": 1, "VALUE": 9 }]"""),
            ("CURRENCYSALE", """[{ "IMAGE_NAME": "first" }, { "IMAGE_NAME": "second" }]"""),
            ("GALLERY", """[{ "CHARACTER": 2 }]""")
        );
        Assert.Equal((9, "first"), (Tables.GetValue(1), Tables.GetCurrencySaleData()!.IMAGE_NAME));

        // The second load brings one unreadable table and leaves the others out. All three tables
        // filled before must end up empty, with no rows left over from the first load.
        Load(("VALUE", "not json"));

        // A missing key gives 0, an empty text or an empty list where callers use the value
        // directly; the lookups that return a record or a name below give null.
        Assert.Equal((0, 0, ""), (Tables.GetValue(1), Tables.PickMission(0), Tables.GetPushRewardTitle(1)));
        Assert.Empty(Tables.GetGalleryDatas(2));
        Assert.All<object?>(
            [
                Tables.GetCurrencySaleData(),
                Tables.GetNickName(1),
                Tables.GetPushData(PushData.kTYPE.DayHour),
                Tables.GetNextGradeItemData(207),
                Tables.GetChapterDataByDirecitonIndex(100),
            ],
            Assert.Null
        );
    }

    [Fact]
    public void The_gallery_is_grouped_by_character()
    {
        Load(
            (
                "GALLERY",
                """
                [{ "ITEM_CODE": 1, "CHARACTER": 2 }, { "ITEM_CODE": 2, "CHARACTER": 3, "DIARY_ORDER": 5 },
                 { "ITEM_CODE": 2, "CHARACTER": 2, "DIARY_ORDER": 1 }]
                """
            )
        );

        // Item 2 also has a row under character 3, which must not show up here. Item 1 has no
        // DIARY_ORDER, so it is in the full list but not in the orderable one.
        Assert.Equal([1, 2], Tables.GetGalleryDatas(2).Select(row => row.ITEM_CODE));
        Assert.Equal([2], Tables.GetGalleryDataOrderable(2).Select(row => row.ITEM_CODE));
        Assert.Equal(kCHARACTER.Corvenik, Tables.GetGalleryData(2)!.CHARACTER);
    }

    [Fact]
    public void A_characters_gallery_lists_the_numbered_endings_of_its_own_route_by_number()
    {
        Load(
            (
                "DIRECTION_SEQ",
                """
                [{ "INDEX": 140, "START_CHARACTER": 2, "TYPE": 4 }, { "INDEX": 150, "START_CHARACTER": 2, "TYPE": 5 },
                 { "INDEX": 160, "START_CHARACTER": 3, "TYPE": 4 }, { "INDEX": 170, "START_CHARACTER": 2, "TYPE": 4 }]
                """
            ),
            (
                "ENDING",
                """
                [{ "INDEX": 150, "NUMBER": 2, "CUTSCENE_INDEX": 15 }, { "INDEX": 160, "NUMBER": 1, "CUTSCENE_INDEX": 16 },
                 { "INDEX": 140, "NUMBER": 1, "CUTSCENE_INDEX": 14 }, { "INDEX": 170, "NUMBER": 3 },
                 { "INDEX": 180, "NUMBER": 4, "CUTSCENE_INDEX": 18 }]
                """
            )
        );

        // Sorted by NUMBER, not by table order, where 150 comes first. Ending 170 is left out
        // because it has no CUTSCENE_INDEX, 160 because it belongs to character 3, and 180 because
        // no episode row ties it to a character.
        Assert.Equal([140, 150], GalleryContents.GetEndings(kCHARACTER.Corvenik).Select(ending => ending.INDEX));
        Assert.Equal([160], GalleryContents.GetEndings(kCHARACTER.Ruvasko).Select(ending => ending.INDEX));
    }

    [Fact]
    public void The_second_type_is_a_suit_or_a_kind_of_picture_by_the_item_type()
    {
        Load(
            (
                "ITEM",
                """
                [{ "ITEM_CODE": 501, "TYPE": 3, "SECOND_TYPE": 1, "GRADE": 4, "CHAR_CODE": 2 },
                 { "ITEM_CODE": 502, "TYPE": 3, "SECOND_TYPE": 1, "CHAR_CODE": 3 },
                 { "ITEM_CODE": 208, "TYPE": 2, "SECOND_TYPE": 2, "GRADE": 4 },
                 { "ITEM_CODE": 204, "TYPE": 2, "SECOND_TYPE": 1, "GRADE": 4 },
                 { "ITEM_CODE": 205, "TYPE": 2, "SECOND_TYPE": 1, "GRADE": 3 },
                 { "ITEM_CODE": 207, "TYPE": 2, "SECOND_TYPE": 1, "GRADE": 1 },
                 { "ITEM_CODE": 299, "TYPE": 2, "SECOND_TYPE": 1 },
                 { "ITEM_CODE": 503, "TYPE": 3, "SECOND_TYPE": 2, "GRADE": 1 },
                 { "ITEM_CODE": 231, "TYPE": 1 }]
                """
            )
        );

        // Grades 3 and 4 are neighbours within one SECOND_TYPE. Item 208 has grade 4 too and
        // stands earlier in the table, but its other SECOND_TYPE rules it out.
        Assert.Equal(
            (204, 205),
            (Tables.GetNextGradeItemData(205)!.ITEM_CODE, Tables.GetPrevGradeItemData(204)!.ITEM_CODE)
        );
        // 204 has the highest grade of its kind here, so there is no next one.
        Assert.Null(Tables.GetNextGradeItemData(204));
        // A donation row that lacks its grade is no grade below N.
        Assert.Null(Tables.GetPrevGradeItemData(207));
        // Both items have SECOND_TYPE 1, but it means Heart only for TYPE 2; the picture 501 has
        // no donation type.
        Assert.Equal(
            (ItemData.kDONATION_TYPE.Heart, ItemData.kDONATION_TYPE.None),
            (Tables.GetDonationType(204), Tables.GetDonationType(501))
        );
        // None as the character means no filter, so both 501 and 502 match; 503 is another kind of
        // picture.
        Assert.Equal(2, Tables.GetItemData(ItemData.kILLUST_TYPE.Normal, kCHARACTER.None).Count);
        Assert.Equal(
            502,
            Assert.Single(Tables.GetItemData(ItemData.kILLUST_TYPE.Normal, kCHARACTER.Ruvasko)).ITEM_CODE
        );
        Assert.Equal(ItemData.kTYPE.Story, Tables.GetItemType(231));
        // Items 207 and 503 both have grade 1, and the type keeps the picture out.
        Assert.Equal(
            [207],
            Tables.GetItemList(ItemData.kGRADE.N, ItemData.kTYPE.Donation).Select(item => item.ITEM_CODE)
        );
        // Item 205 has grade 3 and plays DONATION_3. Item 9 has no row, and the sound falls back
        // to DONATION_1.
        Assert.Equal(
            (kSFX.DONATION_3, kSFX.DONATION_1),
            (new VNSelectPayData { NEED_INDEX = 205 }.GetSFX(), new VNSelectPayData { NEED_INDEX = 9 }.GetSFX())
        );
    }

    [Fact]
    public void A_prize_weighs_once_however_many_items_it_holds()
    {
        // Box 1 has two PROB entries of TYPE 1, and the first, 30, is the one that counts. Box 2
        // has none, so it is no part of this draw.
        Load(
            ("ITEM", """[{ "ITEM_CODE": 204, "GRADE": 4 }]"""),
            (
                "RANDOM_BOX",
                """
                [{ "INDEX": 1, "PROB": [{ "TYPE": 2, "PROB": 1 }, { "TYPE": 1, "PROB": 30 }, { "TYPE": 1, "PROB": 500 }],
                   "REWARD": [{ "ITEM_CODE": 204, "QTY": 1 }, { "ITEM_CODE": 201, "QTY": 50 }] },
                 { "INDEX": 2, "PROB": [{ "TYPE": 2, "PROB": 9 }], "REWARD": [{ "ITEM_CODE": 200, "QTY": 1 }] },
                 { "INDEX": 3, "PROB": [{ "TYPE": 1, "PROB": 70 }], "REWARD": [{ "ITEM_CODE": 204, "QTY": 2 }] }]
                """
            )
        );

        // The sum is 30 + 70, one weight per box. Adding up the list below would count box 1 twice
        // and give 130.
        Assert.Equal(100, Tables.GetRandomBoxMaxProb(RandomBoxInfoData.kTYPE.S));
        // One entry per item, each with the weight of its whole box. TYPE holds the item's grade:
        // 4 for 204, and 0 for 201, which has no ITEM row.
        Assert.Equal(
            [(1, 204, 4, 30, 1), (1, 201, 0, 30, 50), (3, 204, 4, 70, 2)],
            Tables
                .GetRandomBoxProbList(RandomBoxInfoData.kTYPE.S)
                .Select(odds => (odds.INDEX, odds.ITEM_CODE, odds.TYPE, odds.PROB, odds.QTY))
        );
    }

    [Fact]
    public void A_vote_runs_to_its_last_millisecond()
    {
        // Vote 1 ends at the present millisecond and vote 2 begins one later, so the two never
        // overlap and leave no gap. A missing start or end leaves that side open.
        Load(
            (
                "EVENT_VOTE",
                $$"""
                [{ "INDEX": 1, "TYPE": 1, "TIME": { "EDDT": {{Now}} }, "CHARACTER": [{ "CODE": 2 }] },
                 { "INDEX": 2, "TYPE": 2, "TIME": { "STDT": {{Now + 1}} }, "CHARACTER": [{ "CODE": 3 }] }]
                """
            )
        );
        Assert.Equal(
            (1, true),
            (Tables.GetValidEventVote()!.INDEX, Tables.GetIsShowCharacterData(kCHARACTER.Corvenik))
        );
        Assert.Null(Tables.GetValidEventVote(EventVoteData.kTYPE.Rest));

        // Moves the server time on by one millisecond. Vote 2 takes over, and character 2, who
        // takes part only in vote 1, is no longer shown.
        Data.ServerDT = Now + 1;
        Assert.Equal(
            (2, false),
            (Tables.GetValidEventVote()!.INDEX, Tables.GetIsShowCharacterData(kCHARACTER.Corvenik))
        );
    }

    [Fact]
    public void Package_popups_are_listed_only_while_their_product_is_on_sale()
    {
        // Popup 1 has no period and is shown, while 2 has one that starts and ends at 0 and is
        // not. Of the packages, 301 can be bought, 302 is used up and 303 has no product row.
        // Product 314 exists, yet its popup is not listed.
        Load(
            (
                "SHOP",
                """
                [{ "INDEX": 300 }, { "INDEX": 301, "AOS_ID": "open", "MAX_PURCHASE": 1 },
                 { "INDEX": 302, "AOS_ID": "sold", "MAX_PURCHASE": 1 }, { "INDEX": 314, "AOS_ID": "lobby" }]
                """
            ),
            (
                "EVENT_POPUP",
                """
                [{ "INDEX": 1, "TYPE": 1 }, { "INDEX": 2, "TYPE": 1, "UNIXTIME": { "STDT": 0, "EDDT": 0 } },
                 { "INDEX": 3, "TYPE": 2, "TARGET": 301 }, { "INDEX": 4, "TYPE": 2, "TARGET": 302 },
                 { "INDEX": 5, "TYPE": 2, "TARGET": 303 }, { "INDEX": 6, "TYPE": 2, "TARGET": 314 }]
                """
            )
        );
        // Purchases are kept under the store id. One entry for "sold" reaches the MAX_PURCHASE of
        // 1 of product 302.
        SignIn("""{ "PURCHASE": { "sold": { "1": "t-1" } } }""");

        Assert.Equal([1, 3], Tables.GetValidEventDataList().Select(popup => popup.INDEX));
        // Product 300 has no store id and is left out; one that is used up keeps its place in this
        // list.
        Assert.Equal(["open", "sold", "lobby"], Tables.GetShopPID().Select(product => product.AOS_ID));
        Assert.Null(Tables.GetShopData(""));
    }

    [Fact]
    public void A_random_pick_reaches_every_candidate_and_no_other()
    {
        Load(("MISSION", """[{ "INDEX": 5 }, { "INDEX": 6 }, { "INDEX": 7 }]"""));

        // Mission 6 is passed as the one to avoid, so 5 and 7 remain. If both are equally likely,
        // 64 draws miss one of them with a chance of 2 / 2^64, too small to make the test
        // unsteady.
        Assert.Equal([5, 7], Enumerable.Range(0, 64).Select(_ => Tables.PickMission(6)).Distinct().Order());
    }
}
