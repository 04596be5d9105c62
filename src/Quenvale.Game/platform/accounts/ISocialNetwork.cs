namespace Quenvale;

/// <summary>The social network's login and analytics. It answers on a later frame.</summary>
public interface ISocialNetwork
{
    bool IsStarted { get; }

    /// <summary>Empty while nobody is logged in.</summary>
    string AccessToken { get; }

    /// <summary>Calls back whether or not it has started.</summary>
    /// <param name="appId">Empty for the id that the service is set up with.</param>
    void Start(string appId, Action onFinished);

    /// <summary>Counts a use of the app.</summary>
    void Activate();

    /// <summary>Calls back with the error's text. A login that the player cancels has no error, and leaves no token.</summary>
    void LogIn(IReadOnlyList<string> permissions, Action<string?> callback);

    void LogOut();

    void LogEvent(string name, float valueToSum, IReadOnlyDictionary<string, object>? parameters);

    void LogPurchase(float price, string currency, IReadOnlyDictionary<string, object>? parameters);
}
