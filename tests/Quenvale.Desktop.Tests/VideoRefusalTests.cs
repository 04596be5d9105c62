/*
 * Checks how LaunchException.CannotStartVideo words SDL's reason: no reason, or one that says no
 * video driver was available, becomes a missing display, while another reason is quoted with a
 * full stop added.
 */
namespace Quenvale.Desktop.Tests;

public sealed class VideoRefusalTests
{
    [Theory]
    [InlineData(null, "There is no display to open the window on.")]
    [InlineData("x11 not available", "There is no display to open the window on.")]
    [InlineData("No available video device", "There is no display to open the window on.")]
    [InlineData(
        "Palettized video modes are no longer supported",
        "The display cannot show the game's window: Palettized video modes are no longer supported."
    )]
    public void A_display_that_was_reached_but_cannot_be_used_is_not_called_missing(string? reason, string message)
    {
        Assert.Equal(message, LaunchException.CannotStartVideo(reason).Message);
    }
}
