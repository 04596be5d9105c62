namespace Quenvale;

/// <summary>The platform's achievements and leaderboards. It answers on a later frame; true means success.</summary>
public interface IAchievements
{
    bool IsSignedIn { get; }

    void SignIn(Action<bool> callback);

    void Load(Action<IReadOnlyList<AchievementState>> callback);

    void ReportProgress(string achievementId, double percent, Action<bool>? callback);

    void ReportScore(long score, string leaderboardId, Action<bool>? callback);

    void ShowAchievements();

    void ShowLeaderboards();
}

/// <summary>How far the player has come with one achievement.</summary>
public sealed record AchievementState(string Id, double Percent, bool IsComplete);
