/*
 * Checks what the log screen lists after an episode has been read, skipped, resumed, linked or
 * left, and that time stands still beneath it. Each test writes a small Screenplay, enters it with
 * a Player, moves through it, and opens the log with Open, which returns the entries in the order
 * shown, oldest first. Donations count as entries when the player gave them, while chat and
 * viewers' donations are left out. Two further tests cover the look of the widest donation and
 * where the list is scrolled to.
 */
using static Quenvale.Game.Tests.Lines;

namespace Quenvale.Game.Tests;

public class BacklogTests
{
    /// <summary>
    /// Number of the text that stands in an empty log and must be gone once there are entries.
    /// </summary>
    private const int NothingSaid = 5213;

    [Fact]
    public void It_keeps_the_last_hundred_lines_once_each()
    {
        var lines = Enumerable.Range(1, 101).Select(n => Say($"Line\n {n}"));
        using var player = Player.InEpisode(new Screenplay().Episode([.. lines]), user => user.Level = 2);

        player.Click("Skip");
        var entries = Open(player);

        Assert.Equal(Enumerable.Range(2, 100).Select(n => $"Line {n}"), entries.Select(slot => slot.Texts().Single()));
        // Each entry must begin where the one above ends: Y falls down the list, so the next Y is
        // this one's less its height.
        Assert.All(
            entries.Zip(entries.Skip(1)),
            pair => Assert.Equal(pair.First.Node.Y - pair.First.GetHeight(), pair.Second.Node.Y, 0.01)
        );
        Assert.DoesNotContain(TextManager.Instance.GetBundleText(NothingSaid), player.Texts);
    }

    [Fact]
    public void An_episode_resumed_at_its_bookmark_has_the_lines_before_it_and_its_own_once_each()
    {
        using var player = Player.InEpisode(
            new Screenplay().Episode(Say("One"), Chat("hi"), Say("Two"), Say("Three"), Say("Four"))
        );
        player.ReadTo("Three");
        // Leaves in the middle, so the next Enter goes on from the bookmark. The log must then be
        // filled with the lines before it, without listing "Three" twice.
        StoryManager.Instance.GiveUp();
        player.Sees<UILobby>();

        player.Enter().ReadTo("Three");

        Assert.Equal(["One", "Two", "Three"], Open(player).Select(slot => slot.Texts().Single()));
    }

    [Fact]
    public void A_line_without_words_adds_nothing()
    {
        // The middle line changes the background and says nothing, so it must not leave a blank
        // entry.
        using var player = Player.InEpisode(new Screenplay().Episode(Say("One"), Say("").At("bg_lounge"), Say("Two")));

        player.ReadTo("Two");

        Assert.Equal(["One", "Two"], Open(player).Select(slot => slot.Texts().Single()));
    }

    [Fact]
    public void It_holds_auto_mode_and_the_choice_timer_while_it_is_open()
    {
        var screenplay = new Screenplay()
            .Episode(Say("One"), Say("Two"), Ask("?", 9001, timeLimit: 3), Say("Late", 1), Say("Too late", 1))
            .Options(Option(90011, 4).With(row => row.IS_INVISIBLE = true));
        using var player = Player.InEpisode(screenplay);

        player.Click("Auto").Click("Log");
        var line = StoryManager.Instance.GetCurrentIndex();
        // Long enough for auto mode to move on if the log did not hold it.
        player.Wait(5);
        Assert.Equal(line, StoryManager.Instance.GetCurrentIndex());

        // Opens the log again once the timer shows, and waits 5 seconds against a limit of 3. The
        // choice must still be there.
        player.Click("Close").Until(player.Shows<UISelectTimer>).Click("Log").Wait(5);
        Assert.True(player.Shows<UISelect>());
        // Going back closes the log, after which the time must run out by itself.
        player.Back().Until(() => !player.Shows<UISelect>());
    }

    [Fact]
    public void A_timed_choice_that_comes_up_under_it_keeps_its_time_until_it_closes()
    {
        // The question is long so that it is still being typed when the log opens, which makes the
        // choice come up beneath the log and not before it.
        var screenplay = new Screenplay()
            .Episode(
                Say("One"),
                Ask(
                    "The lamp flickers on the stairs. Will you go up now, or wait for it to steady?",
                    9001,
                    timeLimit: 3
                ),
                Say("Late", 1),
                Say("Too late", 1)
            )
            .Options(Option(90011, 3).With(row => row.IS_INVISIBLE = true));
        using var player = Player.InEpisode(screenplay);

        player.ReadUntil(() => StoryManager.Instance.GetCurrentIndex() == 2);
        Assert.False(player.Shows<UISelect>());
        player.Click("Log").Wait(6);
        // After 6 seconds a limit of 3 could have run out under the log, and the story would then
        // have sent the request for a choice that timed out.
        Assert.Equal(0, player.Wire.Count("story", Constants.kAPI_TYPE_STORY_TIMEOUT_SELECT));

        // Brackets the 3 seconds from the closing of the log: after 2 the timer must still show,
        // and within 2 more the story must have reached "Too late".
        player.Click("Close").Wait(2);
        Assert.True(player.Shows<UISelectTimer>());
        player.Until(() => player.Dialogue == "Too late", seconds: 2);
    }

    [Fact]
    public void Roles_and_aliases_show_the_name_and_face_of_who_plays_them()
    {
        // Pairs by position with the face chips below: 8 has chip 8, but 25 has 5, 41 has 10, and
        // 40 has 99.
        int[] speakers = [8, 25, 41, 47, 48, 55, 56, 40];
        var lines = speakers.Select(code => Say("Hi", speaker: (kCHARACTER)code));
        using var player = Player.InEpisode(new Screenplay().Episode([.. lines]), user => user.Level = 2);

        player.Click("Skip");
        var entries = Open(player);

        Assert.Equal(
            new[] { 8, 5, 10, 9, 11, 13, 12, 99 }.Select(chip => $"Common_Facechip_{chip}"),
            entries.Select(slot => slot.Parts<Sprite>().Single().SpriteName)
        );
        // The name comes from the text under the speaker's own code, even where the face belongs
        // to another number. Leaving out "Hi" must leave exactly one text, the name.
        Assert.Equal(
            speakers.Select(TextManager.Instance.GetBundleText),
            entries.Select(slot => slot.Texts().Single(text => text != "Hi"))
        );
    }

    [Fact]
    public void It_runs_on_into_a_linked_episode_and_leaves_out_the_viewers()
    {
        // The option links to the second episode, so the log has to carry "First" across the
        // change. Donate without a speaker is a viewer's gift and must be missing.
        var screenplay = new Screenplay()
            .Episode(Ask("First", 9001), Say("Go", 1))
            .Episode(Say("Second"), Donate("A viewer's"), Say("Third"))
            .Options(Option(90011, 2).With(row => row.LINK_FILE = Screenplay.First + 1));
        using var player = Player.InEpisode(screenplay);

        player.Choose("Go").ReadTo("Third");

        Assert.Equal(["First", "Second", "Third"], Open(player).Select(slot => slot.Texts().Single()));
    }

    [Theory]
    [InlineData("skip")]
    [InlineData("resume")]
    public void A_skip_or_a_resume_leaves_out_the_viewers_donations_that_it_passes(string way)
    {
        var screenplay = new Screenplay().Episode(
            Say("Start"),
            Donate("A viewer's"),
            Donate("Mine", kCHARACTER.Player),
            Say("Middle"),
            Say("End")
        );
        using var player = Player.BeforeEpisode(screenplay, user => user.Level = 2);
        if (way == "resume")
            StoryManager.Instance.SaveIndexPoint(Screenplay.First, 4);
        player.Enter();
        if (way == "skip")
            player.Click("Skip");

        var donation = Assert.Single(Open(player), slot => slot.IsDonation);
        Assert.Contains("Mine", donation.Texts());
    }

    [Fact]
    public void A_donation_after_a_free_choice_that_names_an_item_is_not_a_gift_of_nothing()
    {
        // The option names an item but costs none of it, so the donation that follows has no
        // amount to take from the choice.
        var screenplay = new Screenplay()
            .Episode(Ask("Give?", 9001), Say("Yes", 1), Donate("For you", kCHARACTER.Player, 1), Say("Thanks"))
            .Options(Option(90011, 2).Costing((int)kITEM.DonationHeartN, qty: 0));
        using var player = Player.InEpisode(screenplay);

        player.Choose("Yes").ReadTo("Thanks");

        var donation = Open(player).Single(slot => slot.IsDonation);
        // Expects one of four amounts as a whole number. The word boundaries keep the 5 from being
        // found inside 15 or 50, and a gift of 0 does not match.
        Assert.Matches(@"\b(5|10|15|20)\b", string.Join(' ', donation.Texts()));
    }

    [Fact]
    public void Skipped_donations_give_here_what_the_feed_says_they_gave()
    {
        var gifts = Enumerable.Range(1, 4).Select(n => Donate($"Gift {n}", kCHARACTER.Player));
        using var player = Player.InEpisode(
            new Screenplay().Episode([Say("Start"), .. gifts, Say("End")]),
            user => user.Level = 2
        );

        player.Click("Skip");
        var feed = player.Sees<UIStoryChat>().Screen.Parts<UIStoryChatSlot>().Where(slot => slot.IsDonation);
        // Reads the feed into a list before the log is opened, so the comparison is with what the
        // feed said at that time. Markup is stripped on both sides, as the two screens may style
        // the same words differently.
        var said = feed.Select(slot => string.Join(' ', slot.Texts().Select(RichText.Strip))).ToList();

        var logged = Open(player).Where(slot => slot.IsDonation).ToList();
        // Checks the counts first, because two empty lists would also be equal.
        Assert.Equal((4, 4), (said.Count, logged.Count));
        Assert.Equal(said, logged.Select(slot => string.Join(' ', slot.Texts().Select(RichText.Strip))));
    }

    [Theory]
    [InlineData("English", kITEM.DonationDiaSR, "Ding ding! Engineer to the lamp room, right away!!")]
    [InlineData("Korean", kITEM.DonationSpadeSR, "마흔 명을 무사히 데려와 주셔서 정말로 고맙습니다")]
    public void The_widest_name_the_longest_gift_and_a_message_of_its_whole_room_fit_the_card_and_here(
        string language,
        kITEM gift,
        string message
    )
    {
        // The message takes all the room that the content page gives one, and the gift is the longest that can be named.
        var screenplay = new Screenplay()
            .Episode(Ask("Give?", 9001), Say("Yes", 1), Donate(message, kCHARACTER.Player, 1), Say("Thanks"))
            .Options(Option(90011, 2).Costing((int)gift, qty: 20));
        // Gives the player a name of eight wide letters, and exactly the 20 items that the option
        // costs, so it can be paid.
        using var player = Player.InEpisode(
            screenplay,
            user => (user.Name, user.Items[(int)gift]) = ("WWWWWWWW", 20),
            language
        );

        // The card must be seen before reading on, since it belongs to the donation line and the
        // log is checked afterwards.
        player.Choose("Yes").Sees<UIStoryDonation>().Picture("Widest");
        player.ReadTo("Thanks");

        var donation = Open(player).Single(slot => slot.IsDonation);
        player.Sees<UILog>().Picture("Widest");
        Assert.Contains(message, donation.Texts());
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void An_episode_starts_with_an_empty_one(string language)
    {
        // The episode opens with a chat line, which is not logged, so on entering there is a
        // moment with nothing in the log yet.
        using var player = Player.InEpisode(new Screenplay().Episode(Chat("hi"), Say("One")), language: language);
        player.ReadTo("One");
        StoryManager.Instance.GiveUp();
        player.Sees<UILobby>();
        // Removes the bookmark, so the second Enter starts from the top instead of filling the log
        // with earlier lines. What the first visit logged must be gone too.
        StoryManager.Instance.DeleteIndexPoint();

        Assert.Empty(Open(player.Enter()));
        player.Sees<UILog>().Picture("Empty");
        Assert.Contains(TextManager.Instance.GetBundleText(NothingSaid), player.Texts);
    }

    [Fact]
    public void It_opens_on_the_oldest_line_each_time_and_scrolls_to_the_newest_whole()
    {
        // Makes every third line long enough to wrap, so the entries differ in height and the
        // scrolling is not tested on equal rows alone.
        static string Text(int n) => n % 3 == 0 ? $"Line {n}, " + new string('o', 90) : $"Line {n}";
        using var player = Player.InEpisode(
            new Screenplay().Episode([.. Enumerable.Range(1, 40).Select(n => Say(Text(n)))]),
            user => user.Level = 2
        );
        player.ReadTo(Text(39));

        var entries = Open(player);
        var view = player.Sees<UILog>().Screen.Node.GetInChildren<ScrollView>().Single();
        Assert.True(entries[0].IsWhollyIn(view));
        // Turns the wheel far more than the list needs and waits for it to come to rest, so that
        // the newest entry is at the end of its way.
        player.TurnWheel(view.WorldBounds.Center, -100).Wait(2);
        player.Sees<UILog>().Picture("scrolled to the end");
        Assert.False(entries[0].IsWhollyIn(view));
        Assert.True(entries[^1].IsWhollyIn(view));

        player.Click("Close").Until(() => !player.Shows<UILog>());
        var more = Open(player.ReadTo(Text(40)));
        // Fetched again for the log just opened, which must be back at the oldest line although it
        // was left scrolled to the end.
        view = player.Sees<UILog>().Screen.Node.GetInChildren<ScrollView>().Single();
        Assert.Equal(entries.Count + 1, more.Count);
        Assert.True(more[0].IsWhollyIn(view));
        Assert.False(more[^1].IsWhollyIn(view));
    }

    /// <summary>
    /// Needs the Log button within reach, so a log that is already open has to be closed first.
    /// </summary>
    private static List<UILogSlot> Open(Player player) => player.Click("Log").Sees<UILog>().Screen.Parts<UILogSlot>();
}
