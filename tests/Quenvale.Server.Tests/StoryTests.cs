/*
 * Tests the story calls: choosing a character, entering and finishing episodes, making choices,
 * reaching endings and dead ends, and claiming a chapter's reward. Most tests start with
 * ReachFirstEpisode and then drive the route with Start, Choose and Finish, where Play is a start
 * followed by a finish. Order matters, because the server refuses an episode that the route has
 * not reached and a finish or choice in one that was not entered. Results are read from the
 * client's copy, which follows the replies, and from replies, balances and counters.
 */
namespace Quenvale.Server.Tests;

public sealed class StoryTests : ServerTest
{
    /// <summary>
    /// Follows the route of character 2 only, whichever character is chosen at the moment.
    /// </summary>
    private long Current => Me.Copy.Long("STORY/2/CURRENT_INDEX");

    [Fact]
    public void Only_a_playable_character_starts_and_only_what_a_screen_offers()
    {
        // Without a character even the opening episode is refused.
        Me.Refused(NotNow, "story", 5, new { INDEX = 100, IS_UPDATE = true });
        Me.Refused(NotNow, "character", 1, new { CODE = 4 });
        Me.Refused(Unknown, "character", 1, new { CODE = 99 });
        Me.Call("character", 1, new { CODE = 2 });

        // These episodes lie further along the route, so they cannot be the first to be entered.
        foreach (var index in new[] { 110, 120, 140 })
            Me.Refused(NotNow, "story", 5, new { INDEX = index, IS_UPDATE = true });
        // Episode 160 belongs to character 3. Under character 2 it is refused as NotNow for a mere
        // visit and as Stale when it would move the route.
        Me.Refused(NotNow, "story", 5, new { INDEX = 160, IS_UPDATE = false });
        Me.Refused(Stale, "story", 5, new { INDEX = 160, IS_UPDATE = true });
        Me.Refused(Unknown, "story", 5, new { INDEX = 999, IS_UPDATE = true });
        // Finishing, choosing and going back all need an episode that has been entered, and none
        // has been so far.
        Me.Refused(NotNow, "story", 1, new { INDEX = 100, IS_UPDATE = true });
        Me.Refused(NotNow, "story", 4, new { INDEX = 1, STORY_INDEX = 110 });
        Me.Refused(NotNow, "story", 7);

        Me.Call("character", 1, new { CODE = 3 });
        Start(160);
        Start(101);
        // Character 3 can enter both, and the keys keep the order of entry.
        Assert.Equal(["160", "101"], Me.Copy.Keys("STORY/3/DIRECTION"));
    }

    [Fact]
    public void An_episode_watched_again_under_another_character_pays_nothing_more()
    {
        ReachFirstEpisode();
        Finish(110);
        // Taken after the first clear, so whatever a second one under character 3 paid would show.
        var wealth = (Me.Has(Dia), Me.Has(Coin));
        Me.Call("character", 1, new { CODE = 3 });

        Me.Call("cheat", 1, new { INDEX = 110, IS_UPDATE = false });
        Me.Call("story", 1, new { INDEX = 110, IS_UPDATE = false });

        Assert.Equal(wealth, (Me.Has(Dia), Me.Has(Coin)));
    }

    [Fact]
    public void A_route_runs_to_its_ending_pays_once_and_begins_again()
    {
        ReachFirstEpisode();
        Start(110);
        // Entering an episode records it but does not clear it.
        Assert.False(Me.Copy.Bool("STORY/2/DIRECTION/110/IS_CLEAR"));
        Choose(1, 110);
        Finish(110);
        // The second finish must report the same state as the first without paying again, so the
        // gems stay at 120 and the coins at 53.
        var repeat = Finish(110);
        Assert.Equal((111, 120, 53), (Current, Me.Has(Dia), repeat.Long($"ITEM/{Coin}/QTY")));
        Assert.Null(repeat["OBTAIN_ITEM"]);
        Assert.Equal(
            (Server.Now, true),
            (repeat.Long("STORY/2/DIRECTION/110/READ_DT"), repeat.Bool("STORY/2/DIRECTION/110/IS_CLEAR"))
        );

        Play(111);
        // Choices of a run survive a new sign-in while the route is under way; after the ending
        // they are gone.
        Assert.NotEmpty(Me.SignIn().Keys("TEMP_SELECT"));
        Play(140);
        Finish(140);
        // The ending leads back to 110, the first episode after the opening, and grants its
        // cut-scene once although it was finished twice.
        Assert.Equal((110, 1), (Current, Me.Has(EndingCutscene)));
        Assert.Equal((3, 2), (Me.Copy.Long("LEVEL/LEVEL"), Me.Copy.Long("LEVEL/EXP")));
        Counted[] goals =
        [
            Counted.EpisodesEntered,
            Counted.EpisodesCleared,
            Counted.Endings,
            Counted.NormalEndings,
            Counted.DeadEnds,
        ];
        // Four episodes (100, 110, 111 and 140) were entered and cleared; finishing 110 and 140 a
        // second time adds nothing.
        Assert.Equal([4, 4, 1, 1, 0], goals.Select(Me.Count));
        Assert.Equal((4, 0), (Me.Copy.Long("AWARD/NORMAL/42/COUNT"), Me.Copy.Long("AWARD/NORMAL/43/COUNT")));
        Assert.Empty(Me.SignIn().Keys("TEMP_SELECT"));
    }

    /// <summary>
    /// A release may give a reached dead end an ending row, or an ending another cut-scene. A row that names an item of
    /// another kind pays it no more than once.
    /// </summary>
    [Theory]
    [InlineData(130, Cutscene, 1)]
    [InlineData(140, Cutscene, 1)]
    [InlineData(140, HeartSSR, 0)]
    public void An_ending_reached_again_after_a_release_changed_its_cut_scene_grants_a_cut_scene_once(
        int ending,
        int item,
        int gain
    )
    {
        ReachFirstEpisode();
        Finish(110);
        Start(111);
        // A choice in 111 leads straight to 130, while 140 has to be entered after 111 is
        // finished.
        if (ending == 130)
            Choose(4, 111);
        else
        {
            Finish(111);
            Start(ending);
        }
        Finish(ending);
        // Measured after the ending was first reached under the old table, so that only what the
        // new row adds is counted.
        var (held, exp) = (Me.Has(item), Me.Copy.Long("LEVEL/EXP"));

        Server.WriteTables(("ENDING", $$"""[{ "INDEX": {{ending}}, "CUTSCENE_INDEX": {{item}} }]"""));
        // The server is stopped so that the new ending row takes effect, and the client signs in
        // again.
        Server.Stop();
        Me.SignIn();
        Start(ending);
        var reached = Finish(ending);
        var repeat = Finish(ending);

        // A missing entry counts as a gain of 0.
        Assert.Equal(gain, (long?)reached.At($"OBTAIN_ITEM/{item}/QTY") ?? 0);
        Assert.Null(repeat["OBTAIN_ITEM"]);
        // Experience stays as it was: a changed row may add a cut-scene but does not pay the
        // ending again.
        Assert.Equal((held + gain, exp), (Me.Has(item), Me.Copy.Long("LEVEL/EXP")));
    }

    [Fact]
    public void A_replay_on_another_day_counts_for_daily_awards_only()
    {
        ReachFirstEpisode();
        Finish(110);
        Server.Wait(days: 1);
        Play(110);
        Play(110);
        // The lasting counter stays at 2, for 100 and 110. The daily one starts afresh and counts
        // the two replays of 110 as one.
        Assert.Equal((2, 1), (Me.Count(Counted.EpisodesCleared), Me.Copy.Long("AWARD/DAILY/32/COUNT")));
    }

    [Fact]
    public void A_paid_choice_charges_once_ever()
    {
        ReachFirstEpisode();
        Me.Refused(CannotPay, "story", 4, new { INDEX = 2, STORY_INDEX = 110 });
        Me.With(user => user.Items[HeartN] = 3);

        // The price is three HeartN, so the first play leaves none and the second has to go
        // through with nothing to pay.
        Assert.Equal(0, Choose(2, 110).Long($"ITEM/{HeartN}/QTY"));
        var again = Choose(2, 110);

        Assert.All(
            ["PURCHASE_SELECT", "PLAY_SELECT/110", "TEMP_SELECT/2"],
            path => Assert.Equal(["2"], again.Keys(path))
        );
        // Read after both plays: three items donated is one payment, not two.
        Assert.Equal((5, 110), (again.Long("LEVEL/EXP"), again.Long("STORY/2/LAST_SELECT_STORY")));
        Assert.Equal(
            (1, 2, 3),
            (Me.Count(Counted.Donations), Me.Count(Counted.AllDonations), Me.Count(Counted.ItemsDonated))
        );

        // Written out because Start always sends IS_CLEAR_TEMP_SELECT as false, and here the run's
        // choices are to be dropped on entry.
        Me.Call(
            "story",
            5,
            new
            {
                INDEX = 110,
                IS_UPDATE = true,
                IS_CLEAR_TEMP_SELECT = true,
            }
        );
        Assert.Empty(Me.SignIn().Keys("TEMP_SELECT"));
    }

    [Fact]
    public void A_time_out_plays_the_hidden_choice_for_nothing_and_completes_the_chapter()
    {
        ReachFirstEpisode();
        Me.With(user => user.Items[HeartN] = 3);
        // The time-out call takes only the hidden choice 3, not an ordinary one.
        Me.Refused(NotNow, "story", 2, new { INDEX = 2, STORY_INDEX = 110 });
        Choose(2, 110);
        Choose(1, 110);
        // The chapter is not complete while the hidden choice is still unplayed.
        Me.Refused(NotNow, "chapter", 1, new { CHAPTER = 1 });

        Me.Call("story", 2, new { INDEX = 3, STORY_INDEX = 110 });
        Me.Call("story", 2, new { INDEX = 3, STORY_INDEX = 110 });
        // Choices are kept in the order played, and the second time-out adds no entry.
        Assert.Equal(["2", "1", "3"], Me.Copy.Keys("PLAY_SELECT/110"));
        Assert.Equal((3, 7), (Me.Has(Coin), Me.Copy.Long("LEVEL/EXP")));

        var reply = Me.Call("chapter", 1, new { CHAPTER = 1 });
        // The claim is stored by character and chapter with its time, and 100 gems plus 45 make
        // 145.
        Assert.Equal((Server.Now, 145), (reply.Long("CHAPTER/REWARD/2/1"), reply.Long($"OBTAIN_ITEM/{Dia}/QTY")));

        // Asked again, as by a game that lost the answer: told again what the claim paid, and paid nothing more.
        var first = Server.Now;
        // The pause would reveal a repeat that stamped the claim with a new time.
        Server.Wait(seconds: 5);
        var again = Me.Call("chapter", 1, new { CHAPTER = 1 });
        Assert.Equal((first, 145), (again.Long("CHAPTER/REWARD/2/1"), again.Long($"ITEM/{Dia}/QTY")));
        Assert.Null(again["OBTAIN_ITEM"]);
        Assert.Equal(145, Me.Has(Dia));
        // Chapter 2 exists but is not complete, whereas chapter 3 does not exist.
        Me.Refused(NotNow, "chapter", 1, new { CHAPTER = 2 });
        Me.Refused(Unknown, "chapter", 1, new { CHAPTER = 3 });
    }

    [Fact]
    public void A_link_finishes_and_starts_and_a_dead_end_leads_back_to_the_last_choice()
    {
        ReachFirstEpisode();
        Finish(110);
        Start(111);

        // The choice itself clears 111 and moves the route to 130, without a separate finish.
        Assert.True(Choose(4, 111).Bool("STORY/2/DIRECTION/111/IS_CLEAR"));
        Assert.Equal((130, 1), (Current, Me.Has(Ticket)));
        Finish(130);
        // Finishing the dead end returns the route to 111, where the last choice was made.
        Assert.Equal((111, 1, 2 + 7), (Current, Me.Count(Counted.DeadEnds), Me.Copy.Long("LEVEL/EXP")));

        Start(101);
        Choose(5, 101);
        Finish(101);
        // Episode 101 is off the route, so neither its choice nor its finish moves the position.
        Assert.Equal(111, Current);

        // Entering 110 moves the route back, and call 7 returns it to the episode of the last
        // choice.
        Start(110);
        Me.Call("story", 7);
        Assert.Equal(111, Current);
    }

    [Fact]
    public void Neither_an_interview_nor_a_visit_from_the_gallery_moves_a_route_under_way()
    {
        ReachFirstEpisode();
        Choose(1, 110);
        Finish(110);

        Me.Call("character", 1, new { CODE = 3 });
        Play(150);
        // Episode 120 is a side story of character 2 and stays closed while character 3 is chosen.
        Me.Refused(NotNow, "story", 5, new { INDEX = 120, IS_UPDATE = false });
        Me.Call("character", 1, new { CODE = 2 });
        Play(100);
        // Playing the opening again leaves character 2 at 111, and character 3 keeps a position of
        // its own.
        Assert.Equal((111, 160), (Current, Me.Copy.Long("STORY/3/CURRENT_INDEX")));

        // Entered with IS_UPDATE false, the side story can be played into its dead end while the
        // position and the last choice stay put.
        Start(120, isUpdate: false);
        Choose(4, 120);
        Finish(130, isUpdate: false);
        Assert.Equal((111, 110), (Current, Me.Copy.Long("STORY/2/LAST_SELECT_STORY")));

        // Played on the route, the side story's choice is the one that a dead end leads back to.
        Start(120);
        // Choose sends the same request as before; that the episode was entered with IS_UPDATE
        // true is what makes it move the route.
        Choose(4, 120);
        Assert.Equal((130, 120), (Current, Me.Copy.Long("STORY/2/LAST_SELECT_STORY")));
    }

    [Fact]
    public void An_interview_entered_again_before_it_was_finished_still_moves_its_route_on()
    {
        Me.Call("character", 1, new { CODE = 2 });
        // The opening is entered twice before its first finish, which must still count as the one
        // that moves the route to 110.
        Start(100);
        Play(100);
        Assert.Equal(110, Current);
    }

    /// <summary>The second character's side story 170 asks for level 3 or for 160 entered; either is enough.</summary>
    [Theory]
    [InlineData(2, false, false)]
    [InlineData(3, false, true)]
    [InlineData(1, true, true)]
    public void A_side_story_opens_once_any_of_its_conditions_holds(int level, bool isEntered, bool isOpen)
    {
        // The level alone decides the first two cases. In the third, level 1 is too low, and
        // having entered 160 opens the story.
        Me.With(user => user.Level = level).Call("character", 1, new { CODE = 3 });
        if (isEntered)
            Start(160);

        var request = new
        {
            INDEX = 170,
            IS_UPDATE = false,
            IS_CLEAR_TEMP_SELECT = false,
        };
        if (isOpen)
            Assert.NotNull(Me.Call("story", 5, request).At("STORY/3/DIRECTION/170"));
        else
            Me.Refused(NotNow, "story", 5, request);
    }

    /// <summary>The game asks again when an answer is lost, so the second answer has to tell all that the first did.</summary>
    [Theory]
    [InlineData("entering an episode", 2, new[] { 100 }, 0, 5, 110)]
    [InlineData("clearing one that pays experience", 3, new int[0], 160, 1, 160)]
    [InlineData("clearing one that pays nothing", 2, new[] { 100 }, 110, 1, 110)]
    [InlineData("reaching an easter egg", 2, new int[0], 0, 8, 201)]
    [InlineData("clearing an ending", 2, new[] { 100, 110, 111 }, 140, 1, 140)]
    [InlineData("unlocking a cut-scene", 2, new int[0], 0, 10, Cutscene)]
    [InlineData("playing a paid choice", 2, new[] { 100 }, 110, 4, 2)]
    public void A_repeat_after_a_lost_answer_tells_all_that_it_would_have(
        string what,
        int character,
        int[] played,
        int started,
        int apiType,
        int index
    )
    {
        // Three HeartN pay for choice 2, the only case that costs anything.
        Me.With(user => user.Items[HeartN] = 3).Call("character", 1, new { CODE = character });
        Array.ForEach(played, Play);
        // Zero means that the case needs no episode under way.
        if (started != 0)
            Start(started);
        // One request serves all cases: the index goes out as both INDEX and ITEM_CODE, since the
        // cut-scene call names its target by item.
        var request = Me.Request(
            apiType,
            new
            {
                INDEX = index,
                ITEM_CODE = index,
                STORY_INDEX = started,
                IS_UPDATE = true,
                IS_CLEAR_TEMP_SELECT = false,
            }
        );

        Me.AskAgainAfterALostAnswer(what, "story", request);
    }

    /// <summary>
    /// Leaves character 2 inside episode 110, entered but not finished, so that choices there are
    /// open.
    /// </summary>
    private void ReachFirstEpisode()
    {
        Me.Call("character", 1, new { CODE = 2 });
        Play(100);
        Start(110);
    }

    private void Play(int index)
    {
        Start(index);
        Finish(index);
    }

    /// <summary>
    /// IS_UPDATE true plays on the route, and false is a visit that leaves the position alone.
    /// </summary>
    private void Start(int index, bool isUpdate = true) =>
        Me.Call(
            "story",
            5,
            new
            {
                INDEX = index,
                IS_UPDATE = isUpdate,
                IS_CLEAR_TEMP_SELECT = false,
            }
        );

    /// <summary>
    /// Returns the reply so that a test can see what a first or repeated finish paid.
    /// </summary>
    private JsonObject Finish(int index, bool isUpdate = true) =>
        Me.Call("story", 1, new { INDEX = index, IS_UPDATE = isUpdate });

    /// <summary>
    /// The episode must have been entered, and the choice's own index goes in INDEX, not the
    /// episode's.
    /// </summary>
    private JsonObject Choose(int index, int episode) =>
        Me.Call("story", 4, new { INDEX = index, STORY_INDEX = episode });
}
