/*
 * Checks when routines and delayed calls run, wait and end. The _owner probe starts them, Stage
 * moves the frames on, and _heard collects the words that Say adds once its waits are over. A
 * routine runs to its first wait inside StartRoutine, which returns null when it finished there or
 * couldn't start. A second of waiting is 60 frames here.
 */
using System.Collections;

namespace Quenvale.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly List<string> _heard = [];
    private readonly Probe _owner;

    public RoutineTests() => _owner = Probe.AddTo(_stage.World);

    /// <summary>
    /// Each name must have an entry in the dictionary in End, which looks it up without a fallback.
    /// </summary>
    public static TheoryData<string> Endings => ["stop", "stop all", "hide", "hide and show", "destroy", "remove"];

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_first_step_runs_inside_the_start_call_and_may_finish_there()
    {
        var handle = _owner.StartRoutine(Outer());

        Assert.Equal(["inner", "outer"], _heard);
        Assert.Null(handle);
        // The null handle of a finished routine may be passed on, so callers need no check.
        _owner.StopRoutine(handle);

        IEnumerator Outer()
        {
            yield return Say("inner");
            _heard.Add("outer");
        }
    }

    [Fact]
    public void A_routine_started_during_a_frame_takes_its_second_step_in_the_next()
    {
        // The brackets matter: a bare null would be taken as the whole params array and break the
        // loop in Say, while [null] is a single wait for the next frame.
        _owner.On["start"] = () => _owner.StartRoutine(Say("second", [null]));

        _stage.Step();
        // Routines go on after start within a frame, but one begun in that frame is left until the
        // next.
        Assert.Empty(_heard);
        _stage.Step();
        Assert.Single(_heard);
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    public void One_wait_serves_routines_that_began_at_different_times(float seconds, int frames)
    {
        var wait = Wait.Seconds(seconds);
        _owner.StartRoutine(Say("first", wait));
        _stage.Step(frames - 1);
        // Both routines share one wait object, so the start time must be kept for each routine and
        // not in the wait. The second starts frames - 1 steps later and ends as many later: for 30
        // frames, after step 30 and step 59.
        _owner.StartRoutine(Say("second", wait));
        Assert.Empty(_heard);

        _stage.Step();
        Assert.Contains("first", _heard);
        Assert.Equal(frames == 1, _heard.Contains("second"));
        _stage.Step(frames - 1);
        Assert.Equal(["first", "second"], _heard);
    }

    [Fact]
    public void A_routine_waits_for_nested_steps_another_routine_and_a_condition()
    {
        var isReady = false;
        var other = _owner.StartRoutine(Say("other", Wait.Seconds(1)));
        _owner.StartRoutine(Say("done", Say("nested", Wait.Seconds(0.5f)), Wait.Until(() => isReady), other));
        _owner.StartRoutine(Say("waited", Wait.Seconds(0.25f), other));

        _stage.Wait(2);
        // The condition still holds back "done". Once it is true, the other routine has long
        // finished, and waiting for it must not block.
        Assert.Equal(["nested", "other", "waited"], _heard);
        isReady = true;
        _stage.Step(2);
        Assert.Equal("done", _heard[^1]);
    }

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_routine_can_be_ended_even_from_inside_its_own_nested_step(string ending)
    {
        Routine? handle = null;
        handle = _owner.StartRoutine(Say("outer went on", Inner()));
        _stage.Step(5);

        Assert.Equal(["ended"], _heard);
        Assert.False(handle!.IsRunning);

        IEnumerator Inner()
        {
            // The yield lets StartRoutine return first, so that handle is set when End uses it.
            yield return null;
            End(ending, handle);
            // Ending a routine can't break off the code now running, so this word is still added;
            // the outer routine must not go on after it.
            _heard.Add("ended");
        }
    }

    [Fact]
    public void Nothing_starts_on_an_inactive_node_but_a_delayed_call_still_comes()
    {
        _owner.CallLater(0.5f, () => _heard.Add("called"));
        _owner.CallLater(0.5f, () => _heard.Add("cancelled")).Stop();
        _owner.Node.SetActive(false);

        // A hidden node refuses routines, while a delayed call made before is kept and still
        // comes.
        Assert.Null(_owner.StartRoutine(Say("started")));
        _stage.Wait(1);
        Assert.Equal(["called"], _heard);
    }

    [Fact]
    public void A_delayed_call_does_not_come_in_the_frame_that_destroys_its_node()
    {
        var bystander = Probe.AddTo(_stage.World);
        // Destroy takes effect only at the end of the frame, yet the node's next call, due in the
        // same frame, must be dropped already. The bystander's call shows that calls on other
        // nodes go on.
        _owner.CallLater(0, _owner.Node.Destroy);
        _owner.CallLater(0, () => _heard.Add("called"));
        bystander.CallLater(0, () => _heard.Add("bystander"));

        _stage.Step(2);

        Assert.Equal(["bystander"], _heard);
    }

    [Fact]
    public void Behind_a_covering_sheet_a_routine_and_a_delayed_call_wait_until_it_goes()
    {
        var sheet = _stage.Build("""<Widget name="Sheet" />""");
        _owner.StartRoutine(Say("routine", Wait.Seconds(0.5f)));
        _owner.CallLater(0.5f, () => _heard.Add("called"));
        _stage.World.CoverWith(sheet);

        // Both waits are shorter than these two seconds, so only the cover holds them back.
        _stage.Wait(2);
        Assert.Empty(_heard);

        sheet.Destroy();
        _stage.Wait(1);
        Assert.Equal(["routine", "called"], _heard);
    }

    private void End(string ending, Routine? handle)
    {
        var endings = new Dictionary<string, Action>
        {
            ["stop"] = () => _owner.StopRoutine(handle),
            ["stop all"] = _owner.StopAllRoutines,
            ["hide"] = () => _owner.Node.SetActive(false),
            ["hide and show"] = () => Array.ForEach([false, true], _owner.Node.SetActive),
            ["destroy"] = _owner.Node.DestroyNow,
            ["remove"] = _owner.DestroyNow,
        };
        endings[ending]();
    }

    /// <summary>
    /// Passes on each wait in turn, then adds its word. Without waits it finishes in its first
    /// step, inside StartRoutine.
    /// </summary>
    private IEnumerator Say(string word, params object?[] after)
    {
        foreach (var wait in after)
            yield return wait;
        _heard.Add(word);
    }
}
