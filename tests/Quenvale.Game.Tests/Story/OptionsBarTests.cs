/*
 * Checks the bar of buttons over a playing episode: auto, skip, the bag and boxes at a choice, and
 * the ways of leaving. Each test starts a player in a short screenplay, in some cases adjusting
 * the user first, then presses buttons by their label. Results are read from the screen, from the
 * story manager, or from the user and requests on the server's side. The story and data managers
 * are reached through static instances, so the player has to exist before they are read.
 */
using static Quenvale.Game.Tests.Lines;

namespace Quenvale.Game.Tests;

public class OptionsBarTests
{
    private static StoryManager Story => StoryManager.Instance;

    private static Screenplay Short(DirectionSeqData.kTYPE type = DirectionSeqData.kTYPE.MainStory) =>
        new Screenplay()
            .Episode(
                type,
                Say("A first line that takes a while to type"),
                Say("Two"),
                Ask("?", 9001),
                Say("Yes", 1),
                Say("End", 1)
            )
            .Options(Option(90011, 4));

    [Fact]
    public void The_auto_button_shows_one_mode_at_a_time_also_when_auto_ends_by_itself()
    {
        using var player = Player.InEpisode(Short());
        // Single throws when two texts starting with "Auto" are on the bar together, which is what
        // proves that one mode shows at a time.
        var bar = player.Sees<UIStoryOption>().Screen;
        (kAUTO, string) Mode() => (Story.Auto, bar.Texts().Single(text => text.StartsWith("Auto")));

        foreach (var expected in new[] { (kAUTO.Fast, "Auto ×1"), (kAUTO.Fast2x, "Auto ×2"), (kAUTO.None, "Auto") })
        {
            player.Click("Auto");
            Assert.Equal(expected, Mode());
        }

        // Auto was switched off by the third press above, so this one starts it again and it reads
        // up to the choice. After "Yes" the mode falls back to None without a press, and the label
        // must follow.
        player.Click("Auto").Until(player.Shows<UISelect>).Sees<UIStoryOption>().Picture("Auto");
        player.Choose("Yes").Until(() => Story.Auto == kAUTO.None);
        Assert.Equal((kAUTO.None, "Auto"), Mode());
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    public void Skipping_needs_its_level(int level, int line)
    {
        using var player = Player.InEpisode(Short(), user => user.Level = level);

        var bar = player.Click("Skip").Sees<UIStoryOption>().Picture($"Level{level}").Screen;

        Assert.Equal(line, Story.GetCurrentIndex());
        Assert.Equal(level > 1, bar.Field<Node>("m_RootOfSkip").IsActiveInHierarchy);
        Assert.Equal(level == 1, player.Texts.Contains("This opens at level 2."));
    }

    [Fact]
    public void Pressing_the_locked_skip_again_and_again_keeps_one_notice_on_the_screen()
    {
        using var player = Player.InEpisode(Short(), user => user.Level = 1);

        // The presses come 0.3 seconds apart, so a notice from an earlier press would still be up
        // if each one added its own. The last check, 1.8 seconds after the final press, shows that
        // the notice outlasts the repeated presses.
        for (var press = 0; press < 4; press++)
            player.Click("Skip").Wait(0.3);

        Assert.Single(player.World.FindAll<UIToast>(), toast => toast.IsLive);
        Assert.Single(player.Texts, text => text == "This opens at level 2.");
        player.Wait(1.5);
        Assert.Contains("This opens at level 2.", player.Texts);
    }

    [Fact]
    public void The_bag_and_the_boxes_are_there_only_during_a_choice_and_greyed_otherwise()
    {
        using var player = Player.InEpisode(Short());
        var bar = player.Sees<UIStoryOption>().Screen;
        // The five values below are: bag and box clickable, bag and box greyed, and this choice
        // background. Clickable and greyed must be opposites in each state.
        var choiceLook = bar.Field<Node>("m_RootOfSelectBG");
        (bool, bool, bool, bool, bool) Bar() =>
            (
                player.CanClick("Bag"),
                player.CanClick("RandomBox"),
                bar.Shows("GreyBag"),
                bar.Shows("GreyRandomBox"),
                choiceLook.IsActiveInHierarchy
            );
        Assert.Equal((false, false, true, true, false), Bar());

        player.ReadUntil(player.Shows<UISelect>).Wait(0.5);
        Assert.Equal((true, true, false, false, true), Bar());

        player.Choose("Yes");
        Assert.Equal((false, false, true, true, false), Bar());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void At_a_choice_the_boxes_carry_a_dot_only_while_a_free_draw_waits(bool hasFreeDraw)
    {
        using var player = Player.InEpisode(Short());
        if (!hasFreeDraw)
        {
            // Uses up the free draws of each box before the choice is reached, so that no draw is
            // waiting when the bar is checked.
            foreach (var box in DataManager.Instance.UserData.RANDOM_BOX)
                box.DAILY_FREE_COUNT = box.DAILY_MAX_FREE_COUNT;
        }

        player.ReadUntil(player.Shows<UISelect>).Wait(0.5);

        Assert.Equal(hasFreeDraw, player.Sees<UIStoryOption>().Screen.Shows("RedDot"));
    }

    /// <summary>
    /// Each case rules out the ad in its own way: the first two by episode type, the third by three
    /// ads already watched, the last by a cooldown that still runs after one.
    /// </summary>
    [Theory]
    [InlineData(DirectionSeqData.kTYPE.Interview, 0, 0)]
    [InlineData(DirectionSeqData.kTYPE.SubStory, 0, 0)]
    [InlineData(DirectionSeqData.kTYPE.MainStory, 3, 0)]
    [InlineData(DirectionSeqData.kTYPE.MainStory, 1, 60_000)]
    public void Without_an_ad_to_offer_leaving_is_a_plain_question(
        DirectionSeqData.kTYPE type,
        int watched,
        long cooldown
    )
    {
        using var player = Player.InEpisode(
            Short(type),
            user => (user.LeaveAd.Count, user.LeaveAd.EndsAt) = (watched, user.CreatedAt + cooldown)
        );

        // The first press opens the question and the second closes it, with the story still
        // playing.
        player.Back().Sees<UICustomPopUp>();
        player.Back().Wait(1);
        Assert.True(Story.IsPlay());

        player.Click("Leave").Click("Confirm").Sees<UILobby>();
    }

    [Fact]
    public void The_back_key_asks_nothing_while_the_server_hears_that_the_episode_is_finished()
    {
        // With three ads watched, leaving would ask the plain question, so its absence at the end
        // is a meaningful check.
        using var player = Player.InEpisode(
            new Screenplay().Episode(Say("One"), Say("Two")),
            user => user.LeaveAd.Count = 3
        );
        player.ReadTo("Two");

        // The slow answer keeps the finish request open when Back is pressed half a second later.
        // It is set after the reading, so that just this last step is slowed.
        player.Latency = TimeSpan.FromSeconds(2);
        player.Tap().Wait(0.5).Back();
        Assert.Equal(1, player.Wire.Count("story", Constants.kAPI_TYPE_STORY_FINISH));

        player.Sees<UILobby>();
        Assert.False(player.Shows<UICustomPopUp>());
    }

    [Fact]
    public void The_back_key_reaches_the_bar_past_a_donation_and_the_ad_can_be_passed_up()
    {
        using var player = Player.InEpisode(new Screenplay().Episode(Say("One"), Donate("Gift"), Say("Two")));
        var overlay = player.Sees<UIStoryDonation>().Screen;

        // Kept as delegates so that the log opens after the ad offer has been closed. Either one
        // must hide the celebration while open, and Back must restore it.
        foreach (var open in new Action[] { () => player.Back().Sees<UIStoryADPopup>(), () => player.Click("Log") })
        {
            open();
            Assert.False(overlay.Shows("Celebration"));
            player.Back();
            Assert.True(overlay.Shows("Celebration"));
        }

        player.Click("Leave").Click("GoToLobby").Sees<UILobby>();
        Assert.Equal(0, player.StoredUser.LeaveAd.Count);
    }

    [Fact]
    public void Staying_after_the_plain_question_brings_a_donation_back()
    {
        using var player = Player.InEpisode(
            new Screenplay().Episode(Say("One"), Donate("Gift"), Say("Two")),
            user => user.LeaveAd.Count = 3
        );
        // Taken before the question opens, so the same overlay can be checked while hidden and
        // again after staying.
        var overlay = player.Sees<UIStoryDonation>().Screen;

        player.Back().Sees<UICustomPopUp>();
        Assert.False(overlay.Shows("Celebration"));
        player.Back();

        Assert.True(Story.IsPlay());
        Assert.True(overlay.Shows("Celebration"));
    }

    [Fact]
    public void Auto_mode_waits_under_the_offer_of_an_ad_for_leaving()
    {
        using var player = Player.InEpisode(Short());
        player.Click("Auto").Click("Leave").Sees<UIStoryADPopup>();
        // Read once the offer is up; five seconds would otherwise give auto mode time to move on.
        var line = Story.GetCurrentIndex();

        player.Wait(5);

        Assert.Equal(line, Story.GetCurrentIndex());
    }

    [Fact]
    public void Leaving_with_the_ad_pays_only_when_it_is_watched_and_the_server_has_heard()
    {
        using var player = Player.InEpisode(Short()).StartServices();
        var gems = player.Gems;
        player.Click("Leave").Click("WatchAd");
        // An ad closed early must leave the offer open and send no request, so the count of 1 at
        // the end comes from the second, full viewing.
        player.CloseAdEarly().Wait(1);
        Assert.True(player.Shows<UIStoryADPopup>());
        Assert.Equal(0, player.Wire.Count("story", Constants.kAPI_TYPE_STORY_BACK_TO_LOBBY_AD));

        player.Click("WatchAd");
        player.WatchAd().Sees<UILobby>();

        Assert.Equal((gems + 5, 1), (player.Gems, player.StoredUser.LeaveAd.Count));
    }

    [Fact]
    public void An_ad_watched_again_after_the_answer_was_lost_leaves_with_the_gems_paid_once()
    {
        using var player = Player.InEpisode(Short()).StartServices();
        var gems = player.Gems;
        // The first request fails after it has been sent, so the offer stays and the ad is watched
        // twice. The gems must still rise by 5, not 10.
        player.Wire.FailAfter(sent => sent.Is("story", Constants.kAPI_TYPE_STORY_BACK_TO_LOBBY_AD));
        player.Click("Leave").Click("WatchAd");
        player.WatchAd().Wait(1);
        Assert.True(player.Shows<UIStoryADPopup>());

        player.Click("WatchAd");
        player.WatchAd().Sees<UILobby>();

        // The client's counter and the stored one must agree on 1 despite the two viewings.
        var counters = DataManager.Instance.UserData.BACK_TO_LOBBY_AD;
        Assert.Equal((gems + 5, 1, 1), (player.Gems, counters.SHOP_AD_COUNT, player.StoredUser.LeaveAd.Count));
    }
}
