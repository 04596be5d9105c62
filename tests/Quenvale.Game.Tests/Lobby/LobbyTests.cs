/*
 * Drives a simulated player through the lobby by button name and checks the texts, sounds, dots
 * and screens that come of it. A test sets up a user, clicks and waits, then compares what is on
 * show with rows read from the table singletons the game itself uses. These singletons are shared
 * by everything in the process, so the player has to exist before Control, HasDot or LinesOf is
 * asked. For the news tests, Bring first calls Quiet to use up or postpone the day's offers and
 * then puts one of them back. Some helpers are internal because the mail tests ask for dots as
 * well.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quenvale.Game.Tests;

public class LobbyTests
{
    [Theory]
    [MemberData(nameof(Player.Devices), MemberType = typeof(Player))]
    public void The_lobby_shows_the_guest_the_player_and_the_next_episode(string language, int height)
    {
        using var player = Player.InLobby(user => user.Exp = 30, language, height);

        player.Sees<UILobby>().Picture();

        var line = LinesOf(100)[0];
        Assert.Contains("Robin", player.Texts);
        Assert.Contains(line.Script, player.Texts);
        Assert.Contains(TableManager.Instance.GetDirectionData(100)!.GetLobbyText(), player.Texts);
        Assert.Contains(TextManager.Instance.GetBundleText(500), player.Texts);
        Assert.Contains(line.BGM, player.Sounds);
        Assert.Contains(line.SUB_BGM, player.Sounds);
        // The f suffix forces a float division: with two integers, 30 over a larger MAX would come
        // out as 0 and an empty gauge would pass. The comparison below has no tolerance, so the
        // game must reach the very same quotient.
        var experience = 30f / DataManager.Instance.GetUserLevelData()!.MAX;
        Assert.Contains(Control("Profile").GetInChildren<Sprite>(), sprite => sprite.FillAmount == experience);
    }

    [Fact]
    public void Touching_the_guest_goes_round_the_lines_of_the_current_episode()
    {
        using var player = Player.InLobby(user => user.Routes[user.Character].Current = 110, level: 12);
        player.Wait(1.5).Sees<UILobby>().Picture("main");
        Assert.Contains(TextManager.Instance.GetBundleText(502), player.Texts);

        var lines = LinesOf(110);
        // The first line is already on show, so the clicks are expected to bring the second line
        // onwards and then the first again. With three lines the order checked is 1, 2, 0, and the
        // appended line is what proves the wrap-around.
        foreach (var line in lines.Skip(1).Append(lines[0]))
        {
            Assert.Contains(line.Script, player.Click("Guest").Texts);
            var background = player.World.Find<UILobbyCharacterSlot>()!.Field<Picture>("m_TextureOfBG").Texture;
            // A line whose BG is empty is expected to show the texture bg_dummy_01, so the slot
            // has a picture for such lines too.
            Assert.Equal(line.BG is "" ? "bg_dummy_01" : line.BG, background?.Name);
        }
    }

    [Fact]
    public void The_story_button_names_the_kind_of_episode_and_keeps_the_last_name_for_a_kind_it_does_not_know()
    {
        using var player = Player.InLobby(user => user.Routes[user.Character].Current = 110, level: 12);
        var story = DataManager.Instance.GetDirecitonData()!;
        // The cast makes a kind the button has no name for. Each Unknown row below expects what
        // the row before it left behind: 501 after SubStory, 502 after NormalEnding. The order of
        // the rows is therefore part of the test, and sorting or removing rows changes what it
        // proves.
        const DirectionSeqData.kTYPE Unknown = (DirectionSeqData.kTYPE)9;
        (DirectionSeqData.kTYPE Type, int Text, VNStoryData.kLIVE_TYPE Style)[] shows =
        [
            (DirectionSeqData.kTYPE.SubStory, 501, VNStoryData.kLIVE_TYPE.SubStory),
            (Unknown, 501, VNStoryData.kLIVE_TYPE.SubStory),
            (DirectionSeqData.kTYPE.MainStory, 502, VNStoryData.kLIVE_TYPE.Live),
            (DirectionSeqData.kTYPE.Interview, 500, VNStoryData.kLIVE_TYPE.Interview),
            (DirectionSeqData.kTYPE.NormalEnding, 502, VNStoryData.kLIVE_TYPE.Live),
            (Unknown, 502, VNStoryData.kLIVE_TYPE.Live),
            (DirectionSeqData.kTYPE.Interview, 500, VNStoryData.kLIVE_TYPE.Interview),
            (DirectionSeqData.kTYPE.DeadEnding, 502, VNStoryData.kLIVE_TYPE.Live),
        ];

        foreach (var (type, text, style) in shows)
        {
            // The row is changed in place, in the data the game reads. The trip to the award
            // screen and back then gives the lobby a reason to read it again, as the label would
            // not be checked against the new kind otherwise.
            story.TYPE = type;
            var lobby = player.Click("UILobbyNav/Award").Click("UILobbyNav/Lobby").Sees<UILobby>().Screen;

            Assert.Equal(
                (TextManager.Instance.GetBundleText(text), UtilManager.Instance.GetLiveButtonColor(style)),
                (lobby.Field<Label>("m_LabelOfLive").Text, lobby.Field<Widget>("m_SpriteOfLive").Color)
            );
        }
    }

    [Fact]
    public void The_story_button_plays_the_episode_without_the_lobbys_music_and_the_lobby_is_there_afterwards()
    {
        using var player = Player.BeforeEpisode(new Screenplay().Episode(Lines.Say("On air.")));
        player.OpenLobby().Back();
        var line = LinesOf(Screenplay.First)[0];
        // Checked before the click, so that its absence during the episode means the music was
        // stopped and not that it had not been playing.
        Assert.Contains(line.SUB_BGM, player.Sounds);
        player.Click("StoryButton");

        player.Until(() => player.Dialogue == "On air.");
        // One control of the lobby and one of the bar are tried, since the episode has to cover
        // both. The last line of the test waits for the same two to come back.
        Assert.False(player.CanClick("StoryButton") || player.CanClick("Award"));
        // The episode's first line names no music, and the lobby's must not play on under it.
        Assert.DoesNotContain(line.BGM, player.Sounds);
        Assert.DoesNotContain(line.SUB_BGM, player.Sounds);

        player.ReadToEnd().CloseAdEarly().Until(() => player.CanClick("StoryButton") && player.CanClick("Award"));
    }

    [Fact]
    public void Every_episode_that_a_player_can_stand_on_has_lobby_lines()
    {
        // Nothing is asked of this player; it is there because the tables are read through the
        // running game.
        using var player = Player.OnEmptyScreen();

        Assert.All(TableManager.Instance.GetDirectionData(), story => Assert.NotEmpty(LinesOf(story.INDEX)));
    }

    [Fact]
    public void The_lobby_opens_without_a_sale_or_a_story_row()
    {
        // SignedIn stops short of the lobby, which leaves room to take the sale data away before
        // OpenLobby. The route is set to episode 404 to stand on a story without a row, and that
        // is why the guest's slot and balloon are expected to be missing.
        using var player = Player.SignedIn(user =>
        {
            Player.MakeRegular(user);
            user.Routes[user.Character].Current = 404;
        });
        // The field is private, so it is reached by its name in a string. Renaming it still
        // compiles, but GetField then gives null and the test stops here with an exception.
        typeof(TableManager)
            .GetField("m_CurrencySaleData", BindingFlags.Instance | BindingFlags.NonPublic)!
            .SetValue(TableManager.Instance, null);

        player.OpenLobby().Sees<UILobby>();

        Assert.False(player.Shows<UILobbyCharacterSlot>());
        Assert.False(Control("Balloon").IsActive);
        Assert.False(Control("CurrencySale").IsActive);
    }

    [Theory]
    [InlineData("Vote", Constants.kVALUE_LEVEL_VOTE)]
    [InlineData("Route", Constants.kVALUE_LEVEL_ROUTE)]
    [InlineData("Mission", Constants.kVALUE_LEVEL_MISSION)]
    [InlineData("Gallery", Constants.kVALUE_LEVEL_GALLERY)]
    public void A_locked_button_names_its_level_and_opens_nothing_until_then(string button, int valueRow)
    {
        using var player = Player.InLobby();
        // The level is read from the value table, so the test follows the table when a level is
        // changed there.
        var level = TableManager.Instance.GetValue(valueRow);

        player.Click(button).Wait(0.5);

        // The formatted text may carry rich text tags, while the player's texts are matched as
        // plain text, so the tags are stripped first.
        var toast = RichText.Strip(TextManager.Instance.FormatBundleText(5013, level));
        Assert.Contains(toast, player.Texts);
        Assert.True(GameManager.Instance.IsTop<UILobby>());
        Assert.True(player.CanClick("StoryButton"));
        // Mission and Gallery sit on the bar, where a refused click could still have moved the
        // selection. This makes sure the bar stays on Lobby.
        Assert.Equal(UILobbyNav.kBUTTON_TYPE.Lobby, player.Sees<UILobbyNav>().Screen.SelectedButton);

        // The new level is put on the user and reaches the game through the relaunch. The same
        // click must then open a screen, which shows that the level alone was holding it back.
        player.Arrange(user => user.Level = level).RelaunchToLobby();
        player.Click(button).Wait(0.5);
        Assert.DoesNotContain(toast, player.Texts);
        Assert.False(GameManager.Instance.IsTop<UILobby>());
    }

    [Fact]
    public void The_bar_puts_the_lobby_away_and_brings_it_back()
    {
        using var player = Player.InLobby(level: 10);

        string[] buttons = ["Gallery", "Award", "Inventory", "Mission"];
        foreach (var button in buttons)
        {
            player.Click($"UILobbyNav/{button}");
            Assert.False(player.Shows<UILobby>());
            // All five marks are filtered and the result compared with a list of one, so a second
            // lit mark fails the test just as a missing one does.
            Assert.Equal([button], buttons.Append("Lobby").Where(name => Control($"{name}.On").IsActive));
        }

        player.Click("UILobbyNav/Lobby").Sees<UILobby>();
        Assert.True(GameManager.Instance.IsTop<UILobby>());

        // SelectLobby is called from code here, and must bring the lobby back and light its mark
        // as a click on the bar does.
        player.Click("UILobbyNav/Award").Sees<UILobbyNav>().Screen.SelectLobby();
        Assert.True(GameManager.Instance.IsTop<UILobby>() && Control("Lobby.On").IsActive);

        // The button of the screen on show leaves it as it is.
        var bag = player.Click("UILobbyNav/Inventory").Sees<UIBagScene>().Screen;
        player.Click("UILobbyNav/Inventory");
        // Assert.Same compares references: a bag that was closed and opened anew would be another
        // object and fail, even if it looked the same.
        Assert.Same(bag, GameManager.Instance.GetObject<UIBagScene>());
    }

    [Fact]
    public void Visiting_every_screen_again_and_again_leaves_no_more_behind_than_the_first_visit()
    {
        using var player = Player.InLobby(level: 30);
        string[] closedByBack = ["DailyAward", "RandomBox", "ADShop", "Vote", "Route", "ChangeCharacter", "Profile"];
        string[] onTheBar = ["Gallery", "Award", "Inventory", "Mission"];

        // One round trip. The check after opening guards against a click that did nothing, which
        // would make the comparison of leftovers pass for no reason. Replies are awaited on both
        // sides so that a late answer cannot add nodes after the count is taken.
        void Visit(Action open, Action close)
        {
            open();
            player.AwaitReplies().Wait(1);
            Assert.False(GameManager.Instance.IsTop<UILobby>());
            close();
            player.Until(() => GameManager.Instance.IsTop<UILobby>(), "the lobby");
            player.AwaitReplies().Wait(1);
        }

        List<string> VisitAll()
        {
            foreach (var button in closedByBack)
                Visit(() => player.Click(button), () => player.Back());
            // The menu is opened again for each item, because closing an item's screen may close
            // the menu with it. CloseMenu clicks the shade if it is still there, so both outcomes
            // end in the lobby.
            foreach (var item in (string[])["Mail", "Attendance", "Events", "Settings"])
                Visit(() => player.Click("Menu").Click(item), () => CloseMenu(player.Back().Wait(2.5)));
            foreach (var button in onTheBar)
                Visit(() => player.Click($"UILobbyNav/{button}"), () => player.Click("UILobbyNav/Lobby"));
            // The paths are sorted, so a changed order of nodes does not count as a leak. The
            // subscriber counts catch handlers left on static events, which no node would show.
            // StaticSubscribers passes over compiler-generated types, where cached lambdas are
            // kept in static fields, and open generic types, whose fields cannot be read.
            return [.. player.World.AllNodes().Select(node => node.Path).Order(), .. StaticSubscribers()];
        }

        // The menu may have closed itself with the screen it opened.
        static void CloseMenu(HeadlessHost player)
        {
            if (player.CanClick("Shade"))
                player.Click("Shade");
        }

        // A first visit may create things that are kept for later, so the baseline is taken after
        // it. Two more rounds follow: a screen that leaves one node behind per visit would show up
        // with two extra paths.
        var afterFirst = VisitAll();
        VisitAll();
        Assert.Equal(afterFirst, VisitAll());
    }

    [Fact]
    public void The_back_key_asks_before_it_quits_and_closes_the_question_again()
    {
        using var player = Player.InLobby();

        player.Back().Click("Cancel");
        Assert.False(player.HasQuit);
        // The first Back opens the question and the second one closes it, so neither the popup nor
        // a quit may be left afterwards. The waits give the popup time to open and close between
        // the presses.
        player.Wait(0.5).Back().Wait(0.5).Back().Wait(0.5);
        Assert.False(player.Shows<UICustomPopUp>() || player.HasQuit);

        player.Back().Click("Confirm").Until(() => player.HasQuit);
    }

    [Fact]
    public void Nothing_can_be_opened_while_the_controls_slide_out_and_all_return_to_their_places()
    {
        using var player = Player.InLobby();
        var lobby = player.Sees<UILobby>().Screen;
        Node[] controls =
        [
            .. ((string[])["StoryButton", "Profile", "Offerwall", "Vote", "Award", "Menu"]).Select(Control),
        ];
        // The places are noted before the slide begins, since they are compared without tolerance
        // once the controls are back; any drift from sliding out and in would fail.
        var places = controls.Select(control => control.WorldPosition).ToList();
        var calls = 0;

        // The callback counts its own runs. The count is read at the very end, so it also shows
        // that sliding back in does not run it a second time.
        lobby.StartMoveOut(() => calls++);
        // Pressed right after the slide starts, where Back would otherwise raise the question
        // about quitting.
        player.Back();
        Assert.False(GameManager.Instance.IsActivePopup());
        Assert.False(player.CanClick("Award"));

        player.Wait(1);
        Assert.All(controls, control => Assert.False(player.CanClick(control.Name)));

        lobby.Notify(UILobby.kNOTIFY.StartInAnimation);
        player.Wait(1);
        Assert.Equal(places, controls.Select(control => control.WorldPosition));
        Assert.True(player.CanClick("Award"));
        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_ad_shops_dot_goes_out_once_its_line_up_is_fetched()
    {
        using var player = Player.InLobby();
        // One request is made to fail. The second click below gets through without anything being
        // reset, so the failure is used up by the first.
        player.Wire.FailBefore(sent => sent.Is("shop", Constants.kAPI_TYPE_AD_SHOP_GET));

        player.Click("ADShop");
        player.AwaitReplies();
        Assert.False(player.Shows<UIADShopPopup>());
        // The popup did not open and the line-up was not fetched, so the dot must stay: a click
        // alone does not put it out.
        Assert.True(HasDot("ADShop"));

        player.Click("ADShop").Sees<UIADShopPopup>();
        Assert.False(HasDot("ADShop"));
    }

    /// <summary>
    /// The first number is the milliseconds left. 61,500 is one minute and 1.5 seconds, shown as
    /// 01:01 because the fraction is dropped. 7,200,000 is two hours, shown as 120:00 because
    /// minutes do not roll over into hours. 999 drops to zero seconds, and null then stands for the
    /// text that invites to watch.
    /// </summary>
    [Theory]
    [InlineData(999, null)]
    [InlineData(1_000, "00:01")]
    [InlineData(61_500, "01:01")]
    [InlineData(7_200_000, "120:00")]
    public void The_ad_buttons_cool_down_shows_whole_minutes_and_seconds_and_a_last_fraction_as_ready(
        long ahead,
        string? shown
    )
    {
        using var player = Player.InLobby();
        var button = player.World.FindByName("RewardedAd")!.Get<UIRewardedAd>()!;

        // The end is counted from the game's own clock, and the texts are read with no step in
        // between. Otherwise the 1,000 ms row could already have slipped under a second.
        button.UpdateRewardedAd(new() { SHOP_AD_EDDT = NetworkManager.Instance.GetCurrentTime() + ahead });
        Assert.Contains(shown ?? TextManager.Instance.GetBundleText(UIBaseTimer.kTEXT_WATCH_AD), button.Texts());
    }

    [Fact]
    public void A_new_days_check_in_brings_the_ad_buttons_cool_down_back_into_view()
    {
        // Yesterday's last ad began a cool-down that runs past midnight.
        using var player = Player.InLobby(user =>
        {
            user.LobbyAd.Count = 99;
            // The end lies one day and 600,000 ms, that is ten minutes, after the user was
            // created. The count of 99 uses up the day's ads, and in that state the button shows
            // its watch text although the cool-down is still running.
            user.LobbyAd.EndsAt = user.CreatedAt + (long)TimeSpan.FromDays(1).TotalMilliseconds + 600_000;
        });
        var button = player.World.FindByName("RewardedAd")!.Get<UIRewardedAd>()!;
        Assert.Contains(TextManager.Instance.GetBundleText(UIBaseTimer.kTEXT_WATCH_AD), button.Texts());

        player.StepAfter(TimeSpan.FromDays(1));
        player.Click("UILobbyNav/Award").Click("UILobbyNav/Lobby");
        player.AwaitReplies();
        // Of the 24 hours and ten minutes, a day has gone by, so about 600 seconds are left. The
        // clock reads 10:00 at most, or 09:59 and less once the clicks and replies have taken
        // their time, hence the two prefixes.
        Assert.Contains(button.Texts(), text => text.StartsWith("09:") || text.StartsWith("10:"));
    }

    /// <summary>
    /// The gauge is experience over the level's MAX, so 750 giving one half means that level 49
    /// asks for 1,500. At level 50 there is nothing left to reach, and the gauge is full even with
    /// 0 points.
    /// </summary>
    [Theory]
    [InlineData(49, 750, 0.5f)]
    [InlineData(50, 0, 1f)]
    public void The_badges_gauge_fills_with_experience_and_is_full_at_the_top_level(int level, int exp, float fill)
    {
        using var player = Player.InLobby(user => user.Exp = exp, level: level);
        var badge = player.Sees<UILobby>().Screen.Field<UIUserInfo>("m_UserInfo");
        var gauge = badge.Field<Sprite>("m_SpriteOfGauge");
        Assert.Equal(fill, gauge.FillAmount, 0.001f);
    }

    [Fact]
    public void Dots_mark_what_a_higher_level_has_brought()
    {
        using var player = Player.InLobby();
        Assert.False(HasDot("Vote"));
        Assert.False(HasDot("Profile"));
        // This dot is lit for a new user already, which is why it is not among those checked after
        // the higher level.
        Assert.True(HasDot("Lobby"));

        player.Arrange(user => user.Level = 10).RelaunchToLobby();

        Assert.True(HasDot("Vote"));
        Assert.True(HasDot("Profile"));
        Assert.False(HasDot("Mission"));
    }

    [Fact]
    public void A_new_level_reaches_the_badge_opens_the_locks_and_marks_the_vote_behind_them()
    {
        using var player = Player.InLobby();
        // One lock text for each of the levels 2, 3 and 4. They are collected before the level
        // changes, so the same strings can be looked for again afterwards.
        var locks = ((int[])[2, 3, 4]).Select(level => TextManager.Instance.FormatBundleText(1817, level)).ToList();
        Assert.All(locks, text => Assert.Contains(text, player.Texts));
        Assert.False(HasDot("Vote"));

        // The level is handed straight to the client's data, with no server and no relaunch, and
        // the lobby gets a single step. This tests that the open lobby follows the change by
        // itself.
        DataManager.Instance.ParseToLevel(JsonText.Parse("""{"LEVEL":11,"EXP":0}"""));
        player.Step();

        Assert.Contains("11", player.Texts);
        Assert.Empty(player.Texts.Intersect(locks));
        Assert.True(HasDot("Vote"));
        Assert.Contains(Control("Profile").GetInChildren<Sprite>(), icon => icon.SpriteName == "icon_user_rank01_2");
    }

    [Theory]
    [InlineData("nothing", false)]
    [InlineData("a level reward", true)]
    [InlineData("a free vote", true)]
    [InlineData("a free draw", true)]
    [InlineData("a draw for an ad", true)]
    [InlineData("a chapter reward", true)]
    [InlineData("an ad shop to refresh", true)]
    [InlineData("an ad for gems", true)]
    [InlineData("a daily award", true)]
    public void The_lobby_buttons_dot_stays_lit_after_the_starter_package_is_seen_only_for_other_news(
        string news,
        bool hasNews
    )
    {
        using var player = Player.InLobby(user => Bring(user, news));
        // A new user has a daily award waiting, which is news too. It is claimed in every case but
        // its own, or the dot would stay lit even for "nothing".
        if (news != "a daily award")
        {
            player.Click("DailyAward").Until(() => player.CanClick("ClaimAll"));
            player.Click("ClaimAll").Click("UIItemPopup/Confirm").Back().Until(() => player.Shows<UILobby>());
        }
        // The starter package, never opened, is news of its own.
        Assert.True(HasDot("Lobby"));

        player.Click("StarterPackage").Sees<UIEventPopup>();

        // With the starter package seen, its share of the news is gone, and what still lights the
        // dot can come from the one piece that Bring left.
        Assert.Equal(hasNews, HasDot("Lobby"));
    }

    [Fact]
    public void An_ad_and_the_offerwall_pay_gems()
    {
        using var player = Player.InLobby();
        var gems = player.Gems + TableManager.Instance.GetValue(Constants.kVALUE_SHOP_REWARDED_AD_REWARD);
        Assert.True(HasDot("RewardedAd"));

        player.Click("RewardedAd");
        player.WatchAd().AwaitReplies();
        Assert.Equal(gems, player.Gems);
        Assert.False(HasDot("RewardedAd"));

        player.RelaunchToLobby().Click("Offerwall");
        // The offerwall's payment is not compared with a table value; it is enough that the gems
        // rise above the amount reached after the ad.
        player.EarnOnOfferwall(1).Until(() => player.Gems > gems);
    }

    [Fact]
    public void An_ad_watched_again_after_the_answer_was_lost_pays_the_gems_once_and_cools_down()
    {
        using var player = Player.InLobby();
        var gems = player.Gems + TableManager.Instance.GetValue(Constants.kVALUE_SHOP_REWARDED_AD_REWARD);
        // The request is carried out by the server and its answer then lost: the client still
        // shows the dot, while the ad has been counted and paid.
        player.Wire.FailAfter(sent => sent.Is("shop", Constants.kAPI_TYPE_SHOP_REWARDED_AD));
        player.Click("RewardedAd");
        player.WatchAd().Wait(1);
        Assert.True(HasDot("RewardedAd"));

        player.Click("RewardedAd");
        player.WatchAd().AwaitReplies();

        Assert.False(HasDot("RewardedAd"));
        var counters = DataManager.Instance.UserAdData;
        // Two ads were watched, yet both the client's counter and the stored one must be 1 and the
        // reward added once. A server that treated the second request as a new ad would give 2.
        Assert.Equal((gems, 1, 1), (player.Gems, counters.SHOP_AD_COUNT, player.StoredUser.LobbyAd.Count));
    }

    /// <summary>The day's ads used and the ad shop's line-up fresh; the boxes' free draws used too, unless asked.</summary>
    private static void Quiet(Server.User user, int level, bool hasFreeDraw)
    {
        user.Level = level;
        user.LobbyAd.Count = TableManager.Instance.GetValue(Constants.kVALUE_SHOP_REWARDED_AD_MAX_COUNT);
        // The line-up runs out a day after the user was created, so no refresh is due while a test
        // runs.
        user.AdShop.EndsAt = user.CreatedAt + (long)TimeSpan.FromDays(1).TotalMilliseconds;
        foreach (var row in TableManager.Instance.GetRandomBoxInfoDataList())
        {
            // A box the user does not have is passed over, since there are no counters to set.
            if (user.Boxes.GetValueOrDefault(row.INDEX) is not { } box)
                continue;
            box.Ad.Count = row.AD_COUNT;
            box.CheckedAt = user.CreatedAt;
            // Both counters get the sum of the two limits, so each reaches its own limit whichever
            // is larger. With MAX 1 and DAILY_MAX 2, for example, both become 3.
            if (!hasFreeDraw)
                box.FreeDraws = box.FreeDrawsToday = row.FREE.MAX + row.FREE.DAILY_MAX;
        }
    }

    /// <summary>A quiet day, but for that one piece of news.</summary>
    private static void Bring(Server.User user, string news)
    {
        var tables = TableManager.Instance;
        var voteLevel = tables.GetValue(Constants.kVALUE_LEVEL_VOTE);
        // Quiet has to run first, as the cases below undo part of what it sets. Several kinds of
        // news need no case: level 2 alone brings a level reward, a free draw comes from the flag,
        // and the daily award is there from the start.
        Quiet(
            user,
            news switch
            {
                "a level reward" => 2,
                "a free vote" => voteLevel,
                _ => 1,
            },
            hasFreeDraw: news == "a free draw"
        );
        switch (news)
        {
            case "a free vote":
                // The levels that open the vote bring rewards too, so those are taken.
                for (var level = 2; level <= voteLevel; level++)
                    if (tables.GetLevelRewardByLevel(level) is { } reward)
                        user.LevelRewards[reward.INDEX] = user.CreatedAt;
                break;
            case "a draw for an ad":
                // The box must offer draws for ads and belong to the user, as the indexer on the
                // next line throws for a missing key. First throws as well if no box fits, so a
                // changed table is noticed here.
                var box = tables
                    .GetRandomBoxInfoDataList()
                    .First(row => row.AD_COUNT > 0 && user.Boxes.ContainsKey(row.INDEX));
                user.Boxes[box.INDEX].Ad.Count = box.AD_COUNT - 1;
                break;
            case "a chapter reward":
                PlayFirstChapter(user);
                break;
            case "an ad shop to refresh":
                user.AdShop.EndsAt = user.CreatedAt - 1;
                break;
            case "an ad for gems":
                // Quiet has set the count to the day's maximum, so one less leaves exactly one ad
                // to watch.
                user.LobbyAd.Count--;
                break;
        }
    }

    /// <summary>Every choice of the guest's first chapter played, its reward not taken.</summary>
    private static void PlayFirstChapter(Server.User user)
    {
        // The episode is the choice's index without its last two digits, by integer division:
        // 11002 / 100 gives 110. HasChosen is called for its effect on the user.
        foreach (var choice in TableManager.Instance.GetSelectDataByPart(1, (kCHARACTER)user.Character))
            user.HasChosen(choice.SELECT_INDEX / 100, choice.SELECT_INDEX);
    }

    /// <summary>How many handlers each static event of the game holds, as "Type.event count".</summary>
    internal static IEnumerable<string> StaticSubscribers() =>
        from type in typeof(GameManager).Assembly.GetTypes()
        where !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.ContainsGenericParameters
        from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        where typeof(Delegate).IsAssignableFrom(field.FieldType)
        select $"{type.Name}.{field.Name} {(field.GetValue(null) as Delegate)?.GetInvocationList().Length ?? 0}";

    /// <summary>
    /// A name that is not found gives null, and the exclamation mark merely quiets the compiler.
    /// The test then fails at the caller's next access, so a NullReferenceException there often
    /// points to a renamed control.
    /// </summary>
    internal static Node Control(string name) => GameManager.Instance.GetUIRoot()!.FindDescendant(name)!;

    /// <summary>
    /// Also works for a control inside a menu that is not open: the mail tests ask for the dot on
    /// Mail from the lobby.
    /// </summary>
    internal static bool HasDot(string control) => Control(control).FindDescendant("RedDot")!.IsActive;

    /// <summary>
    /// Goes from the story's row to its lobby group and from there to the lines. A story without a
    /// row, such as 404 above, cannot be asked for here, because the row is used without a null
    /// check.
    /// </summary>
    private static List<LobbyScriptData> LinesOf(int story) =>
        TableManager.Instance.GetLobbyScriptData(TableManager.Instance.GetDirectionData(story)!.GetLobbyGroup());
}
