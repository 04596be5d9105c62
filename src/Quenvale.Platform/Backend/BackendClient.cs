using System.Text;
using System.Text.Json;

namespace Quenvale.Platform;

/// <summary>The client of the game's server; docs/server.md has the wire format.</summary>
public sealed class BackendClient : IBackend, IBackendFunctions
{
    private static readonly string BackToTitle = JsonSerializer.Serialize(
        new { ERROR = new { CODE = 401, MESSAGE = Constants.kERROR_VOTE_UPDATE } }
    );

    private readonly ServerLink _link;
    private readonly WebGateway _web;
    private readonly BackgroundWork _work;
    private readonly BackendAuth _auth;
    private Task _lastCall = Task.CompletedTask;
    private volatile Uri? _address;

    public BackendClient(ServerLink link, WebGateway web, BackgroundWork work, string accountsFolder)
    {
        (_link, _web, _work) = (link, web, work);
        _auth = new(
            this,
            new(Path.Combine(accountsFolder, $"sign-in-{link.Name}.json"), web.Log, BackendAuth.IsSignIn)
        );
    }

    /// <summary>
    /// The disk would not keep a sign-in, which no retry mends: the account would be lost with the process. Raised on a
    /// background thread; the call that brought the sign-in fails as well.
    /// </summary>
    public event Action<Exception>? DiskRefused;

    public IBackendAuth Auth => _auth;
    public IBackendFunctions Functions => this;
    public string ContentAddress => _address?.AbsoluteUri ?? "";
    internal ILog Log => _web.Log;

    /// <summary>Fails when the stored sign-in is there but cannot be read: going on would put a new guest in its place.</summary>
    public Task<bool> CheckAsync() =>
        _work.Run(cancel =>
            _web.AttemptAsync(
                "Reading the stored sign-in",
                () =>
                {
                    _auth.Load();
                    return Task.FromResult(true);
                },
                cancel
            )
        );

    /// <summary>Once the account is gone no call can ever succeed, so that is a refusal which sends the game back to the title.</summary>
    public Task<string> CallAsync(string function, string text) =>
        PostAsync($"call/{function}", text, AnObject, onUnauthorized: () => BackToTitle);

    /// <summary>
    /// A call with a map is the activity heartbeat's, whose answer holds no totals. It goes out at once, beside the ordered
    /// calls: in their queue a slow one would hold up the next call that the player is waiting for.
    /// </summary>
    public Task<string> CallAsync(string function, IReadOnlyDictionary<string, string> map)
    {
        var (path, body, token) = ($"call/{function}", JsonSerializer.Serialize(map), _auth.Token);
        return _work.Run(cancel => ExchangeAsync(path, body, token, AnObject, () => BackToTitle, cancel));
    }

    /// <summary>Posts JSON to a path of the server as the signed-in user. A status other than success is a fault.</summary>
    public Task<string> PostAsync(string path, string body) => PostAsync(path, body, answer => answer);

    /// <summary>
    /// Calls go out one at a time, in order. Replies hold totals, so one that overtook another would be overwritten by
    /// older numbers. Main thread only.
    /// </summary>
    /// <param name="read">Runs in the background, before the next call goes out.</param>
    /// <param name="onUnauthorized">Makes an answer of the server's not knowing the token.</param>
    internal Task<T> PostAsync<T>(string path, string body, Func<string, T> read, Func<T>? onUnauthorized = null)
    {
        var (token, previous) = (_auth.Token, _lastCall);
        var call = _work.Run(async cancel =>
        {
            await previous.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return await ExchangeAsync(path, body, token, read, onUnauthorized, cancel);
        });
        _lastCall = call;
        return call;
    }

    private Task<T> ExchangeAsync<T>(
        string path,
        string body,
        string? token,
        Func<string, T> read,
        Func<T>? onUnauthorized,
        CancellationToken cancel
    ) =>
        _web.AttemptAsync(
            $"The call to /{path}",
            async () =>
            {
                try
                {
                    return read(await SendAsync(path, body, token, cancel));
                }
                catch (UnauthorizedAnswerException error) when (onUnauthorized is not null && IsNotSignedIn(error))
                {
                    return onUnauthorized();
                }
            },
            cancel
        );

    /// <summary>
    /// A callable always answers with an object. Anything else, such as the sign-in page of a hotel's network, is not the
    /// server speaking: failing here logs it once and holds back the retries, as in an outage, where the game's own check
    /// of the answer would let it retry in every frame without a word.
    /// </summary>
    private static string AnObject(string answer)
    {
        using var document = JsonText.ParseDocument(answer);
        return document?.RootElement.ValueKind == JsonValueKind.Object
            ? answer
            : throw new InvalidDataException("The answer is not a JSON object.");
    }

    /// <summary>
    /// Whether the server itself said that it does not know the token, as it does in a refusal of that code. A 401 from
    /// anything in between, such as a proxy that wants a password of its own, tells nothing of the account: taken for the
    /// server's word, it would delete the sign-in, which for a guest is the only key to their progress.
    /// </summary>
    private static bool IsNotSignedIn(UnauthorizedAnswerException error) =>
        JsonText.Parse(error.Body).Member("ERROR").Member("CODE").AsInt() == 401;

    internal void ReportDiskRefused(Exception error) => DiskRefused?.Invoke(error);

    private async Task<string> SendAsync(string path, string body, string? token, CancellationToken cancel)
    {
        _address = await _link.Locate().WaitAsync(_link.Patience, cancel);
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(_address, path));
        request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        if (token is not null)
            request.Headers.Authorization = new("Bearer", token);
        return Encoding.UTF8.GetString(await _web.SendAsync(request, progress: null, cancel));
    }
}
