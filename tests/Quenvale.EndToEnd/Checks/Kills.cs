using System.Diagnostics;

namespace Quenvale.EndToEnd;

/// <summary>
/// Kills the program again and again on one data folder. Each launch that gets as far as signing in must have all that
/// the server had answered before, and in the end each payment must have been granted exactly once.
/// </summary>
internal sealed class Kills(string program, string data, Random random)
{
    // The kills of one data folder, from its first launch to its purchases.
    private static readonly Moment[] Life =
    [
        Moment.Launch,
        Moment.Download,
        Moment.Download,
        Moment.AnyClick,
        Moment.AnyClick,
        Moment.AnyClick,
        Moment.Purchase,
        Moment.Purchase,
        Moment.Purchase,
        Moment.Launch,
    ];

    private readonly bool _isGuest = random.Next(2) == 0;
    private Progress? _answered;
    private int _packsPaid;

    private enum Moment
    {
        Launch,
        Download,
        AnyClick,
        Purchase,
    }

    private string Bundles => Path.Combine(data, "bundles");

    /// <summary>The seed settles the plan. Where exactly each kill lands still depends on the machine.</summary>
    public static void Check(string program, int count, int seed)
    {
        var random = new Random(seed);
        foreach (var moments in Enumerable.Range(0, count).Select(i => Life[i % Life.Length]).Chunk(Life.Length))
        {
            using var data = new ScratchFolder();
            var kills = new Kills(program, data.Root, random);
            Array.ForEach(moments, kills.KillAt);
            kills.SettleUp();
        }
        Console.WriteLine($"{count} kills with seed {seed}: nothing was lost, and nothing granted twice.");
    }

    private void KillAt(Moment moment)
    {
        var bundlesBefore = CountBundles();
        using var game = new RunningGame(program, data);
        var visitor = new Visitor(game, _isGuest);
        var age = Stopwatch.StartNew();
        var longestDelay = moment switch
        {
            Moment.Launch => 3000,
            Moment.Download => AwaitDownload(visitor, game, bundlesBefore),
            Moment.AnyClick => AwaitClicks(visitor, game, random.Next(1, 8)),
            _ => AwaitPayment(visitor, game),
        };
        Thread.Sleep(random.Next(longestDelay));
        game.Kill();

        game.ExpectNoErrors();
        Compare(game);
        Console.WriteLine(
            $"{moment, -8} at {age.Elapsed.TotalSeconds, 5:F1} s: {CountBundles(), 2} bundles, "
                + $"{_answered?.Purchases ?? 0} of {_packsPaid} payments granted; last click {visitor.LastClick}"
        );
    }

    // Each of these plays up to its moment, and answers how many milliseconds after it the kill may come.
    private int AwaitDownload(Visitor visitor, RunningGame game, int bundlesBefore)
    {
        var goal = bundlesBefore + random.Next(1, 7);
        visitor.PlayUntil(() => CountBundles() >= goal || game.Progress is not null, "a download");
        return 30;
    }

    private int AwaitClicks(Visitor visitor, RunningGame game, int count)
    {
        SignIn(visitor, game);
        var goal = visitor.Clicks + count;
        visitor.PlayUntil(() => visitor.Clicks >= goal, $"{count} clicks");
        return 300;
    }

    private int AwaitPayment(Visitor visitor, RunningGame game)
    {
        SignIn(visitor, game);
        visitor.PlayUntil(() => visitor.LastClick == Visitor.Pay, "a payment");

        // Payment, grant and confirmation take about a frame each, however fast the machine is.
        game.AwaitFrames(random.Next(7));
        return 15;
    }

    private void SignIn(Visitor visitor, RunningGame game)
    {
        visitor.PlayUntil(() => game.Progress is not null, "the sign-in");
        Compare(game);
    }

    private void SettleUp()
    {
        using var game = new RunningGame(program, data);
        var visitor = new Visitor(game, _isGuest);
        SignIn(visitor, game);
        visitor.PlayUntil(() => game.View.Offers("UIShop/Gifts"), "the shop");
        game.Until(() => game.Progress!.Purchases >= _packsPaid, "the goods that were paid for");
        game.Quit();
        Compare(game);
        Console.WriteLine($"Settled: {_answered!.Purchases} purchases, {string.Join(", ", _answered.Facts[1..])}.");
    }

    private void Compare(RunningGame game)
    {
        if (game.Progress is not { } now)
            return;

        var lost = _answered is null ? "" : string.Join(", ", now.LostSince(_answered));
        game.Expect(lost == "", $"Lost: {lost}.");
        game.Expect(now.PacksHeld == now.Purchases, $"{now.Purchases} purchases granted {now.PacksHeld} packs.");
        _answered = now;
        _packsPaid = Math.Max(_packsPaid, now.PacksPaid);
    }

    private int CountBundles() => Directory.Exists(Bundles) ? Directory.GetDirectories(Bundles).Length : 0;
}
