using System.Reflection;

namespace Quenvale.Engine;

/// <summary>Everything a <see cref="World"/> takes from outside. It reads nothing from the machine by itself.</summary>
public sealed record WorldOptions
{
    public const int MinDesignHeight = 1280;
    public const int MaxDesignHeight = 1560;

    public required IHost Host { get; init; }
    public required ILog Log { get; init; }
    public required AssetSource Resources { get; init; }
    public required string DataFolder { get; init; }
    public required TimeProvider Time { get; init; }
    public required Random Random { get; init; }
    public string DeviceLanguage { get; init; } = "English";
    public int DesignHeight { get; init; } = MinDesignHeight;

    /// <summary>Where the scripts that templates name are looked up, besides the engine itself.</summary>
    public IReadOnlyList<Assembly> ScriptAssemblies { get; init; } = [];
}
