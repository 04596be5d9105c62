/*
 * Checks how a ScrollView moves its content by drag, wheel and code, and where the content comes
 * to rest. Most tests take a list from BuildList, send input through the Stage and read the node's
 * ContentOffset.Y, which grows as the list moves on towards its end. Rest runs frames until the
 * view stops and returns that offset. Tests with labels, padding or nested lists build their own
 * view and mostly compare world bounds.
 */
using SkiaSharp;

namespace Quenvale.Engine.Tests;

public sealed class ScrollViewTests : IDisposable
{
    /// <summary>
    /// Both offsets hold for the 20 rows of BuildList: the content is 20 * 100 = 2000 high and the
    /// view 400, so the offset runs from half a view, 200, to 2000 - 200 = 1800.
    /// </summary>
    private const float AtStart = 200;
    private const float AtEnd = 1800;

    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_drag_scrolls_and_coasts_without_clicking_the_row_it_began_on()
    {
        var view = BuildList(rows: 20);
        var events = new List<string>();
        view.DragStarted += () => events.Add("start");
        view.DragEnded += () => events.Add("end");
        foreach (var row in view.Node.GetInChildren<HitArea>())
            row.Click += () => events.Add("click");

        _stage.Drag(new(0, -50), new(0, 150));
        // Read before Rest, so that the distance the finger pulled, 200, can be told from the
        // coasting that follows.
        var released = view.Node.ContentOffset.Y;
        Rest(view);

        Assert.InRange(released, AtStart + 200, AtStart + 230);
        Assert.InRange(view.Node.ContentOffset.Y, released + 200, AtEnd);
        Assert.Equal(["start", "end"], events);
    }

    [Fact]
    public void The_empty_parts_catch_drags_and_the_edge_gives_and_springs_back()
    {
        var view = BuildList(rows: 20);

        // The rows are 300 wide in a view of 400, so x = 190 lies beside them. Pulling 300 past
        // the start may move the content by 150 at most, and letting go brings it back exactly.
        _stage.PressAt(new(190, 150)).MoveTo(new(190, -150));
        Assert.InRange(view.Node.ContentOffset.Y, AtStart - 150, AtStart - 10);

        _stage.ReleaseAt(new(190, -150));
        Assert.Equal(AtStart, Rest(view));
    }

    [Fact]
    public void Neither_a_hard_flick_with_a_stall_nor_the_wheel_leaves_the_content()
    {
        var view = BuildList(rows: 20);

        // A single frame of 30 seconds follows the flick, and even so long a step must not carry
        // the content past its end.
        _stage.Drag(new(0, -190), new(0, 600), frames: 2).StepAfter(TimeSpan.FromSeconds(30));
        Assert.Equal(AtEnd, Rest(view));

        // A notch is worth 120, and the second counts in full although the first has had no time
        // to finish.
        _stage.TurnWheel(default, 1).TurnWheel(default, 1);
        Assert.Equal(AtEnd - 240, Rest(view));

        _stage.TurnWheel(default, 100);
        Assert.Equal(AtStart, Rest(view));
    }

    [Fact]
    public void Code_scrolls_by_amount_by_distance_and_by_spring()
    {
        var view = BuildList(rows: 20);

        view.DragAmount = 0.5f;
        view.MoveRelative(new(30, -100));
        // Half of the range of 1600 puts the offset at 1000, and the move takes it to 900. The
        // sideways 30 is dropped, as the list scrolls only up and down.
        Assert.Equal(new Vector2(0, 900), view.Node.ContentOffset);

        view.SpringTo(new(0, AtEnd + 3), 10);
        // The spring has not moved anything yet: (900 - 200) / 1600 is about 0.44. Its target lies
        // 3 past the end and is still kept once the view rests.
        Assert.InRange(view.DragAmount, 0.4f, 0.5f);
        Assert.Equal(AtEnd + 3, Rest(view));

        view.ResetPosition();
        Assert.Equal(AtStart, view.Node.ContentOffset.Y);
    }

    [Fact]
    public void A_list_that_shrinks_comes_back_into_view_and_then_stays_put()
    {
        var view = BuildList(rows: 20);
        var grid = view.Node.GetInChildren<Grid>().Single();
        view.DragAmount = 1;

        foreach (var row in grid.Items.Skip(2))
            row.SetActive(false);
        grid.Reposition();
        Assert.Equal(AtStart, Rest(view));

        // Two rows fit the view, so a drag has nothing to scroll, and an unchanged Revision shows
        // that it left the world untouched.
        var revision = _stage.World.Revision;
        _stage.Drag(new(0, -50), new(0, 150)).Wait(1);
        Assert.Equal(revision, _stage.World.Revision);
    }

    [Fact]
    public void A_text_set_later_starts_at_the_top_and_a_disabled_view_holds_still()
    {
        var view = _stage.Build<ScrollView>("<ScrollView size='400'><Label width='400'/></ScrollView>");
        var label = view.Node.GetInChildren<Label>().Single();
        _stage.Step();

        label.Text = string.Concat(Enumerable.Repeat("line\n", 50));
        // The label was empty on the first frame, so the view must take up the new height without
        // leaving the top.
        _stage.Wait(0.5);
        view.Enabled = false;
        _stage.Drag(default, new(0, 150)).TurnWheel(default, -1).Wait(0.5);

        Assert.Equal(200, label.WorldBounds.Top, 0.01f);
    }

    [Fact]
    public void The_wheel_beside_the_rows_of_a_view_that_takes_no_touches_scrolls_it_unless_something_covers_it()
    {
        var view = BuildList(rows: 20, touchable: false);

        _stage.TurnWheel(new(190, 0), -1);
        Assert.Equal(AtStart + 120, Rest(view));

        // This widget is as large as the view and takes touches, so it stops the wheel from
        // reaching the list below.
        _stage.Build("<Widget size='400' touchable='true' />");
        _stage.Step().TurnWheel(new(190, 0), -1);
        Assert.Equal(AtStart + 120, Rest(view));
    }

    [Fact]
    public void The_wheel_scrolls_the_innermost_list_that_can_scroll_and_no_other()
    {
        var rows = string.Concat(Enumerable.Repeat("<Box size='300,90' touchable='true'/>", 20));
        var outer = _stage.Build<ScrollView>(
            $"<ScrollView size='400'><Grid cell='400,400'><ScrollView name='Inner' size='400'><Grid cell='300,100'>{rows}</Grid></ScrollView><Box size='400' /><Box size='400' /></Grid></ScrollView>"
        );
        var inner = _stage["Inner"].Get<ScrollView>()!;
        _stage.Step();
        // Both lists overflow their 400, so either could take the wheel. The resting places are
        // read first because only the inner one may change.
        var (outerStart, innerStart) = (Rest(outer), Rest(inner));

        _stage.TurnWheel(default, -1);

        Assert.Equal((outerStart, innerStart + 120), (Rest(outer), Rest(inner)));
    }

    [Fact]
    public void Padding_lies_before_the_first_row_and_after_the_last_and_a_short_list_can_rest_in_the_middle()
    {
        var rows = string.Concat(Enumerable.Repeat("<Box size='300,90'/>", 20));
        var view = _stage.Build<ScrollView>(
            $"<ScrollView size='400' padding='20'><Grid cell='300,100'>{rows}</Grid></ScrollView>"
        );
        _stage.Step();
        var grid = view.Node.GetInChildren<Grid>().Single();
        // Each row of 90 stands in the middle of its cell of 100.
        Assert.Equal(175, grid.Items.First().Get<Widget>()!.WorldBounds.Top, 0.01f);

        view.DragAmount = 1;
        Assert.Equal(-175, grid.Items.Last().Get<Widget>()!.WorldBounds.Bottom, 0.01f);

        var centred = _stage.Build<ScrollView>(
            "<ScrollView size='400' centersShortContent='true'><Grid cell='300,100'><Box size='300,90'/><Box size='300,90'/></Grid></ScrollView>"
        );
        _stage.Step();
        var content = centred.Node.GetInChildren<Grid>().Single().Items.Select(row => row.Get<Widget>()!.WorldBounds);
        Assert.Equal(0, (content.First().Top + content.Last().Bottom) / 2, 0.01f);
    }

    [Fact]
    public void A_slanted_drag_scrolls_but_not_a_view_that_only_code_scrolls()
    {
        var view = BuildList(rows: 20);
        _stage.Drag(new(0, -50), new(40, 150));
        Assert.InRange(view.Node.ContentOffset.Y, AtStart + 100, AtEnd);

        // The first drag is still coasting here, so the reset has to end that motion too for the
        // last assertion to hold.
        view.ResetPosition();
        view.Draggable = false;
        _stage.Drag(new(0, -50), new(0, 150));
        Assert.Equal(AtStart, Rest(view), 0.01f);
    }

    [Fact]
    public void A_view_sent_back_to_its_start_stays_there_as_its_text_grows()
    {
        var view = _stage.Build<ScrollView>("<ScrollView size='400'><Label width='400'/></ScrollView>");
        var label = view.Node.GetInChildren<Label>().Single();
        label.Text = string.Concat(Enumerable.Repeat("line\n", 30));
        _stage.Wait(0.5);
        // Going to the end first makes sure that the view forgets it had been there: after the
        // reset, growing text must not pull it down again.
        view.DragAmount = 1;
        view.ResetPosition();

        label.Text = string.Concat(Enumerable.Repeat("line\n", 60));
        _stage.Wait(0.5);

        Assert.Equal(200, label.WorldBounds.Top, 0.01f);
    }

    [Fact]
    public void A_press_on_a_coasting_list_catches_it()
    {
        var view = BuildList(rows: 20);
        _stage.Drag(new(0, -190), new(0, 300), frames: 2);
        // The same flick left to run out gives the distance to beat. The second one is pressed
        // after 0.1 seconds and must stop at least 100 short of it.
        var coasted = Rest(view);
        view.ResetPosition();

        _stage.Drag(new(0, -190), new(0, 300), frames: 2).Wait(0.1).PressAt(new(190, 0));
        var caught = Rest(view);
        _stage.ReleaseAt(new(190, 0));

        Assert.InRange(caught, AtStart + 300, coasted - 100);
    }

    [Fact]
    public void The_bar_runs_down_the_right_edge_as_the_list_scrolls()
    {
        var view = BuildList(rows: 20);
        Assert.Equal([SKColors.White, SKColors.Black, SKColors.Black], Colors());

        view.DragAmount = 1;
        _stage.Step();
        Assert.Equal([SKColors.Black, SKColors.White, SKColors.Black], Colors());

        // The samples lie at the top right, bottom right and top left. The white bar is the only
        // thing that may show there, since the rows end at x = 150.
        IEnumerable<SKColor> Colors() =>
            new Vector2[] { new(196, 150), new(196, -150), new(-196, 150) }.Select(_stage.ColorAt);
    }

    private ScrollView BuildList(int rows, bool touchable = true)
    {
        var content = string.Concat(Enumerable.Repeat("<Box size='300,90' touchable='true'/>", rows));
        var view = _stage.Build<ScrollView>(
            $"<ScrollView size='400' indicator='#FFFFFF' touchable='{touchable}'><Grid cell='300,100'>{content}</Grid></ScrollView>"
        );
        // This frame arranges the grid, so the offset stands at AtStart when the test takes over.
        _stage.Step();
        return view;
    }

    private float Rest(ScrollView view)
    {
        // The first step lets the view notice a change made since the last frame, before which
        // IsMoving could still be false. The wait at the end shows that the view stays where it
        // stopped.
        _stage.Step().Until(() => !view.IsMoving).Wait(1);
        return view.Node.ContentOffset.Y;
    }
}
