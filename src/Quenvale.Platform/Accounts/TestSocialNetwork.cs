/*
 * Plays the part of a social network without contacting one: logins go to the shared account
 * chooser, and activation, events and purchases become lines of a JSON log. Start and a forced
 * login error answer through the world's queue, while an ordinary login answers when the chooser
 * does. The two failure switches are read at different times, the one for starting only when the
 * posted action runs.
 */
using System.Text.Json;

namespace Quenvale.Platform;

/// <summary>A social network whose login is the account chooser, and whose analytics are only written down.</summary>
public sealed class TestSocialNetwork(World world, TestAccounts accounts, JsonLinesLog log) : ISocialNetwork
{
    public bool FailsToStart { get; set; }

    /// <summary>Makes every login fail with this text.</summary>
    public string? LoginError { get; set; }

    public bool IsStarted { get; private set; }
    public string AccessToken { get; private set; } = "";

    public void Start(string appId, Action onFinished) =>
        world.Post(() =>
        {
            IsStarted = !FailsToStart;
            // Called after a failed start too, so the caller has to look at IsStarted to learn the
            // outcome.
            onFinished();
        });

    public void Activate() => log.Append(new() { ["activated"] = true });

    public void LogIn(IReadOnlyList<string> permissions, Action<string?> callback)
    {
        if (LoginError is { } error)
        {
            world.Post(() => callback(error));
            return;
        }

        accounts.Choose(
            Credential.kPROVIDER_FACEBOOK,
            token =>
            {
                // A cancelled choice brings an empty token, which also replaces the one from an
                // earlier login.
                AccessToken = token;
                // Null means that there was no error, and a cancelled choice gives it as well;
                // only the empty AccessToken tells the two apart.
                callback(null);
            }
        );
    }

    public void LogOut() => AccessToken = "";

    /// <summary>
    /// Without parameters the node is null, and the line is still written.
    /// </summary>
    public void LogEvent(string name, float valueToSum, IReadOnlyDictionary<string, object>? parameters) =>
        log.Append(
            new()
            {
                ["event"] = name,
                ["value"] = valueToSum,
                ["parameters"] = JsonSerializer.SerializeToNode(parameters),
            }
        );

    public void LogPurchase(float price, string currency, IReadOnlyDictionary<string, object>? parameters) =>
        log.Append(
            new()
            {
                ["revenue"] = price,
                ["currency"] = currency,
                ["parameters"] = JsonSerializer.SerializeToNode(parameters),
            }
        );
}
