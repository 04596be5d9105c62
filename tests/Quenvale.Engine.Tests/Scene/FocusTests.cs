/*
 * Checks what the world does when the window loses focus, the machine sleeps, a browser opens or a
 * sheet covers the game. A Probe in the world writes down each handler it gets; Drain returns and
 * clears that list, while FocusNews only filters it for losses and gains. Stage steps the frames
 * and plays the part of the window.
 */
namespace Quenvale.Engine.Tests;

public sealed class FocusTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly Probe _probe;

    /// <summary>
    /// One step is run and drained here, so that the probe's create, enable and start don't turn up
    /// in what the tests expect.
    /// </summary>
    public FocusTests()
    {
        _probe = Probe.AddTo(World);
        _stage.Step();
        _probe.Drain();
    }

    private World World => _stage.World;
    private IEnumerable<string> FocusNews => _probe.Heard.Where(handler => handler is "loss" or "gain");

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Frames_stop_in_the_background_and_the_time_away_is_real_time_only()
    {
        var (frameTime, realTime) = (World.Clock.Time, World.Clock.RealTime);
        World.SetWindowFocus(true);
        World.SetWindowFocus(false);
        // Telling the world what it already knows must bring no second handler, hence one loss in
        // the end.
        World.SetWindowFocus(false);
        // While in the background the step runs no update. Frame time gains only the 1 s after the
        // return, real time 30 + 1 = 31 s.
        _stage.StepAfter(TimeSpan.FromSeconds(30));
        Assert.Equal("loss", _probe.Drain());

        World.SetWindowFocus(true);
        _stage.StepAfter(TimeSpan.FromSeconds(1));

        Assert.Equal("gain update late", _probe.Drain());
        Assert.Equal(1, World.Clock.Time - frameTime, 3);
        Assert.Equal(31, World.Clock.RealTime - realTime, 3);
    }

    [Fact]
    public void A_long_stall_keeps_its_time_without_a_flood_of_fixed_steps()
    {
        _stage.StepAfter(TimeSpan.FromHours(8));

        // The whole 28,800 s arrive in one frame's Delta, while the fixed steps are capped;
        // running them all for eight hours would hang the frame.
        Assert.Equal(8 * 3600, World.Clock.Delta, 3);
        Assert.InRange(_probe.Heard.Count(handler => handler == "fixed"), 1, 50);
    }

    [Theory]
    [InlineData(600, 600)]
    [InlineData(1, 0)] // a calendar set a little ahead, with no sleep
    public void A_sleep_that_stops_the_monotonic_clock_still_counts(double calendarSeconds, double counted)
    {
        // Only the calendar moves here while the timestamp stands still, as it may in a sleep. A
        // jump of 600 s is counted in full, one of 1 s is taken for a changed calendar and
        // ignored.
        var time = new SleepingTime();
        var clock = new Clock(time);

        time.Date += TimeSpan.FromSeconds(calendarSeconds);

        Assert.Equal(counted, clock.RealTime, 3);
    }

    [Fact]
    public void A_loss_lets_go_of_a_held_button_without_clicking_it()
    {
        var area = _stage.Build("""<Widget size="100" touchable="true" />""").Get<HitArea>()!;
        var heard = new List<string>();
        area.Release += () => heard.Add("release");
        area.Click += () => heard.Add("click");

        // The loss itself brings the release. The finger's real release comes after the return and
        // must add neither a second release nor a click.
        _stage.PressAt(default).LeaveFor(TimeSpan.FromSeconds(1));
        Assert.False(World.Input.PointerHeld);
        _stage.ReleaseAt(default);

        Assert.Equal(["release"], heard);
    }

    [Theory]
    [InlineData("https://example.com/a?b=c", true)]
    [InlineData("mailto:help@example.com?subject=Hi", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData(null, false)]
    public void Only_web_and_mail_addresses_open_but_every_attempt_ends_in_a_focus_gain(string? address, bool opens)
    {
        Assert.Equal(opens, World.OpenAddress(address));
        // No window really takes the focus here, so the gain has to come by itself within these
        // three seconds, also for a refused address.
        _stage.Wait(3);

        Assert.Equal(opens ? 1 : 0, _stage.OpenedAddresses.Count);
        Assert.Equal(["loss", "gain"], FocusNews);
    }

    [Fact]
    public void A_browser_that_really_takes_the_focus_gives_one_loss_and_one_gain()
    {
        World.OpenAddress("https://example.com");
        // The world has already reported a loss for the browser when the window reports its own;
        // the two must count as one.
        _stage.Step(2).LeaveFor(TimeSpan.FromSeconds(20)).Wait(3);

        Assert.Equal(["loss", "gain"], FocusNews);
    }

    [Fact]
    public void A_covering_sheet_runs_alone_until_it_is_destroyed()
    {
        _stage.Build("""<Panel depth="9"><Widget name="Game" size="700" touchable="true" /></Panel>""");
        var sheet = _stage.Build("""<Widget name="Sheet" size="100" touchable="true" script="Probe" />""");
        sheet.Get<HitArea>()!.Click += sheet.Destroy;
        World.CoverWith(sheet);
        // The posted reply is held back with the rest of the game and runs only once the sheet has
        // gone.
        World.Post(() => _probe.Heard.Add("reply"));

        _stage.Step(3);
        Assert.Equal("loss", _probe.Drain());
        Assert.Contains("update", sheet.Get<Probe>()!.Heard);
        Assert.False(_stage.CanClick("Game"));

        _stage.Click("Sheet").Step();
        // The gain comes before the held reply, and both before the frame's update.
        Assert.Equal("gain reply update late", _probe.Drain());
    }

    [Fact]
    public void A_handler_that_covers_the_game_as_the_focus_comes_back_leaves_the_others_with_the_loss()
    {
        // Added after _probe, so it is told of focus changes after it.
        var later = Probe.AddTo(World);
        _stage.Step();
        var sheet = _stage.Build("""<Widget name="Sheet" size="100" />""");
        _probe.On["gain"] = () => World.CoverWith(sheet);

        _stage.LeaveFor(TimeSpan.FromSeconds(1));

        Assert.Equal(["loss", "gain", "loss"], FocusNews);
        // The cover goes up before this probe is told of the gain, so it hears the new loss but no
        // gain in between.
        Assert.Equal(["loss", "loss"], later.Heard.Where(handler => handler is "loss" or "gain"));
    }

    /// <summary>
    /// GetTimestamp stays at 0, so a clock built on it can only notice time through Date.
    /// </summary>
    private sealed class SleepingTime : TimeProvider
    {
        public DateTimeOffset Date { get; set; } = DateTimeOffset.UnixEpoch;

        public override DateTimeOffset GetUtcNow() => Date;

        public override long GetTimestamp() => 0;
    }
}
