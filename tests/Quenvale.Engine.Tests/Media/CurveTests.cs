/*
 * Checks that curve texts parse to the right values, that malformed ones are refused, and that
 * eases start and end smoothly.
 */
namespace Quenvale.Engine.Tests;

public class CurveTests
{
    /// <summary>
    /// Keys without times spread evenly, so "0; 4; 0" peaks at 0.5. "out" gives 1 - 0.5³ = 0.875,
    /// and where two keys share a time, the later one counts.
    /// </summary>
    [Theory]
    [InlineData("linear", 0.25f, 0.25f)]
    [InlineData("out", 0.5f, 0.875f)]
    [InlineData("0.5", 0.9f, 0.5f)]
    [InlineData("0; 4; 0", 0.5f, 4)]
    [InlineData("1: 2; 3: 6 linear", 0, 2)]
    [InlineData("1: 2; 3: 6 linear", 1.5f, 3)]
    [InlineData("1: 2; 3: 6 linear", 9, 6)]
    [InlineData("0: 1; 1: 5 step", 0.99f, 1)]
    [InlineData("0: 0; 1: 1; 1: 7; 2: 7", 1, 7)]
    public void A_curve_follows_its_keys_and_holds_beyond_them(string curve, float time, float expected) =>
        Assert.Equal(expected, Curve.Parse(curve).Evaluate(time), 0.0001f);

    [Theory]
    [InlineData("")]
    [InlineData("wobbly")]
    [InlineData("1: 0; 0: 1")]
    public void A_malformed_curve_is_refused(string curve) => Assert.Throws<FormatException>(() => Curve.Parse(curve));

    [Fact]
    public void Every_smooth_ease_leaves_and_arrives_without_a_jump() =>
        Assert.All(
            Enum.GetValues<Ease>().Except([Ease.Step]),
            ease =>
            {
                Assert.Equal(0, ease.Apply(0.001f), 0.01f);
                Assert.Equal(1, ease.Apply(0.999f), 0.01f);
            }
        );
}
