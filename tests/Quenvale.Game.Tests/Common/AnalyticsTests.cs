/*
 * Checks the names and parameters of the analytics events that the game sends. Listen puts a
 * recording list in place of the backend in the player's world, so a test calls the event manager
 * and then reads the entries in the order they arrived. Only what happens after Listen is
 * recorded, and the player must therefore exist first. The bucket test needs no recording, as it
 * reads the default parameters directly.
 */
namespace Quenvale.Game.Tests;

public class AnalyticsTests
{
    /// <summary>
    /// Looked up on each use rather than stored, so that it follows the instance of the player now
    /// in play.
    /// </summary>
    private static EventManager Events => EventManager.Instance;

    /// <summary>
    /// The upper bound belongs to its bucket: 500 prisms give PRISM_1_500 and 501 open the next.
    /// Zero has a bucket to itself, a negative balance gives an empty string, and the limits differ
    /// by item, so 3001 coins are already past the last one.
    /// </summary>
    [Theory]
    [InlineData(kITEM.Dia, 0, "PRISM_0")]
    [InlineData(kITEM.Dia, 500, "PRISM_1_500")]
    [InlineData(kITEM.Dia, 501, "PRISM_501_1000")]
    [InlineData(kITEM.Dia, -1, "")]
    [InlineData(kITEM.Coin, 3000, "COIN_1001_3000")]
    [InlineData(kITEM.Coin, 3001, "COIN_TOP")]
    [InlineData(kITEM.Ticket, 11, "COUPON_11_30")]
    [InlineData(kITEM.DonationHeartSSR, 300, "HEART_SSR_121_300")]
    [InlineData(kITEM.DonationDiaN, 301, "DIAMOND_N_TOP")]
    public void Balances_are_reported_as_buckets(kITEM item, int qty, string bucket)
    {
        using var player = Player.SignedIn(user => user.Items[(int)item] = qty);
        Assert.Contains(bucket, Events.GetDefaultParams().Values);
    }

    [Fact]
    public void Events_carry_the_state_of_a_signed_in_player_under_their_own_parameters()
    {
        using var player = Player.OnEmptyScreen();
        var log = Listen(player);
        Events.AppEvent(EventManager.kEVENT_NAME.STEP_TITLE);
        // Before sign-in there is no player state to report, so the event goes out bare.
        Assert.Empty(log[0].Parameters);

        player.SignIn();
        // A parameter passed by the caller wins over the default of the same name, so HAVE_COIN
        // stays "given" instead of becoming a bucket.
        Events.AppEvent(EventManager.kEVENT_NAME.LEVEL_UP, new() { ["HAVE_COIN"] = "given" });
        var parameters = log[^1].Parameters;
        // The key "LEVEL " ends in a space, and the lookup fails without it.
        Assert.Equal(
            [1L, "PRISM_1_500", "given"],
            [parameters["LEVEL "], parameters["HAVE_PRISM"], parameters["HAVE_COIN"]]
        );
        Assert.Equal("SPADE_N_0", parameters["HAVE_SPADE_N"]);
    }

    [Fact]
    public void Events_are_named_after_what_happened()
    {
        using var player = Player.SignedIn();
        var log = Listen(player);

        Events.VoteEvent(kCHARACTER.Tumblo);
        Events.VoteEvent(kCHARACTER.Corvenik);
        // This vote and the next have no event name and must log nothing; the same goes for
        // selecting Dia and for the award with nothing set below. A stray entry would break the
        // joined string of names.
        Events.VoteEvent(kCHARACTER.Player);
        Events.VoteEvent((kCHARACTER)14);
        Events.RandomBoxEvent(10, new() { TYPE = RandomBoxInfoData.kTYPE.Event }, isStory: true);
        Events.RandomBoxEvent(1, new() { TYPE = RandomBoxInfoData.kTYPE.A }, isStory: false);
        Events.AppEventSelect(new() { NEED_INDEX = (int)kITEM.DonationCloverSR });
        Events.AppEventSelect(new() { NEED_INDEX = (int)kITEM.Dia });
        Events.AppEventAward([
            new() { TYPE = AwardData.kTYPE.Normal, APP_EVENT = "first" },
            new(),
            new() { TYPE = AwardData.kTYPE.Daily },
            new() { TYPE = AwardData.kTYPE.Common },
        ]);
        Events.PurchaseEvent(new() { LOG_NAME = "BUY_GEMS" });
        Events.ArriveLobbyEvent();
        // Hearts of different grades are added up: 1 + 10 = 11 lies beyond SWAP_4_10 and becomes
        // SWAP_TOP, while 9 diamonds stay within it.
        Events.VoteSwapVote([
            Gift(kITEM.DonationHeartR, 1),
            Gift(kITEM.DonationHeartN, 10),
            Gift(kITEM.DonationDiaN, 9),
        ]);
        Events.AppEventRouteReward(new() { INDEX = 4 });

        Assert.Equal(
            "VOTE_TUMBLO VOTE_CORVENIK INGAME_RANDOM_PREMIUM_10 RANDOM_NORMAL_1 SELECT_CLOVER_SR "
                + "REWARD_CHARACTER REWARD_DAILY REWARD_COMMON "
                + "BUY_GEMS LOBBY_NONE_PAYER LOBBY_USER VOTE_SWAP REWARD_ARCHIVE",
            string.Join(' ', log.Select(entry => entry.Name))
        );
        // Index 5 is REWARD_CHARACTER, the sixth name in the list above; adding an event before it
        // shifts this index.
        Assert.Equal("first", log[5].Parameters["APP_EVENT"]);
        Assert.Equal("SWAP_TOP", log[^2].Parameters["VOTE_SWAP_HEART"]);
        Assert.Equal("SWAP_4_10", log[^2].Parameters["VOTE_SWAP_DIAMOND"]);
        Assert.Equal(4L, log[^1].Parameters["CHAPTER"]);
    }

    [Fact]
    public void The_check_in_bonus_is_reported_only_while_a_board_waits_to_be_claimed()
    {
        using var player = Player.InLobby();
        var log = Listen(player);

        player.Click("UILobbyNav/Award").Click("UILobbyNav/Lobby").Step(2);
        // Coming back to the lobby must log its arrival event, which proves that the reporting ran
        // and gives the missing bonus event its meaning.
        Assert.Contains(log, entry => entry.Name == "LOBBY_USER");
        Assert.DoesNotContain(log, entry => entry.Name == nameof(EventManager.kEVENT_NAME.REWARD_DAILY_BONUS));
    }

    private static ItemQtyData Gift(kITEM item, int qty) => new() { ITEM_CODE = (int)item, QTY = qty };

    private static EventLog Listen(Player player)
    {
        var log = new EventLog();
        player.World.Provide<IBackendAnalytics>(log);
        return log;
    }

    private sealed class EventLog : List<(string Name, Dictionary<string, object> Parameters)>, IBackendAnalytics
    {
        /// <summary>
        /// Copies the parameters into a dictionary, which throws if an event carries the same name
        /// twice.
        /// </summary>
        public void Log(string eventName, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
            Add((eventName, parameters.ToDictionary()));
    }
}
