/*
 * Plays the lobby's missions from start to paid reward through a simulated player, and compares
 * what the screen offers with what the server has stored and what the game holds in memory. A test
 * usually opens the mission page with OnMission, starts the mission, moves the clock with LeaveFor
 * and reads the touchable controls through Offered. Lost replies are staged on player.Wire:
 * FailAfter lets the server do the work and drops its answer, while FailBefore stops the request
 * on its way. A mission is described by an index and an end in Unix milliseconds, and an end of 0
 * means that it has not been started.
 */
using Quenvale.Platform;

namespace Quenvale.Game.Tests;

public class MissionTests
{
    /// <summary>
    /// Both constants are mission indexes in the table. This mission's end passes after 60 seconds,
    /// so the tests leave for 62 seconds to be clear of it.
    /// </summary>
    private const int OneMinuteMission = 1;
    /// <summary>
    /// Runs for 120 minutes, which is long enough to be shortened several times and still be
    /// running.
    /// </summary>
    private const int TwoHourMission = 5;

    [Theory]
    [MemberData(nameof(Player.Devices), MemberType = typeof(Player))]
    public void A_mission_is_started_waited_out_and_finished_with_its_ad_bonus(string language, int height)
    {
        using var player = OnMission(OneMinuteMission, language, height);
        var scene = player.Sees<UIMissionScene>().Picture();
        Assert.Equal(["Change", "Start"], Offered(player));
        Start(player);
        Assert.Equal(["ShortenByAd", "ShortenByGems"], Offered(player));

        player.LeaveFor(TimeSpan.FromSeconds(40));
        scene.Picture("running");
        // The clock shows time spent, not time left: 40 seconds in, it reads 00:00:40, where time
        // left would be 20 seconds. The cut prefix tolerates a few seconds used by the steps in
        // between.
        Assert.Contains(player.Texts, text => text.StartsWith("00:00:4"));
        Assert.False(LobbyTests.HasDot("Mission"));

        // 40 and 22 seconds make 62, just past the mission's minute.
        player.LeaveFor(TimeSpan.FromSeconds(22)).Until(() => player.CanClick("Finish"));
        Assert.True(LobbyTests.HasDot("Mission"));
        Assert.Equal(["Finish"], Offered(player));
        scene.Picture("finished");

        // Read before the finish, so that the count below covers both the reward and its bonus.
        var before = player.StoredUser.Items;
        player.Click("Finish").Click("WatchAd");
        player.WatchAd().AwaitReplies().Sees<UIItemPopup>().Picture("mission");
        var rewards = player.Slots<UIItemPopup, UIItemSlot>().ConvertAll(cell => cell.GetData()!);
        var item = rewards[0].ITEM_CODE;
        Assert.Equal(2, rewards.Count);
        // The bonus repeats the reward, so a reward of 5 on top of 3 already held must leave 13.
        // An item never held before counts as 0.
        Assert.Equal(before.GetValueOrDefault(item) + 2 * rewards[0].QTY, player.StoredUser.Items[item]);
        Assert.False(player.CanClick("WatchAd"));
        // The finished mission keeps its title behind the popup. Its successor, the next index, is
        // expected only after the popup has been confirmed.
        Assert.Contains(TitleOf(OneMinuteMission), player.Texts);

        player.Click("UIItemPopup/Confirm").Until(() => player.CanClick("Start"));
        Assert.Contains(TitleOf(OneMinuteMission + 1), player.Texts);
        Assert.False(LobbyTests.HasDot("Mission"));
        scene.Picture("next");
    }

    [Theory]
    [InlineData("Start", Constants.kAPI_TYPE_MISSION_START)]
    [InlineData("Finish", Constants.kAPI_TYPE_MISSION_COMPLETE)]
    [InlineData("WatchAd", Constants.kAPI_TYPE_MISSION_AD_REWARD)]
    public void A_mission_touch_whose_answer_was_lost_is_done_by_the_next_one_and_once(string button, int apiType)
    {
        // The steps up to the failure bring the mission to the point where the tested button is
        // offered: nothing for Start, a mission that has ended for Finish, and an open reward
        // popup for WatchAd.
        using var player = OnMission(OneMinuteMission);
        if (button != "Start")
        {
            Start(player);
            player.LeaveFor(TimeSpan.FromSeconds(62)).Until(() => player.CanClick("Finish"));
        }
        if (button == "WatchAd")
            player.Click("Finish").Until(() => player.CanClick("WatchAd"));
        // The server carries out the request and only the reply is lost, so the state read after
        // the first touch already contains the deed.
        player.Wire.FailAfter(sent => sent.Is("mission", apiType));
        Touch();
        var stored = player.StoredUser;
        // Without a reply the game must go on offering the same button, or the player would have
        // no way to try again.
        Assert.True(player.CanClick(button));

        player.LeaveFor(TimeSpan.FromSeconds(5));
        Touch();
        // A repeated start leads to a running mission. A repeated finish or bonus leads on to the
        // next mission, which is waiting to be started.
        player.Until(() => player.CanClick(button == "Start" ? "ShortenByAd" : "Start"));

        // The second touch must change nothing on the server: a second start would move the end,
        // and a second finish would move the index or pay again.
        Assert.Equal(
            (stored.Mission.Index, stored.Mission.EndsAt),
            (player.StoredUser.Mission.Index, player.StoredUser.Mission.EndsAt)
        );
        Assert.Equal(stored.Items, player.StoredUser.Items);
        // The game missed the first answer, so its own quantities show whether the second one
        // brought it level with the server.
        Assert.All(stored.Items, item => Assert.Equal(item.Value, DataManager.Instance.GetItemQty((kITEM)item.Key)));
        Assert.False(LobbyTests.HasDot("Mission"));

        // For the bonus, the touch opens an ad that has to be watched to its end before there is a
        // reply to wait for.
        void Touch()
        {
            player.Click(button);
            if (button == "WatchAd")
                player.WatchAd();
            player.AwaitReplies();
        }
    }

    [Theory]
    [InlineData("ChangeByGems")]
    [InlineData("ChangeByAd")]
    public void A_start_after_a_change_whose_answer_was_lost_shows_the_new_mission_and_then_starts_it(string button)
    {
        using var player = OnMission(OneMinuteMission);
        player.Wire.FailAfter(sent => sent.Is("mission", Constants.kAPI_TYPE_MISSION_CHANGE));
        player.Click("Change").Click(button);
        if (button == "ChangeByAd")
            player.WatchAd();
        // The popup stays open when the answer is lost, so it is closed by hand to get back to the
        // page and its Start button.
        player.AwaitReplies().Back().Until(() => !player.Shows<UIMissionChangePopup>());
        var changed = player.StoredUser.Mission.Index;
        // The server already holds another mission while the page still shows the old title. This
        // mismatch is what the next touch has to resolve.
        Assert.Contains(TitleOf(OneMinuteMission), player.Texts);

        // The first touch only brings the new mission to the screen. The end stays at 0, so the
        // player does not start a mission that was never shown.
        player.Click("Start");
        Assert.Contains(TitleOf(changed), player.AwaitReplies().Texts);
        Assert.Equal(0, player.StoredUser.Mission.EndsAt);

        // The second touch starts the mission that is now on show, and its index is still the one
        // stored by the change.
        Start(player);
        Assert.Equal(changed, player.StoredUser.Mission.Index);
        Assert.NotEqual(0, player.StoredUser.Mission.EndsAt);
    }

    [Theory]
    [InlineData("English", "ChangeByGems")]
    [InlineData("Korean", "ChangeByAd")]
    public void A_change_after_a_start_whose_answer_was_lost_costs_nothing_and_leaves_the_mission_running(
        string language,
        string button
    )
    {
        using var player = OnMission(OneMinuteMission, language);
        // Compared again after the change: the server must take nothing for it, even when the
        // player chose to pay with gems.
        var gems = player.Gems;
        player.Wire.FailAfter(sent => sent.Is("mission", Constants.kAPI_TYPE_MISSION_START));
        player.Click("Start");
        var end = player.AwaitReplies().StoredUser.Mission.EndsAt;
        // The mission runs on the server, but the page still offers to change it because the game
        // never heard of the start.
        Assert.Equal(["Change", "Start"], Offered(player));

        player.LeaveFor(TimeSpan.FromSeconds(20)).Click("Change").Click(button);
        if (button == "ChangeByAd")
            player.WatchAd();
        player.AwaitReplies().Until(() => !player.Shows<UIMissionChangePopup>());
        var mission = DataManager.Instance.UserMissionData;
        // Instead of a new mission, the answer to the change gives the game the index and end of
        // the one that is running.
        Assert.Equal((OneMinuteMission, end), (mission.INDEX, mission.EDDT));
        Assert.Equal(gems, player.Gems);
        Assert.Contains(TitleOf(OneMinuteMission), player.Texts);

        // The page still offers Start after the refused change. Touching it must pick up the
        // running mission without giving it a new end.
        Start(player);
        // Time spent counts from the start whose answer was lost, 20 seconds ago. A fresh start
        // would show 00:00:0 here.
        Assert.Contains(player.Texts, text => text.StartsWith("00:00:2"));
        Assert.Contains(TextManager.Instance.GetBundleText(UIMissionScene.kTEXT_MISSION_AD), player.Texts);
        Assert.Equal(end, player.StoredUser.Mission.EndsAt);
        player.Sees<UIMissionScene>().Picture("after-a-lost-start");
    }

    [Fact]
    public void An_ad_bonus_answered_after_the_reward_has_closed_comes_in_a_popup_of_its_own()
    {
        using var player = OnMission(OneMinuteMission);
        Start(player);
        player.LeaveFor(TimeSpan.FromSeconds(62)).Until(() => player.CanClick("Finish"));
        var before = player.StoredUser.Items;
        player.Click("Finish").Sees<UIItemPopup>();
        var reward = player.Slots<UIItemPopup, UIItemSlot>().Single().GetData()!;

        // Two seconds of delay leave room for Back to close the reward popup before the bonus is
        // answered.
        player.Latency = TimeSpan.FromSeconds(2);
        player.Click("WatchAd");
        player.WatchAd().Back();
        Assert.False(player.Shows<UIItemPopup>());
        player.AwaitReplies();

        var bonus = player.Sees<UIItemPopup>();
        // The new popup holds the bonus alone, equal to the reward in item and quantity. The
        // reward shown earlier must not be listed again.
        Assert.Equal(
            [(reward.ITEM_CODE, reward.QTY)],
            player.Slots<UIItemPopup, UIItemSlot>().Select(cell => (cell.GetData()!.ITEM_CODE, cell.GetData()!.QTY))
        );
        var total = before.GetValueOrDefault(reward.ITEM_CODE) + 2 * reward.QTY;
        // The server and the game must agree on the total, which is the earlier quantity plus the
        // reward twice.
        Assert.Equal((total, total), (player.StoredUser.Items[reward.ITEM_CODE], player.Owns((kITEM)reward.ITEM_CODE)));
        bonus.Picture("late bonus");
    }

    [Fact]
    public void Gems_and_ads_shorten_a_mission_and_an_ad_has_a_cooldown()
    {
        using var player = OnMission(TwoHourMission);
        var gems = player.Gems;
        Start(player);
        var end = player.StoredUser.Mission.EndsAt;

        player.Click("ShortenByGems").Click("Confirm");
        player.AwaitReplies().Click("ShortenByAd").Click("Confirm");
        player.CloseAdEarly();
        // The gems cost 10 and take off 30 minutes, which is 1,800,000 milliseconds. The ad closed
        // early takes off nothing, so only the gems show in the new end.
        Assert.Equal((gems - 10, end - 1_800_000), (player.Gems, player.StoredUser.Mission.EndsAt));

        player.Click("ShortenByAd").Click("Confirm");
        player.WatchAd().AwaitReplies();
        // The watched ad takes off 10 minutes more: 1,800,000 and 600,000 milliseconds make
        // 2,400,000 off the first end.
        Assert.Equal(end - 2_400_000, player.StoredUser.Mission.EndsAt);
        Assert.Contains("02:00", player.Texts);
        player.Sees<UIMissionScene>().Picture("cooldown");

        // While the cool-down runs, a touch on the ad must not even open the question.
        Assert.False(player.Click("ShortenByAd").Step(2).Shows<UICustomPopUp>());

        // The last second of the cool-down still counts as the cool-down.
        player.Wait(110).Until(() => player.Texts.Contains("00:01"), "the cool-down's last second but one");
        Assert.Contains("00:00", player.Wait(1.5).Texts);
        // 121 seconds is one more than the two minutes of the cool-down, and the question opens
        // again.
        player.LeaveFor(TimeSpan.FromSeconds(121)).Click("ShortenByAd").Sees<UICustomPopUp>();
    }

    [Theory]
    [InlineData("ShortenByGems", 20)]
    [InlineData("ShortenByAd", 8)]
    public void A_shortening_that_ended_the_mission_with_its_answer_lost_offers_the_finish_at_the_next_touch(
        string button,
        int minutesLeft
    )
    {
        using var player = OnMission(TwoHourMission);
        var gems = player.Gems;
        Start(player);
        // Leaves less time than one shortening takes off: 20 minutes against 30 for gems, and 8
        // against 10 for an ad. The lost shortening therefore ends the mission on the server.
        player.LeaveFor(TimeSpan.FromMinutes(120 - minutesLeft));
        player.Wire.FailAfter(sent => sent.Is("mission", Constants.kAPI_TYPE_MISSION_REDUCTION));
        Shorten(player, button);
        // The game still counts by the old end and offers the shortening again.
        Assert.True(player.AwaitReplies().CanClick(button));

        // Past the ad's cooldown, so that the ad is not taken for the one that was lost.
        player.LeaveFor(TimeSpan.FromMinutes(3));
        // By the old end, 17 or 5 minutes would still be left, so a Finish that appears now comes
        // from the server's answer and not from time running out.
        Shorten(player, button);
        player.AwaitReplies().Until(() => player.CanClick("Finish"));
        Assert.Equal(["Finish"], Offered(player));
        // The gems are paid once although the button was confirmed twice. The ad costs none.
        var left = button == "ShortenByGems" ? gems - 10 : gems;
        Assert.Equal((left, left), (player.StoredUser.Items[(int)kITEM.Dia], player.Gems));
    }

    [Fact]
    public void The_end_is_announced_when_the_mission_ends_and_after_a_shortening_at_the_new_end()
    {
        using var player = OnMission(TwoHourMission);
        Start(player);
        Assert.False(player.LeaveFor(TimeSpan.FromMinutes(1)).Shows<UIStoryLightToast>());

        // Half an hour off the two hours, one minute of which has passed.
        player.Click("ShortenByGems").Click("Confirm");
        player.AwaitReplies();
        // The new end lies at 90 minutes. One and 88 make 89, so nothing may be announced yet.
        Assert.False(player.LeaveFor(TimeSpan.FromMinutes(88)).Shows<UIStoryLightToast>());
        // Two more minutes make 91. An announcement still tied to the old end would come only at
        // 120.
        player.LeaveFor(TimeSpan.FromMinutes(2)).Sees<UIStoryLightToast>();
    }

    [Theory]
    [InlineData("ShortenByGems")]
    [InlineData("ShortenByAd")]
    public void A_mission_that_ends_during_the_question_is_not_shortened(string button)
    {
        using var player = OnMission(OneMinuteMission);
        Start(player);

        // The question is opened while the mission runs and confirmed a minute after its end. The
        // confirmation must then neither open an ad nor send a shortening to the server.
        player.Click(button).LeaveFor(TimeSpan.FromMinutes(2)).Click("Confirm");
        Assert.False(player.Step(2).Shows<AdSheet>());
        player.Click("Finish");

        Assert.Equal(0, player.Wire.Count("mission", Constants.kAPI_TYPE_MISSION_REDUCTION));
    }

    [Fact]
    public void A_finished_mission_and_its_ad_bonus_show_what_the_server_paid()
    {
        // None of this mission's rewards is coins, which most others pay.
        using var player = OnMission(TwoHourMission);
        Start(player);
        player.LeaveFor(TimeSpan.FromHours(2) + TimeSpan.FromSeconds(2)).Until(() => player.CanClick("Finish"));
        var before = player.StoredUser.Items;

        player.Click("Finish").Sees<UIItemPopup>();
        // The mission pays exactly one kind of item. Single fails if the finish changed any other
        // quantity.
        var paid = Paid(before, player.StoredUser.Items).Single();
        Assert.Equal([paid], Shown(player));

        player.Click("WatchAd");
        player.WatchAd().AwaitReplies();
        // Compared with the same state from before the finish, so the bonus shows as twice the
        // reward.
        Assert.Equal([(paid.Item, 2 * paid.Qty)], Paid(before, player.StoredUser.Items));
        Assert.Equal([paid, paid], Shown(player));

        // Lists each item whose quantity differs, with the difference, taking an item not held
        // before as 0. With 5 of item 1 before, and 5 of item 1 and 3 of item 2 after, the result
        // is item 2 with 3.
        static List<(int Item, int Qty)> Paid(Dictionary<int, int> before, Dictionary<int, int> after) =>
            [
                .. after
                    .Where(item => item.Value != before.GetValueOrDefault(item.Key))
                    .Select(item => (item.Key, item.Value - before.GetValueOrDefault(item.Key))),
            ];

        static List<(int Item, int Qty)> Shown(Player player) =>
            player
                .Slots<UIItemPopup, UIItemSlot>()
                .ConvertAll(cell => (cell.GetData()!.ITEM_CODE, cell.GetData()!.QTY));
    }

    [Fact]
    public void A_mission_finished_while_the_game_was_closed_lights_the_dot_and_offers_its_reward_with_the_whole_time_spent()
    {
        using var player = OnMission(OneMinuteMission);
        Start(player);
        player.LeaveFor(TimeSpan.FromMinutes(2));

        player.RelaunchToLobby();
        // Checked in the lobby before the mission page is opened, so the dot must come from the
        // signed-in state alone.
        Assert.True(LobbyTests.HasDot("Mission"));
        Assert.False(player.Shows<UIStoryToast>());
        player.Click("Mission").Until(() => player.CanClick("Finish"));
        Assert.Equal(["Finish"], Offered(player));
        var whole = UtilManager.Instance.TimeToHourMinSec(TableManager.Instance.GetMissionData(OneMinuteMission)!.TIME);
        // The full length stands on the page twice, once as the time spent and once as the length
        // itself. Time spent must stop there although two minutes have passed.
        Assert.Equal(2, player.Texts.Count(text => text == whole));
    }

    [Fact]
    public void A_mission_left_running_across_a_relaunch_shows_its_time_spent_and_ends_on_time()
    {
        using var player = OnMission(OneMinuteMission);
        Start(player);
        var end = player.StoredUser.Mission.EndsAt;
        player.LeaveFor(TimeSpan.FromSeconds(20));

        player.RelaunchToLobby();
        Assert.False(LobbyTests.HasDot("Mission"));
        player.Click("Mission").Until(() => player.CanClick("ShortenByAd"));
        Assert.Contains(player.Texts, text => text.StartsWith("00:00:2"));
        Assert.Equal(end, player.StoredUser.Mission.EndsAt);

        // The mission's end is told again by the toast, and not before the server's clock reaches it.
        Assert.False(player.LeaveFor(TimeSpan.FromSeconds(35)).Shows<UIStoryToast>());
        // 20, 35 and 7 seconds make 62, just past the end. The check before it stood at 55
        // seconds.
        player.LeaveFor(TimeSpan.FromSeconds(7)).Sees<UIStoryLightToast>();
        player.Until(() => player.CanClick("Finish"));
        Assert.True(LobbyTests.HasDot("Mission"));
        Assert.Equal(["Finish"], Offered(player));
    }

    [Fact]
    public void Too_few_gems_to_shorten_a_mission_lead_to_the_shop_and_ask_nothing()
    {
        // Five gems are fewer than the 10 that a shortening costs.
        using var player = OnMission(TwoHourMission, gems: 5);
        Start(player);

        // The shop opens at once, before any question or request, so the player is never asked to
        // confirm something that cannot be paid.
        player.Click("ShortenByGems").Sees<UIShop>();
        Assert.False(player.Shows<UICustomPopUp>());
        Assert.Equal(0, player.Wire.Count("mission", Constants.kAPI_TYPE_MISSION_REDUCTION));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void A_mission_is_changed_for_gems_or_an_ad_and_short_of_both_it_stays(string language)
    {
        // Ten gems pay for exactly one change, which leaves the second to the ad and the third
        // with no means at all.
        using var player = OnMission(OneMinuteMission, language, gems: 10);

        player.Click("Change").Sees<UIMissionChangePopup>().Picture();
        Assert.Equal(Color.White, PriceColor(player));
        player.Click("ChangeByGems").Until(() => !player.Shows<UIMissionChangePopup>());
        var second = player.StoredUser.Mission.Index;
        Assert.NotEqual(OneMinuteMission, second);
        Assert.Contains(TitleOf(second), player.Texts);
        Assert.Equal(0, player.Gems);

        player.Click("Change").Click("ChangeByAd");
        // The popup is still open behind the ad. With no gems left, its price must have lost the
        // white that marks it as affordable.
        Assert.NotEqual(Color.White, PriceColor(player));
        player.WatchAd().Until(() => !player.Shows<UIMissionChangePopup>());
        Assert.DoesNotContain(TitleOf(second), player.Texts);

        // The ad was used a moment ago, so the touch leaves the popup open and the cool-down on
        // show.
        player.Click("Change").Click("ChangeByAd").Sees<UIMissionChangePopup>().Picture("cooldown");
        Assert.Contains(TextManager.Instance.GetBundleText(5008), player.Click("ChangeByGems").Step(2).Texts);
        // One request for the gems and one for the ad. The two refused touches must have sent
        // nothing.
        Assert.Equal(2, player.Wire.Count("mission"));

        player.Sees<UIShop>();
        player.Back().Until(() => !player.Shows<UIShop>());
        // Closing the shop leads back to the change popup, so the player can go on from where the
        // gems ran out.
        Assert.True(GameManager.Instance.IsTop<UIMissionChangePopup>());
    }

    [Fact]
    public void A_change_by_ad_answered_late_shows_its_whole_cooldown_which_runs_on_while_the_game_is_away()
    {
        using var player = OnMission(OneMinuteMission);
        var cooldown = TableManager.Instance.GetValue(Constants.kVALUE_MISSION_CHANGE_AD_COOLDOWN);
        // With an answer two seconds late, a cool-down counted from the wrong moment would already
        // have lost those seconds when the popup shows it.
        player.Latency = TimeSpan.FromSeconds(2);
        player.Click("Change").Click("ChangeByAd");
        player.WatchAd().AwaitReplies().Until(() => !player.Shows<UIMissionChangePopup>());

        player.Latency = TimeSpan.Zero;
        var popup = player.Click("Change").Sees<UIMissionChangePopup>().Screen;
        var shown = popup.Texts().Single(text => text.Contains(':'));
        // Reads minutes and seconds from both ends of the text: 04:59 gives 4 * 60 + 59 = 299. One
        // second may pass before the text is read.
        Assert.InRange(int.Parse(shown[..^3]) * 60 + int.Parse(shown[^2..]), cooldown - 1, cooldown);

        player.LeaveFor(TimeSpan.FromSeconds(cooldown + 1)).Wait(1.1);
        // The popup was never closed, so the same screen has to return to its offer by itself.
        Assert.Contains(TextManager.Instance.GetBundleText(UIMissionChangePopup.kTEXT_RELOAD_WITH_AD), popup.Texts());
    }

    [Fact]
    public void A_mission_that_has_left_the_table_draws_nothing_until_it_is_replaced()
    {
        using var player = Player.InLobby(user => user.Mission.Index = 999, level: 2);
        // The request for a replacement never reaches the server, so the mission stays at an index
        // that the table does not have.
        player.Wire.FailBefore(sent => sent.Is("mission"));

        player.Click("Mission");
        Assert.DoesNotContain(TextManager.Instance.GetBundleText(1258), player.AwaitReplies().Texts);

        player.RelaunchToLobby().Click("Mission").Until(() => player.CanClick("Start"));
        Assert.Contains(TitleOf(player.StoredUser.Mission.Index), player.Texts);
    }

    [Fact]
    public void A_mission_replaced_after_leaving_the_table_whose_answer_was_lost_is_shown_at_the_next_opening()
    {
        using var player = Player.InLobby(user => user.Mission.Index = 999, level: 2);
        player.Wire.FailAfter(sent => sent.Is("mission", Constants.kAPI_TYPE_MISSION_FREE_CHANGE));
        player.Click("Mission");
        // The server has stored a replacement but the game does not know it, so nothing may be
        // offered to start.
        Assert.False(player.AwaitReplies().CanClick("Start"));

        player.Click("Lobby").Click("Mission").Until(() => player.CanClick("Start"));
        Assert.Contains(TitleOf(player.StoredUser.Mission.Index), player.Texts);
        // One request for each opening of the page: the one whose answer was lost and the one that
        // was answered.
        Assert.Equal(2, player.Wire.Count("mission"));
    }

    [Fact]
    public void A_mission_that_only_the_games_table_has_lost_is_asked_to_be_replaced_once_an_opening()
    {
        using var player = Player.InLobby(level: 2);
        var mission = player.StoredUser.Mission.Index;
        // Only the game's table loses the row. The server still knows the mission and sees no
        // reason to replace it.
        TableManager.Instance.GetMissionDatas().RemoveAll(row => row.INDEX == mission);

        player.Click("Mission");
        // The wait gives a repeated request time to show up in the count below, as the page still
        // has no mission that it can draw.
        player.AwaitReplies().Wait(2);
        player.Click("Lobby").Click("Mission");
        player.AwaitReplies().Wait(2);

        Assert.Equal(2, player.Wire.Sent.Count(sent => sent.Is("mission", Constants.kAPI_TYPE_MISSION_FREE_CHANGE)));
        Assert.Equal(mission, player.StoredUser.Mission.Index);
    }

    [Fact]
    public void A_running_mission_that_has_left_the_table_is_replaced_and_its_end_is_not_announced()
    {
        // An end ten minutes after the default start of the host's clock makes the stored mission
        // a running one at sign-in.
        var end = new HostSettings().Start.AddMinutes(10).ToUnixTimeMilliseconds();
        using var player = Player.InLobby(
            user =>
            {
                user.Mission.Index = 999;
                user.Mission.EndsAt = end;
            },
            level: 2
        );

        player.Click("Mission").Until(() => player.CanClick("Start"));
        Assert.Equal(0, player.StoredUser.Mission.EndsAt);
        // Eleven minutes pass the end of the mission that was replaced. Anything still scheduled
        // for it would show up now.
        Assert.False(player.LeaveFor(TimeSpan.FromMinutes(11)).Step(5).Shows<UIStoryToast>());
        Assert.False(LobbyTests.HasDot("Mission"));
    }

    [Fact]
    public void A_mission_whose_start_the_server_lost_to_a_restore_is_offered_again_at_the_first_finish()
    {
        using var player = OnMission(OneMinuteMission);
        // Taken before the start and put back after it, so the server forgets a mission that the
        // game goes on counting down.
        var backup = player.BackUpServer();
        Start(player);
        player.RestoreServer(backup);
        player.LeaveFor(TimeSpan.FromSeconds(62)).Until(() => player.CanClick("Finish"));

        player.Click("Finish");
        player.AwaitReplies();

        // The refused finish takes the game back to the server's state, which is a mission not yet
        // started and no reward.
        Assert.Equal(["Change", "Start"], Offered(player));
        Assert.False(player.Shows<UIItemPopup>());
        Start(player);
        Assert.Equal(player.StoredUser.Mission.EndsAt, DataManager.Instance.UserMissionData.EDDT);
    }

    [Fact]
    public void A_mission_offers_its_finish_only_once_its_end_has_passed()
    {
        // The server refuses a finish before the end, so the last moment before it still shows the mission running.
        using var player = OnMission(OneMinuteMission);
        Start(player);
        var end = DataManager.Instance.UserMissionData.EDDT;
        // Stops 300 milliseconds short of the end: with 58,000 left, the player is away for
        // 57,700.
        player.LeaveFor(TimeSpan.FromMilliseconds(end - NetworkManager.Instance.GetCurrentTime() - 300)).Step(5);
        Assert.Equal(["ShortenByAd", "ShortenByGems"], Offered(player));
        Assert.False(LobbyTests.HasDot("Mission"));

        player.LeaveFor(TimeSpan.FromSeconds(2)).Until(() => player.CanClick("Finish"));
        Assert.True(LobbyTests.HasDot("Mission"));
    }

    /// <summary>
    /// Signs in with the given mission not started, and opens its page. The default of 100 gems
    /// pays for ten changes or shortenings at 10 each.
    /// </summary>
    private static Player OnMission(int index, string language = "English", int height = 1280, int gems = 100)
    {
        var player = Player.InLobby(user => user.Mission.Index = index, language, height, 2, [(kITEM.Dia, gems)]);
        player.Click("Mission");
        return player;
    }

    /// <summary>The mission's own controls that can be touched now.</summary>
    private static List<string> Offered(Player player) =>
        new[] { "Change", "Start", "ShortenByAd", "ShortenByGems", "Finish" }.Where(player.CanClick).Order().ToList();

    /// <summary>
    /// The button carries several labels, of which one has text while a price is shown. Single
    /// fails if that stops being so, rather than reading the wrong color.
    /// </summary>
    private static Color PriceColor(Player player) =>
        player
            .Sees<UIMissionChangePopup>()
            .Screen.Node.FindDescendant("ChangeByGems")!
            .GetInChildren<Label>()
            .Single(label => label.Text != "")
            .Color;

    /// <summary>
    /// Either way of shortening asks for confirmation first. For an ad the request depends on
    /// watching it to the end, and callers wait for the reply themselves.
    /// </summary>
    private static void Shorten(Player player, string button)
    {
        player.Click(button).Click("Confirm");
        if (button == "ShortenByAd")
            player.WatchAd();
    }

    /// <summary>
    /// Returns once shortening is offered, which shows that the game has taken the mission as
    /// running. It needs a page on which Start can be touched.
    /// </summary>
    private static void Start(Player player) => player.Click("Start").Until(() => player.CanClick("ShortenByAd"));

    /// <summary>
    /// The index must be in the game's table, so this cannot be used for a mission that has been
    /// removed from it.
    /// </summary>
    private static string TitleOf(int mission) =>
        TextManager.Instance.GetBundleText(TableManager.Instance.GetMissionData(mission)!.MISSION_STRING);
}
