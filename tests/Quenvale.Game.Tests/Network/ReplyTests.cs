/*
 * Checks how the client sends requests, merges the replies into the user state and keeps its clock
 * in step with the server. The tests call NetworkManager or ActiveUserTracker directly, while the
 * player's wire loses, delays or forges answers. Callbacks run when frames are stepped, so a test
 * has to step or await before it asserts. Snapshot turns the whole user state into comparable
 * text, and ClockLag measures the clock, positive when the game is behind.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Quenvale.Platform;

namespace Quenvale.Game.Tests;

public class ReplyTests
{
    private const int Gems = (int)kITEM.Dia;

    private static NetworkManager Network => NetworkManager.Instance;
    private static DataManager Data => DataManager.Instance;

    [Fact]
    public void After_a_series_of_real_requests_the_merged_state_is_that_of_a_fresh_sign_in()
    {
        using var player = Player.SignedIn(user => user.Level = 20);
        new ScreenListeners().Open<UIItemPopup>();
        // The order matters: later requests build on what earlier ones left, as when story 100 is
        // started before it is cleared, or when the delete takes the first mail still in the list.
        Action<Action>[] requests =
        [
            done => Network.ReqInputName("Wren", true, done),
            done => Network.ReqAllGetItem(done, 5000),
            done => Network.ReqChangeCharacter(2, done),
            done => Network.ReqStartStory(100, true, false, done),
            done => Network.ReqClearStory(new() { INDEX = 100 }, true, done),
            done => Network.ReqStartStory(110, true, false, done),
            done =>
                Network.ReqPlaySelect(TableManager.Instance.GetSelectListData().First().SELECT_INDEX, 110, _ => done()),
            done => Network.ReqGetUserLevelReward(1, done),
            done => Network.ReqGetAttendanceReward(done, AttendanceData.kTYPE.Daily),
            done => Network.ReqOpenMail(null, done),
            done => Network.ReqObtainMail(0, _ => done()),
            done => Network.ReqDeleteMail(Data.UserData.MAIL[0].MAIL_ID, done),
            done => Network.ReqPurchase(20211, "", done, null),
            done => Network.ReqRandomBox(10, 230, RandomBoxInfoData.kTYPE.S, done, null),
            done => Network.ReqRandomBoxOneFree(1, RandomBoxInfoData.kTYPE.A, done, null),
            done => Network.ReqADRandomBox(RandomBoxInfoData.kTYPE.A, done, null),
            done => Network.ReqExchange(2, 207, 206, _ => done()),
            done => Network.ReqExchange([new() { ITEM_CODE = 207, QTY = 2 }], done),
            done => Network.ReqUpdateGetADShop(done),
            done => Network.ReqShopRewardedAd(done),
            done => Network.ReqGetCutsceneReward(50001, true, done),
            done => Network.ReqStartMission(done),
            done => Network.ReqReductionMission(true, done),
            done =>
            {
                // A day has to pass before this check, so that it meets a new day of attendance.
                player.LeaveFor(TimeSpan.FromDays(1));
                Network.ReqCheckAttendance(done);
            },
            done => Network.ReqFinishMission(_ => done()),
            done => Network.ReqGetCharacterLikeCount(done),
            done => Network.ReqCheckRandomBoxInfo(done, null),
            done => Network.ReqTutorialClear(done),
        ];
        // Requests run one by one, each awaited until its callback fires. Assert.All goes on after
        // a failure and reports the failures together.
        Assert.All(requests, player.Await);
        // Kept as text, so the sign-in that follows cannot alter it. Any difference afterwards is
        // something a reply changed on the server but the client failed to merge, or the reverse.
        var merged = Snapshot();

        player.SignIn();

        Assert.Equal(Snapshot(), merged);
    }

    [Fact]
    public void A_call_is_answered_in_a_later_frame_behind_the_overlay_and_in_order()
    {
        using var player = Player.SignedIn();
        List<int> totals = [];

        for (var i = 0; i < 5; i++)
            Network.ReqGetItem(Gems, 1, () => totals.Add(Data.GetItemQty(Gems)));
        // The background work is finished but no frame has run, so no callback may have fired and
        // the overlay must still be up.
        World.Current.Service<BackgroundWork>().AwaitIdle();
        Assert.Empty(totals);
        Assert.True(player.Shows<UINetworkProgress>());

        player.Step();
        // The user starts with 100 gems and each reply adds one. Each callback sees the total of
        // its own reply, not the final 105.
        Assert.Equal([101, 102, 103, 104, 105], totals);
        Assert.False(player.Shows<UINetworkProgress>());
    }

    [Fact]
    public void A_call_goes_out_only_once_the_one_before_it_has_been_answered()
    {
        using var player = Player.SignedIn();
        List<int> totals = [];
        var cheats = () => player.Wire.Sent.Count(sent => sent.Is("cheat", Constants.kAPI_TYPE_CHEAT_ITEM));
        var sentWhileHeld = 0;
        // Holds the first item request and watches the wire for up to 100 rounds of 10
        // milliseconds, about a second. The held request counts as one, so a client that sent the
        // next too early would raise the count to 2.
        player.Wire.Intercept(
            sent => sent.Is("cheat", Constants.kAPI_TYPE_CHEAT_ITEM),
            1,
            async askServer =>
            {
                // Long enough for a call that does not wait for this one to reach the wire.
                for (var tries = 0; tries < 100 && cheats() < 2; tries++)
                    await Task.Delay(10);
                sentWhileHeld = cheats();
                return await askServer();
            }
        );

        for (var i = 0; i < 3; i++)
            Network.ReqGetItem(Gems, 1, () => totals.Add(Data.GetItemQty(Gems)));
        // Returns once the held request and those queued behind it are done, so sentWhileHeld is
        // set before it is read.
        World.Current.Service<BackgroundWork>().AwaitIdle();
        player.Step();

        Assert.Equal(1, sentWhileHeld);
        Assert.Equal([101, 102, 103], totals);
    }

    [Fact]
    public void A_dead_server_or_a_garbled_answer_is_a_failure_and_an_outage_is_logged_once()
    {
        using var player = Player.SignedIn();
        player.Wire.Answer("<html>");
        // For this request true means failure, as the last assertion shows by expecting false from
        // a healthy server.
        Assert.True(player.Await<bool>(Network.ReqAccountDrop));
        player.Wire.Refuse();
        Assert.True(player.Await<bool>(Network.ReqAccountDrop));

        // Five failures in one outage add a single warning. With the garbled answer's that makes
        // two, so the refused request above adds none.
        player.StopServer();
        for (var i = 0; i < 5; i++)
            Assert.True(player.Await<bool>(Network.ReqAccountDrop));
        // The garbled answer's line, and the outage's first.
        Assert.Equal(2, player.Log.Warnings.Count);

        player.StartServer();
        Assert.False(player.Await<bool>(Network.ReqAccountDrop));
    }

    [Theory]
    [InlineData("<html><body>Sign in to the hotel's network</body></html>")]
    [InlineData("[1,2]")]
    [InlineData("42")]
    public void An_answer_that_is_not_an_object_fails_and_is_logged_once_as_an_outage_is(string answer)
    {
        using var player = Player.SignedIn();

        // All three answers are valid text of the wrong kind or no JSON at all, and the three
        // failures in a row must share one warning.
        player.Wire.Answer(answer, times: 3);
        for (var i = 0; i < 3; i++)
            Assert.True(player.Await<bool>(Network.ReqAccountDrop));

        Assert.Contains("not a JSON object", Assert.Single(player.Log.Warnings));
    }

    [Fact]
    public void Rewards_are_the_gains_and_the_rest_of_a_reply_lands_on_the_user()
    {
        using var player = Player.SignedIn();
        var screens = new ScreenListeners();
        screens.Open<UILobbyNav>();

        // In this reply OBTAIN_ITEM holds the new total, 130. With 100 gems at the start, the
        // reward to show is 30.
        player.Wire.Answer(
            """{"OBTAIN_ITEM":{"200":{"ITEM_CODE":200,"QTY":130}},"ITEM":{"200":{"QTY":130}},"NAME":"Wren"}"""
        );
        var fromMail = player.Await<Queue<ItemQtyData>?>(done => Network.ReqObtainMail(0, done));
        // Here the list already holds the gain, so 7 is shown as it stands. The reply carries no
        // ITEM at its top level, so the balance stays at 130.
        player.Wire.Answer("""{"MISSION":{"INDEX":2,"OBTAIN_ITEM":[{"ITEM_CODE":200,"QTY":7}]}}""");
        var fromMission = player.Await<Queue<ItemQtyData>?>(Network.ReqFinishMission);

        Assert.Equal((30, 7), (Assert.Single(fromMail!).QTY, Assert.Single(fromMission!).QTY));
        Assert.Equal((130, "Wren", 2), (Data.GetItemQty(Gems), Data.UserData.NAME, Data.UserMissionData.INDEX));
        // One lobby update for each of the two replies.
        screens.Heard("UILobbyNav.UpdateLobbyNoti", "UILobbyNav.UpdateLobbyNoti");
    }

    /// <summary>
    /// A popup text of 0 means that no popup may appear, as for code 409 and for a null error. A
    /// code sent as a string is still recognised.
    /// </summary>
    [Theory]
    [InlineData("""{"CODE":9000,"MESSAGE":10000}""", 1120)]
    [InlineData("""{"CODE":"9000"}""", 999999)]
    [InlineData("""{"CODE":409}""", 0)]
    [InlineData("null", 0)]
    public void An_error_changes_nothing_and_shows_only_its_own_popup(string error, int popupText)
    {
        using var player = Player.SignedIn();
        var before = Snapshot();

        // The reply also sets gems to 1, which the unchanged snapshot shows to be ignored. The
        // spaces between the last braces are needed, because two braces together would be read as
        // the end of an interpolation.
        player.Wire.Answer($$"""{"ERROR":{{error}},"ITEM":{"200":{"QTY":1} } }""");
        Network.ReqCheckRandomBoxInfo(() => Assert.Fail("Called back."), null);
        player.Step();

        Assert.Equal(before, Snapshot());
        Assert.Equal(popupText == 0 ? 0 : 1, player.World.FindAll<UICustomPopUp>().Count());
        Assert.True(popupText == 0 || player.Texts.Contains(TextManager.Instance.GetBundleText(popupText)));
    }

    [Fact]
    public void Requests_that_a_release_refuses_together_show_one_popup_that_stays_until_its_button_leaves_none()
    {
        using var player = Player.SignedIn();
        player.Wire.Answer("""{"ERROR":{"CODE":9000,"MESSAGE":10000}}""", times: 2);
        Network.ReqCheckRandomBoxInfo(() => Assert.Fail("Called back."), null);
        Network.ReqCheckRandomBoxInfo(() => Assert.Fail("Called back."), null);
        // Both refusals have landed before Back is pressed, so the single popup found next stands
        // for two errors and has also outlived Back.
        player.AwaitReplies().Back();

        Assert.Single(player.World.FindAll<UICustomPopUp>());
        player.Click("Confirm").Sees<UITriggerWarning>();
        Assert.Empty(player.World.FindAll<UICustomPopUp>());
    }

    [Fact]
    public void A_reply_a_heartbeat_and_a_sign_in_that_land_after_a_restart_are_dropped()
    {
        using var player = Player.SignedIn();
        // Three calls leave with no frame stepped before the restart, so their replies can land
        // only in the restarted game. There they must create no user, add no gems and set no
        // active time.
        Network.ReqGetItem(Gems, 5, () => Assert.Fail("Called back."));
        ActiveUserTracker.Instance.ReqUpdateUserData(Network.GetCurrentTime());
        Network.ReqSignIn(SettingData.kLOGIN_TYPE.Guest);

        player.World.Find<Initialization>()!.ReStart(isShowWarning: true);
        player.Step(5);

        Assert.Equal((false, 0, 0L), (Data.HasUserData, Data.GetItemQty(Gems), Data.UserData.ACTIVE_DT));
    }

    [Fact]
    public void The_busy_overlay_stays_until_the_last_request_is_answered()
    {
        using var player = Player.SignedIn();
        // With a second of latency, the second request is made while the first is still
        // unanswered, so the two overlap.
        player.Latency = TimeSpan.FromSeconds(1);
        var replies = 0;

        NetworkManager.Instance.ReqReview(() => replies++);
        player.Wait(0.5);
        NetworkManager.Instance.ReqCheckAttendance(() => replies++);

        player.Until(() => replies == 1);
        // One answer is in and one is outstanding: an overlay that closed on any reply would be
        // gone here.
        Assert.True(player.IsBusy);
        player.Until(() => replies == 2);
        Assert.False(player.IsBusy);
    }

    [Fact]
    public void A_long_frame_at_the_end_of_a_sheet_moves_the_clock_once()
    {
        using var player = Player.SignedIn();
        var sheet = player.World.CreateNode("Sheet");
        player.World.CoverWith(sheet);
        var before = NetworkManager.Instance.GetCurrentTime();

        sheet.DestroyNow();
        // The hour must count once, exactly 3,600,000 milliseconds. Counting it both for the
        // sheet's end and for the frame would give twice that.
        player.StepAfter(TimeSpan.FromHours(1));

        Assert.Equal(before + TimeSpan.MillisecondsPerHour, NetworkManager.Instance.GetCurrentTime());
    }

    [Fact]
    public void An_ad_reward_that_waited_in_the_background_does_not_turn_the_clock_back()
    {
        using var player = Player.InLobby();
        // The delay keeps the reward's answer outstanding when the game goes to the background.
        // Its time is five hours old when read, and applying it would leave the clock some
        // 18,000,000 milliseconds behind.
        player.Latency = TimeSpan.FromSeconds(1);

        WatchLobbyAd(player).LeaveFor(TimeSpan.FromHours(5));
        player.AwaitReplies();

        var lag = ClockLag(player);
        Assert.Equal(1, player.Wire.Count("shop", Constants.kAPI_TYPE_SHOP_REWARDED_AD));
        Assert.InRange(lag, -2000, 2000);
    }

    [Fact]
    public void An_ad_answered_again_after_a_lost_answer_does_not_turn_the_clock_back()
    {
        using var player = Player.InLobby();
        // The second answer repeats a cool-down that began a minute earlier. Taking that for the
        // present would show as a lag of about 60,000 milliseconds.
        AskForAdAgainAfterItsAnswerIsLost(player, secondsLater: 60);

        var lag = ClockLag(player);
        // Proves that the ad was really asked for twice, so that the lag below says something
        // about a repeated answer.
        Assert.Equal(2, player.Wire.Count("shop", Constants.kAPI_TYPE_SHOP_REWARDED_AD));
        Assert.InRange(lag, -2000, 2000);
    }

    [Fact]
    public void An_ad_answered_after_a_slow_server_data_call_sets_the_clock_back_by_the_server()
    {
        using var player = Player.InLobby();
        Network.ReqGetServerData(_ => { });
        // Three seconds pass before the reply is read, which leaves the game's clock about 3000
        // milliseconds ahead of the server's.
        player.Time.Advance(TimeSpan.FromSeconds(3));
        player.AwaitReplies();
        var lead = -ClockLag(player);

        WatchLobbyAd(player).AwaitReplies();

        var lag = ClockLag(player);
        Assert.InRange(lead, 2900, 3100);
        // The range is narrower than the lead, so the ad must have corrected the clock; leaving it
        // alone would give about -3000.
        Assert.InRange(lag, -500, 500);
    }

    [Fact]
    public void Once_an_ad_has_set_the_clock_after_a_slow_server_data_call_an_ad_told_again_leaves_it()
    {
        using var player = Player.InLobby();
        Network.ReqGetServerData(_ => { });
        // A lead of 20 seconds, which the first ad then corrects. If that lead were still
        // remembered, the repeated ad's ten-second-old time would look like another correction and
        // put the clock back by ten seconds.
        player.Time.Advance(TimeSpan.FromSeconds(20));
        player.AwaitReplies();
        WatchLobbyAd(player).AwaitReplies();
        player.Wait(181);

        // This ad's cool-down began ten seconds before it is asked for again, within the lead that the slow call left.
        AskForAdAgainAfterItsAnswerIsLost(player, secondsLater: 10);

        // One ad that set the clock, then one asked for twice.
        Assert.Equal(3, player.Wire.Count("shop", Constants.kAPI_TYPE_SHOP_REWARDED_AD));
        Assert.InRange(ClockLag(player), -2000, 2000);
    }

    [Fact]
    public void An_ad_told_again_after_a_server_data_reply_that_waited_in_the_background_does_not_turn_the_clock_back()
    {
        using var player = Player.InLobby();
        Network.ReqGetServerData(_ => { });
        // The server has answered before focus is lost, so the wait lies between the answer and
        // its reading and not in a slow server.
        player.AwaitServer();
        player.World.SetWindowFocus(false);
        player.Time.Advance(TimeSpan.FromMinutes(5));
        player.World.SetWindowFocus(true);
        player.AwaitReplies();

        // This ad's cool-down began a minute before it is asked for again, well within the five minutes of that reply.
        AskForAdAgainAfterItsAnswerIsLost(player, secondsLater: 60);

        Assert.Equal(2, player.Wire.Count("shop", Constants.kAPI_TYPE_SHOP_REWARDED_AD));
        Assert.InRange(ClockLag(player), -2000, 2000);
    }

    [Fact]
    public void The_heartbeat_goes_once_a_minute_without_the_overlay_and_a_failed_one_again_a_second_later()
    {
        using var player = Player.SignedIn();
        // Makes a heartbeat due at once. Of the two checks that follow, only one may send it,
        // since the count after 59 seconds is still 1.
        Data.UserData.ACTIVE_DT = 0;
        ActiveUserTracker.Instance.CheckActiveTime();
        ActiveUserTracker.Instance.CheckActiveTime();
        Assert.False(player.Shows<UINetworkProgress>());

        Assert.Equal(1, BeatsAfter(59));
        // About 61.5 seconds in all, so the second heartbeat has gone.
        Assert.Equal(2, BeatsAfter(2.5));
        Assert.Equal(Data.UserData.ACTIVE_DT, player.StoredUser.ActiveAt);
        Assert.Equal(
            $$"""{"UUID":"{{player.Uuid}}","PACKET":"{{Data.UserData.ACTIVE_DT}}"}""",
            player.Wire.Sent[^1].Body
        );

        player.Wire.FailBefore(times: 2);
        // The beat due within these 70 seconds fails twice and is sent again a second after each
        // failure. Failed attempts count too, so three are added to the two before.
        Assert.Equal(5, BeatsAfter(70));

        int BeatsAfter(double seconds)
        {
            player.Wait(seconds);
            return player.Wire.Count("onUpdateActiveDT");
        }
    }

    [Theory]
    [InlineData(59_999, 0)]
    [InlineData(60_000, 1)]
    public void The_heartbeat_goes_once_a_whole_minute_has_passed_since_the_last(long sinceLast, int beats)
    {
        using var player = Player.SignedIn();
        var before = player.Wire.Count("onUpdateActiveDT");
        // Puts the last heartbeat exactly this far back, to test both sides of the limit: 59,999
        // milliseconds send nothing and 60,000 send one.
        Data.UserData.ACTIVE_DT = Network.GetCurrentTime() - sinceLast;
        ActiveUserTracker.Instance.CheckActiveTime();

        // No later check may send one of its own.
        Data.UserData.ACTIVE_DT = Network.GetCurrentTime() + TimeSpan.MillisecondsPerHour;
        player.Wait(1);

        Assert.Equal(beats, player.Wire.Count("onUpdateActiveDT") - before);
    }

    /// <summary>The user state as indented text, with lists in a fixed order and without the document's own time stamp.</summary>
    /// <summary>How far the game's clock is behind the server's, in milliseconds.</summary>
    private static long ClockLag(Player player) =>
        player.Time.GetUtcNow().ToUnixTimeMilliseconds() - NetworkManager.Instance.GetCurrentTime();

    /// <summary>
    /// Returns without waiting for the reward's reply, which lets callers leave the game or lose
    /// the answer first.
    /// </summary>
    private static Player WatchLobbyAd(Player player)
    {
        player.Click("RewardedAd");
        return player.WatchAd();
    }

    /// <summary>Watches the lobby's ad with its answer lost and, that many seconds after, watches it again.</summary>
    private static void AskForAdAgainAfterItsAnswerIsLost(Player player, double secondsLater)
    {
        // The server grants the first ad and starts its cool-down, but the client hears nothing.
        // The loss covers that one request, so the second gets its answer.
        player.Wire.FailAfter(sent => sent.Is("shop", Constants.kAPI_TYPE_SHOP_REWARDED_AD));
        WatchLobbyAd(player).Wait(1);
        player.Wait(secondsLater);
        WatchLobbyAd(player).AwaitReplies();
    }

    /// <summary>
    /// Two states give the same text when they hold the same data, whatever the order of their
    /// lists and keys.
    /// </summary>
    private static string Snapshot()
    {
        // The serializer skips public fields unless told otherwise, and the state would lose them
        // in the comparison.
        var state = JsonSerializer.SerializeToNode(
            Data.UserData,
            new JsonSerializerOptions { IncludeFields = true, IgnoreReadOnlyProperties = true }
        );
        state.Take("DT");
        return $"{Sorted(state)}";

        // Children are sorted before their list is ordered by text, so nested order makes no
        // difference either. Single values are cloned because a node that already has a parent
        // cannot be put into a new one.
        static JsonNode? Sorted(JsonNode? node) =>
            node switch
            {
                JsonArray list => new JsonArray([.. list.Select(Sorted).OrderBy(each => $"{each}")]),
                JsonObject record => new JsonObject(
                    record.OrderBy(each => each.Key).Select(each => KeyValuePair.Create(each.Key, Sorted(each.Value)))
                ),
                _ => node?.DeepClone(),
            };
    }
}
