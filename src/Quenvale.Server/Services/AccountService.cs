/*
 * Answers account requests with JSON that names the account and its providers. Each public method
 * hands its work to Run, which builds a new AccountStore over the database handle for that one
 * call. Calls on an existing account authenticate the token before anything else, while both ways
 * of signing in end in Admit, which adds a token to the reply.
 */
using System.Text.Json.Nodes;

namespace Quenvale.Server;

/// <summary>Signing in and out, and linking providers. The game's own data is <see cref="GameService"/>'s.</summary>
internal sealed class AccountService(Database database)
{
    private const int MaxProviderLength = 64;

    public Task<JsonNode> SignInAsGuest() => Run(accounts => Admit(accounts, accounts.Create()));

    public Task<JsonNode> SignIn(Request request) =>
        Run(accounts =>
        {
            var identity = ReadIdentity(request);
            // An identity that no account owns gets a new account, so a first sign-in and a later
            // one are the same call.
            var account = accounts.FindOwner(identity) ?? accounts.Create();
            accounts.TryLink(account, identity);
            return Admit(accounts, account);
        });

    public Task<JsonNode> Reload(string? token) =>
        Run(accounts => Describe(accounts, accounts.Authenticate(token).Account));

    public Task<JsonNode> Link(string? token, Request request) =>
        Run(accounts =>
        {
            var account = accounts.Authenticate(token).Account;
            var identity = ReadIdentity(request);
            // Repeating a link is no error: when TryLink returns false, an identity that this
            // account already owns still passes the second test.
            Refusal.Unless(
                accounts.TryLink(account, identity) || accounts.FindOwner(identity) == account,
                "The identity is taken, or the provider is linked already."
            );
            return Describe(accounts, account);
        });

    public Task<JsonNode> SignOut(string? token) =>
        Run(accounts =>
        {
            accounts.SignOut(accounts.Authenticate(token));
            return [];
        });

    /// <summary>
    /// Refuses an empty credential and a provider of 0 or over 64 characters, before either reaches
    /// the store.
    /// </summary>
    private static Identity ReadIdentity(Request request) =>
        new Identity(request.Text("PROVIDER"), request.Text("CREDENTIAL"))
            is { Provider.Length: > 0 and <= MaxProviderLength, Credential.Length: > 0 } identity
            ? identity
            : throw Refusal.Malformed("A provider and a credential are needed.");

    private static JsonObject Admit(AccountStore accounts, string account)
    {
        var reply = Describe(accounts, account);
        reply["TOKEN"] = accounts.IssueToken(account);
        return reply;
    }

    private static JsonObject Describe(AccountStore accounts, string account) =>
        new() { ["UUID"] = account, ["PROVIDERS"] = Json.From(accounts.ProvidersOf(account)) };

    private Task<JsonNode> Run(Func<AccountStore, JsonObject> work) =>
        database.RunAsync<JsonNode>(sql => work(new(sql)));
}
