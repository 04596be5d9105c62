using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quenvale.Desktop.Tests;

/// <summary>
/// Runs only where the environment names a display for a window, as under Xvfb. Its tests carry the trait
/// <c>Needs=Display</c>, by which the build's check runs them again on a virtual display.
/// </summary>
[TraitDiscoverer("Quenvale.Desktop.Tests.DisplayTraitDiscoverer", "Quenvale.Desktop.Tests")]
internal sealed class DisplayFactAttribute : FactAttribute, ITraitAttribute
{
    public DisplayFactAttribute() => Skip = Display.SkipReason;
}

/// <inheritdoc cref="DisplayFactAttribute"/>
[TraitDiscoverer("Quenvale.Desktop.Tests.DisplayTraitDiscoverer", "Quenvale.Desktop.Tests")]
internal sealed class DisplayTheoryAttribute : TheoryAttribute, ITraitAttribute
{
    public DisplayTheoryAttribute() => Skip = Display.SkipReason;
}

/// <summary>Gives the tests of the two attributes above their trait.</summary>
public sealed class DisplayTraitDiscoverer : ITraitDiscoverer
{
    public IEnumerable<KeyValuePair<string, string>> GetTraits(IAttributeInfo traitAttribute) =>
        [new("Needs", "Display")];
}

file static class Display
{
    public static string? SkipReason =>
        Environment.GetEnvironmentVariable("DISPLAY") is null
            ? "A window needs a display, which the tests' usual run leaves out."
            : null;
}
