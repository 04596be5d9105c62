/*
 * Plays short written episodes through a simulated player and checks what the broadcast screens
 * then show, by their texts, geometry, opacity, sounds and pictures. A test usually builds a
 * Screenplay, opens a Player on it, reads or waits to a chosen moment and inspects the screen
 * found there; some donation tests push the card's overlay themselves and feed it by UpdateUI,
 * without a donation line. The manager singletons hold the running game's state, so the player is
 * opened before they are touched and is disposed with the test. Lines of a screenplay are counted
 * from one wherever an option, a saved point or the current index names them.
 */
using SkiaSharp;
using static Quenvale.Game.Tests.Lines;

namespace Quenvale.Game.Tests;

/// <summary>The header, the viewer count and donations, with the chat running beside them.</summary>
public class BroadcastTests
{
    /// <summary>
    /// The id of the item that the announcement patterns call "Bright Spade". It is both the price
    /// in DonationAfterChoice and the stock given to the player, so the patterns have to change
    /// with it.
    /// </summary>
    private const int BrightSpade = 218;

    /// <summary>
    /// Looked up afresh at each use, so it follows whichever manager is current rather than keeping
    /// one from an earlier test.
    /// </summary>
    private static StoryManager Story => StoryManager.Instance;

    /// <summary>
    /// Walks one full episode on each device and language: the chat filling up, the feed closed and
    /// opened, the choice, a paid donation, the thanks, the log and the way out. The steps build on
    /// each other, so a step moved or dropped changes the later pictures too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Player.Devices), MemberType = typeof(Player))]
    public void A_broadcast_is_staged_around_the_guests(string language, int height)
    {
        // Korean is the one language with wording of its own here; any other gets the English
        // text.
        string In(string english, string korean) => language == "Korean" ? korean : english;
        var ask = In("Footsteps on the stairs. What do we do?", "계단에서 발소리가 나요. 어떻게 할까요?");
        var help = In("Take this lantern!", "이 랜턴 가져가요!");
        var last = In("the captain isn't even blinking", "선장님은 눈 하나 깜짝 안 하시네");
        var screenplay = new Screenplay()
            .Episode(
                OnStage(Say(In("Thirty years dark. So who lit the lamp?", "30년 동안 꺼져 있던 등을 누가 켰을까요?")))
                    .Watched(12400, 12900),
                Chat(In("IT TURNED ON", "켜졌다!!")),
                Chat(
                    In(
                        "I am watching this from under my blanket and I regret nothing",
                        "이불 속에서 보고 있는데 후회는 하나도 없습니다 진짜로요"
                    )
                ),
                Chat(In("Look behind you!", "뒤를 봐요!"), speaker: kCHARACTER.Player),
                Chat(In("ghost confirmed", "유령 확정")),
                Chat(last),
                OnStage(
                    Say(
                        In("The wind dropped, as if it were listening.", "바람이 귀를 기울이듯 잦아들었다."),
                        type: VNScriptData.kTYPE_V2.Narration
                    )
                ),
                OnStage(Ask(ask, 9001)),
                Say(In("Stay together.", "같이 있어요."), 1),
                Say("-", 1),
                Say(help, 2),
                Donate(
                    In(
                        "For the stairs. Be careful up there, and count every single step!",
                        "계단 조심하세요. 한 칸 한 칸 세면서 천천히 올라가요. 끝까지 응원할게요!"
                    ),
                    kCHARACTER.Player,
                    2
                ),
                Chat(In("what a legend", "큰손 등장"), 2),
                OnStage(Say(In("Thank you, {0}!", "{0} 님, 고마워요!"), 2))
            )
            .Options(Option(90011, 9), Option(90012, 11).Costing(204, 3));
        // Five of item 204 cover the second option's price of three, so the choice made below can
        // be paid for.
        using var player = Player.BeforeEpisode(
            screenplay,
            user => (user.Items[204], user.Level, user.Exp) = (5, 3, 20),
            language,
            height
        );
        player.OpenLobby();
        player.Enter();

        player.Until(() => player.Texts.Contains(last)).Wait(3);
        player.Sees<UIStoryChat>().Picture();
        player.Click("CloseChat").Sees<UIStoryChat>().Picture("Closed");
        player.Click("OpenChat");
        player.ReadUntil(player.Shows<UISelect>).Wait(1).Sees<UIStoryOption>().Picture("Choice");
        var newest = player.Sees<UIStoryChat>().Screen.Parts<UIStoryChatSlot>()[^1];
        // World Y grows upwards and a line hangs down from its node, so Y minus height is its
        // lower edge. A line at 100 with a height of 40 ends at 60: clear of options whose top is
        // 50, but covered by options whose top is 70.
        Assert.True(newest.Node.WorldPosition.Y - newest.Height >= player.Sees<UISelect>().Screen.Top);
        // Choosing the lantern leads into the second branch, whose next line is the donation. Half
        // a second lets the card finish growing before the picture and the measurements.
        var donation = player.Choose(help).Wait(0.5).Sees<UIStoryDonation>().Picture().Screen;
        // Only the donation's own line may lie behind the card and its celebrating figure.
        var figure = donation.Part<Skeleton>("Celebration").WorldArea;
        var lines = player.Sees<UIStoryChat>().Screen.Parts<UIStoryChatSlot>();
        Assert.All(lines.SkipLast(1), line => Assert.True(line.Node.WorldPosition.Y - line.Height >= figure.Top));
        // The donation already has its line in the feed, taking up room, but at zero opacity while
        // the card shows the same gift.
        Assert.Equal((true, 0f), (lines[^1].IsDonation, lines[^1].Node.Get<Widget>()!.Alpha));
        // Only the closing line of this branch has {0} in its dialogue, so the player's name there
        // means that the thanks have been reached.
        player.ReadUntil(() => player.Dialogue.Contains("Robin")).Sees<UIStoryChat>().Picture("Thanks");
        player.Click("Log").Sees<UILog>().Picture();
        // The log has to be closed first, since the leave button belongs to the screen beneath it.
        player.Back().Click("Leave").Sees<UIStoryADPopup>().Picture();
    }

    /// <summary>
    /// Covers a tall newest line: the feed has to lift it by its whole height, not by that of a
    /// single row, when the options come up. The text is English in both languages, so only the
    /// font and the layout differ between the cases.
    /// </summary>
    [Theory]
    [MemberData(nameof(Player.Devices), MemberType = typeof(Player))]
    public void A_newest_line_of_two_rows_shows_whole_above_two_options(string language, int height)
    {
        var screenplay = new Screenplay()
            .Episode(
                OnStage(Say("The lamp is all that keeps them off the rocks.")),
                Chat("The coastguard has been called. They can't launch until the wind drops, so hold on tight."),
                OnStage(Ask("Which way down?", 9001)),
                Say("Under the kitchen floor.", 1),
                Say("Down the cliff path.", 2)
            )
            .Options(Option(90011, 4), Option(90012, 5));
        using var player = Player.InEpisode(screenplay, language: language, height: height);

        player.ReadUntil(player.Shows<UISelect>).Wait(1).Sees<UIStoryChat>().Picture("TwoRows");
        var newest = player.Sees<UIStoryChat>().Screen.Parts<UIStoryChatSlot>()[^1];
        // The feed's first line is the yardstick, so it has to stay short enough for one row.
        var single = player.Sees<UIStoryChat>().Screen.Parts<UIStoryChatSlot>()[0];
        // One and a half rows lies between the two outcomes, so the check does not depend on the
        // exact padding of a bubble. The message gives the measured height when the text failed to
        // wrap.
        Assert.True(newest.Height > 1.5f * single.Height, $"{newest.Height} is one row");
        Assert.True(newest.Node.WorldPosition.Y - newest.Height >= player.Sees<UISelect>().Screen.Top);
        // The room's edge may still take a sliver off its top, as it does for a line of one row.
        Assert.InRange(newest.Node.Get<Widget>()!.Alpha, 0.9f, 1f);
    }

    /// <summary>
    /// Five short chats fill the feed before two options take its lower part, leaving room for the
    /// newest line alone. Once a choice is made the room returns, and the lines and the arrow have
    /// to come back with it.
    /// </summary>
    [Fact]
    public void Lines_that_options_push_out_of_the_room_fade_and_the_arrows_hide_meanwhile()
    {
        var screenplay = new Screenplay()
            .Episode(
                OnStage(Say("The lamp is all that keeps them off the rocks.")),
                Chat("one"),
                Chat("two"),
                Chat("three"),
                Chat("four"),
                Chat("five"),
                OnStage(Ask("Which way down?", 9001)),
                Say("Under the kitchen floor.", 1),
                Say("Down the cliff path.", 2)
            )
            .Options(Option(90011, 8), Option(90012, 9));
        using var player = Player.InEpisode(screenplay);
        var feed = player.ReadUntil(player.Shows<UISelect>).Wait(1).Sees<UIStoryChat>().Screen;
        // Reads the opacities anew at each call and copies them into a list, so the same function
        // serves before and after the choice.
        List<float> Alphas() => [.. feed.Parts<UIStoryChatSlot>().Select(line => line.Node.Get<Widget>()!.Alpha)];

        // The older lines must be gone entirely, not merely dimmed, while the newest may lose a
        // little to the fading edge.
        Assert.All(Alphas().SkipLast(1), alpha => Assert.Equal(0, alpha));
        Assert.InRange(Alphas()[^1], 0.9f, 1f);
        Assert.False(player.CanClick("CloseChat"));

        player.Choose("Under the kitchen floor.").Wait(1);
        // The oldest line is left out because it may still lie at the fading edge or beyond it.
        Assert.All(Alphas().Skip(1), alpha => Assert.Equal(1, alpha));
        Assert.True(player.CanClick("CloseChat"));
    }

    /// <summary>
    /// Feeds one overlay four gifts in turn, for two playing characters. The overlay is reused, so
    /// each turn also shows that the sprite and texts of the gift before have been replaced.
    /// </summary>
    [Theory]
    [InlineData(kCHARACTER.Corvenik)]
    [InlineData(kCHARACTER.Ruvasko)]
    public void Each_suit_has_its_celebration_and_each_grade_its_gift_and_sound(kCHARACTER character)
    {
        using var player = Player.InEpisode(new Screenplay().Episode(OnStage(Say("Hello"))));
        // Set before the overlay is pushed, so that it is already in place when the overlay first
        // reads it.
        DataManager.Instance.UserData.CHAPTER.PLAYING_CHARACTER = (int)character;
        GameManager.Instance.Push<UIStoryDonation>(Constants.kPREFAB_UI_STORY_DONATION);
        var overlay = GameManager.Instance.GetObject<UIStoryDonation>()!;
        var celebrations = new HashSet<SkeletonData>();
        player.Wait(5);

        foreach (
            var (item, sound) in new[]
            {
                (207, "DONATION_1"),
                (210, "DONATION_2"),
                (213, "DONATION_3"),
                (216, "DONATION_4"),
            }
        )
        {
            overlay.UpdateUI(
                Donate("Go, {0}!").CHAT,
                "WarmSocks",
                new VNSelectPayData { NEED_INDEX = item, NEED_QTY = 15 }
            );

            Assert.Contains(sound, player.Sounds);
            // Apart from the glow, exactly one sprite may be drawn, and it is named after the
            // item's id. A leftover from the previous turn would make the list longer and fail.
            Assert.Equal(
                [$"{item}"],
                overlay.Parts<Sprite>().Select(sprite => sprite.SpriteName).Where(name => name != "glow")
            );
            // The item's name comes from the text table rather than being written out, so renaming
            // an item does not break the test; the amount and the word order are fixed here.
            Assert.Contains($"WarmSocks sent ×15 {TextManager.Instance.GetBundleText(item)}", player.Texts);
            Assert.Contains("Go, Robin!", player.Texts);
            // Add returns false for a celebration already in the set, so this fails as soon as two
            // of the four items share one.
            Assert.True(celebrations.Add(overlay.Part<Skeleton>("Celebration").Data!));
            player.Wait(0.6).Sees<UIStoryDonation>().Picture($"{character}-{item}");
        }
    }

    /// <summary>
    /// The overlay stays up between gifts, so the second pass is the one that matters: UpdateUI has
    /// to start the card's growth again, not leave it at the full size that the first gift ended
    /// with.
    /// </summary>
    [Fact]
    public void Each_donation_comes_in_with_its_card_growing_into_place()
    {
        using var player = Player.InEpisode(new Screenplay().Episode(Say("Hello")));
        GameManager.Instance.Push<UIStoryDonation>(Constants.kPREFAB_UI_STORY_DONATION);
        var overlay = GameManager.Instance.GetObject<UIStoryDonation>()!;
        var card = overlay.Part<Box>("Card");

        for (var gift = 0; gift < 2; gift++)
        {
            overlay.UpdateUI(Donate("Go").CHAT, "WarmSocks", new VNSelectPayData { NEED_INDEX = 207, NEED_QTY = 5 });
            player.Wait(0.05);
            // 0.05 seconds in, the card must still be both smaller and fainter than at rest.
            Assert.True(card.Node.Scale.X < 1 && card.Alpha < 1);

            player.Wait(0.5);
            // Compared exactly, so the animation has to land on its final values and not just come
            // close.
            Assert.Equal((Vector2.One, 1f), (card.Node.Scale, card.Alpha));
        }
    }

    /// <summary>
    /// Item 999 stands for a gift that the table does not know. The card must still work: no item
    /// sprite, a celebration picked from the four, and the first sound only.
    /// </summary>
    [Fact]
    public void A_gift_missing_from_the_item_table_shows_no_suit_and_celebrates_in_any_of_the_four()
    {
        using var player = Player.InEpisode(new Screenplay().Episode(Say("Hello")));
        GameManager.Instance.Push<UIStoryDonation>(Constants.kPREFAB_UI_STORY_DONATION);
        var overlay = GameManager.Instance.GetObject<UIStoryDonation>()!;
        var celebrations = new HashSet<SkeletonData>();

        // The pick varies, so it is repeated until all four can be expected. If each is equally
        // likely, the chance that 40 draws miss one is about 4 × 0.75^40, or one in 25,000.
        for (var gift = 0; gift < 40; gift++)
        {
            overlay.UpdateUI(Donate("Go").CHAT, "WarmSocks", new VNSelectPayData { NEED_INDEX = 999, NEED_QTY = 5 });
            celebrations.Add(overlay.Part<Skeleton>("Celebration").Data!);
            Assert.DoesNotContain(overlay.Parts<Sprite>(), sprite => sprite.SpriteName != "glow");
        }

        Assert.Equal(4, celebrations.Count);
        Assert.Contains("DONATION_1", player.Sounds);
        Assert.DoesNotContain(player.Sounds, sound => sound is "DONATION_2" or "DONATION_3" or "DONATION_4");
    }

    /// <summary>
    /// With the feed closed only the current line is in view, and for a donation that would repeat
    /// the card. The line therefore waits unseen and appears when the card leaves.
    /// </summary>
    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void The_closed_feed_keeps_a_donations_line_behind_its_card_until_the_card_goes(string language)
    {
        using var player = Player.InEpisode(
            new Screenplay().Episode(Say("Before"), Chat("one"), Donate("Gift for you all"), Say("After")),
            language: language
        );
        player.Click("CloseChat");
        (bool, float) Newest() =>
            player.Sees<UIStoryChat>().Screen.CurrrentInsertScript is { } line
                ? (line.IsDonation, line.Node.Get<Widget>()!.Alpha)
                : default;

        player.ReadUntil(player.Shows<UIStoryDonation>).Wait(0.6).Sees<UIStoryChat>().Picture("ClosedDonation");
        Assert.Equal((true, 0f), Newest());

        player.Until(() => !player.Shows<UIStoryDonation>(), "the card to go").Wait(1);
        Assert.Equal((true, 1f), Newest());
    }

    /// <summary>
    /// Brackets the card's stay from both sides: still there a tenth of a second before its time
    /// and gone a tenth after. For Fast2x that means present at 0.9 seconds and absent at 1.1.
    /// </summary>
    [Theory]
    [InlineData(kAUTO.None, 4)]
    [InlineData(kAUTO.Fast, 4)]
    [InlineData(kAUTO.Fast2x, 1)]
    public void A_donation_holds_the_story_for_its_time(kAUTO auto, double seconds)
    {
        using var player = Player.InEpisode(
            new Screenplay().Episode(Say("Before"), Say("Now"), Donate("Gift"), Chat("wow"), Say("After"))
        );
        Story.Auto = auto;

        player.ReadUntil(player.Shows<UIStoryDonation>).Wait(seconds - 0.1);
        // Index 3 is the donation itself, counting from one, so the story has not gone on to the
        // chat behind the card.
        Assert.Equal((true, 3), (player.Shows<UIStoryDonation>(), Story.GetCurrentIndex()));

        player.Wait(0.2);
        Assert.False(player.Shows<UIStoryDonation>());
        Assert.Contains("wow", player.Texts);
    }

    /// <summary>
    /// The first card is shown with auto off and the setting changes only afterwards. The second
    /// must go by the setting in force when it comes up, so it is present at 0.9 seconds and gone
    /// by 1.1.
    /// </summary>
    [Fact]
    public void A_donation_after_the_fastest_auto_is_chosen_is_held_for_the_shortest_time()
    {
        using var player = Player.InEpisode(
            new Screenplay().Episode(Say("Before"), Donate("First"), Say("Between"), Say("Still"), Donate("Second"))
        );
        player.Sees<UIStoryDonation>();
        player.Tap().ReadTo("Between");

        Story.Auto = kAUTO.Fast2x;
        player.Until(() => player.Shows<UIStoryDonation>()).Wait(0.9);
        Assert.True(player.Shows<UIStoryDonation>());
        player.Wait(0.2);
        Assert.False(player.Shows<UIStoryDonation>());
    }

    /// <summary>
    /// The tap must be used up by the card. The chat after the gift arrives by itself, while the
    /// dialogue stays at "Before"; a tap that also reached the story would have read on to "After".
    /// </summary>
    [Fact]
    public void A_touch_dismisses_a_donation_and_nothing_more()
    {
        var gift = Donate("Gift").With(line => line.CHAT.SPEED = 60);
        using var player = Player.InEpisode(new Screenplay().Episode(Say("Before"), gift, Chat("wow"), Say("After")));
        player.Sees<UIStoryDonation>();

        player.Tap().Wait(3);

        Assert.False(player.Shows<UIStoryDonation>());
        Assert.Contains("wow", player.Texts);
        Assert.Equal("Before", player.Dialogue);
    }

    /// <summary>
    /// Both options lead to the same donation line, so only the choice made can explain the
    /// different gift. The stock of three is exactly the price of the paid option.
    /// </summary>
    [Theory]
    [InlineData("Pay", "^Robin sent ×3 Bright Spade")]
    [InlineData("Free", @"^Robin sent ×(5|10|15|20) \w+ (Heart|Clover|Diamond|Spade)")]
    public void The_player_donates_the_price_of_a_paid_choice_and_else_some_gift(string option, string announcement)
    {
        using var player = Player.InEpisode(DonationAfterChoice(), user => user.Items[BrightSpade] = 3);

        // The overlay's first text is the announcement and its second the message. Markup is
        // stripped so that colours and sizes do not matter, and ToList keeps the texts as they
        // were before the log opens.
        var shown = player
            .Choose(option)
            .ReadUntil(player.Shows<UIStoryDonation>)
            .Sees<UIStoryDonation>()
            .Screen.Texts()
            .Select(RichText.Strip)
            .ToList();
        Assert.Matches(announcement, shown[0]);
        // The line is written as "{oops} {0}". Only {0} is filled in; other braces are ordinary
        // text, which string.Format would reject with an exception.
        Assert.Equal("{oops} Robin", shown[1]);

        var log = player.Click("Log").Sees<UILog>().Screen;
        // The log is opened while the donation is the latest entry, so its last slot must repeat
        // what the card said.
        Assert.Equal(shown, log.Parts<UILogSlot>()[^1].Texts().Select(text => RichText.Strip(text).Trim()));

        // A viewer gives a gift of their own, whatever the player paid.
        string Announcement() => RichText.Strip(player.World.Find<UIStoryDonation>()?.Texts()[0]);
        player.Back().Until(() => Announcement() is { } text && !text.StartsWith("Robin"), "a viewer's gift");
        Assert.Matches(@" sent ×(5|10|15|20) \w+ (Heart|Clover|Diamond|Spade)", Announcement());
    }

    /// <summary>
    /// Starts in the middle of a branch, so no choice is made in this session. The price has to be
    /// found from the saved record that option 90012 was bought and played.
    /// </summary>
    [Fact]
    public void A_resume_in_the_branch_of_a_paid_choice_donates_that_choices_price()
    {
        using var player = Player.BeforeEpisode(
            DonationAfterChoice(),
            user =>
            {
                user.ChoicesBought[90012] = 1;
                user.ChoicesPlayed[Screenplay.First] = new() { [90012] = 1 };
            }
        );
        Story.SaveIndexPoint(Screenplay.First, 5);

        var shown = player.Enter().ReadUntil(player.Shows<UIStoryDonation>).Sees<UIStoryDonation>().Screen.Texts();

        Assert.Matches("^Robin sent ×3 Bright Spade", RichText.Strip(shown[0]));
    }

    /// <summary>
    /// Asks the manager directly for many gifts. The sorted, distinct results must equal the full
    /// range, so an item never drawn fails the test just as a foreign one does.
    /// </summary>
    [Fact]
    public void A_gift_of_no_price_can_be_any_donation_item_in_any_of_its_four_amounts()
    {
        using var player = Player.InEpisode(new Screenplay().Episode(Say("One")));
        var gifts = Enumerable
            .Range(0, 400)
            .Select(_ => StoryManager.Instance.GetDonation(new VNScriptData { NAME_CODE = (int)kCHARACTER.Player }))
            .ToList();

        // Relies on the donation items having consecutive ids from the first to the last; the
        // added one makes the range include its end.
        var items = Enumerable.Range((int)kITEM.DonationHeartSSR, kITEM.DonationSpadeN - kITEM.DonationHeartSSR + 1);
        Assert.Equal(items, gifts.Select(gift => gift.NEED_INDEX).Distinct().Order());
        Assert.Equal([5, 10, 15, 20], gifts.Select(gift => gift.NEED_QTY).Distinct().Order());
    }

    /// <summary>
    /// Checks two ways of updating: the broadcast's state follows the line being read, while a
    /// changed level shows after the header is notified.
    /// </summary>
    [Fact]
    public void The_header_follows_the_lines_and_the_level()
    {
        var offAir = Say("Off").With(line => line.LIVE_TYPE = VNStoryData.kLIVE_TYPE.LiveOff);
        using var player = Player.InEpisode(new Screenplay().Episode(Say("On"), offAir), user => user.Exp = 10);
        var header = player.Sees<UIStoryLive>().Screen;
        var gauge = header.Part<Sprite>("Fill");
        Assert.Equal(["Corvenik", "Live Now", "1", "My level"], header.Texts());
        // Ten points at level 1 fill the gauge by ten over that level's MAX, which is read from
        // the table so that rebalancing does not break the test.
        Assert.Equal(10f / TableManager.Instance.GetLevelData(1)!.MAX, gauge.FillAmount);

        player.ReadTo("Off").Sees<UIStoryLive>().Picture("OffAir");
        DataManager.Instance.UserData.LEVEL.LEVEL = 50;
        header.Notify(UIStoryLive.kNOTIFY.UpdateLevel);

        Assert.Equal(["Corvenik", "Off Air", "50", "My level"], header.Texts());
        // The level was changed without touching the experience, so a full gauge comes from level
        // 50 itself and not from the points.
        Assert.Equal(1, gauge.FillAmount);
    }

    /// <summary>
    /// The first number is the grey of the lettering and the other three are the badge's red, green
    /// and blue. The widgets are found by field name, so renaming those fields breaks this test
    /// only when it runs.
    /// </summary>
    [Theory]
    [InlineData(VNStoryData.kLIVE_TYPE.Live, "Live Now", 0, 1, 0, 0)]
    [InlineData(VNStoryData.kLIVE_TYPE.LiveOff, "Off Air", 0.51f, 0.11f, 0.11f, 0.11f)]
    [InlineData(VNStoryData.kLIVE_TYPE.Interview, "Interview", 0, 0.164f, 0.63f, 0)]
    [InlineData(VNStoryData.kLIVE_TYPE.SubStory, "Side Story", 0, 0, 0.4f, 1)]
    public void The_header_names_and_colours_each_kind_of_broadcast(
        VNStoryData.kLIVE_TYPE type,
        string name,
        float grey,
        float red,
        float green,
        float blue
    )
    {
        using var player = Player.InEpisode(new Screenplay().Episode(Say("Now").With(line => line.LIVE_TYPE = type)));
        var header = player.Sees<UIStoryLive>().Screen;
        var badge = header.Field<Label>("m_LabelOfLive");

        Assert.Equal((name, new Color(grey, grey, grey)), (badge.Text, badge.Color));
        Assert.Equal(new Color(red, green, blue), header.Field<Box>("m_SpriteOfLive").Fill);
    }

    /// <summary>
    /// The episode opens on the air, so a header that took its state from the first line, and not
    /// from the one resumed, would say "Live Now".
    /// </summary>
    [Fact]
    public void A_relaunch_off_the_air_comes_back_off_the_air()
    {
        var offAir = Say("Off").With(line => line.LIVE_TYPE = VNStoryData.kLIVE_TYPE.LiveOff);
        using var player = Player.InEpisode(new Screenplay().Episode(Say("On"), offAir, Say("End")));
        player.ReadTo("Off").Relaunch();

        player.ClearScreen().SignIn().PrepareStage().Enter().Wait(1);

        Assert.Equal(("Off", "Off Air"), (player.Dialogue, player.Sees<UIStoryLive>().Screen.Texts()[1]));
    }

    /// <summary>
    /// The lower bound is included and the upper is not: Watched(0, 40) gives 0 to 39, and
    /// Watched(1200, 1201) can give only 1200. A line without a range leaves the last one in force,
    /// and before the first range no number is shown.
    /// </summary>
    [Fact]
    public void The_viewer_count_wanders_in_the_last_range_named()
    {
        var screenplay = new Screenplay().Episode(
            Say("None"),
            Say("Few").Watched(0, 40),
            Say("Many").Watched(100, 900),
            Say("Floor").Watched(300, 0),
            Say("Fixed").Watched(1200, 1201),
            Say("End")
        );
        using var player = Player.InEpisode(screenplay, user => user.Level = 2);
        var count = player.Sees<UIStoryUserCount>().Screen;
        Assert.Empty(count.Texts());

        // A range may be given by its upper bound alone.
        player.ReadTo("Few").Wait(0.5);
        // The count changes at least every five seconds, so each of the five readings can be a new
        // number. The query is lazy and runs each wait just before its reading. int.Parse rejects
        // a thousands separator, so the ranges watched here stay below 1,000.
        List<int> Watch() =>
            [.. Enumerable.Range(0, 5).Select(_ => player.Wait(5)).Select(_ => int.Parse(count.Texts()[0])).Distinct()];
        var numbers = Watch();
        Assert.True(numbers.Count > 1);
        Assert.All(numbers, number => Assert.InRange(number, 0, 39));

        player.ReadTo("Many").Wait(0.5);
        numbers = Watch();
        Assert.True(numbers.Count > 1);
        Assert.All(numbers, number => Assert.InRange(number, 100, 899));

        count.Notify(UIStoryUserCount.kNOTIFY.StopTimer);
        // Stopping the timer must freeze the number, so five readings collapse into one.
        Assert.Single(Watch());

        // Or by its lower bound alone.
        player.ReadTo("Floor").Wait(0.5);
        // A lower bound without an upper one gives a steady 300 instead of an empty or reversed
        // range. It also shows that a new line sets the count again after the timer was stopped.
        Assert.Equal([300], Watch());

        // Skipping runs past the "Fixed" line and "End" names no range, so 1,200 shows that ranges
        // on skipped lines still count.
        player.Click("Skip").Wait(1);
        Assert.Equal(["1,200"], count.Texts());
    }

    /// <summary>
    /// The range is this wide so that two numbers in a row are hardly ever equal; a repeat would go
    /// unnoticed and read as one gap of twice the length.
    /// </summary>
    [Fact]
    public void The_viewer_count_changes_every_four_to_five_seconds()
    {
        using var player = Player.InEpisode(new Screenplay().Episode(Say("Crowd").Watched(1000, 1_000_000)));
        var count = player.Sees<UIStoryUserCount>().Screen;
        player.Until(() => count.Texts().Count > 0, "a count");
        var (clock, shown, changes) = (player.World.Clock, count.Texts()[0], new List<double>());

        // The wait sits in the loop's step, so it also runs after continue and the clock keeps
        // moving. Reading every 0.05 seconds dates a change slightly late, which the limits of 3.9
        // and 5.1 allow for.
        for (var start = clock.Time; clock.Time - start < 40; player.Wait(0.05))
        {
            if (count.Texts()[0] == shown)
                continue;
            shown = count.Texts()[0];
            changes.Add(clock.Time);
        }

        var gaps = changes.Zip(changes.Skip(1), (earlier, later) => later - earlier).ToList();
        // Changes at most five seconds apart give at least seven within the 40 seconds, and so at
        // least six gaps.
        Assert.True(gaps.Count >= 6);
        Assert.All(gaps, gap => Assert.InRange(gap, 3.9, 5.1));
    }

    [Fact]
    public void Leaving_an_episode_takes_its_viewer_count_away()
    {
        using var player = Player.InEpisode(new Screenplay().Episode(Say("Crowd").Watched(100, 900), Say("End")));
        Assert.True(player.Wait(0.5).Shows<UIStoryUserCount>());

        Story.GiveUp();
        player.Sees<UILobby>();
        // Ten seconds is longer than the five between two changes, so a timer that outlived the
        // episode would have had its chance to bring the count back.
        player.Wait(10);

        Assert.False(player.Shows<UIStoryUserCount>());
    }

    // The header, the viewer count and each button of the bar are drawn from a picture of their own once they stand
    // still. Blending a group at once, like a shadow from its picture, rounds a channel a few levels apart from drawing
    // it piece by piece, at the edges of what is translucent.
    [Fact]
    public void A_broadcast_drawn_from_its_still_pictures_looks_as_drawn_widget_by_widget()
    {
        // The largest difference allowed in any one colour channel, on a scale of 0 to 255.
        const int rounding = 5;
        var screenplay = new Screenplay().Episode(OnStage(Say("On air")).Watched(100, 900), Say("End"));
        using var player = Player.InEpisode(screenplay);
        // Kept for both turns, because the stored pictures live in the renderer; a new one for
        // each drawing would have nothing to reuse.
        using var renderer = new Renderer(player.World);
        player.Until(() => player.Dialogue == "On air").Wait(1);

        // The second turn comes after the viewer count has changed.
        for (var turn = 0; turn < 2; turn++)
        {
            // Thrown away: this drawing lets the renderer see the screen at rest, so that the next
            // one can come from its stored pictures.
            Draw().Dispose();
            using var held = Draw();
            using var fresh = player.Draw();
            Assert.InRange(MostApart(fresh, held), 0, rounding);
            player.Wait(5);
        }

        // The bitmap belongs to the caller, who has to dispose of it.
        SKBitmap Draw()
        {
            var bitmap = new SKBitmap((int)player.World.ScreenSize.X, (int)player.World.ScreenSize.Y);
            using var canvas = new SKCanvas(bitmap);
            renderer.Draw(canvas, SKRect.Create(bitmap.Width, bitmap.Height));
            return bitmap;
        }

        // Compares byte by byte, so both bitmaps need the same size and pixel format. The bytes
        // are subtracted as integers, so 3 against 5 gives 2 and does not wrap round.
        static int MostApart(SKBitmap expected, SKBitmap actual)
        {
            var (first, second) = (expected.Bytes, actual.Bytes);
            var most = 0;
            for (var i = 0; i < first.Length; i++)
                most = Math.Max(most, Math.Abs(first[i] - second[i]));
            return most;
        }
    }

    /// <summary>
    /// Bounds of 0 and 0 name no range, so closing the bag must not conjure up a number. The range
    /// from 1200 to 1201 has a single possible value, which allows an exact text.
    /// </summary>
    [Theory]
    [InlineData("English", 0, 0, new string[0])]
    [InlineData("Korean", 0, 0, new string[0])]
    [InlineData("English", 1200, 1201, new[] { "1,200" })]
    public void The_bag_brings_back_the_viewer_count_only_when_the_story_has_named_one(
        string language,
        int fewest,
        int most,
        string[] shown
    )
    {
        var screenplay = new Screenplay()
            .Episode(Ask("Well?", 9001).Watched(fewest, most), Say("Yes", 1))
            .Options(Option(90011, 2));
        using var player = Player.InEpisode(screenplay, language: language);
        // Held from before the bag opens, so the final check reads this very screen and not a
        // replacement.
        var count = player.ReadUntil(player.Shows<UISelect>).Wait(0.5).Sees<UIStoryUserCount>().Screen;

        player.Click("Bag").Sees<UIBagScene>();
        Assert.False(player.Shows<UIStoryUserCount>() || player.Shows<UIStoryLive>());
        // The path picks out the bag's own close button from others of the same name.
        var choice = player.Click("UIBagScene/Close").Wait(1).Sees<UISelect>();
        if (shown.Length == 0)
            choice.Picture("AfterBag");

        Assert.Equal(shown, count.Texts());
    }

    /// <summary>
    /// Complements the test of what the bag brings back: the number must not only return but keep
    /// changing, so its timer has to be running again.
    /// </summary>
    [Fact]
    public void The_viewer_count_goes_on_changing_once_the_bag_has_closed()
    {
        var screenplay = new Screenplay()
            .Episode(Ask("Well?", 9001).Watched(1000, 1_000_000), Say("Yes", 1))
            .Options(Option(90011, 2));
        using var player = Player.InEpisode(screenplay);
        var count = player.ReadUntil(player.Shows<UISelect>).Wait(0.5).Sees<UIStoryUserCount>().Screen;

        player.Click("Bag").Sees<UIBagScene>();
        player.Click("UIBagScene/Close").Wait(1).Sees<UISelect>();
        // Nothing has run yet at this point. Count below draws the three readings, waiting five
        // seconds for each, and enumerating the query again would wait again.
        var shown = Enumerable.Range(0, 3).Select(_ => player.Wait(5)).Select(_ => count.Texts()[0]).Distinct();

        Assert.True(shown.Count() > 1);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void The_broadcasts_own_line_reads_clearly_over_the_brightest_cut_scene(string language)
    {
        // The ratio commonly required for ordinary text; the scale runs from 1 for equal colours
        // to 21 for black on white.
        const double ReadableContrast = 4.5;
        var lamp = OnStage(Say("Oh, you beauty."))
            .With(line =>
                line.ILLUST = [
                    new()
                    {
                        TYPE = VNIllustData.kTYPE.CutScene,
                        IMAGE_NAME = "50002",
                        POS_Y = 136,
                    },
                ]
            );
        using var player = Player.InEpisode(new Screenplay().Episode(lamp), language: language);

        // Single fails if no live label names the player, and also if more than one does, so the
        // measurement cannot land on the wrong line.
        var welcome = player
            .Wait(2)
            .Sees<UIStoryChat>()
            .Screen.Parts<Label>()
            .Single(label => label.IsLive && label.Text.Contains("Robin"));
        player.Sees<UIStoryChat>().Picture("Welcome");

        // The strongest pixel of the text against the bubble's margin on either side, where the picture shows through.
        var bounds = welcome.WorldBounds;
        using var screen = player.Draw();
        // Turns a world position into a pixel. Framed coordinates start at the centre with Y
        // upwards, pixels at the top left with Y downwards: on an 800 by 600 screen, a framed (10,
        // 20) is pixel (410, 280).
        SKColor At(float x, float y)
        {
            var point = Vector2.Transform(new Vector2(x, y), player.World.Framing);
            return screen.GetPixel((int)(screen.Width / 2f + point.X), (int)(screen.Height / 2f - point.Y));
        }
        foreach (var margin in new[] { At(bounds.Left - 6, bounds.Center.Y), At(bounds.Right + 6, bounds.Center.Y) })
        {
            // Reads three rows around the middle of the label and keeps the highest contrast,
            // since many of the points fall between letters or on their blurred edges.
            var text = Enumerable
                .Range((int)bounds.Left, (int)bounds.Width)
                .SelectMany(x => new[] { -4, 0, 4 }.Select(dy => At(x, bounds.Center.Y + dy)))
                .Max(pixel => Contrast(pixel, margin));
            Assert.InRange(text, ReadableContrast, double.MaxValue);
        }
    }

    /// <summary>
    /// Swapping the arguments changes nothing, because the lighter colour always goes on top. The
    /// added 0.05 keeps black from dividing by zero: white on black is 1.05 / 0.05 = 21.
    /// </summary>
    private static double Contrast(SKColor one, SKColor other)
    {
        var (lighter, darker) = (Luminance(one), Luminance(other));
        if (lighter < darker)
            (lighter, darker) = (darker, lighter);
        return (lighter + 0.05) / (darker + 0.05);

        // The weights add up to one, so black gives 0 and white 1.
        static double Luminance(SKColor pixel) =>
            0.2126 * Linear(pixel.Red) + 0.7152 * Linear(pixel.Green) + 0.0722 * Linear(pixel.Blue);

        // Undoes the sRGB curve before the channels are weighed. Channels up to 10 take the
        // straight part; 128, for instance, becomes about 0.216 and not 0.5.
        static double Linear(byte channel) =>
            channel / 255.0 <= 0.04045 ? channel / 255.0 / 12.92 : Math.Pow((channel / 255.0 + 0.055) / 1.055, 2.4);
    }

    private static Screenplay DonationAfterChoice() =>
        new Screenplay()
            .Episode(
                Ask("?", 9001),
                Say("Free", 1),
                Say("f", 1),
                Say("Pay", 2),
                Say("p", 2),
                Donate("{oops} {0}", kCHARACTER.Player),
                Donate("cheers"),
                Say("End")
            )
            .Options(Option(90011, 2), Option(90012, 4).Costing(BrightSpade, 3));

    /// <summary>
    /// Puts the two hosts on the set and makes Corvenik the speaker, even of a narration. The last
    /// step writes to the line passed in and ignores its own argument, so it relies on the calls
    /// before it changing and returning that same object.
    /// </summary>
    private static VNStoryData OnStage(VNStoryData line) =>
        line.At("bg_lounge")
            .Showing(kCHARACTER.Corvenik, (VNCharacterData.kPOSITION_V2)1)
            .Showing(kCHARACTER.Gaskovin, (VNCharacterData.kPOSITION_V2)2)
            .With(_ => line.SCRIPT.NAME_CODE = (int)kCHARACTER.Corvenik);
}
