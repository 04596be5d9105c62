namespace Quenvale.Game.Tests;

/// <summary>Breaks a share of all requests and downloads, before or after the server has acted, and slows the replies.</summary>
public sealed class Weather
{
    private static readonly double[] FailureRates = [0, 0, 0.03, 0.1, 0.3];
    private static readonly double[] LatencySeconds = [0, 0.1, 0.4, 1.5, 4];

    private readonly Player _player;
    private readonly Random _random;
    private readonly int _seed;

    // Downloads run side by side, so each path has dice of its own: the order of the threads then decides nothing.
    private readonly Dictionary<string, Random> _diceByPath = [];
    private double _failureRate;

    public Weather(Player player, Random random)
    {
        (_player, _random, _seed) = (player, random, random.Next());
        player.Wire.FailBefore(sent => Strikes(sent, "never arrives"), int.MaxValue);
        player.Wire.FailAfter(sent => Strikes(sent, "loses its answer"), int.MaxValue);
    }

    /// <summary>Raised on a background thread, before the request goes out.</summary>
    public event Action<Sent, string>? Struck;

    public void Change() => Set(_random.Pick(FailureRates), _random.Pick(LatencySeconds));

    public void Clear() => Set(failureRate: 0, latencySeconds: 0);

    public override string ToString() => $"{_failureRate:P0} failures, replies after {_player.Latency.TotalSeconds} s";

    private void Set(double failureRate, double latencySeconds)
    {
        _player.AwaitServer();
        (_failureRate, _player.Latency) = (failureRate, TimeSpan.FromSeconds(latencySeconds));
    }

    private bool Strikes(Sent sent, string how)
    {
        if (!_diceByPath.TryGetValue(sent.Path, out var dice))
            _diceByPath[sent.Path] = dice = new Random(
                sent.Path.Aggregate(_seed, (hash, letter) => hash * 31 + letter)
            );
        if (dice.NextDouble() >= _failureRate / 2)
            return false;

        Struck?.Invoke(sent, how);
        return true;
    }
}
