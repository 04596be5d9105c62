namespace Quenvale.Desktop.Tests;

/// <summary>
/// Runs only where the environment names a display for a window, as under Xvfb. Its tests carry the trait
/// <c>Needs=Display</c>, by which the build's check runs them again on a virtual display.
/// </summary>
internal sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute() => Skip = Display.SkipReason;
}

/// <inheritdoc cref="DisplayFactAttribute"/>
internal sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute() => Skip = Display.SkipReason;
}

file static class Display
{
    public static string? SkipReason =>
        Environment.GetEnvironmentVariable("DISPLAY") is null
            ? "A window needs a display, which the tests' usual run leaves out."
            : null;
}
