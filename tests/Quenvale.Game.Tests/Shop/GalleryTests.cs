/*
 * Tests the gallery: its cut-scene cells, their one-time rewards, the red dots, and the episodes
 * replayed from it. A test starts with InGallery, which seeds the stored user and opens the screen
 * from the lobby. Find, and with it Poster and HasDot, looks nodes up inside the gallery scene, so
 * a test that leaves for a story or the credits has to wait for the gallery before it uses them.
 * Expected titles and counts come from the game's own tables, and some tests change table rows to
 * set up a case.
 */
namespace Quenvale.Game.Tests;

public class GalleryTests
{
    /// <summary>
    /// Episode 100 is the interview whose poster opens cut-scene 50001; Poster depends on that
    /// pairing.
    /// </summary>
    private const int Interview = 100;
    private const int InterviewCutscene = 50001;
    private const int Moment = 50002;
    private const int EndingCutscene = 50004;
    private const string LockedCutscene = "Reach this moment in the story first.";

    /// <summary>
    /// Looked up anew at each use. The test of the missing item writes to the row returned here and
    /// counts on the gallery reading the same row.
    /// </summary>
    private static EndingData Ending => TableManager.Instance.GetEndingData(140)!;

    /// <summary>
    /// Of the three cut-scenes owned, one is of the kind Ending and two are Normal, the interview
    /// and the moment. The counters must therefore read 1 out of the endings and 2 out of the
    /// normal ones, with both totals taken from the item table.
    /// </summary>
    [Theory]
    [MemberData(nameof(Player.Devices), MemberType = typeof(Player))]
    public void Owned_cut_scenes_are_counted_and_open(string language, int height)
    {
        using var player = InGallery([InterviewCutscene, Moment, EndingCutscene], language, height);
        player.Sees<UIGalleryScene>().Picture("Profile");
        Assert.Contains(Ending.TitleScript, player.Texts);
        // An ending without a cut-scene has no cell.
        Assert.Equal([$"Cutscene{EndingCutscene}"], Shown(player, "Cutscene"));
        // The ending's reward waits, and so do the other guests' interviews.
        Assert.True(HasDot(player, "Endings") && HasDot(player, "Character"));
        var endings = TableManager.Instance.GetItemData(ItemData.kILLUST_TYPE.Ending, kCHARACTER.Corvenik).Count;
        Assert.Contains(
            player.World.FindAll<Label>(),
            label => label.Text == TextManager.Instance.FormatBundleText(1403, 1, endings)
        );
        player.Click(Find(player, $"Cutscene{EndingCutscene}")).Sees<UIGalleryCutscenePopup>().Picture("Ending");

        player.Click("Close").Click("SideStories").Sees<UIGalleryScene>().Picture("SideStories");
        player.Click("Moments").Sees<UIGalleryScene>().Picture("Moments");
        var all = TableManager.Instance.GetItemData(ItemData.kILLUST_TYPE.Normal, kCHARACTER.Corvenik).Count;
        Assert.Contains(
            player.World.FindAll<Label>(),
            label => label.Text == TextManager.Instance.FormatBundleText(1404, 2, all)
        );

        // The reply has to arrive before the picture is taken, or the popup could still show the
        // reward as unclaimed. A moment belongs to no ending, so it offers no credits.
        player.Click(Find(player, $"Cutscene{Moment}")).Click("Claim");
        player.AwaitReplies().Sees<UIGalleryCutscenePopup>().Picture("Claimed");
        Assert.False(player.CanClick("Credits"));
    }

    /// <summary>
    /// With nothing owned, the title is masked word by word: a title "Ab cde" would read "?? ???",
    /// keeping its spaces and lengths. In review the title is readable, though nothing has been
    /// unlocked.
    /// </summary>
    [Fact]
    public void An_unreached_ending_is_masked_and_locked_except_for_its_title_in_review()
    {
        using var player = InGallery([]);
        player.Sees<UIGalleryScene>().Picture("Locked");
        Assert.Contains(
            string.Join(' ', Ending.TitleScript.Split(' ').Select(word => new string('?', word.Length))),
            player.Texts
        );
        Assert.Contains(LockedCutscene, player.Click(Find(player, $"Cutscene{EndingCutscene}")).Step().Texts);

        // Setting the review version equal to the client's own turns review on. Going to the next
        // guest and back draws the page again with that setting.
        DataManager.Instance.ServerData.REVIEW_VERSION = Constants.kVERSION;
        Assert.Contains(Ending.TitleScript, player.Click("Next").Click("Previous").Texts);
    }

    /// <summary>
    /// The ending's own cut-scene is owned here, so what keeps the popup shut is the changed index,
    /// which points to an item that doesn't exist.
    /// </summary>
    [Fact]
    public void An_ending_whose_item_is_missing_shows_nothing_of_the_cell_before_it()
    {
        using var player = InGallery([Moment, EndingCutscene]);
        Ending.CUTSCENE_INDEX = 59999;
        // Moments is opened first so that the cells have held another cut-scene before Endings is
        // drawn again. The cell is found by its bare name, without a code.
        player.Click("Moments").Click("Endings").Click(Find(player, "Cutscene"));

        Assert.False(player.Shows<UIGalleryCutscenePopup>());
        Assert.Contains("Not seen yet", player.Texts);
        Assert.DoesNotContain(Ending.TitleScript, player.Texts);
    }

    /// <summary>
    /// InGallery starts the user with 0 gems, so the final balance is the reward itself: 15 for a
    /// plain claim, 30 for the ad. Every episode is marked as started beforehand, because an
    /// unstarted one would keep a dot lit after the claim.
    /// </summary>
    [Theory]
    [InlineData("Claim", 15)]
    [InlineData("WatchAd", 30)]
    public void A_reward_is_paid_once_and_its_dots_go_out(string button, int gems)
    {
        using var player = InGallery([Moment], arrange: EveryEpisodeStarted);
        player.Click("Moments");
        Assert.True(HasDot(player, "Moments") && HasDot(player, $"Cutscene{Moment}"));
        Assert.True(LobbyTests.HasDot("Gallery"));

        player.Click(Find(player, $"Cutscene{Moment}"));
        var ad = player.Sees<UIGalleryCutscenePopup>().Screen.Node.FindDescendant("WatchAd")!;
        Assert.Contains("30", ad.GetInChildren<Label>().Select(label => label.Text));
        // Closing the ad early must pay nothing and leave both ways open. The same reward is then
        // taken by the button under test, which for WatchAd opens a second ad that is watched to
        // its end.
        player.Click("WatchAd");
        player.CloseAdEarly().Click(button);
        if (button == "WatchAd")
            player.WatchAd();
        player.Back();
        player.AwaitReplies();
        Assert.False(HasDot(player, "Moments") || HasDot(player, $"Cutscene{Moment}"));
        // The bar's dot goes out in the gallery, not only back in the lobby.
        Assert.False(LobbyTests.HasDot("Gallery"));

        // The relaunch loads the user again, so a claim remembered by the running client alone
        // would show its button once more here.
        player.RelaunchToLobby().Click("Gallery").Click("Moments").Click(Find(player, $"Cutscene{Moment}"));
        Assert.False(player.CanClick(button));
        Assert.Equal(gems, player.Gems);
    }

    /// <summary>
    /// The first request is paid on the server but its reply is lost, so the client still offers
    /// the claim. The second touch must settle that without paying again. In the WatchAd case it is
    /// a plain Claim, yet the balance stays at 30 and does not become 45.
    /// </summary>
    [Theory]
    [InlineData("Claim", 15)]
    [InlineData("WatchAd", 30)]
    public void A_reward_whose_answer_was_lost_is_marked_claimed_by_the_next_touch_and_paid_once(
        string button,
        int gems
    )
    {
        using var player = InGallery([Moment]);
        player.Click("Moments").Click(Find(player, $"Cutscene{Moment}"));
        player.Wire.FailAfter(sent => sent.Is("user", Constants.kAPI_TYPE_USER_CUT_SCENE_REWARD));
        player.Click(button);
        if (button == "WatchAd")
            player.WatchAd();
        player.AwaitReplies();
        Assert.True(player.CanClick("Claim"));

        player.Click("Claim");
        player.AwaitReplies();

        Assert.False(player.CanClick("Claim") || player.CanClick("WatchAd"));
        // Stored and shown gems are compared together, since the client missed the first reply and
        // has to catch up with the server.
        Assert.Equal((gems, gems), (player.StoredUser.Items[(int)kITEM.Dia], player.Gems));
        player.Back();
        Assert.False(HasDot(player, "Moments") || HasDot(player, $"Cutscene{Moment}"));
    }

    /// <summary>
    /// Claim serves as the sign of the mode: it can't be clicked in the full view and can be again
    /// after either way out. The half-second waits let the change of view finish before the check.
    /// </summary>
    [Fact]
    public void The_full_view_is_left_by_a_touch_or_the_close_button_and_the_back_key_closes_it_all()
    {
        using var player = InGallery([EndingCutscene]);
        player.Click(Find(player, $"Cutscene{EndingCutscene}"));
        foreach (var wayBack in new[] { "FullPicture", "Close" })
        {
            player.Click("FullView").Wait(0.5);
            Assert.False(player.CanClick("Claim"));
            player.Click(wayBack).Wait(0.5);
            Assert.True(player.CanClick("Claim") && player.CanClick("Credits"));
        }

        // After the first Back the popup is still up, the second closes it, and a third still
        // leaves the gallery in sight.
        player.Click("FullView").Back().Wait(0.5).Sees<UIGalleryCutscenePopup>().Picture("Full");
        Assert.False(player.Back().Shows<UIGalleryCutscenePopup>());
        player.Back().Sees<UIGalleryScene>();
    }

    /// <summary>
    /// Two screens follow one another, the credits and then the ending, and both have a button
    /// named Skip. The wait between the clicks therefore asks for UIStoryEnding as well as a
    /// clickable Skip, or the second click could land on the credits.
    /// </summary>
    [Fact]
    public void The_credits_replay_and_lead_back_to_the_gallery()
    {
        using var player = InGallery([EndingCutscene]);
        player.Click(Find(player, $"Cutscene{EndingCutscene}")).Click("Credits").Wait(2.2).Sees<UIStoryEndingCredits>();
        Assert.False(player.Shows<UIGalleryScene>());

        player.Click("Skip").Until(() => player.Shows<UIStoryEnding>() && player.CanClick("Skip")).Wait(3);
        player.Click("Skip").Until(player.Shows<UIGalleryScene>).Wait(3);
        // The ending screen took the top bar away, and the bars come back with the gallery.
        Assert.True(player.Shows<UITopBar>());
        Assert.True(player.Click("Close").CanClick("Lobby"));
    }

    /// <summary>
    /// Compares the clips playing before and after each trip. The first check, that something plays
    /// at all, keeps the later comparisons from passing on two empty lists.
    /// </summary>
    [Fact]
    public void The_lobby_music_comes_back_with_the_gallery_after_the_credits_and_after_a_side_story()
    {
        using var player = InGallery([EndingCutscene]);
        var lobby = Music();
        Assert.NotEmpty(lobby);

        player.Click(Find(player, $"Cutscene{EndingCutscene}")).Click("Credits").Wait(2.2).Sees<UIStoryEndingCredits>();
        Assert.Equal([nameof(kBGM.ENDING)], Music());
        player.Click("Skip").Until(() => player.Shows<UIStoryEnding>() && player.CanClick("Skip")).Wait(3);
        player.Click("Skip").Until(player.Shows<UIGalleryScene>).Wait(3);
        Assert.Equal(lobby, Music());

        player.Click("Close").Click("SideStories").Click("Episode121");
        // The story must be playing and the fade gone before it is given up, so that the test
        // leaves a running episode and not a transition.
        player.Until(() => StoryManager.Instance.IsPlay() && !player.Shows<UIFadeInOut>());
        StoryManager.Instance.GiveUp();
        player.Until(() => player.CanClick("Episode121"));
        Assert.Equal(lobby, Music());
    }

    /// <summary>
    /// Reading the interview to its end must do three things: put out the episode's dot, turn on
    /// the poster's Viewable mark, and let the poster open the cut-scene that was refused before.
    /// </summary>
    [Fact]
    public void An_episode_played_from_the_gallery_returns_to_it_with_its_cut_scene_unlocked()
    {
        using var player = InGallery([]);
        player.Click("SideStories");
        Assert.True(HasDot(player, $"Episode{Interview}"));
        Assert.False(Poster(player).FindDescendant("Viewable")!.IsActive);
        Assert.Contains(LockedCutscene, player.Click(Poster(player)).Step().Texts);

        player.Click($"Episode{Interview}").Until(() => !player.Shows<UIGalleryScene>());
        player.ReadToEnd().Until(player.Shows<UIGalleryScene>).Wait(3);
        // Popups may lie over the gallery on return, and their number is not assumed. Back is
        // repeated until the gallery is on top with no popup active.
        player.DoUntil(
            () => player.Back().Wait(0.5),
            () => GameManager.Instance.IsTop<UIGalleryScene>() && !GameManager.Instance.IsActivePopup(),
            "the gallery with nothing over it"
        );
        Assert.False(HasDot(player, $"Episode{Interview}"));
        Assert.True(Poster(player).FindDescendant("Viewable")!.IsActive);

        player.Click(Poster(player)).Sees<UIGalleryCutscenePopup>();
        Assert.True(player.CanClick("Claim"));
        Assert.False(player.CanClick("Credits"));
    }

    /// <summary>
    /// HasCutScene is true for an entry at quantity 0, so the gallery's lock can't rest on that
    /// answer alone. Asserting it first shows that the entry did reach the client.
    /// </summary>
    [Fact]
    public void An_episodes_cut_scene_held_at_quantity_0_is_not_yet_reached()
    {
        using var player = InGallery([], cutscenesAtZero: [InterviewCutscene]);
        Assert.True(DataManager.Instance.HasCutScene(InterviewCutscene));

        player.Click("SideStories").Click(Poster(player)).Step();

        Assert.Contains(LockedCutscene, player.Texts);
        Assert.False(player.Shows<UIGalleryCutscenePopup>());
    }

    /// <summary>
    /// Starting the episode is enough to put its dot out, even when it is given up. Playing another
    /// guest's interview must not change the selected character.
    /// </summary>
    [Fact]
    public void Another_characters_interview_can_be_started_and_left()
    {
        using var player = InGallery([]);
        player.Click("SideStories").Click("Next").Click("Episode150");
        player.Until(() => !player.Shows<UIGalleryScene>()).Wait(3);
        StoryManager.Instance.GiveUp();
        player.Until(() => player.CanClick("Episode150"));

        Assert.False(HasDot(player, "Episode150"));
        Assert.Equal(kCHARACTER.Corvenik, DataManager.Instance.GetSelectedCharacter());
    }

    /// <summary>
    /// Ends the story through FinishEpisode without reading it, once as finished and once as given
    /// up. The route's current index is noted before the start, since a side story must not move it
    /// either way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_side_story_leads_back_to_the_gallery_and_leaves_the_route_alone(bool givesUp)
    {
        const int sideStory = 121;
        using var player = InGallery([]);
        var route = DataManager.Instance.GetStoryData()!.CURRENT_INDEX;
        player.Click("SideStories").Click($"Episode{sideStory}");
        player.Until(() => StoryManager.Instance.IsPlay() && !player.Shows<UIFadeInOut>());
        Assert.False(player.Shows<UIGalleryScene>());

        StoryManager.Instance.FinishEpisode(VNStoryData.kESCAPE.None, givesUp);

        player.Until(() => player.CanClick($"Episode{sideStory}"));
        Assert.True(player.Shows<UILobbyNav>() && player.Shows<UITopBar>());
        Assert.Equal(route, DataManager.Instance.GetStoryData()!.CURRENT_INDEX);
    }

    /// <summary>
    /// The seeded awards leave nothing to collect: the one for levels has its step marked as taken,
    /// and the one for episodes stands at 1. The check before the story proves this, so the award
    /// found afterwards was reached by the side story.
    /// </summary>
    [Fact]
    public void An_award_that_a_side_story_reaches_lights_the_bars_dot_back_in_the_gallery()
    {
        const int sideStory = 121;
        const int corveniksEpisodes = 30;
        const int levels = 21;
        using var player = InGallery(
            [],
            arrange: user =>
            {
                user.Awards[levels] = new() { Count = 2, Taken = { [211] = user.CreatedAt } };
                user.Awards[corveniksEpisodes] = new() { Count = 1, UpdatedAt = user.CreatedAt };
            }
        );
        Assert.False(DataManager.Instance.GetIsClearAward());
        player.Click("SideStories").Click($"Episode{sideStory}");
        player.Until(() => StoryManager.Instance.IsPlay() && !player.Shows<UIFadeInOut>());

        StoryManager.Instance.FinishEpisode(VNStoryData.kESCAPE.None, false);

        player.Until(() => player.CanClick($"Episode{sideStory}"));
        Assert.True(DataManager.Instance.GetIsClearAward());
        Assert.True(LobbyTests.HasDot("Award"));
    }

    /// <summary>
    /// Level 4 replaces the helper's default of 3, which would leave these episodes shut. Episode
    /// 170 belongs to the next guest, so that case moves on by one before looking for it.
    /// </summary>
    [Theory]
    [InlineData(120, false)]
    [InlineData(170, true)]
    public void The_side_stories_behind_level_4_play_to_their_end_from_the_gallery(int sideStory, bool isNextGuests)
    {
        using var player = InGallery([], level: 4);
        player.Click("SideStories");
        if (isNextGuests)
            player.Click("Next");
        var episode = $"Episode{sideStory}";
        Assert.True(HasDot(player, episode));
        Assert.DoesNotContain("This episode hasn't opened yet.", player.Click(episode).Texts);

        player.Until(() => StoryManager.Instance.IsPlay() && !player.Shows<UIFadeInOut>());
        player.ReadToEnd().Until(() => player.CanClick(episode));

        Assert.False(HasDot(player, episode));
        Assert.True(DataManager.Instance.GetIsClearDirection(sideStory));
    }

    /// <summary>
    /// The condition is written to the table before the SideStories tab is opened, so the tab is
    /// drawn with it. The user is at level 3, far below 40. A shut episode shows no dot, although
    /// it has not been started.
    /// </summary>
    [Fact]
    public void An_episode_behind_a_level_says_so_and_stays_shut()
    {
        using var player = InGallery([]);
        TableManager.Instance.GetDirectionData(Interview)!.IF =
        [
            new() { NEED_TYPE = IfData.kTYPE.Level, NEED_QTY = 40 },
        ];
        player.Click("SideStories").Click($"Episode{Interview}").Step();

        Assert.Contains("For level 40 and up", player.Texts);
        Assert.Contains("This episode hasn't opened yet.", player.Texts);
        Assert.False(HasDot(player, $"Episode{Interview}"));
    }

    /// <summary>
    /// Previous from the first guest wraps round to the last row of the character table, and Next
    /// wraps back again. In the list, slot 0 is the guest already on show, so choosing it leaves
    /// the popup open; slot 1 is someone else, so the popup closes and that guest's cut-scene 50014
    /// can be found.
    /// </summary>
    [Fact]
    public void The_arrows_go_round_the_cast_and_the_list_closes_only_on_someone_else()
    {
        using var player = InGallery([]);
        var last = TableManager.Instance.GetCharacterData()[^1];
        player.Click("Previous").Sees<UIGalleryScene>().Picture("Empty");
        Assert.Contains(TextManager.Instance.GetBundleText(last.BIO), player.Texts);
        Assert.Contains("This guest has no endings to collect.", player.Texts);

        player.Click("Next").Click("Character").Wait(0.3);
        var slots = player.Sees<UICharacterSelectPopup>().Screen.Node.GetInChildren<UICharacterSelectSlot>().ToList();
        Assert.True(player.Click(slots[0].Node).Shows<UICharacterSelectPopup>());
        Assert.False(player.Click(slots[1].Node).Shows<UICharacterSelectPopup>());
        Assert.NotNull(Find(player, "Cutscene50014"));
    }

    [Fact]
    public void The_switchers_dot_is_for_the_other_guests_and_the_tabs_dots_follow_the_guest_on_show()
    {
        // Every episode started, so only the owned moment's reward is news.
        using var player = InGallery([Moment], arrange: EveryEpisodeStarted);
        // An ordinary moment's reward lights its own tab, not the endings'.
        Assert.True(HasDot(player, "Moments"));
        Assert.False(HasDot(player, "Endings") || HasDot(player, "Character"));

        // One step on, the first guest has become one of the others, so the waiting reward moves
        // from the Moments dot to the switcher's.
        player.Click("Next");

        Assert.False(HasDot(player, "Moments"));
        Assert.True(HasDot(player, "Character"));
    }

    /// <summary>
    /// Puts out the dots of unstarted episodes. The entries go under the user's current character,
    /// other guests' episodes included, and TryAdd keeps those already there.
    /// </summary>
    private static void EveryEpisodeStarted(Quenvale.Server.User user)
    {
        foreach (var episode in TableManager.Instance.GetDirectionData())
            user.Routes[user.Character].Episodes.TryAdd(episode.INDEX, new() { EnteredAt = user.CreatedAt });
    }

    /// <summary>
    /// Seeds the user before the lobby opens. Gems are set to 0 so that a balance equals the
    /// rewards paid, cutscenes are owned at quantity 1, and cutscenesAtZero get an entry at
    /// quantity 0, which differs from having none. The default level 3 is just short of the side
    /// stories that open at 4.
    /// </summary>
    private static Player InGallery(
        int[] cutscenes,
        string language = "English",
        int height = WorldOptions.MinDesignHeight,
        int level = 3,
        int[]? cutscenesAtZero = null,
        Action<Quenvale.Server.User>? arrange = null
    )
    {
        var player = Player.InLobby(
            arrange,
            language: language,
            height: height,
            level: level,
            items:
            [
                (kITEM.Dia, 0),
                .. cutscenes.Select(code => ((kITEM)code, 1)),
                .. (cutscenesAtZero ?? []).Select(code => ((kITEM)code, 0)),
            ]
        );
        player.Click("Gallery");
        return player;
    }

    /// <summary>The names of the cells on show that begin so, from the top.</summary>
    private static List<string> Shown(Player player, string prefix) =>
        [
            .. player
                .Sees<UIGalleryScene>()
                .Screen.Node.SelfAndDescendants()
                .Where(node => node.Name.StartsWith(prefix, StringComparison.Ordinal) && node.IsActiveInHierarchy)
                .OrderByDescending(node => node.WorldPosition.Y)
                .ThenBy(node => node.WorldPosition.X)
                .Select(node => node.Name),
        ];

    /// <summary>
    /// The gallery has to be on show. The result can still be null despite the null-forgiving mark,
    /// which is why a test may assert on it.
    /// </summary>
    private static Node Find(Player player, string name) =>
        player.Sees<UIGalleryScene>().Screen.Node.FindDescendant(name)!;

    /// <summary>
    /// The cut-scene cell inside the interview's episode cell. It is searched for within that
    /// episode because other cells use the name too.
    /// </summary>
    private static Node Poster(Player player) => Find(player, $"Episode{Interview}").FindDescendant("Cutscene")!;

    /// <summary>
    /// A dot counts if it sits on the node or anywhere below it, but not when a parent hides it.
    /// </summary>
    private static bool HasDot(Player player, string name) =>
        Find(player, name).SelfAndDescendants().Any(node => node.Name == "RedDot" && node.IsActiveInHierarchy);

    /// <summary>
    /// Background music has two channels and both are read. A list of one name therefore also says
    /// that the other channel has stopped.
    /// </summary>
    private static string[] Music() =>
        [
            .. new[] { kTAG.AudioSourceForBGM, kTAG.AudioSourceForBGM2 }
                .Select(tag => UtilManager.Instance.FindObject<AudioSource>(tag)!)
                .Where(channel => channel.IsPlaying)
                .Select(channel => channel.Clip!.Name),
        ];
}
