/*
 * Plays chat lines into the story's chat feed and checks which messages it lists, how long it
 * holds them and how it scrolls. OpenFeed sets up the stage, shows the feed and opens it, and has
 * to run before Feed, View or Slots can find anything. Post then adds numbered lines straight to
 * the feed, while Play runs a whole script through the story. Closing the feed with CloseChat
 * leaves only its newest message, which several tests use to check the small view.
 */
using static Quenvale.Game.Tests.Lines;

namespace Quenvale.Game.Tests;

public class ChatFeedTests : StageTest
{
    private UIStoryChat Feed => Player.Sees<UIStoryChat>().Screen;
    private ScrollView View => Feed.Parts<ScrollView>().Single();
    private List<UIStoryChatSlot> Slots => Feed.Parts<UIStoryChatSlot>();
    private List<string> Messages => [.. Slots.Select(slot => slot.Data.Script)];

    [Theory]
    [InlineData(kAUTO.None, 0.0005f, 0.9)]
    [InlineData(kAUTO.None, 3, 3)]
    [InlineData(kAUTO.Fast, 3, 0.99)]
    [InlineData(kAUTO.Fast2x, 3, 0)]
    public void A_message_is_held_for_its_time_in_each_mode(kAUTO auto, float speed, double seconds)
    {
        OpenFeed();
        Story.Auto = auto;
        Story.UpdateToNext();
        var (start, ends) = (Player.World.Clock.Time, new List<double>());

        Feed.UpdateUI(
            Chat("hi").CHAT.With(chat => chat.SPEED = speed),
            () => ends.Add(Player.World.Clock.Time - start)
        );
        // Four seconds outlast the longest expected hold of 3, so Assert.Single also shows that
        // the callback came just once.
        After(4);

        Assert.Equal(seconds, Assert.Single(ends), tolerance: 0.05);
    }

    /// <summary>
    /// 28 posts and the empty line make 29, so "thirty" is the thirtieth and the rules follow it.
    /// Index 27 holds #28 with "thirty" right after, so the empty line got no slot.
    /// </summary>
    [Fact]
    public void Every_thirtieth_line_is_followed_by_the_rules_and_empty_ones_count_unseen()
    {
        OpenFeed();
        Post(28);
        Feed.UpdateUI(Chat("").CHAT, null);
        Feed.UpdateUI(Chat("thirty").CHAT, null);

        var rules = TextManager.Instance.GetBundleText(527);
        Assert.Equal(["#28", "thirty", rules], Messages[27..]);
        Player.Click("CloseChat");
        Assert.Equal([rules], Messages);
    }

    /// <summary>
    /// Were the ten cleared lines still counted, the rules would come after the new #20 instead of
    /// after #30.
    /// </summary>
    [Fact]
    public void A_cleared_feed_counts_its_thirty_lines_afresh()
    {
        OpenFeed();
        Post(10);
        Feed.Notify(UIStoryChat.kNOTIFY.Clear);
        Feed.Notify(UIStoryChat.kNOTIFY.OpenChatiing);
        Post(30);

        Assert.Equal(
            [.. Enumerable.Range(1, 30).Select(n => $"#{n}"), TextManager.Instance.GetBundleText(527)],
            Messages
        );
    }

    [Theory]
    [InlineData(VNScriptData.kTYPE_V2.Normal, 2)]
    [InlineData(VNScriptData.kTYPE_V2.Narration, 1)]
    public void A_narration_message_names_no_viewer(VNScriptData.kTYPE_V2 type, int labels)
    {
        OpenFeed();
        Feed.UpdateUI(Chat("hello").CHAT.With(chat => chat.TYPE = type), null);

        Assert.All(Slots, slot => Assert.Equal(labels, slot.Texts().Count));
        Assert.All(Slots, slot => Assert.Equal("hello", slot.Texts()[^1]));
    }

    /// <summary>
    /// The name ends in a consonant, so "(이)가" has to become "이"; a name ending in a vowel would
    /// take "가".
    /// </summary>
    [Fact]
    public void A_message_names_the_player_with_the_postposition_that_fits()
    {
        OpenFeed("Korean");
        DataManager.Instance.UserData.NAME = "민준";

        Feed.UpdateUI(Chat("{0}(이)가 왔다").CHAT, null);

        Assert.Equal("민준이 왔다", Assert.Single(Slots).Texts()[^1]);
    }

    /// <summary>
    /// The 110 posts bring in the rules after 30, 60 and 90, which makes 113 messages, yet 101
    /// slots remain because the oldest are dropped.
    /// </summary>
    [Fact]
    public void The_history_follows_the_newest_line_but_holds_still_under_a_finger()
    {
        OpenFeed();
        Post(110);
        After(1.5);
        Assert.Equal((101, "#110"), (Slots.Count, Messages[^1]));
        Assert.Equal(1, View.DragAmount, tolerance: 0.001);

        var read = Slots[^3];
        var grip = read.Node.WorldPosition + new Vector2(40, -20);
        // The finger is never released, so the feed must not jump to the end when the next posts
        // arrive.
        Player.PressAt(grip).MoveTo(grip - new Vector2(0, 30)).MoveTo(grip - new Vector2(0, 60));
        var place = read.Node.WorldPosition.Y;
        Post(5);
        After(1);

        Assert.Equal(101, Slots.Count);
        Assert.Equal(place, read.Node.WorldPosition.Y, tolerance: 0.5);
    }

    [Fact]
    public void The_wheel_scrolls_the_history_also_beside_its_messages()
    {
        OpenFeed();
        Post(20);
        After(1.5);
        var beside = View.Node.WorldPosition + new Vector2(300, 0);
        // No hit area lies at this point, so the wheel can't be reaching the history through a
        // message.
        Assert.Null(Player.World.Input.HitAreaAt(beside));

        Player.TurnWheel(beside, 2).Wait(1);

        Assert.InRange(View.DragAmount, 0, 0.9f);
    }

    [Fact]
    public void A_tap_on_a_message_reads_on_and_dragging_the_history_does_not()
    {
        OpenFeed();
        Play([Say("Hi"), .. Enumerable.Range(1, 12).Select(n => Chat($"#{n}")), Say("Next")]);
        After(15);
        Assert.Equal(13, Line);

        var grip = Slots[^3].Node.WorldPosition + new Vector2(40, -20);
        // The release is back where the press began, so only the movement in between tells this
        // drag from a tap.
        Player.PressAt(grip).MoveTo(grip - new Vector2(0, 30)).MoveTo(grip - new Vector2(0, 60)).ReleaseAt(grip);
        After(1);
        Assert.Equal(13, Line);

        // After the drag, a slot near the view's own position is picked so that the click lands on
        // a message in sight.
        var shown = Slots.First(slot => Math.Abs(slot.Node.WorldPosition.Y - View.Node.WorldPosition.Y) < 80);
        Player.ClickAt(shown.Node.WorldPosition + new Vector2(40, -20));
        Assert.Equal(14, Line);
    }

    /// <summary>
    /// 119 messages and the gift make 120. The last hundred are #21 to #119 and the gift, with no
    /// rules among them.
    /// </summary>
    [Fact]
    public void A_skip_shows_the_last_hundred_messages_at_once_without_celebrating()
    {
        OpenFeed();
        Play([Say("Start"), .. Enumerable.Range(1, 119).Select(n => Chat($"#{n}")), Donate("gift"), Say("End")]);

        Story.Skip();
        After(1.5);

        Assert.Equal((100, "#21", "gift"), (Slots.Count, Messages[0], Messages[^1]));
        Assert.Equal(1, View.DragAmount, tolerance: 0.001);
        Assert.False(Player.Shows<UIStoryDonation>());
        Player.Click("CloseChat");
        Assert.Equal(["gift"], Messages);
    }

    [Fact]
    public void A_skip_that_lands_on_a_message_shows_it_once()
    {
        OpenFeed();
        Play(Say("Start"), Chat("#1"), Chat("#2"));

        Story.Skip();
        After(1.5);

        Assert.Equal(["#1", "#2"], Messages);
    }

    [Fact]
    public void A_skip_names_the_sender_of_its_last_message_alike_in_both_views()
    {
        OpenFeed();
        Play(Say("Start"), Chat("#1"), Chat("#2"), Say("End"));

        Story.Skip();
        After(1.5);
        var open = Slots[^1].Texts();
        Player.Click("CloseChat");

        Assert.Equal(2, open.Count);
        Assert.Equal(open, Assert.Single(Slots).Texts());
    }

    [Fact]
    public void A_second_skip_shows_only_the_messages_that_it_passed_over()
    {
        OpenFeed();
        Play([Option(11, 4)], Say("Start"), Chat("#1"), Ask("Which?", 1), Say("A", 1), Chat("#2", 1), Say("End"));

        Story.Skip();
        Choose(4);
        Story.Skip();
        After(1.5);

        Assert.Equal(["#1", "#2"], Messages);
    }

    [Fact]
    public void The_next_episode_starts_with_an_empty_open_feed()
    {
        using var player = Player.InEpisode(new Screenplay().Episode(Say("One"), Chat("old"), Say("Two")));
        player.ReadTo("Two").Click("CloseChat");
        Story.GiveUp();
        player.Sees<UILobby>();

        player.Enter();

        Assert.Single(player.Sees<UIStoryChat>().Screen.Parts<UIStoryChatSlot>());
        Assert.True(player.CanClick("CloseChat"));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void An_episode_opens_its_feed_with_the_players_arrival_in_orange(string language)
    {
        using var player = Player.InEpisode(new Screenplay().Episode(Say("One")), language: language);

        var arrival = Assert.Single(player.Sees<UIStoryChat>().Screen.Parts<UIStoryChatSlot>()).Data;
        var expected = $"[FF9000]{TextManager.Instance.GetBundleText(525).Replace("{0}", "Robin")}[-]";
        Assert.Equal((expected, expected), (arrival.ENGLISH, arrival.KOREAN));
        Assert.Equal(VNScriptData.kTYPE_CHAT.System, arrival.CHAT_TYPE);
        Assert.Equal(0, arrival.NAME_CODE);
    }

    private void OpenFeed(string language = "English")
    {
        OpenStage(language);
        GameManager.Instance.Show<UIStoryChat>();
        Feed.Notify(UIStoryChat.kNOTIFY.OpenChatiing);
    }

    private void Post(int count)
    {
        // The feed is looked up once, because the property searches for the screen at each use.
        // Numbering restarts at #1 with each call.
        var feed = Feed;
        for (var n = 1; n <= count; n++)
            feed.UpdateUI(Chat($"#{n}").CHAT, null);
    }
}
