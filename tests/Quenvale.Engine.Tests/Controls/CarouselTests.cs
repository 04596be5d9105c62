/*
 * Checks which page a Carousel centres and when it reports it, through code, drags and the wheel.
 * BuildCarousel fills a one-row grid with pages and records the index of each page that Centered
 * names in _reports. The tests then drive frames and input through the Stage and compare the
 * reports with the resting place, where the centred page has a world X of 0.
 */
namespace Quenvale.Engine.Tests;

public sealed class CarouselTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly List<int> _reports = [];
    private Carousel _carousel = null!;
    private Node[] _pages = [];

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void It_reports_on_its_first_frame_on_every_centring_and_after_a_drag()
    {
        BuildCarousel(pages: 4, wraps: false);
        _stage.Step(3);
        _carousel.CenterOn(_pages[0]);
        // A pull of 80 is well under half of the 300 page, yet it turns to the next one.
        _stage.Drag(new(100, 0), new(20, 0), frames: 4).Wait(2);

        Assert.Equal([0, 0, 1], _reports);
        Assert.Equal(0, _pages[1].WorldPosition.X);
    }

    [Fact]
    public void A_page_centred_before_the_first_frame_is_where_it_opens()
    {
        BuildCarousel(pages: 5, wraps: true);
        _carousel.CenterOn(_pages[3]);
        _stage.Step();

        // One report comes from the call and one from the first frame, and the page is already in
        // place after that single frame, with no glide from page 0.
        Assert.Equal([3, 3], _reports);
        Assert.Equal(0, _pages[3].WorldPosition.X);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    public void Turning_on_quickly_past_the_last_page_never_runs_backwards(int count)
    {
        BuildCarousel(count, wraps: true);
        _stage.Step();
        var start = _carousel.Node.ContentOffset.X;

        // Two frames are too few for a turn to settle, so each call meets a carousel still moving.
        // With 3 pages the calls go 1, 2, 0, 1, 2, 0, and the offset must fall by 6 * 300 = 1800.
        // With 2 pages the other one is equally near both ways, and forwards must win.
        for (var turn = 1; turn <= 2 * count; turn++)
        {
            _carousel.CenterOn(_pages[turn % count]);
            _stage.Step(2);
        }
        _stage.Wait(2);

        Assert.Equal(start - 2 * count * 300, _carousel.Node.ContentOffset.X);
        Assert.Equal(0, _pages[0].WorldPosition.X);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void Dragging_back_from_the_first_page_reaches_the_last_only_when_it_wraps(bool wraps, int page)
    {
        BuildCarousel(pages: 4, wraps);

        _stage.Step().Drag(new(-100, 0), new(140, 0)).Wait(2);

        Assert.Equal([0, page], _reports);
        Assert.Equal(0, _pages[page].WorldPosition.X);
    }

    /// <summary>
    /// The pages are 0 wide in total, and dividing by that in floats gives NaN or infinity, which
    /// would spoil the offset for good.
    /// </summary>
    [Fact]
    public void Pages_of_no_width_hold_still_when_dragged_rather_than_lose_their_place()
    {
        BuildCarousel(pages: 3, wraps: true, cell: "0,400");

        _stage.Step().Drag(new(100, 0), new(-200, 0), frames: 4).Wait(1);

        Assert.Equal(Vector2.Zero, _carousel.Node.ContentOffset);
        Assert.Equal([0], _reports);
    }

    [Fact]
    public void The_wheel_turns_a_page_a_notch_gathering_the_fractions_of_a_touchpad()
    {
        BuildCarousel(pages: 4, wraps: false);

        // Half a notch turns nothing, but it is remembered over the wait, so the next half
        // completes page 1.
        _stage.Step().TurnWheel(default, -0.5f).Wait(1);
        Assert.Equal([0], _reports);

        _stage.TurnWheel(default, -0.5f).Wait(1).TurnWheel(default, -1).Wait(1).TurnWheel(default, 1).Wait(1);
        Assert.Equal([0, 1, 2, 1], _reports);
        Assert.Equal(0, _pages[1].WorldPosition.X);
    }

    private void BuildCarousel(int pages, bool wraps, string cell = "300,400")
    {
        _carousel = _stage.Build<Carousel>(
            $"<Carousel size='600,400' wraps='{wraps}'><Grid columns='0' cell='{cell}' pivot='Center'/></Carousel>"
        );
        var grid = _carousel.Node.GetInChildren<Grid>().Single();
        _pages = [.. Enumerable.Range(0, pages).Select(i => grid.Node.CreateChild($"Page{i}"))];
        // The pages were added after the grid was built, so they are placed here, before a test
        // centres one ahead of the first frame. The handler is also attached before any frame
        // runs, or the opening report would be missed.
        grid.Reposition();
        _carousel.Centered += page => _reports.Add(Array.IndexOf(_pages, page));
    }
}
