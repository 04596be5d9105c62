namespace Quenvale.Desktop.Tests;

public class BreakdownTests
{
    // The own server fails its requests after it has given its reason, and the game must know by then that it ends, or
    // a line of the story would be shown past an award that the server never recorded.
    [Fact]
    public void A_reason_to_stop_ends_the_world_at_once_and_the_first_of_two_is_told()
    {
        using var host = new HeadlessHost();
        var breakdown = new Breakdown();

        breakdown.Report(host.World, new LaunchException("The disk is full."));
        breakdown.Report(host.World, new LaunchException("Cannot write to the data folder."));

        Assert.Equal((true, true), (host.World.IsEnding, host.HasQuit));
        var told = Assert.Throws<LaunchException>(breakdown.ThrowIfReported);
        Assert.Equal("The disk is full.", told.Message);
    }
}
