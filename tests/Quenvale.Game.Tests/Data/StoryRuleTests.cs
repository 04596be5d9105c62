/*
 * Checks the rules of story progress: where a route stands, which episodes are open, how far a
 * chapter is played and when it pays. The constructor loads one small route for character 3 and
 * signs in at level 5 with that character being played. Tests then send progress through Progress
 * or Play, as server replies would, and read the answers from Data and Tables. Progress and
 * choices build up from one reply to the next within a test, so the order of the steps matters.
 */
namespace Quenvale.Game.Tests;

public class StoryRuleTests : DataTest
{
    /// <summary>
    /// Episode 150 opens the route, 160 has the story file and the choices, and 180 counts as an
    /// ending. Chapter 4 has two parts, both in episode 160, with two choices each. The chapter 9
    /// rows name no character, so they must not count towards character 3, and no line or loaded
    /// file gives them a caption.
    /// </summary>
    public StoryRuleTests()
    {
        Load(
            (
                "DIRECTION_SEQ",
                """
                [{ "INDEX": 150, "START_CHARACTER": 3, "TYPE": 1 },
                 { "INDEX": 160, "START_CHARACTER": 3, "TYPE": 2, "DIRECTION_FILE": "Night", "BEFORE_GROUP": 7, "LOBBY_GROUP": 8,
                   "ENTER_REWARD": { "ITEM_CODE": 200, "QTY": 1 } },
                 { "INDEX": 180, "START_CHARACTER": 3, "TYPE": 5, "DIRECTION_FILE": "Lost" }]
                """
            ),
            (
                "CHAPTER",
                """[{ "INDEX": 3, "CHAPTER": 3, "CHAR_CODE": 3 }, { "INDEX": 4, "CHAPTER": 4, "CHAR_CODE": 3 }]"""
            ),
            (
                "CHAPTER_PART",
                """
                [{ "CHAPTER": 3, "CHAR_CODE": 3, "STORY_INDEX": 150 },
                 { "CHAPTER": 4, "CHAR_CODE": 3, "STORY_INDEX": 160, "SELECT_GROUP": 1 },
                 { "CHAPTER": 4, "CHAR_CODE": 3, "STORY_INDEX": 160, "SELECT_GROUP": 2 },
                 { "CHAPTER": 9, "STORY_INDEX": 160, "SELECT_GROUP": 9 },
                 { "CHAPTER": 9, "STORY_INDEX": 180, "SELECT_GROUP": 1 }]
                """
            ),
            (
                "SELECT",
                """
                [{ "GROUP_CODE": 1, "SELECT_INDEX": 11 }, { "GROUP_CODE": 1, "SELECT_INDEX": 12, "IS_INVISIBLE": true },
                 { "GROUP_CODE": 2, "SELECT_INDEX": 21 }, { "GROUP_CODE": 2, "SELECT_INDEX": 22 }]
                """
            ),
            (
                "Story/Night",
                """
                [{ "INDEX": 1, "SCRIPT": { "ENGLISH": "Rain." } },
                 { "INDEX": 2, "SELECT": { "GROUP_CODE": 1 }, "SCRIPT": { "ENGLISH": "[FFC857]Up or [00D0D2]down?" } },
                 { "INDEX": 3, "SELECT": { "GROUP_CODE": 2 }, "SCRIPT": { "ENGLISH": "Open it [now]" } }]
                """
            )
        );
        SignIn("""{ "LEVEL": { "LEVEL": 5 }, "CHAPTER": { "PLAYING_CHARACTER": 3 } }""");
    }

    /// <summary>
    /// The outer key is the character code, so the progress goes to character 3, the one being
    /// played.
    /// </summary>
    private static void Progress(string story) => Data.ParseToStory(Json($$"""{ "3": {{story}} }"""));

    /// <summary>
    /// Sends one reply per choice, all under episode 160; earlier choices stay played when a later
    /// reply does not repeat them.
    /// </summary>
    private static void Play(params int[] choices) =>
        Array.ForEach(choices, choice => Data.ParseToPlaySelect(Json($$"""{ "160": { "{{choice}}": 1 } }""")));

    [Fact]
    public void A_route_begins_at_its_interview_and_follows_the_episodes_entered()
    {
        var night = Tables.GetDirectionData(160)!;
        // This progress belongs to character 2 and must not move character 3, who is still at the
        // start: the index is 100, but the episode found is 150.
        Data.ParseToStory(
            Json("""{ "2": { "CURRENT_INDEX": 180, "DIRECTION": { "160": { "INDEX": 160, "READ_DT": 1 } } } }""")
        );
        Assert.Equal(
            (100, 150, 1, 0),
            (
                Data.UserCurrentStoryIndex,
                Data.GetDirecitonData()!.INDEX,
                Data.GetRecentPlayChapter(),
                Data.GetUserStoyCount()
            )
        );
        // Episode 160 has an entry reward and has not been entered on this route; 150 has no
        // reward to show. The lobby uses BEFORE_GROUP, 7.
        Assert.Equal(
            (true, false, 7),
            (Data.GetIsShowStoryEnterReward(160), Data.GetIsShowStoryEnterReward(150), night.GetLobbyGroup())
        );

        // Entering 160 uses up its reward and moves the route to chapter 4. The lobby group stays
        // at 7 because the episode has no READ_DT yet.
        Progress("""{ "CURRENT_INDEX": 160, "DIRECTION": { "160": { "INDEX": 160 } } }""");
        Assert.Same(night, Data.GetDirecitonData());
        Assert.Equal(
            (4, false, 7),
            (Data.GetRecentPlayChapter(), Data.GetIsShowStoryEnterReward(160), night.GetLobbyGroup())
        );

        // A READ_DT switches the lobby to LOBBY_GROUP, 8. The count is 2, for 160 and 180, since
        // 999 has no row in the table; of these, 180 is the one ending.
        Progress("""{ "DIRECTION": { "160": { "READ_DT": 5 }, "180": { "INDEX": 180 }, "999": { "INDEX": 999 } } }""");
        Assert.Equal((8, 2, 1), (night.GetLobbyGroup(), Data.GetUserStoyCount(), Data.GetUserEndingStoyCount()));
    }

    /// <summary>
    /// Character 3's own position decides. Episode 150 has a row that names no file, 170 has no row
    /// at all, and progress of character 2 alone gives no file either.
    /// </summary>
    [Theory]
    [InlineData("""{ "3": { "CURRENT_INDEX": 160 } }""", "Night")]
    [InlineData("""{ "2": { "CURRENT_INDEX": 160 }, "3": { "CURRENT_INDEX": 150 } }""", "")]
    [InlineData("""{ "2": { "CURRENT_INDEX": 160 } }""", null)]
    [InlineData("""{ "3": { "CURRENT_INDEX": 170 } }""", null)]
    public void Analytics_name_the_story_file_of_the_episode_that_the_guest_being_played_is_at(
        string stories,
        string? file
    )
    {
        Data.ParseToStory(Json(stories));

        var parameters = EventManager.Instance.GetDefaultParams();
        // The parameter names end in a space, and the lookups must spell them that way.
        Assert.Equal(file, parameters.GetValueOrDefault("DIRECTION_FILE ") as string);
        Assert.Equal("5", parameters["LEVEL "]);
    }

    /// <summary>
    /// Type 1 wants the episode cleared, so 150 passes and 160, merely entered, fails. Type 3 is
    /// content with an entered episode. Type 2 compares NEED_QTY with the level of 5, so 5 passes
    /// and 6 fails. No conditions, or an unknown type such as 9, leave the episode open.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("""{ "NEED_TYPE": 1, "NEED_INDEX": 150 }""", true)]
    [InlineData("""{ "NEED_TYPE": 1, "NEED_INDEX": 160 }""", false)]
    [InlineData("""{ "NEED_TYPE": 3, "NEED_INDEX": 160 }""", true)]
    [InlineData("""{ "NEED_TYPE": 3, "NEED_INDEX": 180 }""", false)]
    [InlineData("""{ "NEED_TYPE": 2, "NEED_QTY": 5 }""", true)]
    [InlineData("""{ "NEED_TYPE": 2, "NEED_QTY": 6 }""", false)]
    [InlineData("""{ "NEED_TYPE": 2, "NEED_QTY": 6 }, { "NEED_TYPE": 1, "NEED_INDEX": 150 }""", true)]
    [InlineData("""{ "NEED_TYPE": 9 }""", true)]
    public void Any_one_condition_unlocks_an_episode(string conditions, bool isOpen)
    {
        Progress("""{ "DIRECTION": { "150": { "INDEX": 150, "IS_CLEAR": true }, "160": { "INDEX": 160 } } }""");

        Assert.Equal(
            isOpen,
            RecordMapper.Read<DirectionSeqData>(Json($$"""{ "IF": [{{conditions}}] }""")).GetIsValidCondition()
        );
    }

    [Fact]
    public void A_chapter_pays_once_every_choice_is_played_hidden_ones_included()
    {
        // One of the four choices of chapter 4 is played, 1 / 4 = 0.25; the hidden choice 12 is
        // part of the four.
        Play(11);
        Assert.Equal(0.25f, Data.GetChapterClearPercent(4, kCHARACTER.Ruvasko));
        Assert.Equal([0, 1], Enumerable.Range(0, 4).Where(Data.GetIsUnlockSelect));
        // Group 1 counts as fully played although its hidden choice 12 is not, unlike the
        // chapter's share above. Plays are kept per episode, so the same group under 150 is not.
        Assert.True(Data.GetIsAllPlaySelect(160, 1));
        Assert.False(Data.GetIsAllPlaySelect(150, 1));

        // Three of four are played now, and the missing one is the hidden 12, which alone holds
        // back the reward.
        Play(21, 22);
        Assert.False(Data.GetIsCanObtainRoute());

        Play(12);
        Assert.True(Data.GetIsCanObtainRoute());

        // The reply marks the reward of character 3, chapter 4 as taken, so it is not offered
        // twice.
        Data.ParseToChapter(Json("""{ "REWARD": { "3": { "4": 1 } } }"""));
        Assert.False(Data.GetIsCanObtainRoute());
    }

    /// <summary>
    /// The one part of chapter 3 names no choice group. With zero choices the share must be 0 and
    /// not the result of a division by zero, and the chapter does not count as cleared.
    /// </summary>
    [Fact]
    public void A_chapter_without_choices_is_not_started() =>
        Assert.Equal(
            (0f, false),
            (Data.GetChapterClearPercent(3, kCHARACTER.Ruvasko), Data.GetIsAllClearChapterData(3))
        );

    [Fact]
    public void A_part_is_captioned_by_its_choice_line_the_same_way_every_time()
    {
        var parts = Tables.GetPartDataByChapter(kCHARACTER.Ruvasko);

        Assert.Equal([1, 2, 3], parts.Select(part => part.START_INDEX));
        // The colour code that opens the line is dropped, while a later code and ordinary words in
        // brackets stay.
        Assert.Equal(["Up or [00D0D2]down?", "Open it [now]"], parts.Skip(1).Select(part => part.GetText()));
        Assert.Equal([null, null], Tables.GetPartDataByChapter(kCHARACTER.None).Select(part => part.GetText()));
    }
}
