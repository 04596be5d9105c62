namespace Quenvale;

/// <summary>The player's account with the platform's game services, which stands behind the Google sign-in.</summary>
public interface IPlayerAccount
{
    /// <summary>Empty until the player is signed in and the token, if it was asked for, has arrived.</summary>
    string IdToken { get; }

    void Configure(PlayerAccountOptions options);

    /// <summary>Asks the player to sign in, and says on a later frame whether they did.</summary>
    void SignIn(Action<bool> callback);

    void SignOut();
}
