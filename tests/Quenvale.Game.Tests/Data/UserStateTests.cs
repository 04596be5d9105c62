/*
 * Checks how the signed-in player's state is read from JSON and then changed by later partial
 * replies. The constructor loads four small tables and signs in with Document, so a test starts
 * from the same known player. Tests then pass a section to one of the ParseTo methods and look at
 * the result through Data's queries or through User. Sections differ in how they treat what a
 * reply leaves out, and the expected values pin that down: some keep old fields, some reset them,
 * and some keep the first time recorded.
 */
namespace Quenvale.Game.Tests;

public class UserStateTests : DataTest
{
    /// <summary>
    /// Several entries are irregular on purpose of the checks below: a bare number among the ITEM
    /// records, times given as text, an empty collection record, an attendance record without INDEX
    /// and a box 30 that has no row in the loaded RANDOM_BOX_INFO table. Changing a value here
    /// shifts the expected results of many tests.
    /// </summary>
    private const string Document = """
        {
          "DT": 1700000000123, "NAME": "Wren", "TUTORIAL": 5, "CUTSCENE": { "1": 1 },
          "AD": { "SHOP_AD_EDDT": 900, "SHOP_AD_COUNT": 2 },
          "MISSION": { "INDEX": 7 },
          "LEVEL": { "LEVEL": 3, "EXP": 40 },
          "ITEM": { "200": { "ITEM_CODE": 200, "QTY": 5, "DT": 11 }, "DT": 4, "201": { "ITEM_CODE": 201, "QTY": 900 } },
          "USED_ITEM": { "207": { "QTY": 2 } },
          "CHAPTER": { "PLAYING_CHARACTER": 2, "REWARD": { "Corvenik": { "1": 50 }, "3": { "4": 60, "5": 0 } } },
          "STORY": { "2": { "CURRENT_INDEX": 110, "DIRECTION": { "100": { "INDEX": 100, "IS_CLEAR": true } }, "TEMP_STORY": [100] } },
          "PURCHASE_SELECT": { "11": 70 },
          "PLAY_SELECT": { "100": { "11": 70, "12": "80" } },
          "TEMP_SELECT": { "2": { "12": 1 } },
          "MAIL": { "9007199254740993": { "MAIL_ID": 9007199254740993 }, "2": { "MAIL_ID": 2, "OPEN_DT": 1 } },
          "CHARACTER": { "IS_FREE": true, "2": { "CODE": 2, "LIKE_COUNT": 8 } },
          "ATTENDANCE": { "any": { "INDEX": 1, "COUNT": 3, "DT": 20, "IS_CAN_OBTAIN": true }, "other": { "COUNT": 9 } },
          "AWARD": { "DAILY": { "10": { "INDEX": 101, "COUNT": 1, "REWARD": { "101": 30 } } } },
          "LEVEL_REWARD": { "1": 15 },
          "ITEM_COLLECTION": { "501": { "ITEM_CODE": 501, "REWARD_DT": 3 }, "x": {}, "502": { "ITEM_CODE": 502 } },
          "NEW_CUTSCENE": { "501": 0, "502": "0", "503": 1 },
          "RANDOM_BOX": { "2": { "INDEX": 20, "COUNT": 4 }, "3": { "INDEX": 30 } },
          "RANDOM_BOX_AD": { "20": { "SHOP_AD_COUNT": 1 } },
          "AD_SHOP_PURCHASE": { "1": { "INDEX": 1, "SHOP_INDEX": 401 } },
          "POPUP_INFO": { "6": true },
          "PURCHASE": { "gems_s": { "1700000000000": "t-1" } }
        }
        """;

    public UserStateTests()
    {
        // These rows supply what the document lacks. TYPE 2 shows up as an Event attendance and
        // CHAR_CODE 4 as Pivrane, and the AOS_ID equals the key under PURCHASE.
        Load(
            ("ATTENDANCE", """[{ "INDEX": 1, "TYPE": 2 }]"""),
            ("AWARD", """[{ "INDEX": 101, "GROUP_CODE": 10, "CHAR_CODE": 4 }]"""),
            ("RANDOM_BOX_INFO", """[{ "INDEX": 20, "TYPE": 2 }]"""),
            ("SHOP", """[{ "INDEX": 1, "AOS_ID": "gems_s" }]""")
        );
        SignIn(Document);
    }

    /// <summary>
    /// Fetched from Data at each use, so a test that signs in again sees the state held at that
    /// moment.
    /// </summary>
    private static UserData User => Data.UserData;

    [Fact]
    public void Sign_in_reads_every_section()
    {
        Assert.Equal(
            (1700000000123, "Wren", 5, 2, 7),
            (User.DT, User.NAME, User.TUTORIAL, User.AD.SHOP_AD_COUNT, Data.UserMissionData.INDEX)
        );
        Assert.Equal((3, 40), (User.LEVEL.LEVEL, User.LEVEL.EXP));
        // The "DT": 4 that sits between the two items is a number, not a record, and must not
        // become an item.
        Assert.Equal([(200, 5), (201, 900)], Amounts(User.ITEM));
        Assert.Equal([(207, 2)], Amounts(User.USED_ITEM));
        // Reward keys may be a character's name or its number: "Corvenik" and "3" both resolve.
        // Ruvasko's reward 5 has the time 0, which counts as not obtained.
        Assert.True(User.CHAPTER.GetIsObtainReward(1, kCHARACTER.Corvenik));
        Assert.True(User.CHAPTER.GetIsObtainReward(4, kCHARACTER.Ruvasko));
        Assert.False(User.CHAPTER.GetIsObtainReward(5, kCHARACTER.Ruvasko));
        Assert.Equal(110, Data.UserCurrentStoryIndex);
        Assert.True(Data.GetIsClearDirection(100));
        Assert.True(Data.GetIsBuySelect(11));
        // Choice 12 carries its time as the text "80", and it is read as 0 while the choice itself
        // is kept.
        Assert.Equal([(11, 70), (12, 0)], User.PLAY_SELECT[100].Select(choice => (choice.INDEX, (int)choice.DT)));
        Assert.Equal([12], Data.GetTempSelectList());
        // 9007199254740993 is 2^53 + 1, which a double cannot hold; reading the id through one
        // would give 9007199254740992.
        Assert.Equal([9007199254740993, 2], Data.UserMailData.Select(mail => mail.MAIL_ID));
        // IS_FREE lies beside the numbered character records and is still read as a flag.
        // IS_CAN_CLAP is absent, hence false.
        Assert.Equal(
            (8, true, false),
            (Data.GetCharacterData(kCHARACTER.Corvenik)!.LIKE_COUNT, Data.IsFreeCharacterVote, Data.IsCanClap)
        );
        // DAY is taken from COUNT. The second record has no INDEX and yields no entry, and the
        // keys "any" and "other" play no part.
        Assert.True(User.ATTENDANCE is [{ DAY: 3, TYPE: AttendanceData.kTYPE.Event, DT: 20, IS_CAN_OBTAIN: true }]);
        Assert.True(Data.GetAwardData(10) is { INDEX: 101, IS_DAILY: true, CHAR_CODE: kCHARACTER.Pivrane });
        Assert.Equal(30, Data.GetRewardedAwardDT(101));
        Assert.Equal(15, Data.GetLevelRewardByIndex(1)!.DT);
        // 502 has an ITEM_CODE but no REWARD_DT, and "x" is empty; neither becomes a key.
        Assert.Equal([501], User.ITEM_COLLECTION.Keys);
        // 501 holds the number 0, 502 the text "0" and 503 the number 1; just the first passes as
        // viewed.
        Assert.Equal([501], Enumerable.Range(501, 3).Where(Data.IsViewGalleryIllust));
        Assert.True(User.RANDOM_BOX is [{ INDEX: 20, COUNT: 4 }]);
        Assert.Equal(1, Data.GetRandomBoxADData(20).SHOP_AD_COUNT);
        Assert.Equal(401, Data.GetAdsShopData(1)!.SHOP_INDEX);
        Assert.True(Data.HasPoupInfo(6));
        Assert.True(Data.IsPaymentUser());
    }

    [Fact]
    public void Another_sign_in_leaves_nothing_of_the_first_and_saves_the_login_type()
    {
        // Item 202 turns AdsIgnore on, so the check below that it is off proves that the second
        // sign-in cleared it.
        Data.ParseToItem(Json("""{ "202": { "ITEM_CODE": 202, "QTY": 1 } }"""), isShowEffect: false);

        Data.SetUserData(Json("{}"), SettingData.kLOGIN_TYPE.Facebook);
        // Loads the settings again so that the login type checked at the end is the stored one.
        Data.LoadSettingData();

        // Comparing the written form with that of a fresh UserData covers the whole written state
        // at once, so a section left over from the first sign-in shows up here.
        Assert.Equal(RecordMapper.Write(new UserData()).ToString(), RecordMapper.Write(User).ToString());
        Assert.False(Data.IsPaymentUser());
        Assert.False(AppLovinManager.Instance.AdsIgnore);
        Assert.Equal(SettingData.kLOGIN_TYPE.Facebook, Data.SettingData.LOGIN_TYPE);
    }

    [Fact]
    public void A_reply_updates_the_records_that_screens_hold_and_only_what_it_names()
    {
        // The records are fetched before the replies arrive and read through the same references
        // afterwards. A parser that swapped in a new object would leave these stale and fail the
        // checks, as it would leave an open screen showing old values.
        var (gems, story, episode, award, box, boxAds, level) = (
            Data.GetItemData(200)!,
            Data.GetStoryData()!,
            Data.GetDirecitonData(100)!,
            Data.GetAwardData(10)!,
            User.RANDOM_BOX[0],
            Data.GetRandomBoxADData(20),
            User.LEVEL
        );

        Data.ParseToItem(
            Json("""{ "200": { "ITEM_CODE": 200, "QTY": 0 }, "230": { "ITEM_CODE": 230, "QTY": 1 } }"""),
            isShowEffect: true
        );
        Data.ParseToStory(
            Json(
                """{ "2": { "CURRENT_INDEX": 111, "DIRECTION": { "100": { "READ_DT": 9 }, "111": { "INDEX": 111 } } } }"""
            )
        );
        Data.ParseToAward(Json("""{ "DAILY": { "10": { "COUNT": 0, "REWARD": { "101": 0 } } } }"""), isShowToast: true);
        Data.ParseToRandomBox(Json("""{ "2": { "INDEX": 20, "COUNT": 5 } }"""));
        Data.ParseToRandomBoxAD(Json("""{ "20": { "SHOP_AD_EDDT": 8 } }"""));
        Data.ParseToLevel(Json("""{ "LEVEL": 4 }"""));
        Data.ParseToCharacter(Json("""{ "IS_CAN_CLAP": true }"""));
        Data.ParseToAttendance(Json("""{ "1": { "INDEX": 1, "COUNT": 4 } }"""));

        // The reply gave item 200 no DT, so its 11 stays, while a QTY of 0 is stored and does not
        // remove the item.
        Assert.Equal((0, 11), (gems.QTY, gems.DT));
        Assert.Equal([(200, 0), (201, 900), (230, 1)], Amounts(User.ITEM));
        // Episode 100 gains READ_DT and keeps IS_CLEAR, which the reply did not name; episode 111
        // is added beside it.
        Assert.Equal(
            (111, 2, 9, true),
            (story.CURRENT_INDEX, story.DIRECTION.Count, episode.READ_DT, episode.IS_CLEAR)
        );
        // A reward time of 0 takes back the rewarded state that the time 30 had given.
        Assert.Equal((0, false), (award.COUNT, Data.GetIsRewardedAward(101)));
        // The ad record behaves unlike an item: the reply names just SHOP_AD_EDDT, and
        // SHOP_AD_COUNT falls from 1 to 0.
        Assert.Equal((5, 0, 8), (box.COUNT, boxAds.SHOP_AD_COUNT, boxAds.SHOP_AD_EDDT));
        // EXP was 40 and is missing from the reply, so it becomes 0, although the level object is
        // still the one held.
        Assert.Equal((4, 0), (level.LEVEL, level.EXP));
        Assert.True(Data.IsFreeCharacterVote && Data.IsCanClap);
        // Attendance is also read whole: DT drops from 20 to 0 and IS_CAN_OBTAIN to false.
        Assert.True(User.ATTENDANCE is [{ DAY: 4, DT: 0, IS_CAN_OBTAIN: false }]);
    }

    [Fact]
    public void History_sent_again_keeps_its_first_times()
    {
        Data.ParseToPlaySelect(Json("""{ "100": { "11": 99, "13": 98 } }"""));
        Data.ParseToChapter(Json("""{ "REWARD": { "2": { "1": 99 } } }"""));
        Data.ParseToTempSelect(Json("""{ "2": { "12": 1, "13": 1 } }"""));

        // Choice 11 keeps 70 although 99 was sent, 12 keeps its 0, and the new choice 13 enters
        // with 98.
        Assert.Equal([70, 0, 98], User.PLAY_SELECT[100].Select(choice => choice.DT));
        // The reply uses the key "2" where the document used the name, and both reach the same
        // reward, so 50 wins over 99.
        Assert.Equal(50, User.CHAPTER.REWARD_DT[kCHARACTER.Corvenik][1]);
        Assert.Equal(kCHARACTER.Corvenik, Data.GetSelectedCharacter());
        Assert.Equal([12, 13], Data.GetTempSelectList());
    }

    [Fact]
    public void A_null_mail_deletes_that_mail_alone()
    {
        // The mail with the long id has no OPEN_DT and is what makes this true; deleting it makes
        // the last check false.
        Assert.True(Data.HasNewMail());

        Data.ParseToMail(Json("""{ "9007199254740993": null, "3": { "MAIL_ID": 3, "OPEN_DT": 1, "OBTAIN_DT": 1 } }"""));

        Assert.Equal([2, 3], Data.UserMailData.Select(mail => mail.MAIL_ID));
        Assert.Equal(3, Data.GetLastMailData()!.MAIL_ID);
        // Mail 3 has an OBTAIN_DT and is left out, whereas mail 2 is opened but not yet obtained.
        Assert.Equal(2, Assert.Single(Data.GetValidMailList()).MAIL_ID);
        Assert.False(Data.HasNewMail());
    }

    [Theory]
    [InlineData("""{ "IS_CHANGE": 1 }""", true)]
    [InlineData("""{ "IS_CHANGE": true }""", true)]
    [InlineData("""{ "IS_CHANGE": 0 }""", false)]
    [InlineData("""{ "IS_CHANGE": false }""", false)]
    [InlineData("{}", false)]
    public void Every_random_box_section_says_whether_the_offer_changed(string section, bool isChanged)
    {
        // Starting from the opposite value makes a call that leaves the flag alone visible. A null
        // section must do just that, while an empty one sets it to false.
        Data.IsChangeRandomBoxInfo = !isChanged;
        Data.ParseToRandomBox(null);
        Assert.Equal(!isChanged, Data.IsChangeRandomBoxInfo);

        Data.ParseToRandomBox(Json(section));
        Assert.Equal(isChanged, Data.IsChangeRandomBoxInfo);
    }

    [Fact]
    public void A_draw_replaces_the_last_one()
    {
        // Drawn items may come as an object with arbitrary keys or as an array. The array replaces
        // the first draw, its two entries for 207 are not merged, and the section without
        // OBTAIN_ITEM leaves the result in place.
        Data.ParseToRandomBox(Json("""{ "OBTAIN_ITEM": { "a": { "ITEM_CODE": 204, "QTY": 9 } } }"""));
        Data.ParseToRandomBox(
            Json("""{ "OBTAIN_ITEM": [{ "ITEM_CODE": 207, "QTY": 1 }, { "ITEM_CODE": 207, "QTY": 2 }] }""")
        );
        Data.ParseToRandomBox(Json("{}"));

        Assert.Equal([(207, 1), (207, 2)], Amounts(Data.RandomBoxResult));
    }

    [Fact]
    public void New_totals_become_gains_and_gains_stay_as_they_are()
    {
        const string totals =
            """{ "200": { "ITEM_CODE": 200, "QTY": 8 }, "DT": { "QTY": 1 }, "230": { "ITEM_CODE": 230, "QTY": 2 } }""";

        // The player owns 5 of item 200, so a total of 8 is a gain of 3; of item 230 none are
        // owned, so the gain is 2. The "DT" entry has no ITEM_CODE and is skipped.
        Assert.Equal([(200, 3), (230, 2)], Amounts(Data.ParseToObtainItem(Json(totals), isUserQty: true)!));
        Assert.Equal(
            [(200, 8)],
            Amounts(Data.ParseToObtainItem(Json("""[{ "ITEM_CODE": 200, "QTY": 8 }]"""), isUserQty: false)!)
        );
        // An empty section gives null, not an empty list, so callers have to allow for it.
        Assert.Null(Data.ParseToObtainItem(Json("{}"), isUserQty: true));
    }

    /// <summary>
    /// Starting from two items, one bought choice and one story, the codes 1, 2 and 4 each empty
    /// one list. The number 3 and the text "1" change nothing.
    /// </summary>
    [Theory]
    [InlineData("1", 0, 1, 1)]
    [InlineData("2", 2, 0, 1)]
    [InlineData("4", 2, 1, 0)]
    [InlineData("3", 2, 1, 1)]
    [InlineData("\"1\"", 2, 1, 1)]
    public void A_cheat_code_clears_one_list(string code, int items, int bought, int stories)
    {
        Data.ParseToCheat(Json(code));

        Assert.Equal((items, bought, stories), (User.ITEM.Count, User.SELECT.Count, User.STORY.Count));
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(Constants.kVERSION, true)]
    [InlineData(Constants.kVERSION + 1, false)]
    public void Owning_ad_removal_stops_ads_and_sells_it_out_except_in_review(int reviewVersion, bool isOnSale)
    {
        Data.ServerData.REVIEW_VERSION = reviewVersion;

        Data.ParseToItem(Json("""{ "202": { "ITEM_CODE": 202, "QTY": 1 } }"""), isShowEffect: false);

        Assert.True(AppLovinManager.Instance.AdsIgnore);
        // The product id equals the code of the item just granted. Only a review version equal to
        // kVERSION keeps it on sale; one above does not. Ads stay off in all three cases.
        Assert.Equal(isOnSale, IAPManager.Instance.IsValidProduct(new ShopData { AOS_ID = "202", MAX_PURCHASE = 1 }));
    }

    [Fact]
    public void Server_data_takes_the_platform_values_this_version_and_this_language()
    {
        var reply = Json(
            """
            {
              "DT": 5000, "URL": "top", "ESSENTIAL_VERSION": 1,
              "AOS": { "URL": "store", "VERSION": [{ "VERSION_CODE": 4, "BUNDLE_VERSION": 8 }, { "VERSION_CODE": 5, "BUNDLE_VERSION": 9 }, { "VERSION_CODE": 6 }] },
              "NOTICE": { "Korean": [{ "IMAGE_PATH": "kr" }], "English": [{ "IMAGE_PATH": "en1" }, { "IMAGE_PATH": "en2" }] }
            }
            """
        );

        // The URL under AOS wins over the one at the top, while ESSENTIAL_VERSION, which AOS
        // lacks, comes from the top. Of the three VERSION entries the one with code 5 is taken.
        Data.SetServerData(reply);
        Data.ParseToNoticeData(reply);

        Assert.True(Data.ServerData is { DT: 5000, URL: "store", ESSENTIAL_VERSION: 1, VERSION.BUNDLE_VERSION: 9 });
        // Notices are filled by the separate ParseToNoticeData call, and the Korean list is passed
        // over.
        Assert.Equal(["en1", "en2"], Data.ServerData.NOTICE.Select(notice => notice.IMAGE_PATH));
    }
}
