/*
 * Checks when tweens wait, move, repeat, finish and give way to one another. Tweens are spawned
 * from XML or started on a node in code, the headless host passes time, and the tests read the
 * node's value and whether the tween is still enabled.
 */
namespace Quenvale.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("Once", 0.5, 10, true)]
    [InlineData("Once", 1.5, 20, true)]
    [InlineData("Once", 3.5, 50, false)]
    [InlineData("Loop", 3.5, 20, true)]
    [InlineData("PingPong", 3.5, 40, true)]
    public void A_tween_waits_then_travels_to_the_resting_value(string repeat, double time, float expected, bool runs)
    {
        // The move covers 40 degrees in 2 s after a wait of 1 s. At 3.5 s it is 2.5 s in: Once has
        // stopped at 50, Loop is 0.5 s into its second lap at 10 + 10 = 20, and PingPong is 0.5 s
        // into its way back at 50 - 10 = 40.
        var tween = _host.Spawn<Tween>(
            $"""<RotateTween rotation="50" from="10" delay="1" duration="2" curve="linear" repeat="{repeat}" />"""
        );

        _host.Pass(time);

        Assert.Equal((expected, runs), (tween.Node.Rotation, tween.Enabled));
    }

    /// <summary>Four days on screen, here in one frame, and then half a second of frames at each rate.</summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(240)]
    public void A_repeating_tween_keeps_its_pace_after_days_on_screen(int framesPerSecond)
    {
        var tween = _host.Spawn<Tween>(
            """<RotateTween rotation="50" from="10" duration="2" curve="linear" repeat="PingPong" />"""
        );

        // Four days are a whole number of 4 s rounds there and back, so the tween is at 10 again
        // and half a second more brings it to 20.
        _host.Pass(TimeSpan.FromDays(4).TotalSeconds);
        _host.PassAt(framesPerSecond, 0.5);

        Assert.Equal(20, tween.Node.Rotation, 0.1f);
    }

    /// <summary>Whether it is still running as it starts is left open; by its first frame it has finished.</summary>
    [Theory]
    [InlineData("0", 0, 50, null)]
    [InlineData("0", 0.1, 50, false)]
    [InlineData("1", 0.5, 10, true)]
    [InlineData("1", 1.5, 50, false)]
    public void A_tween_of_no_length_lands_on_its_end_as_its_delay_runs_out_and_finishes(
        string delay,
        double time,
        float expected,
        bool? runs
    )
    {
        var tween = _host.Spawn<Tween>(
            $"""<RotateTween rotation="50" from="10" delay="{delay}" duration="0" curve="linear" />"""
        );

        // At time 0 no frame passes, so the end value must already be set by the spawn itself.
        if (time > 0)
            _host.Pass(time);

        Assert.Equal(expected, tween.Node.Rotation);
        if (runs is { } isRunning)
            Assert.Equal(isRunning, tween.Enabled);
    }

    [Fact]
    public void A_new_move_replaces_the_old_one_with_its_callback_and_may_start_from_a_callback()
    {
        var node = _host.World.CreateNode("Bar");
        MoveTween.Start(node, new(100, 0), 1, () => Assert.Fail("Replaced."));
        _host.Pass(0.5);

        // The replaced move leaves the node where it got to, at 50. The new move starts a third
        // from its own callback, and 2.5 s are enough for both, one second each.
        MoveTween.Start(node, new(0, 100), 1, () => MoveTween.Start(node, new(7, 7), 1));
        Assert.Equal(50, node.X, 0.01f);
        _host.Wait(2.5);

        Assert.Equal(new Vector2(7, 7), node.Position);
    }

    [Theory]
    [InlineData("true", 0)]
    [InlineData("false", 1)]
    public void A_finished_tween_plays_again_with_its_node_only_when_asked_to(string playOnEnable, float alpha)
    {
        var widget = _host.Spawn<Widget>(
            $"""<Widget><Add component="FadeTween" from="0" playOnEnable="{playOnEnable}" /></Widget>"""
        );
        _host.Pass(1);

        // No frame passes after the node comes back, so a tween that replays must set its from
        // value of 0 during SetActive.
        widget.Node.SetActive(false);
        widget.Node.SetActive(true);

        Assert.Equal(alpha, widget.Alpha);
    }
}
