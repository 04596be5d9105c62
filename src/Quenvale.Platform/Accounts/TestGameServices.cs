/*
 * Answers the game's sign-in, achievement and leaderboard calls from memory and writes what it is
 * told to a JSON log. Both kinds of report go through Report, which checks the sign-in and the
 * outage switch, records at once and posts the verdict to the world. Progress lives in a
 * dictionary that reports fill and Load reads, so it goes when the object does. Signing in is left
 * to the player account, whose token decides whether reports are accepted.
 */
namespace Quenvale.Platform;

/// <summary>The game services of a desktop: nothing to start, and achievements that last for one run and go to a log.</summary>
public sealed class TestGameServices(World world, IPlayerAccount account, JsonLinesLog log)
    : IGameServices,
        IAchievements
{
    private const double CompletePercent = 100;

    /// <summary>The achievements that the platform knows, with their progress in percent.</summary>
    public Dictionary<string, double> Achievements { get; } = [];

    /// <summary>Makes the start and every report fail.</summary>
    public bool IsOutOfOrder { get; set; }

    public bool IsStarted { get; private set; }
    /// <summary>
    /// Follows the kept token, so it stays false after a successful sign-in if the account's
    /// options did not ask for one.
    /// </summary>
    public bool IsSignedIn => account.IdToken != "";

    public Task StartAsync(string environment)
    {
        // Set anew on each call, so a failed start also clears an earlier success.
        IsStarted = !IsOutOfOrder;
        return IsStarted
            ? Task.CompletedTask
            : Task.FromException(new InvalidOperationException("They are out of order."));
    }

    public void SignIn(Action<bool> callback) => account.SignIn(callback);

    /// <summary>
    /// The list is built when the posted action runs, so it includes reports made in the meantime.
    /// Progress of 99.9 is not completed, 100 is.
    /// </summary>
    public void Load(Action<IReadOnlyList<AchievementState>> callback) =>
        world.Post(() =>
            callback([
                .. Achievements.Select(each => new AchievementState(
                    each.Key,
                    each.Value,
                    each.Value >= CompletePercent
                )),
            ])
        );

    public void ReportProgress(string achievementId, double percent, Action<bool>? callback) =>
        Report(
            callback,
            () =>
            {
                // The last report wins, even a lower one: 40 after 60 leaves 40.
                Achievements[achievementId] = percent;
                log.Append(new() { ["achievement"] = achievementId, ["percent"] = percent });
            }
        );

    public void ReportScore(long score, string leaderboardId, Action<bool>? callback) =>
        Report(callback, () => log.Append(new() { ["leaderboard"] = leaderboardId, ["score"] = score }));

    public void ShowAchievements() => log.Append(new() { ["show"] = "achievements" });

    public void ShowLeaderboards() => log.Append(new() { ["show"] = "leaderboards" });

    private void Report(Action<bool>? callback, Action record)
    {
        // Settled at the time of the call; signing out before the posted callback runs does not
        // change its answer.
        var isAccepted = IsSignedIn && !IsOutOfOrder;
        if (isAccepted)
            record();
        world.Post(() => callback?.Invoke(isAccepted));
    }
}
