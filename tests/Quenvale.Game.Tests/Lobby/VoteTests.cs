/*
 * Tests the character vote from the lobby's button to the requests it sends: free, ticket and ad
 * votes, the ticket exchange, the carousel, rewards, past seasons, rest seasons and lost or late
 * answers. A test builds a player in the state it needs, Open takes that player from the lobby to
 * the vote, and Cast and TurnPage act there. Season, Scene, OnStage and Pay look up the running
 * game afresh at each use, so they follow a relaunch or a page turn but need a live player, and
 * all but Season need the vote screen open. Several tests edit the season's table entry in place
 * to bring about a state.
 */
using System.Globalization;
using Quenvale.Server;

namespace Quenvale.Game.Tests;

public class VoteTests
{
    /// <summary>
    /// At this level the lobby's dot for the vote is lit; the other tests mostly sign in one level
    /// higher.
    /// </summary>
    private const int LowestVotingLevel = 4;

    /// <summary>
    /// Hands back the table's own entry, so a test that changes its end, cast or reward texts
    /// changes what the game reads next.
    /// </summary>
    private static EventVoteData Season => TableManager.Instance.GetEventVoteBySeason(3)!;
    /// <summary>
    /// Valid only while the vote screen is open. Once it has closed, use player.Shows to ask about
    /// it.
    /// </summary>
    private static UICharacterVoteScene Scene => GameManager.Instance.GetObject<UICharacterVoteScene>()!;

    /// <summary>The page in the middle of the screen, whatever the screen believes it to be.</summary>
    private static UICharacterVoteSlot OnStage =>
        Scene.Parts<UICharacterVoteSlot>().MinBy(slot => Math.Abs(slot.Node.WorldPosition.X))!;

    /// <summary>
    /// Goes through the three ways to vote in one visit. The free vote goes to the first character,
    /// then the one ticket and an ad go to the second, so the ranking must end with the second at 2
    /// and the first at 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Player.Devices), MemberType = typeof(Player))]
    public void Votes_are_cast_free_by_ticket_and_by_ad_for_the_character_on_stage(string language, int height)
    {
        using var player = Open(Player.InLobby(null, language, height, level: 5, items: [(kITEM.VoteTicket, 1)]));
        var first = OnStage.Character;
        player.Sees<UICharacterVoteScene>().Picture("no-votes");
        Assert.Equal(("0", Color.White), Pay());
        // The season has no end, so its period names only its start.
        var start = Season.TIME.STDT.ParseToLocalTime().ToString("yyyy.MM.dd HH:mm", CultureInfo.InvariantCulture);
        Assert.Contains($"{start}~", player.Texts);

        // The cheer is still showing 0.35 after the reply, so the picture is taken without letting
        // the screen settle.
        Cast(player).Wait(0.35).Sees<UICharacterVoteScene>().Picture("voted", settle: false);
        Assert.True(Scene.Shows($"{language}Cheer"));
        // With the free vote gone the price rises from 0 to 1 ticket, and it stays white because
        // the one ticket is still unspent.
        Assert.Equal(("1", Color.White), Pay());
        Assert.Equal(1, player.Owns(kITEM.VoteTicket));

        var second = TurnPage(player, "Right");
        var none = Scene.Part<Label>("Total").Text;
        Cast(player);
        // The ticket has now been spent, so the price of 1 can't be paid and turns red.
        Assert.Equal(("1", new Color(1, 0, 0)), Pay());
        Assert.Equal("0", Scene.Part<Label>("TicketCount").Text);
        // Swapping the digit in the text read before the vote gives the expected total, such as
        // \"Total: 1\" from \"Total: 0\", without spelling out the wording of each language.
        Assert.Equal(none.Replace('0', '1'), Scene.Part<Label>("Total").Text);
        Assert.Contains("[00fdff]1[-]", Scene.Part<Label>("Own").Text);

        // The first ad is closed early and must earn nothing: the second character's count below
        // is 2, one from the ticket and one from the ad watched to its end.
        player.Click("AdVote");
        player.CloseAdEarly().Click("AdVote");
        player.WatchAd().AwaitReplies().Wait(2).Sees<UICharacterVoteScene>().Picture("ranked");

        var ranking = DataManager.Instance.GetCharacterLikeRank(Season);
        Assert.Equal([(second, 2), (first, 1)], ranking.Take(2).Select(row => ((kCHARACTER)row.CODE, row.LIKE_COUNT)));
        Assert.Equal(["badge_1", "badge_2", "badge_3"], Badges());
        Assert.Contains("[00fdff]2[-]", Scene.Part<Label>("Own").Text);

        player.Back().Back().Wait(1);
        Assert.False(LobbyTests.HasDot("Vote"));
        Assert.False(player.Shows<UICustomPopUp>());
        player.OpenSettings();
    }

    /// <summary>
    /// Turning right once for each character must show as many different characters as the season
    /// has and end at the start, which means that no page is skipped or repeated on the way round.
    /// </summary>
    [Fact]
    public void The_carousel_goes_round_the_whole_cast_with_one_figure_showing()
    {
        using var player = Open(Player.InLobby(level: 5));
        var start = OnStage.Character;
        using var sheet = new ContactSheet(1800, 1066);
        HashSet<kCHARACTER> seen = [];

        foreach (var _ in Season.CHARACTER)
        {
            seen.Add(TurnPage(player, "Right"));
            // The first check finds a single figure on the whole screen, and the second finds that
            // it belongs to the page on stage.
            Assert.Single(Scene.Parts<Skeleton>());
            Assert.Single(OnStage.Parts<Skeleton>());
            sheet.Add(player, 300);
        }
        player.SavePicture("VoteCast", sheet.Bitmap);

        Assert.Equal((Season.CHARACTER.Count, start), (seen.Count, OnStage.Character));
        foreach (var _ in Season.CHARACTER)
            TurnPage(player, "Left");
        Assert.Equal(start, OnStage.Character);
        // One turn to the right brings the start back below, so a drag to the right moves a single
        // page, the same way as the left arrow.
        player.Drag(new Vector2(-100, 0), new Vector2(200, 0)).Wait(1);
        Assert.NotEqual(start, OnStage.Character);
        Assert.Equal(start, TurnPage(player, "Right"));

        player.TurnWheel(default, 1).Wait(1);
        Assert.NotEqual(start, OnStage.Character);
        player.TurnWheel(default, -1).Wait(1);
        Assert.Equal(start, OnStage.Character);
    }

    /// <summary>
    /// The user starts with one of three ad votes used, shown as 2/3. The first ad here leaves one,
    /// a click during the cool-down opens no ad, and the ad after the three-minute absence uses the
    /// last, which removes the button.
    /// </summary>
    [Fact]
    public void The_ad_vote_cools_down_and_goes_when_the_day_is_used_up()
    {
        using var player = Open(Player.InLobby(user => user.VoteAd.Count = 1, level: 5));
        Assert.Contains("Ad vote 2/3", player.Texts);

        player.Click("AdVote");
        player.WatchAd().AwaitReplies().Click("AdVote").Step(8);
        Assert.False(player.Shows<Platform.AdSheet>());

        player.LeaveFor(TimeSpan.FromMinutes(3)).Wait(1.1).Click("AdVote");
        player.WatchAd().AwaitReplies();
        Assert.False(Scene.Shows("AdVote"));
        // The click made during the cool-down added nothing: two ads were watched and two votes
        // counted.
        Assert.Equal(2, DataManager.Instance.GetCharacterData(OnStage.Character)!.LIKE_COUNT);
    }

    /// <summary>
    /// Walks the exchange with 11, 7, 2 and 120 gifts, at three gifts for a ticket. Amounts move in
    /// threes and never pass what is owned, and the nine clicks try both ends of that range.
    /// </summary>
    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void Without_a_ticket_the_vote_leads_to_the_exchange(string language)
    {
        using var player = Player.InLobby(user => user.HasFreeVote = false, language, level: 5);
        var gifts = TableManager.Instance.GetItemList(ItemData.kGRADE.N, ItemData.kTYPE.Donation);
        // Paired with the gifts in table order. The comparisons with four values further down also
        // require the table to hold exactly four such gifts.
        int[] owned = [11, 7, 2, 120];
        player.Arrange(user =>
            gifts.Zip(owned).ToList().ForEach(gift => user.Items[gift.First.ITEM_CODE] = gift.Second)
        );

        var popup = Open(player).Click("CastVote").Sees<UICharacterVoteShopPopup>();
        Assert.Contains(TextManager.Instance.GetBundleText(5009), player.Texts);
        var rows = popup.Screen.Parts<UICharacterVoteShopSlot>();
        // Nothing is chosen yet, so this click must send nothing; the single request counted at
        // the end belongs to the later one.
        player.Click("Exchange").Wait(3);
        foreach (
            var (row, key) in new[]
            {
                (0, "Max"),
                (0, "Plus"),
                (1, "Plus"),
                (1, "Plus"),
                (1, "Minus"),
                (2, "Max"),
                (2, "Minus"),
                (3, "Max"),
                (3, "Min"),
            }
        )
            player.Click(rows[row].Node.FindDescendant(key)!);
        popup.Picture();
        // Row 0 goes to 9 of 11 and Plus adds nothing; row 1 goes 3, 6 and back to 3; row 2 can't
        // reach a first three and stays at 0; row 3 is filled and emptied again. The 12 gifts
        // chosen make 4 tickets.
        Assert.Equal(["9", "3", "0", "0"], rows.Select(row => row.Part<Label>("Count").Text));
        Assert.Equal("4", popup.Screen.Part<Label>("Tickets").Text);
        var exchange = popup.Screen.Node.FindDescendant("Exchange")!;
        Assert.False(exchange.FindDescendant("Disabled")!.IsActiveInHierarchy);

        player.Click("Exchange").Sees<UIItemPopup>();
        // What is left is the owned amount less the chosen one: 11 - 9 = 2 and 7 - 3 = 4, with the
        // last two untouched.
        Assert.Equal([2, 4, 2, 120], gifts.Select(gift => player.Owns((kITEM)gift.ITEM_CODE)));
        Assert.Equal(0, popup.Screen.GetAllCount());
        Assert.True(exchange.FindDescendant("Disabled")!.IsActiveInHierarchy);
        Assert.Equal(1, player.Wire.Count("shop", Constants.kAPI_TYPE_VOTE_TICKET));

        player.Back().Back();
        Assert.Equal(("4", ("1", Color.White)), (Scene.Part<Label>("TicketCount").Text, Pay()));
    }

    /// <summary>
    /// Two and three gifts stand on either side of the price of one ticket. With 2, Plus leaves the
    /// count at 0; with 3, one click reaches the most that can be chosen. Plus is greyed afterwards
    /// in both cases.
    /// </summary>
    [Theory]
    [InlineData(2, "0", false)]
    [InlineData(3, "3", true)]
    public void A_gift_shows_white_once_it_pays_for_a_ticket_and_its_plus_greys_at_the_most_it_pays_for(
        int owned,
        string chosen,
        bool canPay
    )
    {
        using var player = Player.InLobby(user => user.HasFreeVote = false, level: 5);
        var gift = TableManager.Instance.GetItemList(ItemData.kGRADE.N, ItemData.kTYPE.Donation)[0];
        player.Arrange(user => user.Items[gift.ITEM_CODE] = owned);
        var popup = Open(player).Click("CastVote").Sees<UICharacterVoteShopPopup>();
        var row = popup.Screen.Parts<UICharacterVoteShopSlot>()[0];
        Assert.Equal(canPay, row.Part<Label>("Count").Color == Color.White);

        player.Click(row.Node.FindDescendant("Plus")!);

        Assert.Equal(chosen, row.Part<Label>("Count").Text);
        Assert.True(row.Node.FindDescendant("Plus")!.FindDescendant("Disabled")!.IsActive);
    }

    [Fact]
    public void An_ad_vote_after_the_lobbys_ad_keeps_the_clock_on_the_servers_time()
    {
        // The lobby's cool-down is the longer one, so its end would put the clock ahead.
        using var player = Player.InLobby(level: 5);
        player.Click("RewardedAd");
        player.WatchAd().AwaitReplies();
        // Closes the ad's reward through the manager, so that the lobby's Vote button can be
        // clicked next.
        GameManager.Instance.Pop<UIItemPopup>();

        player.Click("Vote").Click("CastVote").Click("AdVote");
        player.WatchAd().AwaitReplies();
        // In milliseconds; a positive value means that the game's clock runs ahead of the
        // simulated time.
        var ahead = NetworkManager.Instance.GetCurrentTime() - player.Time.GetUtcNow().ToUnixTimeMilliseconds();
        Assert.InRange(ahead, -1000, 1000);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void Rewards_and_past_seasons_are_listed(string language)
    {
        using var player = Open(Player.InLobby(language: language, level: 5));
        var past = TableManager.Instance.GetPrevVoteRankData()[0];

        player.Click("Rewards").Sees<UICharacterVoteRewardPopup>().Picture();
        // The third rank loses its text, so its row must come back with two texts where the others
        // have three. The popup is closed and opened again to build its rows from the changed
        // table.
        Season.RANK_SCRIPT.RemoveAt(2);
        var rewards = player.Back().Click("Rewards").Sees<UICharacterVoteRewardPopup>().Screen;
        Assert.Equal([3, 3, 2], rewards.Parts<UICharacterVoteRewardSlot>().Select(row => row.Texts().Count));
        // Ranks are shown from 1, while Index counts from 0.
        Assert.All(
            rewards.Parts<UICharacterVoteRewardSlot>().Index(),
            row =>
                Assert.Contains(
                    TextManager.Instance.FormatBundleText(UICharacterVoteRewardSlot.kTEXT_RANK, row.Index + 1),
                    row.Item.Texts()
                )
        );

        var seasons = player.Back().Click("History").Sees<UICharacterVoteHistoryPopup>().Picture().Screen;
        var names = seasons.Parts<UICharacterVoteHistorySlot>().First().Texts();
        Assert.All(
            new[] { past.FIRST, past.SECOND, past.THIRD },
            code => Assert.Contains(TextManager.Instance.GetBundleText(code), names)
        );
        Assert.False(seasons.Shows("EmptyList"));
        player.Click("Post");
        Assert.Equal([new Uri(past.LINK)], player.OpenedAddresses);
        past.LINK = "file:///etc/passwd";
        // Still just the address opened before: a link with the file scheme is not passed on.
        Assert.Single(player.Click("Post").OpenedAddresses);
        // A season without a link has nothing to open, and the button does not even try.
        var refusals = player.Log.Warnings.Count;
        past.LINK = "";
        Assert.Single(player.Click("Post").OpenedAddresses);
        Assert.Equal(refusals, player.Log.Warnings.Count);

        // With this number the past season drops out of the list, and the reopened popup shows its
        // empty notice instead.
        past.INDEX = 99;
        var history = player.Back().Click("History").Sees<UICharacterVoteHistoryPopup>().Picture("empty").Screen;
        Assert.True(history.Shows("EmptyList"));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void A_rest_season_takes_one_clap(string language)
    {
        // The vote follows the clock, so the start is fixed at a moment that falls in a rest
        // season.
        var rest = DateTimeOffset.Parse("2025-10-03T12:00:00Z");
        using var player = Player.SignedIn(new HostSettings { Language = language, Start = rest }, Voter).OpenLobby();
        Assert.True(LobbyTests.HasDot("Vote"));
        Open(player.RelaunchToLobby()).Sees<UICharacterVoteScene>().Picture("rest");
        // A rest season offers neither kind of vote, and its clap is not greyed before it has been
        // used.
        Assert.False(Scene.Shows("CastVote") || Scene.Shows("AdVote") || Scene.Shows("Disabled"));

        player.Click("Clap");
        // The second click comes after the first was answered and must send nothing, as the
        // request count of 1 below confirms.
        player.AwaitReplies().Click("Clap").Wait(0.4).Sees<UICharacterVoteScene>().Picture("clapped", settle: false);

        Assert.True(Scene.Shows("Applause") && Scene.Shows("Disabled"));
        Assert.Equal(1, player.Wire.Count("character", Constants.kAPI_TYPE_CHARACTER_PLUS_LIKE_COUNT));
        player.Back().Until(() => player.Shows<UILobby>());
        Assert.False(LobbyTests.HasDot("Vote"));

        // A clap is free whether or not the day's free vote is left.
        static void Voter(User user)
        {
            Player.MakeRegular(user);
            user.Level = 5;
            user.HasFreeVote = false;
        }
    }

    /// <summary>
    /// The first four cases try both buttons against both reasons for refusal, an ended season and
    /// a character no longer taking part. The last takes the free vote away as well, where the
    /// click would otherwise lead to the exchange.
    /// </summary>
    [Theory]
    [InlineData("CastVote", false)]
    [InlineData("AdVote", false)]
    [InlineData("CastVote", true)]
    [InlineData("AdVote", true)]
    [InlineData("CastVote", false, false)]
    public void A_season_that_has_ended_or_left_the_guest_out_or_has_nobody_leads_back_to_the_lobby(
        string button,
        bool isLeftOut,
        bool hasFreeVote = true
    )
    {
        // Without a ticket or the free vote, the season's end is told before the shortfall.
        using var player = Open(Player.InLobby(user => user.HasFreeVote = hasFreeVote, level: 5));
        // Kept so that it can be restored for the last part, where the empty cast alone must keep
        // the vote shut.
        var end = Season.TIME.EDDT;
        if (isLeftOut)
            Season.CHARACTER.RemoveAll(character => character.CODE == (int)OnStage.Character);
        else
            Season.TIME.EDDT = NetworkManager.Instance.GetCurrentTime() - 1;

        player.Click(button);
        Assert.False(player.AwaitReplies().Shows<Platform.AdSheet>());
        // Going back does not dismiss the notice; its Confirm is still there to click and leads to
        // the lobby.
        player.Back().Click("Confirm").Wait(1);
        Assert.True(GameManager.Instance.IsTop<UILobby>());
        Assert.Equal(0, player.Wire.Count("character", Constants.kAPI_TYPE_CHARACTER_PLUS_LIKE_COUNT));
        Assert.Equal(0, player.Wire.Count("shop", Constants.kAPI_TYPE_SHOP_CHARACTER_VOTE_AD));

        Season.TIME.EDDT = end;
        Season.CHARACTER.Clear();
        // Clicked directly because Open waits for the lobby to go, which must not happen here.
        player.Click("Vote").Wait(1);
        Assert.False(player.Shows<UICharacterVoteScene>());
        // Opening the settings shows that the lobby still responds after the refused visit.
        player.OpenSettings();
    }

    /// <summary>
    /// A free vote costs 0 and shows white even without tickets. Otherwise the price is 1, white
    /// with a ticket in hand and another colour without.
    /// </summary>
    [Theory]
    [InlineData(true, 0, "0", true)]
    [InlineData(false, 1, "1", true)]
    [InlineData(false, 0, "1", false)]
    public void The_vote_shows_its_price_in_tickets_and_whether_it_can_be_paid(
        bool hasFreeVote,
        int tickets,
        string price,
        bool canPay
    )
    {
        using var player = Open(
            Player.InLobby(user => user.HasFreeVote = hasFreeVote, level: 5, items: [(kITEM.VoteTicket, tickets)])
        );

        Assert.Equal((price, canPay), (Pay().Item1, Pay().Item2 == Color.White));
        Assert.Equal(hasFreeVote, Scene.Shows("Free"));
    }

    /// <summary>
    /// The records are emptied after the sign-in and before the vote opens. The screen must then
    /// show a total of 0, and a vote must send no request about characters at all.
    /// </summary>
    [Fact]
    public void A_character_without_a_record_shows_no_votes()
    {
        using var player = Player.InLobby(level: 5);
        DataManager.Instance.GetCharacterData().Clear();

        Cast(Open(player));

        Assert.Equal("Total: 0", Scene.Part<Label>("Total").Text);
        Assert.Equal(0, player.Wire.Count("character"));
    }

    /// <summary>
    /// LIKE_COUNT feeds the total and SELECT_COUNT the player's own count. Values as far apart as
    /// 12345 and 3 would show at once if the two were swapped.
    /// </summary>
    [Fact]
    public void The_total_counts_everyones_votes_and_the_own_count_only_the_players()
    {
        using var player = Player.InLobby(level: 5);
        // As a sign-in brings them once others have voted too; a count in the thousands is grouped.
        DataManager
            .Instance.GetCharacterData()
            .ForEach(record => (record.LIKE_COUNT, record.SELECT_COUNT) = (12345, 3));

        Open(player);

        Assert.Equal("Total: 12,345", Scene.Part<Label>("Total").Text);
        Assert.Contains("[00fdff]3[-]", Scene.Part<Label>("Own").Text);
    }

    [Fact]
    public void A_vote_answered_after_the_screen_has_closed_still_puts_out_the_lobbys_dot()
    {
        using var player = Player.InLobby(level: LowestVotingLevel);
        // The vote's own level lights the dot, so that its going out says something.
        Assert.True(LobbyTests.HasDot("Vote"));
        Open(player);
        // Set once the vote is open, so that the delay falls on the vote's answer and leaves time
        // to go back to the lobby first.
        player.Latency = TimeSpan.FromSeconds(2);

        // Clicks the button itself, since Cast would wait for the answer while the screen is still
        // open.
        player.Click("CastVote").Back().Until(() => player.Shows<UILobby>());
        player.AwaitReplies();

        Assert.False(DataManager.Instance.IsFreeCharacterVote);
        Assert.False(LobbyTests.HasDot("Vote"));
    }

    /// <summary>
    /// At three gifts for a ticket, int.MaxValue of one gift pays for 715,827,882 tickets. Three
    /// such rows come to 2,147,483,646, one short of what an int holds, so it takes the fourth row
    /// to pass the limit.
    /// </summary>
    [Fact]
    public void Choosing_more_tickets_than_a_count_can_hold_shows_the_largest_count_in_place_of_failing()
    {
        using var player = Player.InLobby(user => user.HasFreeVote = false, level: 5);
        var gifts = TableManager.Instance.GetItemList(ItemData.kGRADE.N, ItemData.kTYPE.Donation);
        player.Arrange(user => gifts.ForEach(gift => user.Items[gift.ITEM_CODE] = int.MaxValue));
        var popup = Open(player).Click("CastVote").Sees<UICharacterVoteShopPopup>();

        foreach (var row in popup.Screen.Parts<UICharacterVoteShopSlot>())
            player.Click(row.Node.FindDescendant("Max")!);

        Assert.Equal($"{int.MaxValue}", popup.Screen.Part<Label>("Tickets").Text);
    }

    /// <summary>
    /// Both ways into the exchange are tried. Nine gifts become three tickets whose answer arrives
    /// after the exchange has closed, so the vote beneath must update its ticket count and turn the
    /// price from red to white.
    /// </summary>
    [Theory]
    [InlineData("CastVote")]
    [InlineData("Tickets")]
    public void Tickets_exchanged_after_the_exchange_has_closed_are_counted_on_the_vote(string entry)
    {
        using var player = Player.InLobby(user => user.HasFreeVote = false, level: 5);
        var gift = TableManager.Instance.GetItemList(ItemData.kGRADE.N, ItemData.kTYPE.Donation)[0];
        player.Arrange(user => user.Items[gift.ITEM_CODE] = 9);
        var popup = Open(player).Click(entry).Sees<UICharacterVoteShopPopup>();
        Assert.Equal(("0", ("1", new Color(1, 0, 0))), (Scene.Part<Label>("TicketCount").Text, Pay()));

        player.Click(popup.Screen.Parts<UICharacterVoteShopSlot>()[0].Node.FindDescendant("Max")!);
        // Back follows at once, without waiting for the reply; the reward still appears when the
        // answer comes.
        player.Click("Exchange").Back();
        player.AwaitReplies().Sees<UIItemPopup>();
        player.Back();

        Assert.Equal(3, player.Owns(kITEM.VoteTicket));
        Assert.Equal(("3", ("1", Color.White)), (Scene.Part<Label>("TicketCount").Text, Pay()));
    }

    /// <summary>
    /// The first vote's answer is lost, so the game still offers a free vote. Casting again must
    /// leave the count at 1 and the ticket unspent, and only the third cast spends the ticket and
    /// brings the count to 2.
    /// </summary>
    [Fact]
    public void A_free_vote_whose_answer_was_lost_is_answered_again_and_then_tickets_vote()
    {
        using var player = Open(Player.InLobby(level: 5, items: [(kITEM.VoteTicket, 1)]));
        var character = OnStage.Character;
        player.Wire.FailAfter(sent => sent.Is("character", Constants.kAPI_TYPE_CHARACTER_PLUS_LIKE_COUNT));
        Cast(player).Wait(3);
        Assert.Equal(("0", Color.White), Pay());

        Cast(player);
        Assert.Equal((1, ("1", Color.White)), (DataManager.Instance.GetCharacterData(character)!.LIKE_COUNT, Pay()));

        Cast(player);
        Assert.Equal(0, player.Owns(kITEM.VoteTicket));
        Assert.Equal(2, DataManager.Instance.GetCharacterData(character)!.LIKE_COUNT);
    }

    /// <summary>
    /// Without the lost answer the game still shows all three ad votes. The second viewing must
    /// bring the character's votes, the game's ad count and the stored user's ad count to 1 each,
    /// not 2.
    /// </summary>
    [Fact]
    public void An_ad_vote_watched_again_after_the_answer_was_lost_counts_once_and_cools_down()
    {
        using var player = Open(Player.InLobby(level: 5));
        var character = OnStage.Character;
        player.Wire.FailAfter(sent => sent.Is("shop", Constants.kAPI_TYPE_SHOP_CHARACTER_VOTE_AD));
        player.Click("AdVote");
        player.WatchAd().Wait(1);
        Assert.Contains("Ad vote 3/3", player.Texts);

        player.Click("AdVote");
        player.WatchAd().AwaitReplies();

        Assert.DoesNotContain("Ad vote 3/3", player.Texts);
        Assert.Equal(
            (1, 1, 1),
            (
                DataManager.Instance.GetCharacterData(character)!.LIKE_COUNT,
                DataManager.Instance.CharacterAdData.SHOP_AD_COUNT,
                player.StoredUser.VoteAd.Count
            )
        );
    }

    /// <summary>
    /// Waits for the lobby to disappear and returns the same player, so the call can wrap the
    /// creation of a player or start a chain.
    /// </summary>
    private static Player Open(Player player)
    {
        player.Click("Vote").Until(() => !player.Shows<UILobby>(), "the vote");
        return player;
    }

    /// <summary>
    /// Waits for the answer, so counts and price can be checked straight away. A test that needs
    /// the answer late or missing its screen clicks the button itself.
    /// </summary>
    private static Player Cast(Player player)
    {
        player.Click("CastVote");
        return player.AwaitReplies();
    }

    /// <summary>
    /// The wait lets the pages come to rest; OnStage picks the page nearest the middle and could
    /// name the wrong character during the slide.
    /// </summary>
    private static kCHARACTER TurnPage(Player player, string arrow)
    {
        player.Click(arrow).Wait(1);
        return OnStage.Character;
    }

    /// <summary>
    /// Text and colour are read together because the colour tells whether the price can be paid:
    /// white if it can, red if tickets are short.
    /// </summary>
    private static (string, Color) Pay() => (Scene.Part<Label>("Pay").Text, Scene.Part<Label>("Pay").Color);

    /// <summary>
    /// The ranking's first sprite is not a badge and is skipped, leaving the badges in the order of
    /// the ranks.
    /// </summary>
    private static IEnumerable<string?> Badges() =>
        Scene.Part<Box>("Ranking").Parts<Sprite>().Select(sprite => sprite.SpriteName).Skip(1);
}
