namespace Quenvale.Platform;

/// <summary>How to reach the server.</summary>
/// <param name="Name">Tells servers apart, so that each has its own stored sign-in and never sees another's token.</param>
/// <param name="Locate">Asked before every call, on any thread; the game's own server may still be starting.</param>
public sealed record ServerLink(string Name, Func<Task<Uri>> Locate)
{
    /// <summary>The name of the server that the game starts itself, whatever port it gets.</summary>
    public const string OwnServer = "local";

    /// <summary>How long a repeated failure is held back. The game retries at once, so this paces it in an outage.</summary>
    public TimeSpan FailurePause { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>How long the server may stay silent before a call or a download fails.</summary>
    public TimeSpan Patience { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>
    /// How long one connection carries calls. It is shorter than a server keeps an idle connection open (the game's
    /// own, 130 seconds), so that a call never goes out on one that the server is closing, as when the game and its
    /// own server wake from a sleep together and the server first closes what has been idle.
    /// </summary>
    public TimeSpan ConnectionLifetime { get; init; } = TimeSpan.FromSeconds(50);

    /// <summary>Tells how fast an answer comes in.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Stands between the client and the network.</summary>
    public DelegatingHandler? Interceptor { get; init; }

    public static ServerLink To(Uri address)
    {
        var root = new Uri(address.AbsoluteUri.TrimEnd('/') + "/");
        return new(
            $"{ContentHash.Of(System.Text.Encoding.UTF8.GetBytes(root.AbsoluteUri))}",
            () => Task.FromResult(root)
        );
    }
}
