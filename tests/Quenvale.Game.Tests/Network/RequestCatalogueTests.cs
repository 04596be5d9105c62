/*
 * Checks the requests that NetworkManager sends: the function and API type each goes to, the keys
 * in its body and the outcomes on which it calls back. The expectations stand in one table, Cases.
 * One test plays the rows against a success, a refusal and a transport failure; another searches
 * the rows' source text for the names of the request methods. The remaining tests cover the common
 * keys and the clock behind them, expiry and calendar days nine hours ahead of UTC, and calls that
 * finish without sending. They work through singletons, so each test makes its Player before it
 * touches NetworkManager or DataManager.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Quenvale.Game.Tests;

/// <summary>What each request puts on the wire, and whether its caller hears of each outcome.</summary>
public class RequestCatalogueTests
{
    /// <summary>
    /// The order counts: the first five keys of a body are compared with this array as a sequence.
    /// They are then removed, so that a row of Cases need list just what is the request's own. A
    /// common key that is missing here would be left over in the body and fail the rows.
    /// </summary>
    private static readonly string[] CommonKeys = ["UUID", "LOCAL_DT", "API_TYPE", "SERVER_VERSION", "DT"];

    /// <summary>
    /// The values are bits, so that one value can hold a set of outcomes: Success |
    /// TransportFailure is 1 + 4 = 5, which is expected of a request that keeps silent on a
    /// refusal. The test gathers the callbacks it hears into the same kind of set and compares the
    /// two whole.
    /// </summary>
    [Flags]
    private enum Outcome
    {
        None = 0,
        Success = 1,
        Refusal = 2,
        TransportFailure = 4,
        /// <summary>
        /// The sum of the three bits, 1 + 2 + 4. A further outcome would need the next free bit, 8,
        /// and this value would have to grow with it.
        /// </summary>
        Any = 7,
    }

    /// <summary>
    /// Keys is written with single quotes, which become double quotes before the comparison, so an
    /// expected value cannot contain an apostrophe. It is compared as text: the order of the keys
    /// counts, and so does the kind of a value, '123' being a string and 123 a number. The rows do
    /// not pass Code. The compiler fills it with the source text of the Send argument, which the
    /// completeness test searches.
    /// </summary>
    private sealed record Case(
        Action<NetworkManager, Action> Send,
        string Function,
        int ApiType,
        string Keys = "{}",
        Outcome CallsBack = Outcome.Success,
        [CallerArgumentExpression(nameof(Send))] string Code = ""
    );

    /// <summary>
    /// Where a row passes done for two callbacks and yet expects a single outcome, as
    /// ReqPurchase(20211, ...) does, one of the two must run on that outcome and not both, because
    /// a second call cancels the first. ReqOfferwall is given no callback, so its row expects None.
    /// Edge arguments have rows of their own: ReqObtainMail(123, ...) sends MAIL_ID as text, while
    /// ReqObtainMail(0, ...) must leave the key out.
    /// </summary>
    private static Case[] Cases =>
        [
            new((n, done) => n.ReqGetUserLevelReward(3, done), "user", 2, "{'INDEX':3}"),
            new((n, done) => n.ReqInputName("별빛", true, done), "user", 3, "{'NAME':'별빛','IS_FIRST':true}"),
            new((n, done) => n.ReqReview(done), "user", 4),
            new((n, done) => n.ReqTutorialClear(done), "user", 5),
            new((n, done) => n.ReqGetAttendanceReward(done, AttendanceData.kTYPE.Event), "user", 6, "{'TYPE':2}"),
            new((n, done) => n.ReqAccountDrop(_ => done()), "user", 7, CallsBack: Outcome.Any),
            new(
                (n, done) => n.ReqAwardReward([new() { INDEX = 9 }, new() { INDEX = 4 }], _ => done(), true),
                "user",
                8,
                "{'INDEX':[9,4],'IS_AD':true}"
            ),
            new(
                (n, done) => n.ReqGetCutsceneReward(50001, false, done),
                "user",
                9,
                "{'ITEM_CODE':50001,'IS_AD':false}"
            ),
            new((n, done) => n.ReqCheckAwardInfo(null, done), "user", 10),
            new((n, done) => n.ReqTestCheckAwardInfo(done), "user", 10),
            new((n, done) => n.ReqCheckCutscene(50002, done), "user", 11, "{'ITEM_CODE':50002}"),
            new(
                (n, done) => n.ReqLinkAccount(done, SettingData.kLOGIN_TYPE.Facebook),
                "user",
                12,
                "{'LOGIN_TYPE':2}",
                Outcome.Any
            ),
            new((n, done) => n.ReqCheckAttendance(done), "user", 13),
            new((n, done) => n.ReqTutorialRandomBoxClear(done), "user", 14),
            new(
                (n, done) => n.ReqPopupInfo(2, done),
                "user",
                15,
                "{'INDEX':2}",
                Outcome.Success | Outcome.TransportFailure
            ),
            new(
                (n, done) => n.ReqClearStory(new() { INDEX = 110 }, true, done),
                "story",
                1,
                "{'INDEX':110,'IS_UPDATE':true}"
            ),
            new((n, done) => n.ReqTimeOutSelect(7, 110, done), "story", 2, "{'INDEX':7,'STORY_INDEX':110}"),
            new((n, done) => n.ReqPlaySelect(7, 110, _ => done()), "story", 4, "{'INDEX':7,'STORY_INDEX':110}"),
            new(
                (n, done) => n.ReqStartStory(110, true, false, done),
                "story",
                5,
                "{'INDEX':110,'IS_UPDATE':true,'IS_CLEAR_TEMP_SELECT':false}"
            ),
            new(
                (n, done) => n.ReqStartStory(110, false, true, null, done),
                "story",
                5,
                "{'INDEX':110,'IS_UPDATE':false,'IS_CLEAR_TEMP_SELECT':true}",
                Outcome.Refusal | Outcome.TransportFailure
            ),
            new((n, done) => n.ReqStartStoryFromDead(done), "story", 7),
            new((n, done) => n.ReqStoryAward(5, done, done), "story", 8, "{'INDEX':5}", Outcome.Any),
            new((n, done) => n.ReqBackToLobbySeeAD(done), "story", 9),
            new((n, done) => n.ReqGetIllust(50003, done), "story", 10, "{'ITEM_CODE':50003}"),
            new((n, done) => n.ReqGetChapterReward(2, done), "chapter", 1, "{'CHAPTER':2}"),
            new(
                (n, done) => n.ReqPurchase(20201, "t1", done, null),
                "shop",
                1,
                "{'PID':'20201','INDEX':20201,'TRANSACTION_ID':'t1'}"
            ),
            new((n, done) => n.ReqPurchase(20211, "", done, _ => done()), "shop", 1, "{'INDEX':20211}"),
            new((n, done) => n.ReqADShopPurchase(1, "", 3, done), "shop", 1, "{'INDEX':1,'AD_SHOP_INDEX':3}"),
            new(
                (n, done) => n.ReqADShopPurchase(1, "", 3, done, done),
                "shop",
                1,
                "{'INDEX':1,'AD_SHOP_INDEX':3}",
                Outcome.Success | Outcome.Refusal
            ),
            new((n, done) => n.ReqShopRewardedAd(done), "shop", 3),
            new((n, _) => n.ReqOfferwall("wall", 30), "shop", 4, "{'NAME':'wall','REWARD':30}", Outcome.None),
            new(
                (n, done) => n.ReqRestore(new() { ["a"] = 1 }, null, _ => done()),
                "shop",
                5,
                "{'RESTORE':{'a':1}}",
                Outcome.Success | Outcome.Refusal
            ),
            new(
                (n, done) => n.ReqRandomBox(10, 230, RandomBoxInfoData.kTYPE.S, done, null),
                "shop",
                7,
                "{'TYPE':1,'COUNT':10,'ITEM_CODE':230}"
            ),
            new(
                (n, done) => n.ReqRandomBoxOneFree(1, RandomBoxInfoData.kTYPE.A, null, done),
                "shop",
                9,
                "{'TYPE':2,'COUNT':1}",
                Outcome.TransportFailure
            ),
            new(
                (n, done) => n.ReqCheckRandomBoxInfo(done, done),
                "shop",
                10,
                CallsBack: Outcome.Success | Outcome.TransportFailure
            ),
            new(
                (n, done) => n.ReqExchange(2, 207, 206, _ => done()),
                "shop",
                11,
                "{'ITEM_CODE':207,'COUNT':2,'AFTER_ITEM_CODE':206}"
            ),
            new(
                (n, done) => n.ReqADRandomBox(RandomBoxInfoData.kTYPE.Event, done, null),
                "shop",
                12,
                "{'TYPE':3,'COUNT':1,'ITEM_CODE':0}"
            ),
            new(
                (n, done) => n.ReqVoteCharacterAD(3, 7, EventVoteData.kTYPE.Rest, done),
                "shop",
                13,
                "{'CODE':3,'IS_AD':true,'SEASON':7,'TYPE':2}"
            ),
            new((n, done) => n.ReqUpdateGetADShop(done), "shop", 14),
            new((n, done) => n.ReqUpdateADShop(done), "shop", 16),
            new((n, done) => n.ReqUpdateADShop(done, done), "shop", 16, CallsBack: Outcome.Any),
            new(
                (n, done) => n.ReqExchange([new() { ITEM_CODE = 207, QTY = 4 }], done),
                "shop",
                17,
                "{'ITEM':[{'ITEM_CODE':207,'COUNT':4}]}"
            ),
            new((n, done) => n.ReqOpenMail(new() { MAIL_ID = 123 }, done), "mail", 1, "{'MAIL_ID':'123'}"),
            new((n, done) => n.ReqOpenMail(null, done), "mail", 1),
            new((n, done) => n.ReqObtainMail(123, _ => done()), "mail", 2, "{'MAIL_ID':'123'}"),
            new((n, done) => n.ReqObtainMail(0, _ => done()), "mail", 2),
            new((n, done) => n.ReqDeleteMail(123, done), "mail", 3, "{'MAIL_ID':'123'}"),
            new((n, done) => n.ReqPushMail(done), "mail", 4),
            new((n, done) => n.ReqClearInvalidMail(done), "onUpdateUserData", 0, "{'MAIL':{'77':null}}"),
            new((n, done) => n.ReqStartMission(done), "mission", 1, "{'INDEX':42}"),
            new((n, done) => n.ReqChangeMission(true, done), "mission", 2, "{'AD':true}"),
            new((n, done) => n.ReqReductionMission(false, done), "mission", 3, "{'AD':false}"),
            new((n, done) => n.ReqFinishMission(_ => done()), "mission", 4),
            new((n, done) => n.ReqChangeMission(3, done), "mission", 5, "{'INDEX':3}"),
            new((n, done) => n.ReqRewardADMission(_ => done()), "mission", 6),
            new((n, done) => n.ReqChangeCharacter(3, done), "character", 1, "{'CODE':3}"),
            new(
                (n, done) => n.ReqPlusCharacterLikeCount(3, 7, EventVoteData.kTYPE.Normal, done),
                "character",
                3,
                "{'CODE':3,'IS_AD':false,'SEASON':7,'TYPE':1}"
            ),
            new(
                (n, done) => n.ReqPlusCharacterPayLikeCount(3, 7, EventVoteData.kTYPE.Rest, done),
                "character",
                4,
                "{'CODE':3,'IS_AD':false,'SEASON':7,'TYPE':2}"
            ),
            new(
                (n, done) => n.ReqGetCharacterLikeCount(done),
                "character",
                5,
                CallsBack: Outcome.Success | Outcome.TransportFailure
            ),
            new((n, done) => n.ReqResetVoteSeason(7, done), "character", 6, "{'SEASON':7}", Outcome.Any),
            new(
                (n, done) => n.ReqStartCheatStory(110, done, done),
                "cheat",
                1,
                "{'INDEX':110,'IS_UPDATE':false}",
                Outcome.Any
            ),
            new((n, done) => n.ReqResetStory(done), "cheat", 2, CallsBack: Outcome.Any),
            new((n, done) => n.ReqResetItem(done), "cheat", 3, CallsBack: Outcome.Any),
            new((n, done) => n.ReqResetSelect(done), "cheat", 4, CallsBack: Outcome.Any),
            new((n, done) => n.ReqGetItem(200, 5, done), "cheat", 5, "{'INDEX':200,'QTY':5}"),
            new((n, done) => n.ReqAllGetItem(done, 5), "cheat", 6, "{'QTY':5}"),
            new((n, done) => n.ReqResetLv(4, 9, done), "cheat", 7, "{'LV':4,'EXP':9}", Outcome.Any),
            new(
                (n, done) => n.ReqRandomBoxCheat(RandomBoxInfoData.kTYPE.A, 9, _ => done()),
                "cheat",
                8,
                "{'TYPE':2,'COUNT':9}",
                Outcome.Any
            ),
            new((n, done) => n.ReqChangeDT(done), "cheat", 9),
            new((n, done) => n.ReqAttendanceChangeDT(done), "cheat", 10),
        ];

    [Fact]
    public void Each_request_sends_its_keys_and_calls_back_on_its_outcomes()
    {
        using var player = Player.SignedIn();
        var user = DataManager.Instance.UserData;
        // These values feed rows whose lambdas do not mention them: 42 is the INDEX expected of
        // ReqStartMission, and 77 the mail that ReqClearInvalidMail must name, its end lying one
        // millisecond in the past. The added award is needed because a freshly signed-in player
        // gives ReqCheckAwardInfo nothing to ask, as the last test here shows.
        user.MISSION.INDEX = 42;
        user.MAIL.Add(new() { MAIL_ID = 77, EDDT = NetworkManager.Instance.GetLocalCurrentTime() - 1 });
        user.AWARD.Add(new() { INDEX = -1 });

        // Assert.All goes on after a failing row and reports the failures together, so one broken
        // request does not hide the next. The rows share one signed-in player, however, and run in
        // order, so whatever a row changes in the user's data is still there for the rows after
        // it.
        Assert.All(
            Cases,
            each =>
            {
                var callsBack = Outcome.None;
                Send(Outcome.Success, () => player.Wire.Answer("{}"));
                Send(Outcome.Refusal, () => player.Wire.Refuse());
                Send(Outcome.TransportFailure, () => player.Wire.FailBefore());

                // This is the last of the three sends, the one that met the transport failure, so
                // a request counts as sent even when its answer is lost. Changes that the first
                // two sends made to the user's data would already show in its body.
                var sent = player.Wire.Sent[^1];
                var request = sent.Json!.AsObject();
                Assert.True(sent.Is(each.Function, each.ApiType), $"{sent}");
                Assert.Equal(CommonKeys, request.Select(key => key.Key).Take(CommonKeys.Length));
                Array.ForEach(CommonKeys, key => request.Remove(key));
                Assert.Equal(each.Keys.Replace('\'', '"'), JsonText.Write(request));
                Assert.Equal(each.CallsBack, callsBack);

                // The outcome is arranged before the request goes out, and the step afterwards
                // lets the answer reach the callback. Toggling with ^= rather than setting the bit
                // exposes a double callback: two calls on a refusal give 2 ^ 2 = 0, which no
                // longer matches a row that expects Refusal.
                void Send(Outcome outcome, Action arrange)
                {
                    arrange();
                    each.Send(NetworkManager.Instance, () => callsBack ^= outcome);
                    player.Step();
                }
            }
        );
    }

    [Fact]
    public void No_request_is_missing_from_the_cases()
    {
        // Names that are excused from having a row. A new request method fails this test until it
        // has a row in Cases or its name stands here.
        string[] withoutRequestObject = ["ReqSignIn", "ReqGetServerData", "ReqUseHint"];
        // GetMethods returns the public methods. The capital after Req keeps out Request itself,
        // whose next letter is a small u. Overloads share one name, so a row for one of them
        // satisfies the test for them all; a new overload has to be remembered by hand.
        var requests = typeof(NetworkManager)
            .GetMethods()
            .Select(method => method.Name)
            .Where(name => Regex.IsMatch(name, "^Req[A-Z]"));

        // The dot and the opening bracket make the match exact: ".ReqRandomBox(" is not found in a
        // row that calls ReqRandomBoxOneFree, so a longer name cannot stand in for a shorter one.
        Assert.DoesNotContain(
            requests.Except(withoutRequestObject),
            name => !Cases.Any(each => each.Code.Contains($".{name}("))
        );
    }

    [Fact]
    public void The_common_keys_follow_what_is_known_and_the_clock_runs_from_the_server_time()
    {
        // A zone made by hand has a fixed offset and no daylight saving, and does not depend on
        // the time zones installed on the machine that runs the test.
        var seoul = TimeZoneInfo.CreateCustomTimeZone("Seoul", TimeSpan.FromHours(9), null, null);
        using var player = Player.OnEmptyScreen(new HostSettings { TimeZone = seoul });
        var network = NetworkManager.Instance;
        // Before the sign-in the clock counts on from this value. LOCAL_DT is then 1,000 + 1,500
        // ms waited + 32,400,000 ms for nine hours = 32,402,500. The comparison of the whole text
        // also shows that DT is absent as long as there is no user data, while UUID is empty and
        // SERVER_VERSION null.
        DataManager.Instance.ServerDT = 1000;
        player.Wait(1.5);
        Assert.Equal(
            """{"UUID":"","LOCAL_DT":"32402500","API_TYPE":4,"SERVER_VERSION":null}""",
            JsonText.Write(network.GetDefaultNode(4))
        );

        // From here the server's time has replaced the 1000 set above. The current time must agree
        // with the player's clock within a millisecond and without the nine hours, which belong to
        // the local time alone.
        player.SignIn().Wait(1);
        var now = player.Time.GetUtcNow().ToUnixTimeMilliseconds();
        var node = network.GetDefaultNode(4);
        Assert.Equal("", player.Wire.Sent.Single(sent => sent.Is("onGetServerData")).Body);
        Assert.InRange(network.GetCurrentTime(), now - 1, now + 1);
        Assert.Equal(
            (player.Uuid, 1, $"{DataManager.Instance.UserData.DT}"),
            ((string?)node["UUID"], (int?)node["SERVER_VERSION"], (string?)node["DT"])
        );
    }

    [Fact]
    public void Mail_runs_out_by_the_wall_clock_of_the_devices_time_zone()
    {
        var seoul = TimeZoneInfo.CreateCustomTimeZone("Seoul", TimeSpan.FromHours(9), null, null);
        using var player = Player.SignedIn(new HostSettings { TimeZone = seoul });
        var now = NetworkManager.Instance.GetLocalCurrentTime();
        // The two ends lie on either side of the local time, by 1 ms and by 1000 ms. Measured
        // against UTC, which is nine hours less, mail 77 would still seem to be running, and
        // nothing would be cleared.
        DataManager.Instance.UserData.MAIL.AddRange([
            new()
            {
                MAIL_ID = 77,
                STDT = now - 1000,
                EDDT = now - 1,
            },
            new()
            {
                MAIL_ID = 78,
                STDT = now - 1000,
                EDDT = now + 1000,
            },
        ]);

        NetworkManager.Instance.ReqClearInvalidMail(null);
        player.Step();

        var sent = player.Wire.Sent[^1];
        Assert.True(sent.Is("onUpdateUserData", 0), $"{sent}");
        // Exact text, so that mail 78, which has a second left, is shown not to be cleared along
        // with 77.
        Assert.Equal("""{"77":null}""", JsonText.Write(sent.Json!["MAIL"]!));
    }

    [Fact]
    public void The_daily_awards_are_todays_by_the_calendar_of_the_devices_time_zone()
    {
        var seoul = TimeZoneInfo.CreateCustomTimeZone("Seoul", TimeSpan.FromHours(9), null, null);
        // 23:00 in Seoul: an award reached an hour before is today's, though nine hours on it would not be.
        using var player = Player.SignedIn(
            new HostSettings { Start = new(2027, 3, 10, 14, 0, 0, TimeSpan.Zero), TimeZone = seoul }
        );
        var awards = DataManager.Instance.GetAwardDataList();
        // Without this check an empty list would let the test pass with no award put to the
        // question.
        Assert.NotEmpty(awards);
        // GetCurrentTime carries no zone offset, so this is 13:00 UTC, or 22:00 in Seoul on the
        // same 10 March as the present moment there.
        var anHourAgo = NetworkManager.Instance.GetCurrentTime() - TimeSpan.MillisecondsPerHour;
        awards.ForEach(award => (award.IS_DAILY, award.DT) = (true, anHourAgo));
        var (sentBefore, answers) = (player.Wire.Sent.Count, 0);

        // The first callback is for having nothing to ask, the second for an answered request. One
        // call of the first and an unchanged count of sent requests together show that the awards
        // were taken as today's.
        NetworkManager.Instance.ReqCheckAwardInfo(() => answers++, null);
        player.Step();

        Assert.Equal((1, sentBefore), (answers, player.Wire.Sent.Count));
    }

    [Fact]
    public void A_request_with_nothing_to_ask_calls_back_at_once()
    {
        using var player = Player.SignedIn();
        var (network, sentBefore, answers) = (NetworkManager.Instance, player.Wire.Sent.Count, 0);

        network.ReqOpenMail(new() { OPEN_DT = 1 }, () => answers++);
        network.ReqClearInvalidMail(() => answers++);
        network.ReqCheckAwardInfo(() => answers++, null);
        // Checked before the step, which proves that the callbacks run inside the calls
        // themselves. The step that follows would bring out a request that had merely been put
        // off.
        Assert.Equal(3, answers);
        player.Step();
        Assert.Equal(sentBefore, player.Wire.Sent.Count);

        // A day later the daily awards can be asked for again, so the same call now goes to the
        // server and ends in its second callback. The count stays at 3 because the first callback
        // is not used when a request is made.
        player.LeaveFor(TimeSpan.FromDays(1));
        player.Await(done => network.ReqCheckAwardInfo(() => answers++, done));
        Assert.Equal(3, answers);
    }
}
