using System.Text.Json.Nodes;

namespace Quenvale.Platform;

/// <summary>The signed-in account, kept on disk with its token.</summary>
internal sealed class BackendAuth(BackendClient client, SecretFile file) : IBackendAuth
{
    private readonly Lock _lock = new();
    private volatile SignIn? _signIn;

    public BackendUser? CurrentUser => _signIn?.User;
    public string? Token => _signIn?.Token;

    public void Load() => _signIn = SignIn.Read(file.Read(), knownToken: null);

    /// <summary>Whether a stored object is a sign-in that <see cref="Load"/> can use.</summary>
    public static bool IsSignIn(JsonObject stored) => SignIn.Read(stored, knownToken: null) is not null;

    public Task<bool> ReloadAsync() =>
        _signIn is { } current
            ? client.PostAsync(
                "accounts/reload",
                "{}",
                answer => Refresh(current, answer),
                onUnauthorized: () => Forget(current, isUnknown: true)
            )
            : Task.FromResult(false);

    public Task SignInAsGuestAsync() => client.PostAsync("accounts/guest", "{}", Admit);

    public Task SignInAsync(Credential credential) => client.PostAsync("accounts/sign-in", Write(credential), Admit);

    public Task LinkAsync(Credential credential) =>
        _signIn is { } current
            ? client.PostAsync("accounts/link", Write(credential), answer => Refresh(current, answer))
            : Task.FromException(new InvalidOperationException("Nobody is signed in."));

    /// <summary>Takes effect at once, whether or not the server hears of it.</summary>
    public void SignOut()
    {
        if (_signIn is not { } current)
            return;

        client.PostAsync("accounts/sign-out", "{}", _ => true, onUnauthorized: () => true);
        Forget(current);
    }

    private static string Write(Credential credential) =>
        new JsonObject { ["PROVIDER"] = credential.ProviderId, ["CREDENTIAL"] = credential.Token }.ToJsonString();

    private bool Admit(string answer) => Keep(answer, knownToken: null);

    private bool Refresh(SignIn asked, string answer)
    {
        lock (_lock)
            return Token == asked.Token && Keep(answer, asked.Token);
    }

    /// <summary>Written before it is used: a guest whose token is only in memory would lose everything on quitting.</summary>
    private bool Keep(string answer, string? knownToken)
    {
        var signIn =
            SignIn.Read(JsonText.Parse(answer), knownToken)
            ?? throw new InvalidDataException("The answer names no account.");
        lock (_lock)
        {
            if (!JsonNode.DeepEquals(signIn.ToJson(), _signIn?.ToJson()))
                Store(signIn);
            _signIn = signIn;
        }
        return true;
    }

    private void Store(SignIn signIn)
    {
        try
        {
            file.Write(signIn.ToJson());
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            client.ReportDiskRefused(error);
            throw;
        }
    }

    /// <param name="isUnknown">The server said that it does not know the token.</param>
    /// <returns>False: there is no user any more.</returns>
    private bool Forget(SignIn gone, bool isUnknown = false)
    {
        lock (_lock)
        {
            if (Token == gone.Token)
            {
                _signIn = null;

                // For a guest the sign-in is the only key to their progress. When a player finds it gone, this line is
                // what tells that the server had lost the account, as from an older copy of its data.
                if (isUnknown)
                    client.Log.Warning("The server does not know the stored sign-in, which is forgotten.");
                file.Delete();
            }
        }
        return false;
    }

    private sealed class SignIn(BackendUser user, string token)
    {
        public BackendUser User => user;
        public string Token => token;

        public static SignIn? Read(JsonNode? node, string? knownToken) =>
            node.Member("UUID").AsText() is { } id && (knownToken ?? node.Member("TOKEN").AsText()) is { } token
                ? new(
                    new(id, [.. node.Member("PROVIDERS").Elements().Select(provider => provider.AsText() ?? "")]),
                    token
                )
                : null;

        public JsonObject ToJson() =>
            new()
            {
                ["UUID"] = user.Id,
                ["PROVIDERS"] = new JsonArray([.. user.ProviderIds.Select(id => JsonValue.Create(id))]),
                ["TOKEN"] = token,
            };
    }
}
