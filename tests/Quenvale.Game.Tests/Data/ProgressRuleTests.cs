/*
 * Checks when awards, level rewards, missions and attendance become due, and how votes are ranked.
 * Each test writes only the table rows and user records it needs, signs in, and compares what
 * DataManager answers. Most cases sit at the edge of a rule, such as the last day of a calendar or
 * the second in which a mission ends, so a changed comparison shows up as a failed row.
 */
namespace Quenvale.Game.Tests;

public class ProgressRuleTests : DataTest
{
    [Fact]
    public void An_award_can_be_claimed_from_its_count_until_it_is_taken()
    {
        Load(
            (
                "AWARD",
                """
                [{ "INDEX": 1, "GROUP_CODE": 10, "TYPE": 2, "CHAR_CODE": 3, "IF_QTY": 4 },
                 { "INDEX": 2, "GROUP_CODE": 20, "TYPE": 1, "IF_QTY": 0 },
                 { "INDEX": 3, "GROUP_CODE": 30, "TYPE": 3, "IF_QTY": 0 }]
                """
            )
        );
        SignIn(
            """{ "AWARD": { "NORMAL": { "10": { "INDEX": 1, "COUNT": 3 } }, "DAILY": { "20": { "INDEX": 2 } } } }"""
        );

        // Group 10 has 3 of 4, which is 0.75. Groups 20 and 30 both need 0, but only 20 has a user
        // record, so it is full and 30 stays at 0.
        Assert.Equal(
            (0.75f, 1f, 0f),
            (Data.GetAwardProgress(10), Data.GetAwardProgress(20), Data.GetAwardProgress(30))
        );
        Assert.Equal([2], Enumerable.Range(1, 4).Where(Data.GetIsClearAward));
        Assert.True(Data.GetIsClearAward(AwardData.kTYPE.Daily));
        // Asked without a type, the answer leaves out the daily award that is ready.
        Assert.False(Data.GetIsClearAward());

        // The replies carry only what has changed: this one raises the count to 4, and the award
        // is still found although INDEX is not repeated.
        Data.ParseToAward(Json("""{ "NORMAL": { "10": { "COUNT": 4 } } }"""), isShowToast: false);
        Assert.True(Data.GetIsClearAward());
        Assert.True(Data.GetIsClearAward(AwardData.kTYPE.Normal, kCHARACTER.Ruvasko));
        Assert.False(Data.GetIsClearAward(AwardData.kTYPE.Normal, kCHARACTER.Corvenik));
        Assert.Equal(1, Assert.Single(Data.GetCanClearAwardList(AwardData.kTYPE.Normal)).INDEX);

        // An entry under REWARD marks the award as taken, which ends the claim.
        Data.ParseToAward(Json("""{ "NORMAL": { "10": { "REWARD": { "1": 5 } } } }"""), isShowToast: false);
        Assert.False(Data.GetIsClearAward());
        Assert.True(Data.GetIsRewardByGroupCode(10));
    }

    [Theory]
    [InlineData("{}", 1, 2, true)]
    [InlineData("""{ "1": 5 }""", 2, 3, true)]
    [InlineData("""{ "2": 5, "1": 5 }""", 3, 4, false)]
    [InlineData("""{ "1": 5, "2": 5, "3": 5 }""", null, 5, false)]
    [InlineData("""{ "9": 5 }""", null, 2, false)]
    public void Level_rewards_come_in_turn_to_a_player_of_level_3(
        string taken,
        int? next,
        int fromLevel,
        bool hasRedDot
    )
    {
        // The rewards stand at levels 2, 3 and 4, and the keys in taken are their indexes. With 1
        // and 2 taken, reward 3 is next, but it needs level 4, so there is no red dot. With all
        // taken there is no next one and the level is 5, one past the last. An unknown key 9 gives
        // no next reward and leaves the level at 2.
        Load(
            ("LEVEL", """[{ "LEVEL": 3 }]"""),
            ("LEVEL_REWARD", """[{ "INDEX": 1, "LEVEL": 2 }, { "INDEX": 2, "LEVEL": 3 }, { "INDEX": 3, "LEVEL": 4 }]""")
        );
        Assert.Empty(Tables.GetLevelReward());

        SignIn($$"""{ "LEVEL": { "LEVEL": 3 }, "LEVEL_REWARD": {{taken}} }""");

        Assert.Equal(
            (next, fromLevel, hasRedDot),
            (Data.GetCanRewardLevelUserData()?.INDEX, Data.GetFromLevelReward(), Data.GetIsShowUserInfoRedDot())
        );
        // Before sign-in the list was empty; now it holds the rewards up to the player's level 3.
        Assert.Equal([1, 2], Tables.GetLevelReward().Select(reward => reward.INDEX));
    }

    [Theory]
    [InlineData(2999, 2, false)]
    [InlineData(-500, 0, false)]
    [InlineData(-1000, -1, true)]
    public void A_mission_is_complete_a_whole_second_after_its_end(long endsIn, int seconds, bool isComplete)
    {
        // The remaining time is cut toward zero: 2999 ms gives 2 and -500 ms gives 0. Completion
        // needs a negative number of seconds, so it comes only at -1000 ms.
        SignIn($$"""{ "MISSION": { "INDEX": 1, "EDDT": {{Now + endsIn}} } }""");

        Assert.Equal((seconds, isComplete), (Data.GetRemainMissionSeconds(), Data.IsCompleteMission()));
    }

    [Fact]
    public void A_user_without_a_mission_is_given_one_that_is_not_running()
    {
        Load(("MISSION", """[{ "INDEX": 5 }]"""));
        SignIn("{}");

        // The user document names no mission, so the one from the table stands in, and it must not
        // pass for a finished one.
        Assert.Equal(5, Data.GetCurrentMissionData()!.INDEX);
        Assert.False(Data.IsCompleteMission());
    }

    [Theory]
    [InlineData(1, 7, Now - Day, true)]
    [InlineData(1, 1, Now - 1000, false)]
    [InlineData(2, 6, 0, true)]
    [InlineData(2, 7, Now - Day, false)]
    [InlineData(3, 1, Now - Day, false)]
    [InlineData(4, 1, Now - Day, false)]
    public void Attendance_is_new_on_another_day_while_the_calendar_runs_and_has_room(
        int calendar,
        int day,
        long stamped,
        bool isNew
    )
    {
        // Calendar 1 still gives a new day after day 7, while calendar 2, of type 2, is full at
        // its highest DAY, which is deliberately not the last in its list. Calendar 3 finished
        // long ago and calendar 4 does not exist, so neither gives one.
        Load(
            (
                "ATTENDANCE",
                """
                [{ "INDEX": 1, "TYPE": 1, "REWARD": [{ "DAY": 7 }] },
                 { "INDEX": 2, "TYPE": 2, "REWARD": [{ "DAY": 1 }, { "DAY": 7 }, { "DAY": 3 }] },
                 { "INDEX": 3, "TYPE": 1, "TIME": { "START": 1, "FINISH": 2 } }]
                """
            )
        );
        SignIn($$"""{ "ATTENDANCE": { "a": { "INDEX": {{calendar}}, "COUNT": {{day}}, "DT": {{stamped}} } } }""");

        Assert.Equal(isNew, Data.GetNewAttendance());
    }

    // As for the boxes: thirteen hours before noon UTC is this morning in Seoul, eight hours before is yesterday in
    // New York.
    [Theory]
    [InlineData("Asia/Seoul", 13, false)]
    [InlineData("America/New_York", 8, true)]
    public void Attendance_is_new_on_another_local_day_not_another_UTC_one(string zone, int hoursAgo, bool isNew)
    {
        MoveTo(zone);
        Load(("ATTENDANCE", """[{ "INDEX": 1, "TYPE": 1, "REWARD": [{ "DAY": 7 }] }]"""));
        SignIn($$"""{ "ATTENDANCE": { "a": { "INDEX": 1, "COUNT": 1, "DT": {{Now - hoursAgo * 3_600_000L}} } } }""");

        Assert.Equal(isNew, Data.GetNewAttendance());
    }

    [Fact]
    public void Equal_votes_share_a_rank_and_keep_their_order()
    {
        // The vote lists 5 before 3 and leaves out 6, which has the most likes, so that its own
        // order and its choice of characters can be told apart in the results.
        var vote = RecordMapper.Read<EventVoteData>(
            Json("""{ "CHARACTER": [{ "CODE": 5 }, { "CODE": 4 }, { "CODE": 3 }] }""")
        );
        SignIn(
            """
            { "CHARACTER": { "3": { "CODE": 3, "LIKE_COUNT": 10 }, "5": { "CODE": 5, "LIKE_COUNT": 10 },
                             "4": { "CODE": 4, "LIKE_COUNT": 20 }, "6": { "CODE": 6, "LIKE_COUNT": 99 } } }
            """
        );
        var everyone = Data.GetCharacterData();

        Assert.Equal([4, 3, 5], Data.GetCharacterLikeRank(vote).Select(character => character.CODE));
        // In the order 3, 5, 4, 6: the tied pair shares rank 2, and 6 gets 0 because it is not in
        // the vote.
        Assert.Equal(
            [2, 2, 1, 0],
            everyone.Select(character => Data.GetCharacterLikeRank((kCHARACTER)character.CODE, vote))
        );
        // Across all characters 6 comes first, which moves 4 to rank 2 and the tied pair to 3.
        Assert.Equal([3, 3, 2, 1], everyone.Select(character => character.GetRank()));
    }
}
