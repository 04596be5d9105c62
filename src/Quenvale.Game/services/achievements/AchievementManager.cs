using System.Collections;

namespace Quenvale;

/// <summary>Reports achievements and scores to the platform, and opens its screens for them.</summary>
public sealed class AchievementManager : SingletonGameObject<AchievementManager>
{
    private const double kCOMPLETE_PERCENT = 100;
    private const float kLOAD_DELAY_SECONDS = 1;

    private readonly List<BasedAchieveData> m_ListOfAchievement = [];
    private List<string> m_ListOfKeys = [];
    private List<string> m_ListOfAchievementId = [];

    /// <summary>The player refused to sign in, so reports do not ask again.</summary>
    private bool m_IsCancelAuthenticate;

    private IAchievements Service => World.Service<IAchievements>();

    /// <summary>Each of the game's keys belongs to the platform's id at the same index.</summary>
    public void Initialization(List<string>? keys, List<string>? achievementIds)
    {
        if (keys == null || keys.Count != achievementIds?.Count)
            return;

        m_IsCancelAuthenticate = false;
        m_ListOfKeys = [.. keys];
        m_ListOfAchievementId = [.. achievementIds];
        StartRoutine(SignInAndLoad());
    }

    /// <summary>Does nothing, and does not call back, unless signed in with nothing loaded yet.</summary>
    public void LoadAchievements(Action? callback)
    {
        if (!Service.IsSignedIn || m_ListOfAchievement.Count > 0)
            return;

        Service.Load(achievements =>
        {
            m_ListOfAchievement.Clear();
            m_ListOfAchievement.AddRange(
                achievements.Where(state => m_ListOfAchievementId.Contains(state.Id)).Select(ToRecord)
            );
            callback?.Invoke();
        });
    }

    /// <summary>
    /// Completes the achievement whose key is that member's name. A player who was signed in before the start has had
    /// nothing loaded, so the achievements are loaded first when there are none. One whose report fails stays open.
    /// </summary>
    public void ReportProgress(Enum key)
    {
        if (m_IsCancelAuthenticate)
            return;

        if (!Service.IsSignedIn)
            WhenSignedIn(() => WhenLoaded(() => ReportProgress(key)));
        else
            WhenLoaded(() => CompleteIfOpen(key));
    }

    public void ReportProgressWithOutData(string achievementId) =>
        Service.ReportProgress(achievementId, kCOMPLETE_PERCENT, null);

    public void ReportScore(long score, string leaderboardId, Action<bool>? callback)
    {
        if (!m_IsCancelAuthenticate)
            WhenSignedIn(() => Service.ReportScore(score, leaderboardId, callback));
    }

    public void ShowAchievementUI() => WhenSignedIn(() => WhenLoaded(Service.ShowAchievements));

    public void ShowLeaderboardUI() => WhenSignedIn(Service.ShowLeaderboards);

    public override void DisposeObject()
    {
        m_ListOfAchievement.Clear();
        m_ListOfKeys.Clear();
        m_ListOfAchievementId.Clear();
        base.DisposeObject();
    }

    private IEnumerator SignInAndLoad()
    {
        if (Service.IsSignedIn)
            yield break;

        bool? isAccepted = null;
        Service.SignIn(answer => isAccepted = answer);
        yield return Wait.Until(() => isAccepted != null);
        m_IsCancelAuthenticate = isAccepted == false;
        yield return Wait.Seconds(kLOAD_DELAY_SECONDS);
        LoadAchievements(null);
    }

    private void WhenSignedIn(Action next)
    {
        if (Service.IsSignedIn)
            OnAnswer(true);
        else
            Service.SignIn(OnAnswer);

        void OnAnswer(bool isAccepted)
        {
            m_IsCancelAuthenticate = !isAccepted;
            if (isAccepted)
                next();
        }
    }

    private void WhenLoaded(Action next)
    {
        if (m_ListOfAchievement.Count > 0)
            next();
        else
            LoadAchievements(next);
    }

    private void CompleteIfOpen(Enum key)
    {
        if (m_ListOfAchievement.Find(record => record.KEY == key.ToString()) is { COMPLETE: false } open)
            Complete(open);
    }

    private void Complete(BasedAchieveData record) =>
        Service.ReportProgress(
            record.ACHIEVEMENT_ID,
            kCOMPLETE_PERCENT,
            isSuccess =>
            {
                if (isSuccess)
                    (record.COMPLETE, record.PROGRESS) = (true, kCOMPLETE_PERCENT);
            }
        );

    private BasedAchieveData ToRecord(AchievementState state) =>
        new()
        {
            KEY = m_ListOfKeys[m_ListOfAchievementId.IndexOf(state.Id)],
            ACHIEVEMENT_ID = state.Id,
            PROGRESS = state.Percent,
            COMPLETE = state.IsComplete,
        };
}
