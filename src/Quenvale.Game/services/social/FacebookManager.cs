namespace Quenvale;

/// <summary>The social network's login and analytics.</summary>
public sealed partial class FacebookManager : SingletonGameObject<FacebookManager>
{
    /// <summary>Hands over an access token; an empty one when the player does not log in.</summary>
    public void Authenticate(Action<string> tokenCallback) => World.Service<ISocialLogin>().LogIn(tokenCallback);

    public void LogAppEvent(string eventName, float value, Dictionary<string, object> parameters, bool isImmediate) { }

    public void LogPurchaseEvent(float price, string currency, Dictionary<string, object>? parameters) { }
}
