/*
 * Signs in through the account chooser and keeps the chosen token only if the options, read when
 * the choice comes back, ask for it.
 */
namespace Quenvale.Platform;

/// <summary>The game services' sign-in, through the account chooser.</summary>
public sealed class TestPlayerAccount(TestAccounts accounts) : IPlayerAccount
{
    private PlayerAccountOptions? _options;

    public string IdToken { get; private set; } = "";

    public void Configure(PlayerAccountOptions options) => _options = options;

    public void SignIn(Action<bool> callback) =>
        accounts.Choose(
            Credential.kPROVIDER_GOOGLE,
            token =>
            {
                IdToken = _options is { WantsIdToken: true } ? token : "";
                // Success follows the choice, not the kept token, so it can be true while IdToken
                // is empty.
                callback(token != "");
            }
        );

    public void SignOut() => IdToken = "";
}
