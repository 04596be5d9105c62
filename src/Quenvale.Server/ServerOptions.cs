namespace Quenvale.Server;

/// <summary>Everything that a server takes from its surroundings.</summary>
public sealed record ServerOptions
{
    public const string FreeLoopbackPort = "http://127.0.0.1:0";

    /// <summary>Where the build puts the content.</summary>
    public static string ShippedContent { get; } = Path.Combine(AppContext.BaseDirectory, "content", "server");

    /// <summary>The folder of the database; created when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The folder that holds "AOS", the notices and a new user's gifts.</summary>
    public string ContentFolder { get; init; } = ShippedContent;

    /// <summary>The addresses to listen on, separated by semicolons.</summary>
    public string Urls { get; init; } = FreeLoopbackPort;

    /// <summary>Allows the cheats and the calls that change what all users see.</summary>
    public bool IsDeveloper { get; init; }

    /// <summary>The version record until one is published.</summary>
    public Release Release { get; init; } = new();

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Makes draws and picks repeatable. Tokens never depend on it.</summary>
    public int? Seed { get; init; }

    /// <summary>Hears, on any thread, of requests that failed through a fault of the server's own.</summary>
    public Action<string>? Log { get; init; }

    /// <summary>Hears, on any thread, that a request failed and changed nothing because the disk is full.</summary>
    public Action<Exception>? OnDiskFull { get; init; }
}
