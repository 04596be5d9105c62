using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Quenvale.Server;

internal enum SignInState
{
    /// <summary>The token has not asked for the user document yet.</summary>
    New,
    Playing,
    Replaced,
}

/// <summary>One device's token for an account.</summary>
internal sealed record SignIn(byte[] TokenHash, string Account, SignInState State);

/// <summary>An account with a sign-in provider. Whoever presents the credential is its owner.</summary>
internal sealed record Identity(string Provider, string Credential);

/// <summary>Accounts with their identities, tokens and users. Secrets are stored only as hashes.</summary>
internal readonly struct AccountStore(Sql sql)
{
    private const int TokenBytes = 32;

    public string Create()
    {
        var id = Guid.NewGuid().ToString("N");
        sql.Execute("INSERT INTO accounts (id) VALUES ($1)", id);
        return id;
    }

    public void Delete(string account) => sql.Execute("DELETE FROM accounts WHERE id = $1", account);

    public string? FindOwner(Identity identity) =>
        (string?)
            sql.Scalar(
                "SELECT account FROM identities WHERE provider = $1 AND credential_hash = $2",
                identity.Provider,
                Hash(identity.Credential)
            );

    /// <summary>False when the identity is taken, or the account has another one of that provider.</summary>
    public bool TryLink(string account, Identity identity) =>
        sql.Execute(
            "INSERT OR IGNORE INTO identities VALUES ($1, $2, $3)",
            identity.Provider,
            Hash(identity.Credential),
            account
        ) > 0;

    /// <summary>The account's providers, in the order they were linked.</summary>
    public List<string> ProvidersOf(string account) =>
        sql.Query(
            "SELECT provider FROM identities WHERE account = $1 ORDER BY rowid",
            row => row.GetString(0),
            account
        );

    public string IssueToken(string account)
    {
        var token = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(TokenBytes));
        sql.Execute("INSERT INTO sign_ins VALUES ($1, $2, $3)", Hash(token), account, SignInState.New);
        return token;
    }

    public SignIn Authenticate(string? token)
    {
        var hash = Hash(token ?? "");
        var matches = sql.Query(
            "SELECT account, state FROM sign_ins WHERE token_hash = $1",
            row => new SignIn(hash, row.GetString(0), (SignInState)row.GetInt32(1)),
            hash
        );
        return matches is [var signIn] ? signIn : throw Refusal.NotSignedIn();
    }

    /// <summary>Makes this the account's one playing sign-in.</summary>
    public void Play(SignIn signIn)
    {
        sql.Execute(
            "UPDATE sign_ins SET state = $1 WHERE account = $2 AND state = $3",
            SignInState.Replaced,
            signIn.Account,
            SignInState.Playing
        );
        sql.Execute("UPDATE sign_ins SET state = $1 WHERE token_hash = $2", SignInState.Playing, signIn.TokenHash);
    }

    public void SignOut(SignIn signIn) => sql.Execute("DELETE FROM sign_ins WHERE token_hash = $1", signIn.TokenHash);

    /// <summary>The account's user, or none while it has none yet.</summary>
    /// <exception cref="InvalidDataException">The record is neither a user nor absent.</exception>
    public User? FindUser(string account) =>
        // A tool that rewrites a record, as the database's own functions for JSON do, may store it back as text. Only
        // a missing record makes way for a new user: a damaged one must fail the request rather than be written over.
        sql.Scalar("SELECT user FROM accounts WHERE id = $1", account) switch
        {
            null => null,
            byte[] json => JsonSerializer.Deserialize<User>(json, Json.Options),
            string json => JsonSerializer.Deserialize<User>(json, Json.Options),
            var other => throw new InvalidDataException(
                $"The record of account {account} is a {other.GetType().Name}."
            ),
        };

    public void Save(User user) =>
        sql.Execute(
            "UPDATE accounts SET user = $1 WHERE id = $2",
            JsonSerializer.SerializeToUtf8Bytes(user, Json.Options),
            user.Id
        );

    private static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));
}
