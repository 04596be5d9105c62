/*
 * Runs whole episodes, from entering to leaving, and checks what must outlive them or must not:
 * bookmarks, branches taken, awards, cut-scenes, music, particles and toasts. A test writes a
 * short Screenplay, enters it through Player and reads on by the text of its lines, so those texts
 * serve as addresses and lines are counted from 1. Leaving goes either through Story.GiveUp, which
 * keeps the bookmark, or through ReadToEnd, which sends the finish request and clears the episode.
 * Where requests matter, the tests count them on player.Wire, slow them with Latency, or stop the
 * server.
 */
using static Quenvale.DirectionSeqData;
using static Quenvale.Game.Tests.Lines;

namespace Quenvale.Game.Tests;

public class EpisodeTests
{
    /// <summary>
    /// Looked up at every use, so that after a relaunch the tests do not hold on to an earlier
    /// manager.
    /// </summary>
    private static StoryManager Story => StoryManager.Instance;

    private static Screenplay Branching(int libraryPrice = 0) =>
        new Screenplay()
            .Episode(
                Say("Evening").At("bg_exterior", "PEACE").With(line => (line.VIEWER_MIN, line.VIEWER_MAX) = (120, 120)),
                Ask("Where to?", 9001),
                Say("Kitchen", 1),
                Say("Soup", 1).At("bg_kitchen", "IDIOT"),
                Say("Library", 2),
                Say("Books", 2).At("bg_library", "SUSPENSE"),
                Say("Dust", 2),
                Say("Midnight"),
                Say("Good night")
            )
            .Options(
                Option(90011, 3),
                libraryPrice > 0 ? Option(90012, 5).Costing((int)kITEM.DonationHeartN, libraryPrice) : Option(90012, 5)
            );

    [Theory]
    [InlineData("Library", "Dust", "bg_library", "SUSPENSE", "Midnight")]
    [InlineData("Library", "Midnight", "bg_library", "SUSPENSE", "Good night")]
    // The other option's label comes next in the file, and must be passed over.
    [InlineData("Kitchen", "Soup", "bg_kitchen", "IDIOT", "Midnight")]
    public void A_relaunch_resumes_at_the_same_line_on_the_same_branch(
        string option,
        string leftAt,
        string background,
        string music,
        string next
    )
    {
        using var player = Player.InEpisode(Branching());
        player.Choose(option).ReadTo(leftAt).Relaunch();

        player.ClearScreen().SignIn().PrepareStage().Enter().Wait(1);

        // Only the first line sets the viewers, with both bounds at 120, so the figure is not left
        // to chance and shows that the resume reached back to the start.
        Assert.Equal(
            (leftAt, background, 120),
            (player.Dialogue, Story.StoryData!.BG.IMAGE_NAME, Story.StoryData.VIEWER_MAX)
        );
        Assert.Contains(music, player.Sounds);
        // Two taps, one to move on and one to complete the new line's text.
        Assert.Equal(next, player.Tap().Tap().Dialogue);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_resume_follows_the_option_taken_last_even_if_it_was_also_taken_first(bool relaunches)
    {
        using var player = Player.BeforeEpisode(Branching());
        // All three runs stop at "Midnight", which both branches share, so the line alone does not
        // give the branch away. A resume that went by the first time each option was taken would
        // find the library newest and show its background.
        foreach (var option in (string[])["Kitchen", "Library", "Kitchen"])
        {
            Story.DeleteIndexPoint();
            player.Enter().Choose(option).ReadTo("Midnight");
            Story.GiveUp();
            player.Sees<UILobby>();
        }
        if (relaunches)
            player.RelaunchToEmptyScreen().SignIn().PrepareStage();

        player.Enter().Wait(1);

        Assert.Equal(("Midnight", "bg_kitchen"), (player.Dialogue, Story.StoryData!.BG.IMAGE_NAME));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_review_line_asks_only_those_who_have_not_reviewed_and_the_story_goes_on(bool hasReviewed)
    {
        var story = new Screenplay().Episode(
            Say("Hello"),
            Say("Like it?").With(line => line.IS_REVIEW = true),
            Say("Bye")
        );
        using var player = Player.InEpisode(story, user => user.ReviewedAt = hasReviewed ? 1 : 0);

        // The two seconds give the prompt time to appear, or to show that it does not.
        player.ReadTo("Like it?").Wait(2);

        Assert.Equal(!hasReviewed, player.Shows<UIReviewPopup>());
        if (!hasReviewed)
            player.Click("Later");
        Assert.Equal("Bye", player.ReadTo("Bye").Dialogue);
    }

    [Fact]
    public void A_review_asked_along_with_a_choice_leaves_the_choice_open()
    {
        var story = new Screenplay()
            .Episode(Ask("Like it?", 9001).With(line => line.IS_REVIEW = true), Say("Yes", 1), Say("Thanks", 1))
            .Options(Option(90011, 2));
        using var player = Player.InEpisode(story, user => user.ReviewedAt = 0);

        player.ReadUntil(player.Shows<UIReviewPopup>).Click("Later").Wait(1);

        Assert.Equal((1, true), (Story.GetCurrentIndex(), player.Shows<UISelect>()));
    }

    [Theory]
    [InlineData(Screenplay.First, 99)]
    [InlineData(Screenplay.First, -3)]
    [InlineData(Screenplay.First + 1, 8)]
    public void A_bookmark_that_names_no_line_of_the_episode_plays_it_from_the_start(int episode, int line)
    {
        using var player = Player.BeforeEpisode(Branching());
        Story.SaveIndexPoint(episode, line);
        player.Enter();
        Assert.Equal(1, Story.GetCurrentIndex());
    }

    [Theory]
    [InlineData(false, 6, "Where to?")]
    [InlineData(false, 5, "Where to?")]
    [InlineData(true, 6, "Books")]
    public void A_bookmark_in_a_paid_branch_resumes_there_only_for_a_player_who_bought_it(
        bool isBought,
        int line,
        string resumed
    )
    {
        // The device keeps one bookmark for whoever plays on it, and the file can be edited.
        using var player = Player.BeforeEpisode(
            Branching(libraryPrice: 3),
            user =>
            {
                if (!isBought)
                    return;
                // The purchase and the playing are separate records, and the buyer in this test
                // has both.
                user.ChoicesBought[90012] = 1;
                user.ChoicesPlayed[Screenplay.First] = new() { [90012] = 1 };
            }
        );
        Story.SaveIndexPoint(Screenplay.First, line);

        player.Enter().Wait(1);

        Assert.Equal(resumed, player.Dialogue);
        Assert.Equal(isBought, Story.StoryData!.BG.IMAGE_NAME == "bg_library");
        // Sent back to the question, the player can still take the free branch and read on.
        if (!isBought)
            Assert.Equal("Soup", player.Choose("Kitchen").ReadTo("Soup").Dialogue);
    }

    [Fact]
    public void A_bookmark_in_a_paid_branch_asked_on_the_first_line_goes_back_to_that_question()
    {
        var story = new Screenplay()
            .Episode(Ask("Where to?", 9001), Say("Kitchen", 1), Say("Soup", 1), Say("Library", 2), Say("Books", 2))
            .Options(Option(90011, 2), Option(90012, 4).Costing((int)kITEM.DonationHeartN, 3));
        using var player = Player.BeforeEpisode(story);
        Story.SaveIndexPoint(Screenplay.First, 5);

        player.Enter().Wait(1);

        Assert.Equal("Where to?", player.Dialogue);
    }

    [Fact]
    public void Giving_up_keeps_the_bookmark_and_finishing_clears_the_episode_once()
    {
        using var player = Player.InEpisode(
            new Screenplay().Episode(
                Say("One"),
                Say("Two").At("bg_lounge", "SHOW"),
                Chat("bye"),
                Chat("bye").With(line => line.ESCAPE = VNStoryData.kESCAPE.Prologue),
                Chat("never")
            )
        );
        player.ReadTo("Two");
        Story.GiveUp();
        player.Sees<UILobby>();
        // Leaving early is no finish, so no such request may go out.
        Assert.Equal(0, player.Wire.Count("story", Constants.kAPI_TYPE_STORY_FINISH));
        Assert.DoesNotContain("SHOW", player.Sounds);

        player.Enter();
        Assert.Equal("Two", player.ReadTo("Two").Dialogue);
        player.ReadToEnd().Sees<UILobby>();

        // Two runs and two goodbyes at the end still make one finish request.
        Assert.Equal(1, player.Wire.Count("story", Constants.kAPI_TYPE_STORY_FINISH));
        Assert.True(DataManager.Instance.GetIsClearDirection(Screenplay.First));
        // A DIRECTION_INDEX of 0 is a bookmark that names no episode, so the next entry starts
        // afresh.
        Assert.Equal(0, PreferenceManager.Instance.Load<BookMarkData>().DIRECTION_INDEX);
    }

    [Fact]
    public void A_line_without_words_is_bookmarked_like_any_other()
    {
        using var player = Player.InEpisode(new Screenplay().Episode(Say("One"), Say("").At("bg_lounge"), Say("Two")));
        // An empty line cannot be found by its text, so the test reads until the index is 2.
        player.ReadUntil(() => Story.GetCurrentIndex() == 2).Wait(2);
        Story.GiveUp();
        player.Sees<UILobby>();

        player.Enter();

        Assert.Equal((2, "bg_lounge"), (Story.GetCurrentIndex(), Story.StoryData!.BG.IMAGE_NAME));
    }

    [Fact]
    public void An_episodes_enter_reward_is_announced_after_its_title_on_the_first_entry_only()
    {
        var reward = new ItemQtyData { ITEM_CODE = (int)kITEM.Dia, QTY = 35 };
        using var player = Player.InEpisode(
            new Screenplay().Episode(row => row.ENTER_REWARD = reward, Say("One"), Say("Two"))
        );
        // Taken after the first entry, so the reward is already in it; an equal number at the end
        // shows that the second entry paid nothing.
        var gems = player.StoredUser.Items.GetValueOrDefault((int)kITEM.Dia);
        // The light toast is a kind of UIStoryToast too, so the type has to be checked to tell the
        // title's toast from the reward's.
        Assert.True(player.Sees<UIStoryToast>().Screen is not UIStoryLightToast);
        player.Until(() => player.Shows<UIStoryLightToast>(), "the reward's toast");
        Assert.Contains("35", player.Sees<UIStoryLightToast>().Screen.Texts());

        Story.GiveUp();
        player.Sees<UILobby>();
        player.Until(() => !player.Shows<UIStoryToast>());
        player.Enter().Sees<UIStoryToast>();
        // Waits until no title toast is left, the moment at which the reward's would follow. All
        // is also true when there is no toast whatever.
        player.Until(() => player.World.FindAll<UIStoryToast>().All(toast => toast is UIStoryLightToast));

        Assert.False(player.Shows<UIStoryLightToast>());
        Assert.Equal(gems, player.StoredUser.Items.GetValueOrDefault((int)kITEM.Dia));
    }

    /// <summary>
    /// Chat goes on without taps, so the episode could run out by itself. Even in the fastest auto
    /// mode it must stop at "bye", with auto turned off, and send the finish request only after the
    /// tap.
    /// </summary>
    [Theory]
    [InlineData(kAUTO.None)]
    [InlineData(kAUTO.Fast2x)]
    public void A_broadcast_that_ends_the_episode_waits_on_its_last_message_for_a_tap(kAUTO auto)
    {
        using var player = Player.InEpisode(
            new Screenplay().Episode(Say("Goodnight, everyone."), Chat("night!"), Donate("for the ferry"), Chat("bye"))
        );
        Story.Auto = auto;

        player.Until(() => player.Texts.Contains("bye"), "the last message").Wait(10);
        Assert.Equal((true, kAUTO.None), (Story.IsPlay(), Story.Auto));
        Assert.Equal(0, player.Wire.Count("story", Constants.kAPI_TYPE_STORY_FINISH));

        player.Tap().Sees<UILobby>();
        Assert.Equal(1, player.Wire.Count("story", Constants.kAPI_TYPE_STORY_FINISH));
    }

    /// <summary>
    /// Compares the state after the first and the third run. The second run's result is not looked
    /// at; it gives anything left behind another chance to pile up.
    /// </summary>
    [Fact]
    public void Playing_an_episode_again_and_again_leaves_no_more_behind_than_the_first_time()
    {
        using var player = Player.InEpisode(
            new Screenplay().Episode(
                Say("One").At("bg_lounge", "SHOW"),
                Chat("hello"),
                Say("Two").At("bg_kitchen", "IDIOT"),
                Chat("bye"),
                Say("Three")
            )
        );

        // Expects to begin inside the episode and ends in the lobby, so an Enter has to come
        // before every further call. It opens the log and uses the real leave buttons, so that
        // their screens count as well.
        List<string> PlayAndLeave()
        {
            player.ReadTo("Three").Click("Log").Wait(1).Back().Wait(1);
            player.Click("Leave").Click("GoToLobby").Sees<UILobby>();
            player.AwaitReplies().CloseGreetings().Wait(1);
            Story.DeleteIndexPoint(); // so that every time is the first line to the last
            // The node paths are sorted because the order of the tree does not matter here. The
            // static subscribers are added because a forgotten event handler leaves no node
            // behind.
            return [.. player.World.AllNodes().Select(node => node.Path).Order(), .. LobbyTests.StaticSubscribers()];
        }

        var afterFirst = PlayAndLeave();
        player.Enter();
        PlayAndLeave();
        player.Enter();
        Assert.Equal(afterFirst, PlayAndLeave());
    }

    [Fact]
    public void The_particles_that_end_an_episode_do_not_fall_on_its_next_start()
    {
        using var player = Player.InEpisode(
            new Screenplay().Episode(
                Say("One").At("bg_lounge", "SHOW"),
                Say("Two").At("bg_lounge").With(line => line.BG.PARTICLE = "rain"),
                Say("Three")
            )
        );
        player.ReadTo("Two");
        Assert.True(IsRaining());

        Story.GiveUp();
        player.Sees<UILobby>();
        // Without this the next entry would resume at "Two", where rain is right.
        Story.DeleteIndexPoint();
        player.Enter().ReadTo("One").Wait(1);

        Assert.False(IsRaining());

        // The effect must be playing, so a stopped one that is still in the world does not count.
        bool IsRaining() =>
            player.World.FindAll<Particles>().Any(effect => effect.IsPlaying && effect.Node.Name == "rain");
    }

    /// <summary>
    /// The "1" given as music and as effect on "Calm" starts both fades, and the test leaves while
    /// they run.
    /// </summary>
    [Fact]
    public void Leaving_as_the_music_and_an_effect_fade_out_leaves_the_lobby_music_playing_at_the_set_volumes()
    {
        using var player = Player.InEpisode(
            new Screenplay().Episode(
                Say("Storm").At("bg_lounge", "SHOW").With(line => line.SOUND.SFX = "WIND"),
                Say("Calm").At("", "1").With(line => line.SOUND.SFX = "1"),
                Say("After")
            )
        );
        // Two different volumes, neither of them full, so that a channel reset to the other's
        // setting or to 1 is noticed.
        var setting = DataManager.Instance.SettingData;
        (setting.BGM_VOLUMN, setting.SFX_VOLUMN) = (0.6f, 0.7f);
        player.ReadTo("Calm");

        Story.GiveUp();
        player.Sees<UILobby>();
        Assert.Equal(0.6f, SoundTests.Channel(kTAG.AudioSourceForBGM).Volume);
        Assert.Equal(0.7f, SoundTests.Channel(kTAG.AudioSourceForStoryEffect).Volume);

        // Past the end that the fades would have had.
        player.Wait(3);
        // A fade still running after the exit would by now have turned down or stopped the lobby's
        // music.
        Assert.DoesNotContain("SHOW", player.Sounds);
        Assert.All(
            [kTAG.AudioSourceForBGM, kTAG.AudioSourceForBGM2],
            tag => Assert.True(SoundTests.Channel(tag).IsPlaying)
        );
    }

    /// <summary>
    /// Only the built-in resources record the line: 2 is the place of "Two", and 0 means that
    /// nothing was recorded.
    /// </summary>
    [Theory]
    [InlineData(VNTools.kRESOURCE_PATH.AseetBundle, 0)]
    [InlineData(VNTools.kRESOURCE_PATH.ResourcesFolder, 2)]
    public void Leaving_a_story_of_the_built_in_resources_records_its_line(VNTools.kRESOURCE_PATH source, int recorded)
    {
        using var player = Player.InEpisode(new Screenplay().Episode(Say("One"), Say("Two"), Say("Three")));
        player.ReadTo("Two");
        try
        {
            // Set only for the leaving, after the episode has been loaded and read the usual way.
            // The path is static, so the finally block restores it even after a failure; otherwise
            // later tests would look in the wrong place.
            VNTools.ResourcePath = source;
            Story.GiveUp();
        }
        finally
        {
            VNTools.Initialization();
        }

        player.Sees<UILobby>();
        Assert.Equal(recorded, DataManager.Instance.PrologueLastIndex);
    }

    /// <summary>
    /// The first case meets all the conditions and each of the others breaks one: a REVIEW_VERSION
    /// equal to the game's own version, a player who gives up, and an episode that is no main
    /// story.
    /// </summary>
    [Theory]
    [InlineData(0, kTYPE.MainStory, false, true)]
    [InlineData(Constants.kVERSION, kTYPE.MainStory, false, false)]
    [InlineData(0, kTYPE.MainStory, true, false)]
    [InlineData(0, kTYPE.Interview, false, false)]
    public void An_ad_comes_before_the_lobby_only_after_a_main_episode_read_to_its_end_and_not_under_review(
        int reviewVersion,
        kTYPE type,
        bool givesUp,
        bool hasAd
    )
    {
        using var player = Player.InEpisode(new Screenplay().Episode(type, Say("One"), Say("Two"))).StartServices();
        DataManager.Instance.ServerData.REVIEW_VERSION = reviewVersion;

        if (givesUp)
            Story.GiveUp();
        else
            player.ReadToEnd();
        // Stops at whichever comes first, so the check below sees the ad before it could give way
        // to the lobby.
        player.Until(() => player.Shows<Platform.AdSheet>() || player.Shows<UILobby>());

        Assert.Equal(hasAd, player.Shows<Platform.AdSheet>());
    }

    [Fact]
    public void An_interview_leaves_another_episodes_bookmark_alone()
    {
        using var player = Player.BeforeEpisode(new Screenplay().Episode(kTYPE.Interview, Say("One"), Say("Two")));
        Story.SaveIndexPoint(110, 7);
        player.Enter().ReadTo("Two");
        Assert.Equal(7, PreferenceManager.Instance.Load<BookMarkData>().INDEX);

        player.ReadToEnd().Sees<UILobby>();
        var bookMark = PreferenceManager.Instance.Load<BookMarkData>();
        Assert.Equal((110, 7), (bookMark.DIRECTION_INDEX, bookMark.INDEX));
    }

    [Fact]
    public void A_stopped_server_never_strands_the_player()
    {
        using var player = Player.BeforeEpisode(
            new Screenplay()
                .Episode(
                    Say("One"),
                    Say("Earned").With(line => line.AWARD = 301),
                    Ask("Well?", 9001),
                    Say("Yes", 1),
                    Say("Last", 1)
                )
                .Options(Option(90011, 4))
        );

        // The server stops at four moments in turn: before entering, at a line with an award, at a
        // choice and at the finish. The test then starts it again to show that the same step
        // works.
        player.StopServer();
        Story.EnterStoryFromLobby(() => Assert.Fail("The episode began without the server."));
        player.Sees<UILobby>();
        // A failed entry must leave neither the fade over the lobby nor an episode set as the
        // current one.
        Assert.False(player.Shows<UIFadeInOut>());
        Assert.Null(Story.GetCurrentDirectionData());

        // The line with the award must let the reader on without the server. The choice may not,
        // so its options stay open to be chosen again.
        player.StartServer().Enter().StopServer().ReadTo("Earned").Choose("Yes");
        Assert.True(player.Shows<UISelect>());

        player.StartServer().Choose("Yes").ReadTo("Last").StopServer().Tap().Wait(3);
        // The finish failed, so the last line stays and a later tap can try again.
        Assert.Equal("Last", player.Dialogue);

        player.StartServer().ReadToEnd().Sees<UILobby>();
    }

    [Fact]
    public void A_touch_on_the_lobby_during_the_fade_into_an_episode_opens_nothing_beneath_it()
    {
        using var player = Player.InLobby();
        // Both points are found before the story is entered, while the buttons can still be
        // reached, and are touched blindly during the fade.
        var route = player.World.FindPoint(area => area.Node.HasName("Route"))!.Value;
        var boxes = player.World.FindPoint(area => area.Node.HasName("RandomBox"))!.Value;

        player.Click("StoryButton").Step();
        Assert.True(player.Shows<UIFadeInOut>());
        player.ClickAt(route).ClickAt(boxes).Until(() => Story.IsPlay() && !player.Shows<UIFadeInOut>());

        Assert.False(player.Shows<UIRouteScene>() || player.Shows<UIRandomBoxPopup>());
    }

    [Fact]
    public void A_line_earns_its_award_once_and_a_skip_earns_none()
    {
        // A question whose group 9009 has no options is read like a plain line, and it gives the
        // test a place to stop between the skipped line and the earning ones.
        var award = StoryAward();
        VNStoryData Earning(string text) => Say(text).With(line => line.AWARD = award.INDEX);
        using var player = Player.InEpisode(
            new Screenplay()
                .Episode(Say("One"), Earning("Skipped"), Ask("No options", 9009), Earning("Earned"), Earning("Again"))
                .Rows("AWARD", award)
        );

        Story.Skip();
        player.ReadTo("No options");
        Assert.False(DataManager.Instance.GetIsClearAward(award.INDEX));

        player.ReadTo("Again").Sees<UIStoryLightToast>();
        Assert.True(DataManager.Instance.GetIsClearAward(award.INDEX));
        // "Earned" and "Again" name the same award, so the second one must see that it is taken
        // and send nothing.
        Assert.Equal(1, player.Wire.Count("story", Constants.kAPI_TYPE_STORY_AWARD_STORY));
    }

    [Fact]
    public void An_award_line_reached_after_a_sign_in_elsewhere_stays_unread_and_earns_its_award_after_the_relaunch()
    {
        var award = StoryAward();
        using var player = InEpisodeWithAnAwardLine(award);
        // The sign-in elsewhere ends this session, which the game learns only from its next
        // request, the one for the award.
        player.ReadTo("One").SignInElsewhere().Wait(1);

        player.Tap().Sees<UICustomPopUp>();
        player.Click("Confirm");
        Assert.True(player.HasQuit);

        // The line counts as read only once its award is settled, so the bookmark still lies
        // before it and the relaunch comes past it again. Had it been marked as read, the award
        // would be lost.
        player.RelaunchToLobby().Enter().ReadTo("Two");
        Assert.True(DataManager.Instance.GetIsClearAward(award.INDEX));
        Assert.Equal(1, player.StoredUser.Awards[award.GROUP_CODE].Count);
    }

    [Fact]
    public void An_award_line_whose_request_fails_as_the_game_is_told_to_end_stays_unread_and_earns_its_award_after_the_relaunch()
    {
        var award = StoryAward();
        using var player = InEpisodeWithAnAwardLine(award);
        player.ReadTo("One").Wait(1);

        // As the program's own server does on a full disk: it ends the game, and then fails the request.
        var world = player.World;
        // Only the first award request is caught. Quit comes before the throw, so by the time the
        // game handles the failure it has already been told to end; in the other order this would
        // be an ordinary failed request.
        player.Wire.Intercept(
            sent => sent.Is("story", Constants.kAPI_TYPE_STORY_AWARD_STORY),
            1,
            _ =>
            {
                world.Quit();
                throw new HttpRequestException("The disk is full.");
            }
        );
        player.Tap().Wait(1);
        Assert.True(player.HasQuit);
        // A line shown here would be bookmarked, and the relaunch would then resume past the
        // award.
        Assert.NotEqual("Earned", player.Dialogue);

        player.RelaunchToLobby().Enter().ReadTo("Two");
        Assert.True(DataManager.Instance.GetIsClearAward(award.INDEX));
        Assert.Equal(1, player.StoredUser.Awards[award.GROUP_CODE].Count);
    }

    /// <summary>
    /// The stored user starts with the award's step in Taken, so the client has to know this from
    /// sign-in and not from a refused request.
    /// </summary>
    [Fact]
    public void A_line_whose_award_was_already_taken_asks_the_server_nothing()
    {
        var award = StoryAward();
        using var player = InEpisodeWithAnAwardLine(
            award,
            user => user.Awards[award.GROUP_CODE] = new() { Count = 1, Taken = { [award.INDEX] = user.CreatedAt } }
        );

        player.ReadTo("Two");

        Assert.Equal(0, player.Wire.Count("story", Constants.kAPI_TYPE_STORY_AWARD_STORY));
    }

    [Fact]
    public void A_cut_scene_is_collected_by_the_first_line_that_shows_it_only()
    {
        VNStoryData Lit(string text) =>
            Say(text)
                .With(line =>
                    line.ILLUST.Add(new VNIllustData { TYPE = VNIllustData.kTYPE.CutScene, IMAGE_NAME = "50002" })
                );
        using var player = Player.InEpisode(
            new Screenplay().Episode(Say("One"), Lit("Lit"), Say("Dark"), Lit("Again"))
        );

        player.ReadTo("Again");

        Assert.True(DataManager.Instance.HasCutScene(50002));
        Assert.Equal(1, player.Wire.Count("story", Constants.kAPI_TYPE_STORY_GET_ILLUST));
    }

    [Fact]
    public void A_tap_that_shows_the_waiting_chat_stops_at_a_message_that_waits_for_its_award()
    {
        var award = StoryAward();
        using var player = Player.InEpisode(
            new Screenplay()
                .Episode(Chat("a"), Chat("b").With(line => line.AWARD = award.INDEX), Chat("c"), Say("Two"))
                .Rows("AWARD", award)
        );

        // The answer takes two seconds and the test waits three, so "b" shows in time only if the
        // one tap sent its request at once.
        player.Latency = TimeSpan.FromSeconds(2);
        player.Tap().Wait(3);

        Assert.Contains("b", player.Texts);
        Assert.Equal(1, player.Wire.Count("story", Constants.kAPI_TYPE_STORY_AWARD_STORY));
    }

    [Fact]
    public void An_award_answered_after_the_player_has_left_does_not_take_the_story_up_again()
    {
        var award = StoryAward();
        using var player = Player.InEpisode(
            new Screenplay()
                .Episode(Say("One"), Say("Earned").At("", "SHOW").With(line => line.AWARD = award.INDEX), Say("Two"))
                .Rows("AWARD", award)
        );
        player.ReadTo("One").Wait(1);

        // The tap sends the request, the player leaves after half a second, and the answer comes
        // back at two seconds; the wait of three goes past it.
        player.Latency = TimeSpan.FromSeconds(2);
        player.Tap().Wait(0.5);
        Story.GiveUp();
        player.Sees<UILobby>();
        player.Wait(3);

        // The count of one proves that the request was on its way, without which the checks below
        // would prove nothing. "SHOW" is the music of the award's line and would betray that it
        // was played after all.
        Assert.Equal(1, player.Wire.Count("story", Constants.kAPI_TYPE_STORY_AWARD_STORY));
        Assert.DoesNotContain("SHOW", player.Sounds);
        Assert.Equal(("", false), (player.Dialogue, Story.IsPlay()));
    }

    [Fact]
    public void A_missing_episode_is_refused_and_a_missing_file_is_left_unfinished()
    {
        // The episode has a table row, but its DIRECTION_FILE names a file that does not exist.
        // 12345 below has no row at all and is refused before the fade begins.
        using var player = Player.BeforeEpisode(
            new Screenplay().Episode(row => row.DIRECTION_FILE = "lost", Say("One"))
        );
        player.ToleratesMissingContent = true;

        Story.EnterStory(12345);
        Assert.False(player.Shows<UIFadeInOut>());

        player.Enter().Sees<UILobby>();
        // An episode whose file could not be read must not count as played.
        Assert.Equal(0, player.Wire.Count("story", Constants.kAPI_TYPE_STORY_FINISH));
        Assert.False(player.Shows<UIStoryOption>());
    }

    [Fact]
    public void A_dead_end_holds_its_last_line_back_for_its_screen()
    {
        using var player = Player.InEpisode(
            new Screenplay().Episode(kTYPE.DeadEnding, Say("One"), Say("The lamp stays dark."))
        );
        // Two lines go in and one stays in the list; the other is handed out by
        // GetDeadEndingString for the menu that follows.
        Assert.Equal((1, "The lamp stays dark."), (Story.ListOfStoryData.Count, Story.GetDeadEndingString()));
        player.ReadToEnd().Sees<UIStoryEndingSelect>();
    }

    /// <summary>
    /// Both types have an ENDING row here, and that row leads to the credits instead of the lobby
    /// or the dead end's menu.
    /// </summary>
    [Theory]
    [InlineData(kTYPE.NormalEnding)]
    [InlineData(kTYPE.DeadEnding)]
    public void An_ending_goes_on_to_the_credits_after_its_toast(kTYPE type)
    {
        using var player = Player.InEpisode(
            new Screenplay()
                .Episode(type, Say("One"), Say("Two"))
                .Rows(
                    "ENDING",
                    new EndingData
                    {
                        INDEX = Screenplay.First,
                        NUMBER = 9,
                        CUTSCENE_INDEX = 50002,
                    }
                )
        );
        player.ReadToEnd().Sees<UIStoryEndingCredits>();
        Assert.False(player.Shows<UILobby>());
    }

    [Fact]
    public void A_normal_ending_without_credits_goes_back_to_the_lobby_after_its_toast()
    {
        using var player = Player.InEpisode(new Screenplay().Episode(kTYPE.NormalEnding, Say("One"), Say("Two")));

        player.ReadToEnd().Sees<UILobby>();
        Assert.False(player.Shows<UIStoryEndingCredits>());
    }

    [Fact]
    public void Broadcast_toasts_follow_the_lines_of_this_episode_only()
    {
        // Sets the line off air. The lines that keep the default live type count as on air.
        var offAir = (VNStoryData line) =>
        {
            line.LIVE_TYPE = VNStoryData.kLIVE_TYPE.LiveOff;
        };
        using var player = Player.InEpisode(
            new Screenplay()
                .Episode(row => row.NEXT_FILE = Screenplay.First + 1, Say("On"), Say("Off").With(offAir))
                .Episode(Say("On again"))
        );

        player.ReadTo("Off").Until(() => player.Texts.Contains("The cameras are off for now."));
        // Every toast of the first episode has to be gone before the next is entered, so that one
        // seen later belongs to the second.
        player.ReadToEnd().Until(() => !player.Shows<UIStoryToast>());
        player
            .Enter()
            .Until(() =>
                !player.Texts.Any(text => text.EndsWith("The episode is starting.", StringComparison.Ordinal))
            );

        // The first episode ended off air and this one begins on air. If the old state were
        // carried over, the change would raise a toast on the first line.
        Assert.Equal("On again", player.Dialogue);
        Assert.False(player.Shows<UIStoryToast>());
    }

    // "One", then "Earned" with the award, then "Two".
    internal static Player InEpisodeWithAnAwardLine(AwardData award, Action<Server.User>? arrange = null) =>
        Player.InEpisode(
            new Screenplay()
                .Episode(Say("One"), Say("Earned").With(line => line.AWARD = award.INDEX), Say("Two"))
                .Rows("AWARD", award),
            arrange
        );

    /// <summary>
    /// With ORDER 1, an IF_QTY of 1 and a group of its own, a single reading completes the award.
    /// It reaches the game only when a test adds it to its screenplay with Rows("AWARD", ...).
    /// </summary>
    internal static AwardData StoryAward() =>
        new()
        {
            INDEX = 9001,
            GROUP_CODE = 900,
            ORDER = 1,
            TYPE = AwardData.kTYPE.Normal,
            CHAR_CODE = kCHARACTER.Corvenik,
            IF_TYPE = AwardData.kIF_TYPE.EsterEgg,
            IF_QTY = 1,
            TITLE_INDEX = 26040,
        };
}
