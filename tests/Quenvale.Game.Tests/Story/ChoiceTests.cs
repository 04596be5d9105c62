using static Quenvale.Game.Tests.Lines;

namespace Quenvale.Game.Tests;

public class ChoiceTests
{
    private const int Heart = (int)kITEM.DonationHeartN;

    private static StoryManager Story => StoryManager.Instance;

    /// <summary>A free, a paid and a hidden option.</summary>
    internal static Screenplay Crossroads(
        float timeLimit = 0,
        string ask = "Well?",
        string free = "Wait",
        string paid = "Send help"
    ) =>
        new Screenplay()
            .Episode(
                Ask(ask, 9001, timeLimit)
                    .At("bg_lounge")
                    .Showing(kCHARACTER.Corvenik)
                    .With(line => line.SCRIPT.NAME_CODE = (int)kCHARACTER.Corvenik),
                Say(free, 1),
                Say("Waited", 1),
                Say(paid, 2),
                Say("Helped", 2),
                Say("...", 3),
                Say("Too late", 3)
            )
            .Options(
                Option(90011, 2),
                Option(90012, 4).With(row => row.PAY = new VNSelectPayData { NEED_INDEX = Heart, NEED_QTY = 3 }),
                Option(90013, 6).With(row => row.IS_INVISIBLE = true)
            );

    /// <summary>
    /// Four hearts less the price of 3 leave 1. On the second run that 1 would not cover the price,
    /// so reaching "Helped" with 1 heart still stored shows that a played option costs nothing. The
    /// text with the player's holdings is gone by then too.
    /// </summary>
    [Fact]
    public void A_paid_choice_charges_once_and_is_free_after()
    {
        using var player = Player.BeforeEpisode(Crossroads(), user => user.Items[Heart] = 4);
        GameManager.Instance.Push<UILobby>(Constants.kPREFAB_UI_LOBBY);
        player.AwaitReplies().Enter().Sees<UISelect>();
        Assert.True(player.Shows<UITopBar>());
        Assert.Contains("You have 4", player.Texts);
        Assert.Equal(("3", true), Price(player));
        Assert.Equal([false, false], PlayedMarks(player));

        player.Choose("Send help").ReadTo("Helped");
        Assert.Equal(1, player.StoredUser.Items[Heart]);
        Assert.False(player.Shows<UITopBar>());

        player.ReadToEnd().Enter().Sees<UISelect>().Picture("Played");
        Assert.DoesNotContain("You have 1", player.Texts);
        Assert.Equal([false, true], PlayedMarks(player));
        player.Choose("Send help").ReadTo("Helped");
        Assert.Equal(1, player.StoredUser.Items[Heart]);
    }

    /// <summary>The paid option's price, and whether it is drawn as affordable.</summary>
    private static (string, bool) Price(Player player)
    {
        // Slots without data are passed over, since a comparison with null is false. Single makes
        // this fail if a script has no priced option or more than one.
        var paid = player.World.FindAll<UISelectSlot>().Single(slot => slot.Data?.PAY.NEED_QTY > 0);
        var price = paid.Node.FindDescendant("Price")!.GetInChildren<Label>().Last();
        // White stands for affordable; any other colour counts as too dear.
        return (price.Text, price.Color == Color.White);
    }

    /// <summary>Whether each option that can be seen is marked as played before.</summary>
    private static List<bool> PlayedMarks(Player player) =>
        [
            .. player
                .World.FindAll<UISelectSlot>()
                .Where(slot => slot.Data is { IS_INVISIBLE: false })
                .Select(slot => slot.Shows("Played")),
        ];

    /// <summary>
    /// A price is whole when it has both an item and a quantity above zero, so 3 of item 0 and 0
    /// hearts both look free. A donation gets the paid look with or without a price, but even the
    /// one that costs 3 hearts shows no price. The player holds no hearts, so a price wrongly taken
    /// as real would bring up the shop popup.
    /// </summary>
    [Fact]
    public void Only_a_whole_price_or_a_donation_gives_an_option_the_paid_look_and_a_donation_shows_no_price()
    {
        using var player = Player.InEpisode(
            new Screenplay()
                .Episode(
                    Ask("Well?", 9001),
                    Say("Free", 1),
                    Say("Priced", 2),
                    Say("Donation", 3),
                    Say("Nothing of it", 4),
                    Say("Of nothing", 5),
                    Say("Priced donation", 6),
                    Say("Went on")
                )
                .Options(
                    Option(90011, 2),
                    Option(90012, 3).Costing(Heart, 3),
                    Option(90013, 4).With(row => row.IS_DONATION = true),
                    Option(90014, 5).Costing(Heart, 0),
                    Option(90015, 6).Costing(0, 3),
                    Option(90016, 7).Costing(Heart, 3).With(row => row.IS_DONATION = true)
                ),
            user => user.Items[Heart] = 0
        );
        var slots = player.ReadUntil(player.Shows<UISelect>).World.FindAll<UISelectSlot>();

        Assert.Equal(
            [
                (90011, false, false),
                (90012, true, true),
                (90013, true, false),
                (90014, false, false),
                (90015, false, false),
                (90016, true, false),
            ],
            slots
                .Where(slot => slot.Data != null)
                .Select(slot => (slot.Data!.SELECT_INDEX, slot.Shows("Paid"), slot.Shows("Price")))
                .OrderBy(look => look.SELECT_INDEX)
        );

        // Nothing of an item is no price, so the option is taken without offering to buy any.
        player.Choose("Nothing of it").ReadTo("Went on");
        Assert.False(player.Shows<UIShopBuyItemPopup>());
    }

    /// <summary>
    /// The 50 coins leave first and the experience follows. Both begin at the option's price, end
    /// at the level label and burst there. On the second run the same option flies nothing.
    /// </summary>
    [Fact]
    public void A_first_choice_flies_its_reward_and_then_its_experience_to_the_level()
    {
        const int Coin = (int)kITEM.Coin;
        using var player = Player.InEpisode(
            new Screenplay()
                .Episode(Ask("Well?", 9001), Say("Take the coins", 1), Say("Kept", 1))
                .Options(Option(90011, 2).With(row => row.REWARD = [new() { ITEM_CODE = Coin, QTY = 50 }]))
        );
        // Read before the choice, so that the stored amount can be compared as a difference; a
        // user without coins counts as 0.
        var coins = player.StoredUser.Items.GetValueOrDefault(Coin);
        var start = player
            .ReadUntil(player.Shows<UISelect>)
            .World.Find<UISelectSlot>()!
            .Node.FindDescendant("Price")!
            .WorldPosition;

        player.Choose("Take the coins").Wait(0.1);
        var flights = player.World.FindAll<UIAssetDirectionTween>().ToList();
        Assert.Equal(
            [
                ["50"],
                [$"{TableManager.Instance.GetValue(Constants.kVALUE_NORMAL_SELECT_EXP)}"],
            ],
            flights.Select(flight => flight.Texts())
        );
        // At 0.1 seconds the coins are under way while the experience still waits at the start,
        // which proves the order of the two flights.
        Assert.NotEqual(start, flights[0].Node.WorldPosition);
        Assert.Equal(start, flights[1].Node.WorldPosition);

        var level = player.Wait(0.4).Sees<UIStoryLive>().Picture("Reward", settle: false).Screen.GetLevelLabelPos();
        // By now 1.3 seconds have passed since the choice, enough for both flights to land and be
        // removed while their bursts are still there.
        player.Wait(0.8);
        Assert.Empty(player.World.FindAll<UIAssetDirectionTween>());
        var bursts = player.World.FindAll<UIAssetDirectionEffect>().ToList();
        Assert.NotEmpty(bursts);
        Assert.All(bursts, burst => Assert.Equal(level, burst.Node.WorldPosition));
        Assert.Equal(coins + 50, player.StoredUser.Items[Coin]);

        player.ReadToEnd().Enter().Choose("Take the coins");
        Assert.Empty(player.World.FindAll<UIAssetDirectionTween>());
    }

    /// <summary>
    /// One heart against a price of 3 draws the price in another colour than white. The touch must
    /// then open the shop popup without sending the choice, so nothing can be charged.
    /// </summary>
    [Fact]
    public void A_choice_that_costs_too_much_offers_what_is_missing_instead()
    {
        using var player = Player.InEpisode(Crossroads(), user => user.Items[Heart] = 1);
        player.ReadUntil(player.Shows<UISelect>);
        Assert.Equal(("3", false), Price(player));

        player.Choose("Send help").Sees<UIShopBuyItemPopup>();
        Assert.Equal(0, player.Wire.Count("story", Constants.kAPI_TYPE_STORY_SELECT_PLAY));
    }

    /// <summary>
    /// With 2 hearts the Korean run shows a paid option that is out of reach, and with 12 the
    /// English run shows one that can be paid. The wait of 3.4 seconds stays inside the limit of 6,
    /// so the timer is still up for the pictures and the hidden option's "..." must not be
    /// readable. Running out then sends one time-out and no ordinary choice.
    /// </summary>
    [Theory]
    [MemberData(nameof(Player.Devices), MemberType = typeof(Player))]
    public void A_timed_group_runs_out_into_its_hidden_choice(string language, int height)
    {
        var screenplay =
            language == "Korean"
                ? Crossroads(
                    6,
                    "계단에서 발소리가 나요. {0} 님, 어떻게 할까요?",
                    "숨죽이고 기다려 봐요.",
                    "등불을 보낼게요. 올라가서 누구인지 확인해요!"
                )
                : Crossroads(
                    6,
                    "Footsteps on the stairs. {0}, what do I do?",
                    "Hold your breath and wait.",
                    "Here is a lantern. Go up and see who it is!"
                );
        using var player = Player.InEpisode(
            screenplay,
            user => user.Items[Heart] = language == "Korean" ? 2 : 12,
            language,
            height
        );

        var choice = player.Sees<UISelect>();
        player.Wait(3.4);
        choice.Picture();
        player.Sees<UISelectTimer>().Picture(settle: false);
        Assert.DoesNotContain("...", player.Texts);

        player.Until(() => player.Dialogue == "Too late");
        Assert.Equal(
            (1, 0),
            (
                player.Wire.Count("story", Constants.kAPI_TYPE_STORY_TIMEOUT_SELECT),
                player.Wire.Count("story", Constants.kAPI_TYPE_STORY_SELECT_PLAY)
            )
        );
        Assert.False(player.Shows<UISelectTimer>());
    }

    [Theory]
    [InlineData("English", 1_000)]
    [InlineData("English", 9_999_999)]
    [InlineData("Korean", 9_999_999)]
    public void What_the_player_holds_reads_whole_over_a_paid_option(string language, int hearts)
    {
        using var player = Player.InEpisode(Crossroads(), user => user.Items[Heart] = hearts, language);

        player.ReadUntil(player.Shows<UISelect>).Sees<UISelect>().Picture($"{hearts}");
        // The amount is sought inside a longer text, in the form that ParseToCashFormat gives it,
        // so a shortened or cut number would fail.
        Assert.Contains(player.Texts, text => text.Contains(hearts.ParseToCashFormat()));
    }

    [Fact]
    public void The_timer_empties_its_bar_as_it_goes_and_runs_out_at_its_limit()
    {
        const float Limit = 2;
        using var player = Player.InEpisode(Crossroads(Limit));
        var bar = player.Sees<UISelectTimer>().Screen.Part<Sprite>("Fill");
        int TimeOuts() => player.Wire.Count("story", Constants.kAPI_TYPE_STORY_TIMEOUT_SELECT);

        // Some of the time is already gone when the screen is found, so the checks start from the
        // bar's present fill and not from 1.
        var before = bar.FillAmount;
        player.Wait(0.5);
        // Half a second of a limit of 2 takes a quarter off the bar.
        Assert.Equal(before - 0.5 / Limit, bar.FillAmount, 0.03);

        // The fill times the limit is the time left. Waiting until 0.15 seconds before the end and
        // then 0.3 more puts one check on each side of the limit.
        player.Wait(bar.FillAmount * Limit - 0.15);
        Assert.Equal((true, 0), (player.Shows<UISelectTimer>(), TimeOuts()));
        player.Wait(0.3);
        Assert.Equal((false, 1), (player.Shows<UISelectTimer>(), TimeOuts()));
    }

    [Fact]
    public void The_options_start_to_shake_when_four_tenths_of_the_time_are_left()
    {
        using var player = Player.InEpisode(Crossroads(timeLimit: 10));
        var bar = player.Sees<UISelectTimer>().Screen.Part<Sprite>("Fill");

        // Stops at a fill of 0.45, just above the four tenths. From 0.95, for example, that is a
        // wait of 5 seconds. One more second brings it to 0.35, where both visible options must
        // shake at 0.7.
        player.Wait((bar.FillAmount - 0.45) * 10);
        Assert.Equal([0f, 0f], Shakes(player));
        player.Wait(1);
        Assert.Equal([0.7f, 0.7f], Shakes(player));
    }

    /// <summary>How hard each option that can be seen shakes.</summary>
    private static List<float> Shakes(Player player) =>
        [
            .. player
                .World.FindAll<UISelectSlot>()
                .Where(slot => slot.Data is { IS_INVISIBLE: false })
                .Select(slot => slot.Parts<Label>().Max(label => label.Material?.GetFloat("_Power") ?? 0)),
        ];

    /// <summary>
    /// The time-out reaches the server but its answer does not come back. The touch on "Wait"
    /// therefore must not choose "Wait": it sends the time-out a second time, and the run holds
    /// only the hidden 90013.
    /// </summary>
    [Fact]
    public void A_time_out_whose_answer_was_lost_is_taken_again_at_the_next_touch_on_the_options()
    {
        using var player = Player.InEpisode(Crossroads(timeLimit: 2));
        player.Sees<UISelectTimer>();
        player.Wire.FailAfter(sent => sent.Is("story", Constants.kAPI_TYPE_STORY_TIMEOUT_SELECT));
        // The timer and the network progress both have to be gone, so that the touch comes after
        // the failed request has ended and not during it.
        player.Until(() => !player.Shows<UISelectTimer>() && !player.Shows<UINetworkProgress>(), seconds: 4);

        player.Choose("Wait").Until(() => player.Dialogue == "Too late");
        Assert.Equal(
            ("90013", 2, 0),
            (
                string.Join(",", player.StoredUser.ChoicesOfRun.Values.SelectMany(run => run.Keys)),
                player.Wire.Count("story", Constants.kAPI_TYPE_STORY_TIMEOUT_SELECT),
                player.Wire.Count("story", Constants.kAPI_TYPE_STORY_SELECT_PLAY)
            )
        );
    }

    /// <summary>
    /// The first request for "Send help" is carried out and only its answer is lost. Whether the
    /// next try comes from touching "Wait" or from the timer, the same option has to be asked for
    /// again. It is charged once, 4 hearts to 1, and no time-out is sent.
    /// </summary>
    [Theory]
    [InlineData("a touch on another option")]
    [InlineData("the time running out")]
    public void An_option_whose_answer_was_lost_is_the_one_taken_at_the_next_try(string nextTry)
    {
        using var player = Player.InEpisode(Crossroads(timeLimit: 3), user => user.Items[Heart] = 4);
        player.Wire.FailAfter(sent => sent.Is("story", Constants.kAPI_TYPE_STORY_SELECT_PLAY));
        player.Choose("Send help");

        if (nextTry == "the time running out")
            player.Until(() => !player.Shows<UISelect>(), seconds: 5);
        else
            player.Choose("Wait");
        player.ReadTo("Helped");
        Assert.Equal(
            ("90012", 1, 0),
            (
                string.Join(",", player.StoredUser.ChoicesOfRun.Values.SelectMany(run => run.Keys)),
                player.StoredUser.Items[Heart],
                player.Wire.Count("story", Constants.kAPI_TYPE_STORY_TIMEOUT_SELECT)
            )
        );
    }

    /// <summary>
    /// Here the first request is lost before it is carried out, so nothing is charged. The first
    /// touch on "Wait" asks for "Send help" again and is refused, which ends the claim of that
    /// option. Only the second touch takes "Wait" itself, with all 4 hearts kept.
    /// </summary>
    [Fact]
    public void An_option_asked_again_and_refused_frees_the_others()
    {
        using var player = Player.InEpisode(Crossroads(), user => user.Items[Heart] = 4);
        player.Wire.FailBefore(sent => sent.Is("story", Constants.kAPI_TYPE_STORY_SELECT_PLAY));
        player.Choose("Send help");
        player.Wire.Refuse(sent => sent.Is("story", Constants.kAPI_TYPE_STORY_SELECT_PLAY));
        player.Choose("Wait");

        player.Choose("Wait").ReadTo("Waited");
        Assert.Equal(
            ("90011", 4),
            (
                string.Join(",", player.StoredUser.ChoicesOfRun.Values.SelectMany(run => run.Keys)),
                player.StoredUser.Items[Heart]
            )
        );
    }

    /// <summary>
    /// Unlike a retry within the same visit, a touch after leaving and entering again must take the
    /// option touched. Reaching "Waited" shows that "Send help" was not sent in its place.
    /// </summary>
    [Fact]
    public void An_option_whose_answer_was_lost_is_forgotten_once_the_player_has_left()
    {
        using var player = Player.InEpisode(Crossroads(), user => (user.Items[Heart], user.LeaveAd.Count) = (4, 3));
        player.Wire.FailAfter(sent => sent.Is("story", Constants.kAPI_TYPE_STORY_SELECT_PLAY));
        player.Choose("Send help");
        player.Click("Leave").Click("Confirm").Sees<UILobby>();

        player.Enter().Choose("Wait").ReadTo("Waited");
    }

    /// <summary>
    /// The first group runs out after 1 second into its hidden 90012. If that outcome carried over,
    /// touching "Go" would send the story into the hidden 90022; instead 90021 has to be stored.
    /// </summary>
    [Fact]
    public void A_timed_choice_after_one_that_ran_out_takes_the_option_that_is_touched()
    {
        var screenplay = new Screenplay()
            .Episode(
                Ask("Now?", 9001, timeLimit: 1),
                Say("Now", 1),
                Say("...", 2),
                Say("Too late", 2),
                Ask("And now?", 9002, timeLimit: 5),
                Say("Go", 1),
                Say("Gone", 1),
                Say("....", 2),
                Say("Too late again", 2)
            )
            .Options(
                Option(90011, 2),
                Option(90012, 3).With(row => row.IS_INVISIBLE = true),
                Option(90021, 6),
                Option(90022, 8).With(row => row.IS_INVISIBLE = true)
            );
        using var player = Player.InEpisode(screenplay);
        player.Until(() => player.Dialogue == "Too late", seconds: 3);

        player.Choose("Go").ReadTo("Gone");
        Assert.Equal(
            "90012,90021",
            string.Join(",", player.StoredUser.ChoicesOfRun.Values.SelectMany(run => run.Keys).Order())
        );
    }

    /// <summary>
    /// The answer takes 4 seconds and the limit is 2, so a timer that kept running would send a
    /// time-out before the answer arrived. The latency is raised only once the timer is up, which
    /// keeps the entry itself quick.
    /// </summary>
    [Fact]
    public void The_timer_stands_still_while_the_answer_to_an_option_is_awaited()
    {
        using var player = Player.InEpisode(Crossroads(timeLimit: 2));
        player.Sees<UISelectTimer>();
        player.Latency = TimeSpan.FromSeconds(4);

        player.Choose("Wait").ReadTo("Waited");

        Assert.Equal(0, player.Wire.Count("story", Constants.kAPI_TYPE_STORY_TIMEOUT_SELECT));
    }

    /// <summary>
    /// No option can be touched and no timer would ever end the wait, so the group has to settle
    /// itself. It does so with the same request as a time-out.
    /// </summary>
    [Fact]
    public void A_group_of_only_hidden_choices_without_a_timer_takes_its_hidden_choice_at_once()
    {
        var screenplay = new Screenplay()
            .Episode(Ask("Did someone knock?", 9001), Say("Nobody", 1), Say("Only the wind", 1))
            .Options(Option(90011, 2).With(row => row.IS_INVISIBLE = true));
        using var player = Player.InEpisode(screenplay);

        player.Until(() => player.Dialogue == "Only the wind");
        Assert.Equal(1, player.Wire.Count("story", Constants.kAPI_TYPE_STORY_TIMEOUT_SELECT));
    }

    /// <summary>
    /// The touch is made directly on the slot after the story has been given up, when the screen
    /// may still exist. The count covers every kind of "story" request, so neither a choice nor a
    /// time-out may slip out.
    /// </summary>
    [Fact]
    public void The_timer_and_the_buttons_do_nothing_once_the_player_is_leaving()
    {
        using var player = Player.InEpisode(Crossroads(timeLimit: 1));
        player.Sees<UISelectTimer>();
        var before = player.Wire.Count("story");

        Story.GiveUp();
        player.World.Find<UISelectSlot>()!.OnTouchSelectSlot();
        player.Sees<UILobby>();

        Assert.Equal(before, player.Wire.Count("story"));
    }

    /// <summary>
    /// The player leaves while the time-out is on its way.
    /// </summary>
    [Fact]
    public void A_time_out_answered_after_the_player_has_left_does_not_take_the_story_up_again()
    {
        using var player = Player.InEpisode(Crossroads(timeLimit: 1));
        player.Latency = TimeSpan.FromSeconds(2);
        player.Until(() => player.Wire.Count("story", Constants.kAPI_TYPE_STORY_TIMEOUT_SELECT) == 1, seconds: 3);

        Story.GiveUp();
        player.Sees<UILobby>();
        // Three seconds exceed the latency of 2, so the late answer has arrived before the state
        // is checked.
        player.Wait(3);

        Assert.Equal(("", false, null), (player.Dialogue, Story.IsPlay(), Story.LastSelectData));
        Assert.True(player.Shows<UILobby>());
    }

    /// <summary>
    /// Three seconds in the bag exceed the limit of 2, yet the timer is still there afterwards, so
    /// it stood still. The illustration was not showing before the bag opened and must not appear
    /// when it closes.
    /// </summary>
    [Fact]
    public void The_bag_stops_the_timer_and_brings_back_only_what_it_hid()
    {
        using var player = Player.InEpisode(Crossroads(timeLimit: 2));
        player.Sees<UISelectTimer>();

        Story.HideUIFromBag();
        player.Wait(3);
        Assert.False(player.Shows<UIScript>());
        Story.ShowUI();

        Assert.Equal(
            (true, true, false),
            (player.Shows<UISelectTimer>(), player.Shows<UIScript>(), player.Shows<UIIllust>())
        );

        // What the story puts away after one visit to the bag stays away after the next.
        GameManager.Instance.Hide<UIScript>();
        Story.HideUIFromBag();
        Story.ShowUI();
        Assert.False(player.Shows<UIScript>());
        // The script has to be shown again by hand, since the bag rightly left it hidden. The last
        // wait then shows that the stopped timer runs on to its end.
        GameManager.Instance.Show<UIScript>();
        player.Until(() => player.Dialogue == "Too late", seconds: 3);
    }

    [Theory]
    [InlineData("Bag", "UIBagScene/Close", false)]
    [InlineData("RandomBox", "UIRandomBoxPopup/Back", false)]
    [InlineData("RandomBox", "UIRandomBoxPopup/Back", true)]
    public void The_top_bar_shows_the_gems_alone_again_once_the_bag_or_the_boxes_over_a_choice_close(
        string open,
        string close,
        bool viaShop
    )
    {
        using var player = Player.BeforeEpisode(Crossroads());
        GameManager.Instance.Push<UILobby>(Constants.kPREFAB_UI_LOBBY);
        player.AwaitReplies().Enter().Sees<UISelect>();
        List<int> Cells() => [.. player.Sees<UITopBar>().Screen.Parts<UITopBarSlot>().Select(cell => cell.ItemCode)];
        Assert.Equal([(int)kITEM.Dia], Cells());

        player.Click(open).Until(() => player.CanClick(close));
        // Confirms that the opened screen really changed the bar; without this the last check
        // would pass even if nothing had ever switched.
        Assert.NotEqual([(int)kITEM.Dia], Cells());
        // The detour goes from the boxes into the shop and back, so the bar changes hands more
        // than once before the boxes close.
        if (viaShop)
        {
            player.Click("TicketCell").Sees<UIShop>();
            player.Back().Until(() => !player.Shows<UIShop>());
        }
        player.Click(close).Step();

        Assert.Equal([(int)kITEM.Dia], Cells());
    }

    [Fact]
    public void The_rain_falls_again_once_the_bag_over_a_choice_closes()
    {
        using var player = Player.InEpisode(
            new Screenplay()
                .Episode(Ask("Well?", 9001).At("bg_lounge").With(line => line.BG.PARTICLE = "rain"), Say("Yes", 1))
                .Options(Option(90011, 2))
        );
        // The effect has to be playing, as one that is merely present but stopped would not be
        // rain.
        bool IsRaining() =>
            player.World.FindAll<Particles>().Any(effect => effect.IsPlaying && effect.Node.Name == "rain");
        player.Until(() => player.CanClick("Bag"));
        Assert.True(IsRaining());

        player.Click("Bag").Sees<UIBagScene>();
        player.Click("UIBagScene/Close").Step();

        Assert.True(IsRaining());
    }

    [Fact]
    public void A_linked_choice_enters_the_other_episode_and_announces_its_reward()
    {
        using var player = Player.InEpisode(
            new Screenplay()
                .Episode(Ask("Well?", 9001), Say("Go down", 1))
                .Episode(
                    row => row.ENTER_REWARD = new ItemQtyData { ITEM_CODE = (int)kITEM.Dia, QTY = 35 },
                    Say("The cellar"),
                    Say("Drip")
                )
                .Options(Option(90011, 2).With(row => row.LINK_FILE = Screenplay.First + 1))
        );

        player.Choose("Go down").ReadTo("Drip").Until(() => player.Texts.Contains("35"));

        Assert.Equal(Screenplay.First + 1, DataManager.Instance.UserCurrentStoryIndex);
        Assert.Equal(2, Story.LoadIndexPoint());
        Assert.Equal(1, player.Wire.Count("story", Constants.kAPI_TYPE_STORY_START));
    }
}
