/*
 * Checks which labels a stage's CheckLegibility lets pass and which it refuses when they are
 * shrunk, turned or in motion. Each test builds a small tree from markup, runs the check, and
 * expects either silence or a PlayException. Where a scale is animated, the check runs before and
 * after a wait, because the verdict depends on where the motion stands.
 */
namespace Quenvale.Engine.Tests;

public sealed class LegibilityTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// A null drawnAt means that the check must pass. Scales multiply down the tree, and in these
    /// rows the vertical one decides: 24 × 0.8 × 0.9 = 17.28.
    /// </summary>
    [Theory]
    [InlineData("""<Label text="300" fontSize="24" />""", null)]
    [InlineData("""<Label text="300" size="400,22" fontSize="24" />""", "18")]
    [InlineData("""<Node scale="0.64"><Label text="300" fontSize="24" /></Node>""", "15.36")]
    [InlineData("""<Node scale="1,0.8"><Node scale="0.9"><Label text="300" fontSize="24" /></Node></Node>""", "17.28")]
    [InlineData("""<Node rotation="90"><Label text="300" fontSize="24" /></Node>""", null)]
    [InlineData("""<Node rotation="-30" scale="0.5,1"><Label text="300" fontSize="24" /></Node>""", null)]
    [InlineData("""<Node turn="70"><Label text="300" fontSize="24" /></Node>""", null)]
    [InlineData("""<Node rotation="90" scale="1,0.75"><Label text="300" fontSize="24" /></Node>""", "18")]
    public void A_label_is_judged_at_the_size_it_is_drawn(string xml, string? drawnAt)
    {
        _stage.Build(xml);

        if (drawnAt is null)
            _stage.CheckLegibility();
        else
            Assert.Contains($"size {drawnAt}.", Assert.Throws<PlayException>(() => _stage.CheckLegibility()).Message);
    }

    [Theory]
    [InlineData("""<Add component="ScaleTween" from="0.5" to="0.75" duration="0.3" playOnEnable="true" />""")]
    [InlineData(
        """
            <Add component="Animator" default="Open">
              <Clip name="Open"><Track target="#Face" scale="0: 0.5; 0.3: 0.75 back" /></Clip>
            </Add>
            """
    )]
    public void A_label_that_grows_into_place_is_judged_once_it_has_settled(string motion)
    {
        _stage.Build($"""<Node>{motion}<Node name="Face"><Label text="300" fontSize="24" /></Node></Node>""");

        // This first check must pass although the label still starts from half size; the wait then
        // outlasts the 0.3 seconds of motion, leaving 24 × 0.75 = 18.
        _stage.CheckLegibility().Wait(0.5);

        Assert.Contains("size 18.", Assert.Throws<PlayException>(() => _stage.CheckLegibility()).Message);
    }

    [Fact]
    public void A_label_that_pulses_for_good_is_judged_at_every_size()
    {
        _stage.Build(
            """
            <Node>
              <Add component="ScaleTween" from="1" to="0.5" duration="0.4" repeat="PingPong" playOnEnable="true" />
              <Label text="300" fontSize="24" />
            </Node>
            """
        );

        // The check passes at full size. The tween takes 0.4 seconds to reach scale 0.5, and as it
        // never settles, the small end must be refused too.
        _stage.CheckLegibility().Wait(0.4);

        Assert.Throws<PlayException>(() => _stage.CheckLegibility());
    }
}
