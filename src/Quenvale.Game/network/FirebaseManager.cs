using System.Collections;
using System.Globalization;

namespace Quenvale;

/// <summary>The backend's start-up, accounts, push topics and analytics. Every callback runs on the main thread.</summary>
public sealed partial class FirebaseManager : SingletonGameObject<FirebaseManager>
{
    public delegate void OnConnectHandler(bool connect);

    public enum kINIT_STATE
    {
        None = 0,
        Ing = 1,
        Complete = 2,
    }

    /// <summary>Null until the first <see cref="SetPushable"/>: topics outlast the process, so nothing is known before.</summary>
    private bool? m_IsPush;
    private kINIT_STATE m_InitState;
    private Action<bool>? m_ActionOfInitFirebase;
    private IBackendAuth? m_FirebaseAuth;

    /// <summary>True while a sign-in or a link is talking to a provider or the backend.</summary>
    public static event OnConnectHandler? OnConnect;

    /// <summary>Reports whether the backend can be used: on a later frame, or at once when that is already known.</summary>
    public void CheckAndFixDependenciesAsync(Action<bool> callback)
    {
        if (m_InitState == kINIT_STATE.Complete)
        {
            callback(true);
            return;
        }

        m_ActionOfInitFirebase = callback;
        StartRoutine(CheckDependencies());
    }

    public void Initialization() =>
        World
            .Service<IPlayerAccount>()
            .Configure(new(WantsServerAuthCode: false, WantsIdToken: true, WantsEmail: true));

    /// <summary>Leaves the topics of all languages, and when active joins that of the current one.</summary>
    public void SetPushable(bool isActive)
    {
        if (isActive == m_IsPush)
            return;

        var topics = World.Service<IPushTopics>();
        foreach (var language in LocalizationSettings.Instance.GetLanguageDataList())
            topics.Unsubscribe(language.m_Language.ToString());
        topics.TokenReceived -= OnTokenReceived;
        topics.MessageReceived -= OnMessageReceived;

        m_IsPush = isActive;
        if (!isActive)
            return;

        topics.Subscribe(LocalizationSettings.Instance.GetCurrentLanguage());
        topics.TokenReceived += OnTokenReceived;
        topics.MessageReceived += OnMessageReceived;
    }

    /// <summary>Pushes go to topics, so the game has no use for the device's token.</summary>
    public void OnTokenReceived(object? sender, string token) { }

    /// <summary>The system shows push messages; the game does not act on them.</summary>
    public void OnMessageReceived(object? sender, string message) { }

    /// <summary>Logs an analytics event. A value whose text reads as a number is sent as one.</summary>
    public void Event(string eventName, IEnumerable<KeyValuePair<string, object>> param) =>
        World
            .Service<IBackendAnalytics>()
            .Log(eventName, [.. param.Select(entry => KeyValuePair.Create(entry.Key, ToParameter(entry.Value)))]);

    public void ExecuteConnectedDBCallback(bool connected) => OnConnect?.Invoke(connected);

    public override void DisposeObject()
    {
        OnConnect = null;
        m_FirebaseAuth = null;
        base.DisposeObject();
    }

    private static object ToParameter(object value)
    {
        var text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        if (long.TryParse(text, CultureInfo.InvariantCulture, out var whole))
            return whole;

        // "NaN" and "Infinity" are nicknames rather than numbers.
        return
            double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real)
            && double.IsFinite(real)
            ? real
            : text;
    }

    private IEnumerator CheckDependencies()
    {
        var backend = World.Service<IBackend>();
        var check = backend.CheckAsync();
        yield return check.Completion();
        if (!check.IsCompletedSuccessfully || !check.Result)
        {
            Callback.RunOnce(ref m_ActionOfInitFirebase, false);
            yield break;
        }

        m_FirebaseAuth = backend.Auth;
        m_InitState = kINIT_STATE.Ing;
        Callback.RunOnce(ref m_ActionOfInitFirebase, true);
        m_InitState = kINIT_STATE.Complete;
    }
}
