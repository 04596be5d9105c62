/*
 * Runs game calls as database jobs: a token is authenticated, the user loaded, a Turn built around
 * it, a rule run on that turn, and the user saved. Jobs run one at a time and one that throws is
 * undone, so a refusal at any step leaves the stored data as it was. Call creates a user for an
 * account that has none, while Play, which serves heartbeats, ledger calls and Administer, refuses
 * such an account.
 */
using System.Text.Json.Nodes;

namespace Quenvale.Server;

/// <summary>What surrounds every rule: find the token's user, play one turn, store the user, write the reply.</summary>
internal sealed class GameService(Database database, Catalog catalog, ServerOptions options)
{
    /// <summary>Touched only on the database's thread.</summary>
    private readonly Random _random = options.Seed is { } seed ? new(seed) : new();

    /// <summary>
    /// Read afresh on each use, so a new user's CreatedAt may be slightly earlier than the time of
    /// its first turn.
    /// </summary>
    private long Now => options.Time.GetUtcNow().ToUnixTimeMilliseconds();

    public JsonNode GetServerData(string origin) => ServerData.Write(catalog, Now, origin);

    public Task<JsonNode> Call(string callable, string? token, Request request) =>
        database.RunAsync<JsonNode>(sql =>
        {
            var signIn = new AccountStore(sql).Authenticate(token);
            // The token alone decides the account; the request's UUID must agree with it and is
            // never used to look anything up.
            if (request.Text("UUID") != signIn.Account)
                throw Refusal.Forbidden("The UUID is not the token's.");
            return callable == Calls.Heartbeat ? Beat(sql, signIn, request) : Call(sql, signIn, callable, request);
        });

    public Task<JsonNode> CallLedger(Func<Turn, Request, JsonNode> handler, string? token, Request request) =>
        database.RunAsync(sql =>
            Play(sql, new AccountStore(sql).Authenticate(token).Account, turn => handler(turn, request))
        );

    /// <summary>Plays a turn for a user without a request, as the server's owner may.</summary>
    public Task<T> Administer<T>(string account, Func<Turn, T> rule) =>
        database.RunAsync(sql => Play(sql, account, rule));

    private static void CheckIsPlaying(SignIn signIn)
    {
        if (signIn.State == SignInState.Replaced)
            throw Refusal.Replaced();
        Refusal.Unless(signIn.State == SignInState.Playing, "The user document has not been asked for yet.");
    }

    private JsonObject Call(Sql sql, SignIn signIn, string callable, Request request)
    {
        var accounts = new AccountStore(sql);
        var apiType = request.Int("API_TYPE");
        if ((callable, apiType) == Calls.DeleteAccount)
        {
            // A device that another has replaced must not delete the account from under it.
            CheckIsPlaying(signIn);
            accounts.Delete(signIn.Account);
            return [];
        }

        var handler = Calls.Find(callable, apiType);
        if (Calls.IsForDevelopers(callable, apiType) && !options.IsDeveloper)
            throw Refusal.ForDevelopers();
        // Sign-in is the one call open to a New or Replaced token. It marks the account's previous
        // playing token Replaced, so that device's next call fails in CheckIsPlaying.
        if ((callable, apiType) == Calls.SignIn)
            accounts.Play(signIn);
        else
            CheckIsPlaying(signIn);

        var stored = accounts.FindUser(signIn.Account);
        var user = stored ?? new User { Id = signIn.Account, CreatedAt = Now };
        var turn = Begin(sql, user, catalog.TablesFor(request.OptionalInt("SERVER_VERSION")));
        // Days are caught up before the handler runs, so that it works on a user already brought
        // to the current day.
        DayRules.CatchUp(turn, request.Long("LOCAL_DT"), request.OptionalLong("DT"));
        if (stored is null)
            UserRules.Greet(turn, catalog.Welcome);
        handler(turn, request);
        // The handler changes the user in memory only, so without this save its changes would be
        // lost. If writing the reply throws, the save is undone too.
        accounts.Save(user);
        return Reply.To(turn);
    }

    private JsonObject Beat(Sql sql, SignIn signIn, Request request)
    {
        CheckIsPlaying(signIn);
        var time = request.Long("PACKET");
        // A reported time that the turn has not reached is replaced by the turn's own time.
        Play(sql, signIn.Account, turn => turn.User.ActiveAt = turn.HasReached(time) ? time : turn.Now);
        return [];
    }

    private T Play<T>(Sql sql, string account, Func<Turn, T> rule)
    {
        var accounts = new AccountStore(sql);
        var user = accounts.FindUser(account) ?? throw Refusal.Unknown("The account has no user.");
        // Unlike Call, this neither catches up days nor creates a user.
        var result = rule(Begin(sql, user, catalog.TablesFor(serverVersion: null)));
        accounts.Save(user);
        return result;
    }

    private Turn Begin(Sql sql, User user, Tables tables) =>
        new(user, tables, Now, _random, new BallotBox(sql, user.Id))
        {
            IsLinked = new AccountStore(sql).ProvidersOf(user.Id).Count > 0,
        };
}
