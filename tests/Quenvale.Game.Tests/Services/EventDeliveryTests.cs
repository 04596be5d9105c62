/*
 * Checks how game events travel to the backend, attribution and social logs, and how the log files
 * behave when they fill up or cannot be written. SendEvents queues three named events through
 * EventManager, and the tests wait on the simulated clock before reading the entries back with
 * Player.Logged. The social log takes events only after a login, so tests that read it call LogIn
 * first. The file tests leave the managers aside and write to a JsonLinesLog directly.
 */
using System.Text.Json.Nodes;
using Quenvale.Platform;

namespace Quenvale.Game.Tests;

public class EventDeliveryTests : ServiceTest
{
    private static readonly string[] Names = ["first", "second", "third"];

    private static FacebookManager Social => FacebookManager.Instance;

    [Theory]
    [InlineData("backend-analytics", 0)]
    [InlineData("attribution", 0.166)]
    [InlineData("social-analytics", 1.2)]
    public void Events_reach_each_log_in_order_and_at_its_pace(string log, double interval)
    {
        LogIn("Account1");
        // The pause lets whatever the login itself sent drain away, so that the three events start
        // from idle queues. Entries already in the log are counted here and skipped below.
        Player.Wait(1).StepAfter(TimeSpan.FromMinutes(1));
        var (start, before) = (Player.World.Clock.UtcNow, Player.Logged(log, "event").Count);

        SendEvents();
        Player.Wait(4);

        var entries = Player.Logged(log, "event")[before..];
        Assert.Equal(Names, entries.Select(entry => $"{entry["event"]}"));
        Assert.All(
            entries,
            (entry, index) =>
            {
                // Even the first event waits one interval: at 1.2 seconds the three are due after
                // 1.2, 2.4 and 3.6 seconds, all within the wait of 4. An interval of 0 expects all
                // three at the start.
                Assert.Equal(
                    (index + 1) * interval,
                    (entry["time"]!.GetValue<DateTimeOffset>() - start).TotalSeconds,
                    tolerance: 0.02
                );
                // The attribution log holds parameter values as strings, the other two keep the
                // number.
                Assert.Equal(log == "attribution" ? "\"12\"" : "12", entry["parameters"]!["CHAPTER"]!.ToJsonString());
            }
        );
    }

    [Fact]
    public void A_stalled_frame_lets_no_burst_follow_it()
    {
        var queue = new PacedQueue<string>(1);
        Array.ForEach(Names, queue.Enqueue);

        // The interval is 1. A step of 10 releases one entry and not ten, and the surplus is not
        // carried over: the next 0.5 gives nothing, and only the 0.5 after it completes an
        // interval.
        Assert.Equal(("first", null, "second"), (queue.Advance(10), queue.Advance(0.5f), queue.Advance(0.5f)));
    }

    [Fact]
    public void The_social_network_hears_nothing_before_a_login_and_asks_for_one_only_once()
    {
        // Events and a purchase sent before the login must leave no entry, not even later, which
        // is why the log is read two seconds after the cancelled login.
        SendEvents();
        Social.LogPurchaseEvent(1, "USD", null);
        Assert.Equal("", LogIn("Cancel"));
        Player.Wait(2);
        Assert.Empty(Player.Logged("social-analytics", "parameters"));

        var token = LogIn("Account2");
        // Nothing is clicked and no time passes here, so the second request has to be answered at
        // once with the token already held.
        string? again = null;
        Social.Authenticate(answer => again = answer);
        Assert.NotEmpty(token);
        Assert.Equal(token, again);
        SendEvents();
        Player.Wait(2);
        Assert.NotEmpty(Player.Logged("social-analytics", "parameters"));
        Assert.DoesNotContain(token, string.Concat(Player.Logged("social-analytics", "time")));

        Social.SignOut();
        ((TestSocialNetwork)Player.World.Service<ISocialNetwork>()).LoginError = "Refused.";
        Assert.False(Player.Await<bool>(Social.CheckAuthenticate));
    }

    [Fact]
    public void Revenue_needs_a_receipt_unless_it_is_reported_the_simple_way_and_no_key_is_logged()
    {
        var settings = AppsFlyerSetting.Instance;
        // The keys are set before Initialization, so that the start of the service is among the
        // things that could write them to the log.
        settings.m_DevKey = settings.m_AndroidPublicKey = "secret-key";
        var attribution = AppsFlyerManager.Instance;
        attribution.Initialization();
        // This receipt cannot be parsed, so the first Revenue call must report nothing.
        var product = new StoreProduct("1", new("$0.99", 0.99m, "USD"), Receipt: "not json");

        attribution.Revenue(product, isImmediate: true);
        // The receipt is JSON nested in strings: its Payload is a string holding an object, whose
        // "json" is again a string holding the purchase. Each level therefore needs its own
        // ToJsonString call.
        var purchase = new JsonObject { ["TRANSACTION_ID"] = "paid-7", ["PID"] = "1" };
        var payload = new JsonObject { ["json"] = purchase.ToJsonString(), ["signature"] = "signed-7" };
        attribution.Revenue(
            product with
            {
                Receipt = new JsonObject { ["Payload"] = payload.ToJsonString() }.ToJsonString(),
            },
            isImmediate: true
        );
        attribution.SimpleRevenue(product, isImmediate: true);

        // Of the three calls only the one with the readable receipt makes a revenue entry;
        // SimpleRevenue shows up as an ordinary event, checked next as the last one logged.
        var revenue = Assert.Single(Player.Logged("attribution", "revenue"));
        Assert.Equal("1", $"{revenue["product"]}");
        Assert.Equal(
            """{"af_currency":"USD","af_revenue":"$0.99","af_quantity":"1"}""",
            Player.Logged("attribution", "event")[^1]["parameters"]!.ToJsonString()
        );

        // Whoever reads the file must not find a key, or the receipt's transaction and signature.
        var written = string.Concat(Player.LetServicesAnswer().Logged("attribution", "time"));
        Assert.All(["secret-key", "paid-7", "signed-7"], secret => Assert.DoesNotContain(secret, written));
    }

    [Fact]
    public void Balances_and_swapped_gifts_are_reported_in_buckets_that_hold_their_upper_edge()
    {
        (int Count, string Bucket)[] balances =
        [
            (0, "COIN_0"),
            (1, "COIN_1_500"),
            (500, "COIN_1_500"),
            (501, "COIN_501_1000"),
            (3000, "COIN_1001_3000"),
            (3001, "COIN_TOP"),
            (-1, ""),
        ];
        // The bounds are inclusive at the top: 500 still falls in COIN_1_500 and 501 opens the
        // next bucket. Anything above the last bound is COIN_TOP, and a negative count gives an
        // empty string.
        Assert.Equal(
            balances.Select(row => row.Bucket),
            balances.Select(row => EventManager.Instance.MakeItemEventString("COIN", row.Count, [0, 500, 1000, 3000]))
        );

        EventManager.Instance.VoteSwapVote([
            new() { ITEM_CODE = (int)kITEM.DonationHeartN, QTY = 10 },
            new() { ITEM_CODE = (int)kITEM.DonationCloverN, QTY = 4 },
            new() { ITEM_CODE = (int)kITEM.DonationDiaN, QTY = 3 },
            new() { ITEM_CODE = (int)kITEM.DonationSpadeN, QTY = 1 },
        ]);
        Player.Wait(1);
        var swap = Player.Logged("backend-analytics", "event")[^1];
        Assert.Equal(
            ("VOTE_SWAP", "SWAP_TOP", "SWAP_4_10", "SWAP_2_3", "SWAP_1"),
            (
                $"{swap["event"]}",
                $"{swap["parameters"]!["VOTE_SWAP_HEART"]}",
                $"{swap["parameters"]!["VOTE_SWAP_CLOVER"]}",
                $"{swap["parameters"]!["VOTE_SWAP_DIAMOND"]}",
                $"{swap["parameters"]!["VOTE_SWAP_SPADE"]}"
            )
        );
    }

    [Fact]
    public void A_log_that_fills_is_set_aside_once_so_months_of_events_take_two_files_and_lose_no_recent_one()
    {
        const int MiB = 1 << 20;
        var log = new JsonLinesLog(Player.World, "long-use");
        var padding = new string('x', 100_000);
        // Forty-five entries of about 100,000 characters come to more than four times 1 MiB, so
        // the log fills several times and an earlier .old file has to be replaced.
        for (var n = 1; n <= 45; n++)
            log.Append(new() { ["n"] = n, ["padding"] = padding });

        var folder = Path.GetDirectoryName(log.FilePath)!;
        var files = Directory.GetFiles(folder, "long-use*").Select(Path.GetFileName).Order();
        Assert.Equal(["long-use.jsonl", "long-use.jsonl.old"], files);

        int[] Numbers(string file) => [.. File.ReadLines(file).Select(line => (int)JsonNode.Parse(line)!["n"]!)];
        var (older, newer) = (Numbers(log.FilePath + ".old"), Numbers(log.FilePath));
        // The limit may be overshot by the entry that crosses it, so the range leaves room for two
        // paddings.
        Assert.All(
            new[] { log.FilePath, log.FilePath + ".old" },
            file => Assert.InRange(new FileInfo(file).Length, 1, MiB + 2 * padding.Length)
        );
        // The numbers must run on without a gap from the old file into the new one and end at 45.
        // The oldest entries may be gone, but none between those kept.
        Assert.Equal(Enumerable.Range(older[0], older.Length + newer.Length), [.. older, .. newer]);
        Assert.Equal(45, newer[^1]);
    }

    [SmallDiskFact]
    public void An_entry_that_the_full_disk_cut_short_is_taken_back_so_that_the_next_one_is_a_line_of_its_own()
    {
        var log = new JsonLinesLog(Player.World, "cut-short");
        var folder = Directory.CreateDirectory(Path.GetDirectoryName(log.FilePath)!).FullName;
        // The small disk has to lie over the folder before the first entry is written, so that the
        // log and the filler share its 256 kilobytes.
        using var disk = SmallDisk.Over(folder, kilobytes: 256);
        log.Append(new() { ["n"] = 1 });

        // The file's last page still has room for the start of an entry, and nothing more.
        var filler = Path.Combine(folder, "filler");
        // Writing goes on until the full disk throws, which is the only way out of the loop.
        try
        {
            using var stream = File.Create(filler);
            while (true)
                stream.Write(new byte[4096]);
        }
        catch (IOException) { }
        log.Append(new() { ["n"] = 2, ["padding"] = new string('x', 10_000) });

        File.Delete(filler);
        log.Append(new() { ["n"] = 3 });
        // Had the start of entry 2 stayed in the file, entry 3 would have been joined to it and
        // the line would not parse as JSON.
        Assert.Equal([1, 3], File.ReadLines(log.FilePath).Select(line => (int)JsonNode.Parse(line)!["n"]!));
        Assert.Single(Player.Log.Warnings, warning => warning.StartsWith("The cut-short log cannot be written: "));
    }

    [Fact]
    public void A_log_whose_file_cannot_be_written_says_so_once_and_the_game_plays_on()
    {
        var log = new JsonLinesLog(Player.World, "refused");
        // A directory at the log's own path makes every attempt to open the file fail. Two entries
        // are refused, but only one warning is expected.
        Directory.CreateDirectory(log.FilePath);

        log.Append(new() { ["n"] = 1 });
        log.Append(new() { ["n"] = 2 });

        Assert.Single(Player.Log.Warnings, warning => warning.StartsWith("The refused log cannot be written: "));
    }

    /// <summary>
    /// The events are not sent as immediate, so they pass through the queues whose pace is tested.
    /// </summary>
    private static void SendEvents() =>
        Array.ForEach(
            Names,
            name => EventManager.Instance.AppEvent(name, new() { ["CHAPTER"] = 12 }, isImmediate: false)
        );

    /// <summary>
    /// Returns the answer of the login, which is the token, or an empty string for "Cancel". The
    /// click has to follow Authenticate inside the callback, because it is that call that puts the
    /// buttons up.
    /// </summary>
    private string LogIn(string button) =>
        Player.Await<string>(done =>
        {
            Social.Authenticate(done);
            Player.Click(button);
        });
}
