using System.Reflection;

namespace Quenvale.Testing;

/// <summary>The machine that a <see cref="HeadlessHost"/> pretends to be.</summary>
public sealed record HostSettings
{
    public string Language { get; init; } = "English";
    public int Height { get; init; } = WorldOptions.MinDesignHeight;
    public int Seed { get; init; } = 1;
    public DateTimeOffset Start { get; init; } = new(2027, 3, 10, 12, 0, 0, TimeSpan.Zero);
    public TimeZoneInfo TimeZone { get; init; } = TimeZoneInfo.Utc;

    /// <summary>Where templates find their scripts. The static state of the product's own is reset at each launch.</summary>
    public IReadOnlyList<Assembly> ScriptAssemblies { get; init; } = [];
}
