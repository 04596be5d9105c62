/*
 * Adds odds, ranges and picks to Random, drawing only from the instance given, so a seeded one
 * repeats its choices.
 */
namespace Quenvale.Game.Tests;

public static class Chance
{
    public static bool OneIn(this Random random, int times) => random.Next(times) == 0;

    public static float Between(this Random random, float low, float high) => low + random.NextSingle() * (high - low);

    public static T Pick<T>(this Random random, IReadOnlyList<T> options) => options[random.Next(options.Count)];

    public static T Pick<T>(this Random random, IReadOnlyList<T> options, Func<T, double> weightOf)
    {
        var rest = random.NextDouble() * options.Sum(weightOf);
        // Takes the option whose weight brings rest below zero: with weights 1 and 3, a rest of
        // 2.5 goes to 1.5, then -1.5, giving the second. A zero weight cannot do so; the last
        // option covers rounding.
        return options.FirstOrDefault(option => (rest -= weightOf(option)) < 0, options[^1]);
    }
}
