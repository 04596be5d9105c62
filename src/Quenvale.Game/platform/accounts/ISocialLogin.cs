namespace Quenvale;

/// <summary>The social network's login.</summary>
public interface ISocialLogin
{
    /// <summary>Hands over an access token on a later frame; an empty one when the player does not log in.</summary>
    void LogIn(Action<string> callback);
}
