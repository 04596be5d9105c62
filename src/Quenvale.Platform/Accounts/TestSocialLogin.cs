namespace Quenvale.Platform;

/// <summary>The social network's login, through the account chooser.</summary>
public sealed class TestSocialLogin(TestAccounts accounts) : ISocialLogin
{
    public void LogIn(Action<string> callback) => accounts.Choose(Credential.kPROVIDER_FACEBOOK, callback);
}
