/*
 * Pins down the order in which components get their handlers and what happens when nodes are
 * hidden, destroyed or rebuilt in the middle of it. Probes record their handlers in Heard and can
 * act from inside one through On. Create and enable come at once while a node is built or added;
 * start, update and late need a step of the stage. Destroy waits for the end of the frame,
 * DestroyNow does not.
 */
using System.Collections;

namespace Quenvale.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly Stage _stage = new();

    private World World => _stage.World;

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_frame_runs_its_steps_in_order()
    {
        var node = _stage.Build("""<Widget size="100" touchable="true" script="Probe" />""");
        var probe = node.Get<Probe>()!;
        Assert.Equal("create enable", probe.Drain());

        World.Post(() => probe.Heard.Add("posted"));
        node.Get<HitArea>()!.Press += () => probe.Heard.Add("input");
        World.Input.QueuePress(default);
        // The routine runs to its first yield here, before the frame, and goes on after that
        // frame's update.
        probe.StartRoutine(NextFrame());
        // Destroyed during update, the node still gets its late update; disable and destroy close
        // the frame.
        probe.On["update"] = node.Destroy;
        _stage.StepAfter(TimeSpan.FromSeconds(0.041));

        // Heard is read directly because Drain leaves out the fixed steps, of which 0.041 s brings
        // two.
        Assert.Equal(
            "posted input start fixed fixed update routine late disable destroy",
            string.Join(' ', probe.Heard)
        );

        IEnumerator NextFrame()
        {
            yield return null;
            probe.Heard.Add("routine");
        }
    }

    [Fact]
    public void An_inactive_branch_is_created_but_gets_no_steps_and_is_not_found()
    {
        var root = _stage.Build("""<Node active="false"><Node name="Child" tag="Tag" script="Probe" /></Node>""");
        var probe = _stage["Child"].Get<Probe>()!;
        _stage.Step();

        Assert.Equal("create", probe.Drain());
        // The child's own flag stays true under a hidden parent; only the state through the
        // hierarchy is false, and the finders go by that.
        Assert.True(probe.Node.IsActive);
        Assert.False(probe.Node.IsActiveInHierarchy);
        Assert.All<object?>([World.Find<Probe>(), World.FindByTag("Tag"), World.FindByName("Child")], Assert.Null);

        root.SetActive(true);
        _stage.Step();
        Assert.Equal("enable start update late", probe.Drain());
        Assert.Same(probe.Node, World.FindByTag("Tag"));

        probe.Enabled = false;
        probe.Enabled = true;
        _stage.Step();
        probe.Node.SetParent(_stage.Build("""<Node active="false" />"""));
        // Start is not repeated when a component is enabled again, and moving under an inactive
        // parent disables it at once.
        Assert.Equal("disable enable update late disable", probe.Drain());
    }

    [Fact]
    public void A_destroyed_object_is_absent_and_calls_on_it_do_nothing()
    {
        var root = _stage.Build("""<Panel><Label name="Text" script="Probe" /></Panel>""");
        var (label, probe) = (_stage["Text"].Get<Label>()!, _stage["Text"].Get<Probe>()!);

        root.Destroy();
        // Destroy only marks the branch; it still exists until the next step has run.
        Assert.True(label.Exists());
        _stage.Step();
        probe.Drain();

        label.Text = "late reply";
        label.Node.SetActive(true);
        label.Node.SetParent(null);
        root.DestroyNow();
        probe.CallLater(0, () => probe.Heard.Add("called"));
        // Building under a destroyed parent must return an object that is itself gone, not a new
        // root.
        var orphan = _stage.Build("""<Label text="x" script="Probe" left="0" />""", root);
        _stage.Step(2);

        Assert.All<SceneObject>([root, label, probe, orphan], gone => Assert.False(gone.Exists()));
        Assert.Equal("", probe.Drain());
        Assert.Empty(World.Roots);
    }

    [Fact]
    public void A_component_may_remove_itself_in_its_creation_handler()
    {
        var node = _stage.Build("""<Node script="Fleeting"><Add component="Probe" /></Node>""");

        // The first component leaves the list while the node is still being built; the Probe
        // behind it must not be skipped.
        Assert.IsType<Probe>(Assert.Single(node.Components));
        Assert.Equal("create enable", node.Get<Probe>()!.Drain());
    }

    [Fact]
    public void A_step_survives_the_scene_being_rebuilt_inside_it()
    {
        var root = World.CreateNode("Root");
        var (first, second) = (Probe.AddTo(World, root), Probe.AddTo(World, root));
        _stage.Step();
        second.Drain();

        Probe? newcomer = null;
        first.On["update"] = () =>
        {
            // The tree goes while the update step is still walking through it. The second probe is
            // removed before its turn, so it hears no update.
            root.DestroyNow();
            newcomer = Probe.AddTo(World);
        };
        _stage.Step(2);

        Assert.Equal("disable destroy", second.Drain());
        // Added during update, the newcomer still gets start and late in that frame, but its first
        // update only in the next.
        Assert.Equal("create enable start late update late", newcomer!.Drain());
    }

    [Fact]
    public void A_handler_that_hides_its_branch_again_leaves_enable_and_disable_paired()
    {
        var root = World.CreateNode("Root");
        root.SetActive(false);
        var (first, second) = (Probe.AddTo(World, root), Probe.AddTo(World, root));
        // The branch is hidden again before the second probe's turn, so that one gets neither
        // enable nor disable.
        first.On["enable"] = () => root.SetActive(false);

        root.SetActive(true);

        Assert.Equal("create enable disable", first.Drain());
        Assert.Equal("create", second.Drain());
    }

    [Fact]
    public void An_exception_is_logged_while_the_frame_goes_on_and_fails_the_test()
    {
        var (faulty, healthy) = (Probe.AddTo(World), Probe.AddTo(World));
        faulty.On["update"] = () => throw new InvalidOperationException("broken");

        // The step throws only after the whole frame has run, so the healthy probe, which comes
        // after the faulty one, still gets its update and late.
        var failure = Assert.Throws<PlayException>(() => _stage.Step());

        Assert.Equal("broken", failure.InnerException!.Message);
        Assert.EndsWith("update late", healthy.Drain());
    }

    [Fact]
    public void Posted_actions_run_in_order_and_never_in_the_frame_that_posted_them()
    {
        var heard = new List<int>();
        // The outer action runs first but posts 3 during the frame, so 3 waits for the next step
        // although it was set up before 1 and 2.
        World.Post(() => World.Post(() => heard.Add(3)));
        World.Post(() => heard.Add(1));
        World.Post(() => heard.Add(2));

        _stage.Step();
        Assert.Equal([1, 2], heard);
        _stage.Step();
        Assert.Equal([1, 2, 3], heard);
    }

    [Fact]
    public void Transforms_nest_and_a_half_turn_mirrors()
    {
        var root = _stage.Build("""<Node at="100,0" rotation="90" scale="2"><Node name="Child" at="10,0" /></Node>""");
        // The child's 10 is doubled to 20 and turned upwards by 90 degrees: (100, 0) + (0, 20).
        // Rounding removes the small error of the sine and cosine.
        Assert.Equal(new Vector2(100, 20), Vector2.Round(_stage["Child"].WorldPosition));

        (root.Rotation, root.Turn) = (0, 180);
        // Without rotation the child would lie at 120; the half turn mirrors its 20 to the other
        // side, 100 - 20 = 80.
        Assert.Equal(new Vector2(80, 0), Vector2.Round(_stage["Child"].WorldPosition));
    }

    /// <summary>
    /// Removes itself on creation and throws if it is enabled all the same.
    /// </summary>
    private sealed class Fleeting : Component
    {
        protected override void OnCreate() => DestroyNow();

        protected override void OnEnable() => throw new InvalidOperationException("Enabled after its removal.");
    }
}
