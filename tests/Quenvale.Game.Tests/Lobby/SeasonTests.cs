/*
 * Simulates a player's visits over a whole season and checks after each one that the server has
 * paid exactly what the tables promise. The test walks the calendar, picks the hours and calls
 * Visit on a single Books, which remembers what was already done on which day. Visit moves the
 * clock, takes the check-ins and then works through mission, vote, draws, shop, ads and awards.
 * Each step compares the stored items before and after it, so the steps must run one at a time and
 * in this order. A visit ends by signing in again and comparing the game's data with the server's,
 * which also leaves the lobby open for the next visit.
 */
using Quenvale.Platform;
using Quenvale.Server;

namespace Quenvale.Game.Tests;

/// <summary>
/// A player who comes back once or twice a day for the whole of the shipped season: from the day before its first vote
/// to past the end of the event box, skipping a day now and then, over the end of summer time in Berlin and a flight to
/// New York, where summer time ends a week later.
/// </summary>
public class SeasonTests : BoxTest
{
    /// <summary>
    /// The five award indexes must be rows of type Daily in the award table, because ClaimAwards
    /// compares them with the daily awards that the server lists as taken.
    /// </summary>
    private const int LoginAward = 101;
    private const int BoxAward = 111;
    private const int MissionAward = 121;
    private const int AdsAward = 131;
    private const int VoteAward = 141;
    private const int DailyPack = 20101;

    /// <summary>
    /// Buttons that lead on from the screens met while an episode plays. The first one in this
    /// order that can be touched is used.
    /// </summary>
    private static readonly string[] WaysOn =
    [
        "UIItemPopup/Confirm",
        "UIReviewPopup/Later",
        "UIStoryEndingCredits/Skip",
        "UIStoryEnding/Skip",
    ];

    private static readonly TimeZoneInfo Berlin = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");
    private static readonly TimeZoneInfo NewYork = TimeZoneInfo.FindSystemTimeZoneById("America/New_York");
    private static readonly DateOnly FirstDay = new(2025, 8, 31);
    private static readonly DateOnly LastDay = new(2025, 11, 3);
    private static readonly DateOnly FlightDay = new(2025, 10, 28);
    /// <summary>
    /// Has to be the first of a month, because the mail is handed over on the visit ten minutes
    /// after midnight.
    /// </summary>
    private static readonly DateOnly MailDay = new(2025, 10, 1);
    private static readonly DateOnly SecondSeasonChange = new(2025, 10, 8);
    /// <summary>
    /// In Berlin the clock goes from 03:00 back to 02:00 on this night, so 02:30 comes twice.
    /// </summary>
    private static readonly DateOnly SummerTimeEnds = new(2025, 10, 26);
    /// <summary>
    /// Days without any visit. The days with special events, and the day after MailDay, must stay
    /// out of this set, or their visits would be skipped.
    /// </summary>
    private static readonly HashSet<DateOnly> DaysOff =
    [
        new(2025, 9, 13),
        new(2025, 9, 19),
        new(2025, 9, 20),
        new(2025, 10, 13),
        new(2025, 10, 30),
    ];

    [Fact]
    public void Every_day_of_the_season_brings_its_check_ins_awards_votes_draws_and_purchases_once()
    {
        // Seven in the morning lies before the earliest visit that the loop can make on the first
        // day, so that visit still moves the clock forward.
        var start = new DateTimeOffset(
            FirstDay.ToDateTime(new TimeOnly(7, 0)),
            Berlin.GetUtcOffset(FirstDay.ToDateTime(new TimeOnly(7, 0)))
        );
        using var player = Player.SignedIn(
            new HostSettings { Start = start, TimeZone = Berlin },
            user =>
            {
                Player.MakeRegular(user);
                user.Level = 5;
            }
        );
        // One instance serves the whole season, because what is due on a visit depends on all the
        // visits before it.
        var season = new Books(player);

        for (var day = FirstDay; day <= LastDay; day = day.AddDays(1))
        {
            if (DaysOff.Contains(day))
                continue;

            // Just after midnight on the first of each month and on the day of the second change of season: seasons and the
            // event box begin and end at midnight UTC, two hours into the Berlin day.
            if (day.Day == 1 || day == SecondSeasonChange)
                season.Visit(day.ToDateTime(new TimeOnly(0, 10)), day == MailDay ? season.ReceiveMail : null);

            // On the night that summer time ends, at an hour that the clocks show twice.
            if (day == SummerTimeEnds)
                season.Visit(day.ToDateTime(new TimeOnly(2, 30)));
            // Even days are visited at 07:30 and odd days at 12:30, so the time between visits
            // varies. On every fourth day of the month the game returns from the background
            // instead of starting anew.
            season.Visit(
                day.ToDateTime(new TimeOnly(day.Day % 2 == 0 ? 7 : 12, 30)),
                day == MailDay.AddDays(1) ? season.TakeMail : null,
                isLeftOpen: day.Day % 4 == 0
            );
            // The flight lands with the game in the background, six hours back in the same day.
            if (day == FlightDay)
                player.Time.MoveTo(NewYork);
            // A second visit a quarter of an hour before midnight, on days not divisible by three.
            // It belongs to the same local day, so what was used up earlier must still be used up.
            if (day.Day % 3 != 0)
                season.Visit(day.ToDateTime(new TimeOnly(23, 45)), isLeftOpen: day.Day % 5 == 0);
        }

        // 31 August to 3 November is 65 days with both ends counted. Less the five days off, 60
        // check-ins remain.
        Assert.Equal(LastDay.DayNumber - FirstDay.DayNumber + 1 - DaysOff.Count, season.DaysCheckedIn);
    }

    /// <summary>What the tables promise the player, day by day, held against what the server and the game hold.</summary>
    private sealed class Books(Player player)
    {
        /// <summary>
        /// Sorted by type because TakeCheckIns expects the calendars' popups one after another in
        /// this order.
        /// </summary>
        private readonly List<AttendanceData> _calendars =
        [
            .. TableManager.Instance.GetAttendanceList().OrderBy(calendar => calendar.TYPE),
        ];
        /// <summary>
        /// These dates begin at the earliest possible day, so everything counts as due on the first
        /// visit.
        /// </summary>
        private DateOnly _lastDayCheckedIn;
        private DateOnly _lastDayOfPack;
        private DateOnly _lastDayOfVote;
        /// <summary>
        /// Kept apart from the vote, since a season can change within one local day: a clap ten
        /// minutes after midnight may be followed by a vote at noon.
        /// </summary>
        private DateOnly _lastDayOfClap;
        /// <summary>
        /// Holds which deeds count toward which day's awards, and is read by ClaimAwards. Being a
        /// set, it takes a second mission on the same day without counting its award twice.
        /// </summary>
        private readonly HashSet<(DateOnly Day, int Award)> _daysDone = [];
        /// <summary>
        /// Votes and claps by season number, compared in CheckTheDay with the standings that the
        /// game shows.
        /// </summary>
        private readonly Dictionary<int, int> _votes = [];

        public int DaysCheckedIn { get; private set; }

        /// <summary>Comes back at that hour of the local clock, and does what the day still offers.</summary>
        public void Visit(DateTime local, Action? also = null, bool isLeftOpen = false)
        {
            // A local hour that occurs twice is taken as standard time, so 02:30 on the night that
            // summer time ends becomes 01:30 UTC.
            var arrival = new DateTimeOffset(TimeZoneInfo.ConvertTimeToUtc(local, player.Time.LocalTimeZone));
            var away = arrival - player.Time.GetUtcNow();
            // The clock can only go forward. Visits planned in the wrong order fail here with a
            // clear message instead of upsetting later checks.
            Assert.True(away > TimeSpan.Zero, $"The visit at {local} is not later than the last.");

            // The day is the local one, so a visit at 00:10 in Berlin opens a new day while it is
            // still the day before in UTC.
            var today = DateOnly.FromDateTime(local);
            var isNewDay = today > _lastDayCheckedIn;
            // Read in both branches after the time has passed and before the lobby is shown, so
            // that the check-ins paid by the lobby count as gains.
            User before;
            if (isLeftOpen)
            {
                // The lobby waited in the background. It learns of a new day when it is shown again.
                player.LeaveFor(away);
                before = player.StoredUser;
                player.Click("Mission").Until(() => player.CanClick("Lobby"));
                player.Click("Lobby").Step(2);
            }
            else
            {
                // The game is started again after the pause, so it gets the new day from signing
                // in and not from returning to the lobby.
                player.Time.Advance(away);
                before = player.RelaunchToEmptyScreen().SignIn().StoredUser;
                player.OpenLobby().Step();
            }
            // Comes first because it sets the day of the last check-in, under which the later
            // steps enter their deeds.
            TakeCheckIns(today, isNewDay, before);
            GameManager.Instance.Pop<UIEventPopup>();
            player.Step();

            // Everything that can earn an award comes before ClaimAwards, which expects the day's
            // deeds to be complete and claims them all together.
            RunMission();
            Vote(today);
            DrawFree(isNewDay);
            BuyDailyPack(today);
            WatchAds(isNewDay);
            ClaimAwards(isNewDay);
            // Three episodes in September, which stop short of the route's ending and the pick of the next guest.
            if (isNewDay && today.Month == 9 && today.Day % 9 == 0)
                ReadEpisode();
            also?.Invoke();
            CheckTheGameAgainstTheServer(local);
        }

        private void TakeCheckIns(DateOnly today, bool isNewDay, User before)
        {
            if (!isNewDay)
            {
                Assert.False(player.Shows<UIAttendance>(), $"A check-in was offered a second time on {today}.");
                return;
            }

            _lastDayCheckedIn = today;
            DaysCheckedIn++;
            // Counts the days on which the player came, not calendar days, so a day off delays the
            // calendars without skipping a reward.
            var cell = DaysCheckedIn - 1;
            // A daily calendar starts over at its end, while the others stop. With seven rewards,
            // the ninth check-in has cell 8: a daily calendar gives the reward at 8 % 7 = 1, its
            // second, and any other gives nothing.
            var calendars = _calendars.Where(calendar =>
                calendar.TYPE == AttendanceData.kTYPE.Daily || cell < calendar.REWARD.Count
            );
            List<AttendanceRewardData> due = [];
            foreach (var calendar in calendars)
            {
                // The board ticks the days up to today's, and names today's line.
                var day = cell % calendar.REWARD.Count;
                player.Sees<UIItemPopup>();
                Assert.Contains(TextManager.Instance.GetBundleText(calendar.SCRIPT[day].INDEX), player.Texts);
                // Exactly the days up to today's are ticked, so both a missing tick and one too
                // many fail.
                Assert.Equal(day + 1, player.World.FindAll<UIAttendanceItemSlot>().Count(slot => slot.IsCheck));

                var reward = calendar.REWARD[day];
                var shown = Assert.Single(player.Slots<UIItemPopup, UIItemSlot>()).GetData()!;
                Assert.Equal((reward.ITEM_CODE, reward.QTY), (shown.ITEM_CODE, shown.QTY));
                due.Add(reward);
                // Closing this reward makes way for the next calendar's, which the loop then looks
                // for.
                player.Back();
            }
            player.Step(2);
            Assert.False(player.Shows<UIAttendance>(), $"More check-ins than the tables give on {today}.");
            // The rewards are checked together after the last popup, as several calendars may pay
            // the same item.
            CheckGained(before, due.Select(reward => (reward.ITEM_CODE, reward.QTY)), $"the check-ins of {today}");
        }

        private void RunMission()
        {
            // The page is ready once it shows one of its three states: not started, finished or
            // running.
            player
                .Click("Mission")
                .Until(() => player.CanClick("Start") || player.CanClick("Finish") || player.CanClick("ShortenByAd"));
            if (player.CanClick("Finish"))
            {
                var before = player.StoredUser;
                // Looked up before the finish, because the server then moves on to another mission
                // and the index would no longer name the one being paid.
                var row = TableManager.Instance.GetMissionData(before.Mission.Index)!;
                player.Click("Finish").Sees<UIItemPopup>();
                var paid = Assert.Single(player.Slots<UIItemPopup, UIItemSlot>()).GetData()!;
                // The row lists possible rewards and one of them is paid, so the popup's item and
                // quantity must match an entry of that list.
                Assert.Contains(row.REWARD, reward => (reward.ITEM_CODE, reward.QTY) == (paid.ITEM_CODE, paid.QTY));
                CheckGained(before, [(paid.ITEM_CODE, paid.QTY)], $"mission {row.INDEX}");
                // Only a finished mission counts for the award. It counts for the day it is
                // claimed, even if it was started the day before.
                _daysDone.Add((_lastDayCheckedIn, MissionAward));
                player.Click("UIItemPopup/Confirm").Until(() => player.CanClick("Start"));
            }
            // Reached after a finish as well as on a fresh mission, so a mission is left running
            // for the next visit.
            if (player.CanClick("Start"))
                player.Click("Start").Until(() => player.CanClick("ShortenByAd"));
            player.Click("Lobby").Until(() => GameManager.Instance.IsTop<UILobby>());
        }

        /// <summary>A free vote each day that a season runs, or a clap between seasons.</summary>
        private void Vote(DateOnly today)
        {
            // May be null when no vote is running. Then nothing is due and the lobby must show no
            // dot.
            var running = TableManager.Instance.GetValidEventVote();
            var isClap = running?.TYPE == EventVoteData.kTYPE.Rest;
            var isDue = running is not null && today > (isClap ? _lastDayOfClap : _lastDayOfVote);
            Assert.True(isDue == LobbyTests.HasDot("Vote"), $"The vote's dot is wrong on {today}.");
            if (!isDue)
                return;
            if (isClap)
                _lastDayOfClap = today;
            else
                _lastDayOfVote = today;

            _daysDone.Add((_lastDayCheckedIn, VoteAward));
            // A clap is counted like a vote, since both go to the server by the same request and
            // raise a character's count.
            _votes[running!.SEASON] = _votes.GetValueOrDefault(running.SEASON) + 1;
            var votes = player.Wire.Count("character", Constants.kAPI_TYPE_CHARACTER_PLUS_LIKE_COUNT);
            player.Click("Vote").Until(() => !player.Shows<UILobby>(), "the vote");
            player.Until(() => player.CanClick(isClap ? "Clap" : "CastVote"));
            player.Click(isClap ? "Clap" : "CastVote");
            player.AwaitReplies().Wait(1);
            player.Back().Until(() => player.Shows<UILobby>());
            // Exactly one request more than before, so a vote sent twice would be caught here.
            Assert.Equal(votes + 1, player.Wire.Count("character", Constants.kAPI_TYPE_CHARACTER_PLUS_LIKE_COUNT));
            Assert.False(LobbyTests.HasDot("Vote"));
        }

        /// <summary>The day's free draw and two of its three draws for an ad, which earn the awards for three draws and two ads.</summary>
        private void DrawFree(bool isNewDay)
        {
            // The event box is on offer in its window of the server's clock, whatever the time zone.
            player.Click("RandomBox").Until(() => player.CanClick("Odds"));
            Assert.Equal(
                OpenBoxes().Select(box => box.TYPE).Order(),
                player
                    .World.FindAll<UIRandomBoxSlot>()
                    .Where(card => card.IsLive)
                    .Select(card => card.Data.TYPE)
                    .Order()
            );
            // Null as long as the player has no record for this box, which the check below reads
            // as no free draw taken today.
            var stored = player.StoredUser.Boxes.GetValueOrDefault(Row(Ordinary).INDEX);
            Assert.Equal(isNewDay ? 0 : 1, stored?.FreeDrawsToday ?? 0);
            if (!isNewDay)
            {
                // Later visits only look: the first visit used two of the three ads, so one is
                // left, and the free draw is gone.
                Assert.Contains("Free with an ad 1/3", Card(player, Ordinary).Texts());
                player.Back().Until(() => GameManager.Instance.IsTop<UILobby>());
                return;
            }

            Draw(player, Ordinary, 1);
            SkipReveal(player);
            player.Back();
            Assert.Contains("Free with an ad 3/3", Card(player, Ordinary).Texts());
            // Each ad needs the box's waiting time to pass first, with one second to spare.
            // Together with the free draw this makes three draws.
            for (var ad = 0; ad < 2; ad++)
            {
                player.LeaveFor(TimeSpan.FromSeconds(Row(Ordinary).AD_TIME + 1));
                player.Click(Control(player, Ordinary, "WatchAd"));
                SkipReveal(player.WatchAd());
                player.Back();
            }
            player.Back().Until(() => GameManager.Instance.IsTop<UILobby>());
            Assert.Equal(
                (1, 3),
                (
                    player.StoredUser.Boxes[Row(Ordinary).INDEX].FreeDrawsToday,
                    player.StoredUser.Boxes[Row(Ordinary).INDEX].Draws - stored?.Draws ?? 0
                )
            );
            // Three draws reach the award for the box, and the two ads among them reach the one
            // for ads. Both belong to the day of the last check-in.
            _daysDone.Add((_lastDayCheckedIn, BoxAward));
            _daysDone.Add((_lastDayCheckedIn, AdsAward));
        }

        /// <summary>The daily pack sells once a local day, by the clock of the device.</summary>
        private void BuyDailyPack(DateOnly today)
        {
            player.Click("DiaCell");
            // Single makes sure that the pack is on the shelf once, also on days when it can no
            // longer be bought.
            var card = player
                .Sees<UIShop>()
                .Screen.Node.GetInChildren<UIShopBaseSlot>()
                .Single(slot => slot.Data!.INDEX == DailyPack);
            // Compares local days, so the pack is due again ten minutes after midnight even if it
            // was bought late the evening before.
            var isDue = today > _lastDayOfPack;
            Assert.Equal(isDue, card.IsValidProduct());
            Assert.Contains($"Today {(isDue ? 0 : 1)}/1", player.Texts);
            if (isDue)
            {
                var before = player.StoredUser;
                player.Click(card.Node);
                player.PayInStore().AwaitReplies().Click("Confirm");
                var row = TableManager.Instance.GetShopData(DailyPack)!;
                CheckGained(
                    before,
                    row.REWARD.Select(reward => (reward.ITEM_CODE, reward.QTY)),
                    $"the pack of {today}"
                );
                Assert.Contains("Today 1/1", player.Texts);
                _lastDayOfPack = today;
            }
            player.Click("Back").Until(() => GameManager.Instance.IsTop<UILobby>());
        }

        /// <summary>An ad in the lobby and a refresh of the ad shop on the first visit of each day.</summary>
        private void WatchAds(bool isNewDay)
        {
            // Already 1 on a later visit, as the first one watched the lobby's ad. A new day must
            // have set it back to 0.
            Assert.Equal(isNewDay ? 0 : 1, DataManager.Instance.UserAdData.SHOP_AD_COUNT);
            if (isNewDay)
            {
                var before = player.StoredUser;
                player.Click("RewardedAd");
                player.WatchAd().AwaitReplies();
                GameManager.Instance.Pop<UIItemPopup>();
                var reward = TableManager.Instance.GetValue(Constants.kVALUE_SHOP_REWARDED_AD_REWARD);
                CheckGained(before, [((int)kITEM.Dia, reward)], "the lobby's ad");
            }

            player.Click("ADShop");
            player.AwaitReplies();
            // The first visit finds all three refreshes and uses one, so any later visit on that
            // day finds two.
            Assert.Contains($"Refresh {(isNewDay ? 3 : 2)}/3", player.Texts);
            if (isNewDay)
            {
                player.Click("Refresh").Wait(0.6);
                Assert.Contains("Refresh 2/3", player.Texts);
            }
            // Goes back as often as it takes, since the number of screens above the lobby is not
            // fixed.
            player.DoUntil(() => player.Back().Step(), () => GameManager.Instance.IsTop<UILobby>(), "the lobby");
        }

        private void ClaimAwards(bool isNewDay)
        {
            var before = player.StoredUser;
            player.Click("DailyAward").Until(() => player.CanClick("ClaimAll"));
            player.Click("ClaimAll").Step(2);
            // The popup appears only when something was claimed. A later visit may have nothing
            // new to take.
            if (player.Shows<UIItemPopup>())
                player.Back();
            player.Back().Until(() => GameManager.Instance.IsTop<UILobby>());

            var after = player.StoredUser;
            // The awards taken by this claim alone: those listed as taken now and not before it.
            var taken = after
                .Awards.SelectMany(group => group.Value.Taken.Keys)
                .Except(before.Awards.SelectMany(group => group.Value.Taken.Keys))
                .ToList();
            // The login award can be claimed on the first visit of a day and not again on a later
            // one.
            Assert.Equal(isNewDay, taken.Contains(LoginAward));

            // Each daily award that the day's deeds have reached is taken that day, and only those.
            var takenToday = after
                .Awards.SelectMany(group => group.Value.Taken.Keys)
                .Where(index => TableManager.Instance.GetAwardData(index)!.TYPE == AwardData.kTYPE.Daily)
                .Order();
            // Signing in is a deed of its own and is never entered in the set, so it is added
            // here. With a vote, the draws and a finished mission, the day's list is 101, 111,
            // 121, 131 and 141.
            var reached = _daysDone
                .Where(done => done.Day == _lastDayCheckedIn)
                .Select(done => done.Award)
                .Append(LoginAward);
            Assert.Equal(reached.Distinct().Order(), takenToday);
            var paid = taken.SelectMany(index => TableManager.Instance.GetAwardData(index)!.REWARD);
            CheckGained(before, paid.Select(reward => (reward.ITEM_CODE, reward.QTY)), "the awards");
        }

        /// <summary>Plays the next episode from the lobby to its end, taking a free option at each choice.</summary>
        private void ReadEpisode()
        {
            // Counts cleared episodes over all routes, so the check at the end does not need to
            // know which route the lobby continues.
            var cleared = player.StoredUser.Routes.Values.Sum(route =>
                route.Episodes.Count(episode => episode.Value.ClearedAt != 0)
            );
            player.Click("StoryButton").Until(StoryManager.Instance.IsPlay, "the episode");
            player.DoUntil(
                () =>
                {
                    // The order matters: whatever covers the story has to go first, and a tap on
                    // the story itself is the last resort. An ad is closed early and a question
                    // cancelled, so that reading spends nothing.
                    if (player.Shows<AdSheet>())
                        player.CloseAdEarly();
                    else if (WaysOn.FirstOrDefault(player.CanClick) is { } control)
                        player.Click(control);
                    else if (player.Shows<UICustomPopUp>() && player.CanClick("Cancel"))
                        player.Click("Cancel");
                    else if (player.CanClick("Option"))
                        player.Click(
                            player
                                .World.FindAll<UISelectSlot>()
                                .First(slot => slot.Data is { LINK_FILE: 0 } choice && !choice.GetIsPaySelect())
                                .Node
                        );
                    else if (StoryManager.Instance.IsPlay())
                        player.Tap();
                    player.StepAfter(TimeSpan.FromSeconds(0.5));
                },
                () => !StoryManager.Instance.IsPlay() && !player.Shows<AdSheet>() && player.CanClick("StoryButton"),
                "the end of the episode",
                tries: 2000
            );
            // Exactly one more episode is cleared, so stopping short or running on into the next
            // would both fail.
            Assert.Equal(
                cleared + 1,
                player.StoredUser.Routes.Values.Sum(route =>
                    route.Episodes.Count(episode => episode.Value.ClearedAt != 0)
                )
            );
        }

        /// <summary>The crew sends a gift that keeps three days, and one that keeps a day.</summary>
        public void ReceiveMail()
        {
            // Sent shortly after midnight on 1 October and opened at 07:30 the next day, about 31
            // hours later. By then the gift of one day has run out and the gift of three days has
            // not.
            var now = player.Time.GetUtcNow();
            player.Server.SendMail(player.Uuid, Keeping(kITEM.Dia, 5, now.AddDays(3)));
            player.Server.SendMail(player.Uuid, Keeping(kITEM.Coin, 7, now.AddDays(1)));

            static Mail Keeping(kITEM item, int qty, DateTimeOffset end) =>
                Player.MailOf(item, qty) with
                {
                    Eddt = end.ToUnixTimeMilliseconds(),
                };
        }

        /// <summary>
        /// A day and a bit later, with the welcome mail that keeps 30 days gone too: only the mail that keeps and the gift
        /// that has two days left are listed, and taking all pays those.
        /// </summary>
        public void TakeMail()
        {
            var before = player.StoredUser;
            var due = before
                .Mails.Where(mail => mail.Eddt == 0 || mail.Eddt > player.Time.GetUtcNow().ToUnixTimeMilliseconds())
                .ToList();
            // An end of 0 means that the mail never runs out. One such mail and the gift of three
            // days make two.
            Assert.Equal(2, due.Count);
            // The stored list is no longer than that, so the server must already have dropped the
            // mail that ran out.
            Assert.Equal(due.Count, before.Mails.Count);

            player.Click("Menu").Wait(1).Click("Mail").Until(() => player.CanClick("TakeAll"));
            Assert.Equal(due.Count, player.Slots<UIMailPopup, UIMailSlot>().Count);
            player.Click("TakeAll").Sees<UIMailSelectPopup>();
            player.Click("UIMailSelectPopup/Take").Sees<UIItemPopup>();
            player.Click("UIItemPopup/Confirm").Sees<UIMailPopup>();
            player.DoUntil(() => player.Back().Step(), () => GameManager.Instance.IsTop<UILobby>(), "the lobby");

            var paid = due.SelectMany(mail => mail.Reward).Select(reward => (reward.ItemCode, reward.Qty));
            CheckGained(before, paid, "the mail");
        }

        /// <summary>The game holds what the server holds, as it runs and after a fresh sign-in.</summary>
        private void CheckTheGameAgainstTheServer(DateTime local)
        {
            // Wraps any failure with the date of the visit, as the bare message would not tell
            // which of the many visits went wrong.
            try
            {
                // Run before and after the new sign-in: first on what the game worked out for
                // itself while running, then on what the server sends it.
                CheckTheDay();
                player.RelaunchToEmptyScreen().SignIn();
                UserComparison.CheckEqual(DataManager.Instance.UserData, player.StoredUser);
                CheckTheDay();
                // The next visit starts from an open lobby without popups, whether it returns from
                // the background or launches again.
                player.OpenLobby().CloseGreetings();
            }
            catch (Exception fault)
            {
                throw new PlayException($"On {local}: {fault.Message}", fault);
            }
        }

        /// <summary>What the day has used up and what it still owes.</summary>
        private void CheckTheDay()
        {
            var (game, server) = (DataManager.Instance, player.StoredUser);
            // Both sides are sorted, since the order of the entries means nothing and must not
            // fail the comparison.
            Assert.Equal(
                server.Attendance.Select(entry => (entry.Key, entry.Value.Count, entry.Value.CanClaim)).Order(),
                game.UserData.ATTENDANCE.Select(entry => (entry.INDEX, entry.DAY, entry.IS_CAN_OBTAIN)).Order()
            );
            // Groups at 0 are left out on both sides, so a group that one side lists with nothing
            // in it equals one that the other side does not list.
            Assert.Equal(
                server
                    .Awards.Where(group => group.Value.Count != 0)
                    .Select(group => (group.Key, group.Value.Count))
                    .Order(),
                game.UserData.AWARD.Where(group => group.COUNT != 0)
                    .Select(group => (group.GROUP_CODE, group.COUNT))
                    .Order()
            );
            // Boxes outside their window are ignored, so a count left over in a closed box does
            // not matter.
            Assert.Equal(
                server.Boxes.Where(box => IsOpen(box.Key)).Select(box => (box.Key, box.Value.FreeDrawsToday)).Order(),
                game.UserData.RANDOM_BOX.Where(box => IsOpen(box.INDEX))
                    .Select(box => (box.INDEX, box.DAILY_FREE_COUNT))
                    .Order()
            );
            Assert.Equal((server.HasFreeVote, server.HasClap), (game.IsFreeCharacterVote, game.IsCanClap));

            // The standings are the running season's, with the player's own votes in it.
            if (TableManager.Instance.GetValidEventVote() is { } season)
            {
                var own = game.GetCharacterData().Where(character => season.GetIsShowCharacter(character.CODE));
                // The sum over the season's characters equals this player's own votes, so a vote
                // lost or carried over from another season shows up.
                Assert.Equal(_votes.GetValueOrDefault(season.SEASON), own.Sum(character => character.SELECT_COUNT));
            }
            Assert.Equal(
                (server.LobbyAd.Count, server.VoteAd.Count, server.AdShop.Count),
                (game.UserAdData.SHOP_AD_COUNT, game.CharacterAdData.SHOP_AD_COUNT, game.UserData.SHOP_AD.SHOP_AD_COUNT)
            );
        }

        /// <summary>
        /// An end of 0 means a box that is always open. Otherwise both ends of the window belong to
        /// it, judged in UTC milliseconds and so the same in Berlin and New York.
        /// </summary>
        private List<RandomBoxInfoData> OpenBoxes()
        {
            var now = player.Time.GetUtcNow().ToUnixTimeMilliseconds();
            return
            [
                .. TableManager
                    .Instance.GetRandomBoxInfoDataList()
                    .Where(box => box.DATE.EDDT == 0 || (box.DATE.STDT <= now && now <= box.DATE.EDDT)),
            ];
        }

        private bool IsOpen(int box) => OpenBoxes().Exists(row => row.INDEX == box);

        /// <summary>
        /// Adds the gains to the earlier items and expects the server to hold exactly that.
        /// Anything else that changed also fails, so the earlier state must be read right before
        /// the deed.
        /// </summary>
        private void CheckGained(User before, IEnumerable<(int Item, int Qty)> gains, string what)
        {
            // A copy, so the caller's state stays as it was. Gains of the same item add up: 5 held
            // with gains of 2 and 3 become 10.
            var expected = new Dictionary<int, int>(before.Items);
            foreach (var (item, qty) in gains)
                expected[item] = expected.GetValueOrDefault(item) + qty;
            var stored = player.StoredUser.Items;
            // Items at 0 are dropped on both sides, because an item used up and an item never held
            // mean the same here.
            Assert.True(
                expected
                    .Where(item => item.Value != 0)
                    .OrderBy(item => item.Key)
                    .SequenceEqual(stored.Where(item => item.Value != 0).OrderBy(item => item.Key)),
                $"For {what} the server holds {Describe(stored)} where the tables give {Describe(expected)}."
            );

            static string Describe(IDictionary<int, int> items) =>
                string.Join(
                    ", ",
                    items
                        .Where(item => item.Value != 0)
                        .OrderBy(item => item.Key)
                        .Select(item => $"{item.Key}: {item.Value}")
                );
        }
    }
}
