namespace Quenvale.Desktop;

/// <summary>What the command line asked for, with the defaults filled in.</summary>
public sealed record LaunchOptions
{
    /// <summary>The full path of the folder for everything the program stores.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The English name of the device language.</summary>
    public string Language { get; init; } = "English";

    public int Height { get; init; } = WorldOptions.MinDesignHeight;

    /// <summary>The backend to use; null for the local one.</summary>
    public Uri? Server { get; init; }

    /// <summary>Whether the local backend accepts cheats and publishing calls.</summary>
    public bool IsDeveloper { get; init; }
}
