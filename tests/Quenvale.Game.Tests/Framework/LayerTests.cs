/*
 * Tests how GameManager registers, steps, closes and clears screens, and how PoolManager reuses
 * instances. Probe screens count their escapes, steps and disposals, and the tests compare those
 * counts after driving frames through the player. The player is created before each test and
 * disposed after it, as the managers are reached through shared instances. Destruction and the
 * release of pictures happen at the end of a frame, so a step follows a close before they are
 * checked.
 */
namespace Quenvale.Game.Tests;

public sealed class LayerTests : IDisposable
{
    private readonly Player _player = Player.OnEmptyScreen();

    private static GameManager Game => GameManager.Instance;

    public void Dispose() => _player.Dispose();

    [Fact]
    public void The_back_key_goes_to_the_deepest_shown_screen_and_to_the_first_of_equals()
    {
        // With no screen open the key must simply do nothing.
        _player.Back();
        var (low, twin, high) = (Probe.Open<LowProbe>(), Probe.Open<TwinProbe>(), Probe.Open<HighProbe>());
        Game.Show<UINetworkProgress>();
        _player.Back();
        Assert.Equal((0, 0, 1), (low.Escapes, twin.Escapes, high.Escapes));

        // A screen that refuses the key still uses it up; it does not pass to the screens below.
        high.IsEscapeEvent = false;
        _player.Back();
        Assert.Equal((0, 0, 1), (low.Escapes, twin.Escapes, high.Escapes));

        // Hidden screens are skipped. The two left are equally deep, so the one opened first gets
        // the key.
        high.Hide();
        _player.Back();
        Assert.Equal((1, 0, 1), (low.Escapes, twin.Escapes, high.Escapes));

        // A newcomer takes the place in the registry that was freed last.
        Game.Pop(low);
        Assert.Same(Probe.Open<LowProbe>(), Game.GetTopLayer());
    }

    [Fact]
    public void A_screen_opens_once_and_is_gone_after_its_dispose_callback()
    {
        bool? wasRegistered = null;
        // The callback finds the key already gone, so a screen leaves the registry before its
        // callback runs.
        var screen = Probe.Open<LowProbe>(() => wasRegistered = Game.HasKey<LowProbe>());
        Game.Push<LowProbe>(_ => Assert.Fail("Opened twice."), Probe.PathOf<LowProbe>());

        Game.Pop<LowProbe>();
        // The screen is already closed, and a second pop must not dispose it again.
        Game.Pop(screen);
        _player.Step();

        Assert.Equal((1, false), (screen.Disposals, wasRegistered));
        Assert.False(screen.Exists());
    }

    [Fact]
    public void A_screen_closed_by_another_gets_no_step_in_the_rest_of_that_frame()
    {
        var (low, high) = (Probe.Open<LowProbe>(), Probe.Open<HighProbe>());
        _player.Step();
        // The lower screen steps first, so high misses the second frame and stays at one step.
        low.OnStep = () => Game.Pop(high);

        _player.Step();

        Assert.Equal((2, 1, 1), (low.Steps, high.Steps, high.Disposals));
    }

    [Fact]
    public void Closing_a_screen_or_all_of_them_gives_unused_pictures_back_at_the_frame_end()
    {
        var releases = 0;
        _player.World.AssetsReleased += () => releases++;
        Probe.Open<LowProbe>();
        Probe.Open<HighProbe>();
        _player.Step();

        Game.Pop<LowProbe>();
        _player.Step();
        Game.Clear();
        _player.Step();

        Assert.Equal(2, releases);
    }

    [Fact]
    public void Clearing_disposes_each_screen_once_and_lets_none_open_meanwhile()
    {
        // Runs in the middle of Clear: the push has to be refused, and popping the twin must not
        // lead to a second disposal. Once Clear is over, opening works again.
        var low = Probe.Open<LowProbe>(() =>
        {
            Probe.Open<HighProbe>();
            Game.Pop<TwinProbe>();
        });
        var twin = Probe.Open<TwinProbe>();

        Game.Clear();
        _player.Step();

        Assert.Equal((1, 1), (low.Disposals, twin.Disposals));
        Assert.False(_player.Shows<Probe>());
        Assert.NotNull(Probe.Open<HighProbe>());
    }

    [Fact]
    public void The_tick_counts_time_away_and_stays_exact_after_a_day()
    {
        Game.ClearTick();
        _player.StepAfter(TimeSpan.FromDays(1)).Step(599).LeaveFor(TimeSpan.FromSeconds(30));

        // The expected 600 frames are the 599 stepped and one more from the calls around them. A
        // float near 86400 moves in steps of about 0.008 and would fail at three decimals.
        Assert.Equal(86400 + 30 + 600 * HeadlessHost.FrameTime.TotalSeconds, Game.GetTick(), precision: 3);
    }

    [Fact]
    public void A_pool_grows_on_demand_stays_when_made_again_and_hands_out_the_longest_waiting_instance_reset()
    {
        var pools = PoolManager.Instance;
        Assert.Null(pools.Pop<LowProbe>());
        pools.Create<LowProbe>(Probe.PathOf<LowProbe>(), 1);
        // The pool was made with one instance, so the other two are created on demand.
        var (first, second, lost) = (pools.Pop<LowProbe>()!, pools.Pop<LowProbe>()!, pools.Pop<LowProbe>()!);
        second.Show();
        second.Node.Position = new Vector2(5, 5);
        lost.Node.DestroyNow();

        // Instances come out in the order they went in. The destroyed one is passed over, which
        // makes second the next, and it returns hidden and at the origin although it was shown and
        // moved.
        pools.Push<LowProbe>(lost, second, first);
        // As a screen does each time it opens: its pool stays, with what waits in it.
        pools.Create<LowProbe>(Probe.PathOf<LowProbe>(), 1);

        Assert.Same(second, pools.Pop<LowProbe>());
        Assert.Equal(
            (Game.GetUIRoot(), Vector2.Zero, false),
            (second.Node.Parent, second.Node.Position, second.Node.IsActive)
        );
        Assert.Same(first, pools.Pop<LowProbe>());
    }

    [Fact]
    public void One_touch_effect_serves_touch_after_touch()
    {
        var first = _player.ClickAt(new Vector2(100, 200)).Sees<UITouchEffect>().Screen;
        Assert.Equal((Game.GetUIRoot(), new Vector2(100, 200)), (first.Node.Parent, first.Node.Position));
        // The effect can be reused only after it has finished and gone inactive.
        _player.Until(() => !first.Node.IsActive);

        Assert.Same(first, _player.ClickAt(Vector2.Zero).Wait(0.1).World.Find<UITouchEffect>());
    }
}
