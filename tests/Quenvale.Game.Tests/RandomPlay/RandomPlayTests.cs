/*
 * Lets random players loose on the game, one per seed, and fails if any of them meets an
 * exception. Play runs a seed, adds what it saw to the shared totals and keeps its failure instead
 * of throwing, so the remaining seeds still run and the report covers them all. A second test
 * plays one seed twice and compares the journals, since a failure can only be replayed if a seed
 * repeats itself.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace Quenvale.Game.Tests;

/// <summary>docs/testing.md tells how to choose the seeds and their length for a long run.</summary>
public sealed class RandomPlayTests(ITestOutputHelper output)
{
    // Only guards against a frame that never ends.
    private static readonly TimeSpan HangLimit = TimeSpan.FromMinutes(1);

    private readonly HashSet<string> _screens = [];
    private readonly HashSet<string> _calls = [];
    private readonly List<string> _failures = [];
    private long _actions;

    [Fact]
    public void Random_play_breaks_nothing()
    {
        // "2-4" gives seeds 2, 3 and 4; a single number such as "7" is both first and last, giving
        // one seed.
        var range = Array.ConvertAll(Variable("QUENVALE_SEEDS", "2-4").Split('-'), int.Parse);
        var seeds = Enumerable.Range(range[0], range[^1] - range[0] + 1).ToList();
        var actions = int.Parse(Variable("QUENVALE_ACTIONS", "800"));
        var watch = Stopwatch.StartNew();

        seeds.ForEach(seed => Play(seed, actions));

        var screens = typeof(SLayer).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(SLayer))).ToList();
        // Leaves out classes that another screen derives from, as screens are recorded under the
        // name of their own class.
        var unseen = screens
            .Where(type => !screens.Exists(other => BaseOf(other) == type))
            .Select(type => type.Name)
            .Except(_screens);
        output.WriteLine($"{_actions} actions, {seeds.Count} seeds, {_failures.Count} failed, {watch.Elapsed:g}");
        output.WriteLine($"{_screens.Count} screens seen. Not seen: {string.Join(", ", unseen.Order())}");
        output.WriteLine($"Calls accepted: {string.Join(", ", _calls.Order())}");
        Assert.True(_failures.Count == 0, string.Join("\n\n", _failures));
    }

    [Fact]
    public void A_seed_plays_the_same_way_every_time()
    {
        Assert.Equal(JournalOf(seed: 5), JournalOf(seed: 5));

        static string JournalOf(int seed)
        {
            using var player = new RandomPlayer(seed);
            player.Play(actions: 400);
            return player.Journal;
        }
    }

    /// <summary>The class that a screen derives from, a generic one as it is declared.</summary>
    private static Type? BaseOf(Type screen) =>
        screen.BaseType is { IsGenericType: true } generic ? generic.GetGenericTypeDefinition() : screen.BaseType;

    private static string Variable(string name, string fallback) =>
        Environment.GetEnvironmentVariable(name) ?? fallback;

    private void Play(int seed, int actions)
    {
        var player = new RandomPlayer(seed);
        // Runs on a thread of its own so that this one can notice a frame that hangs.
        var play = Task.Factory.StartNew(() => player.Play(actions), TaskCreationOptions.LongRunning);
        // WaitAny returns -1 when the time runs out and, unlike Wait, does not throw if the play
        // failed. Starting from -1 lets the first timeout pass; a later one fails the test if no
        // action was added in the minute since the one before.
        for (var before = -1; Task.WaitAny([play], HangLimit) < 0; before = player.Actions)
        {
            // The world is still in use, so nothing can be cleared away and no other seed can follow.
            Assert.False(player.Actions == before, $"Seed {seed}: a frame never ends, after\n{player.Journal}");
        }

        // Entered only once the play has ended, so the player is not disposed while its thread
        // uses it. The totals are added before the fault is looked at, so a failed seed counts
        // too.
        using (player)
        {
            _actions += player.Actions;
            _screens.UnionWith(player.Screens);
            _calls.UnionWith(player.Calls);
            if (play.Exception?.InnerException is not { } fault)
                return;

            _failures.Add($"Seed {seed}: {fault}\nThe last actions:\n{player.Journal}");
            player.SavePicture($"RandomPlay-{seed}");
        }
    }
}
