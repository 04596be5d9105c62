using System.Collections.Concurrent;
using System.Text.Json.Nodes;

namespace Quenvale.Game.Tests;

/// <summary>One HTTP request of the game.</summary>
/// <param name="Path">Such as "call/shop", "accounts/reload" or "AOS/1/scripts".</param>
public sealed record Sent(string Path, string Body)
{
    public JsonNode? Json => JsonText.Parse(Body);

    public bool IsCall => Path.StartsWith("call/", StringComparison.Ordinal);

    /// <summary>Whether it calls that function, and with that operation if one is given.</summary>
    public bool Is(string function, int? apiType = null) =>
        Path == $"call/{function}" && (apiType is null || Json.Member("API_TYPE").AsInt() == apiType);
}

/// <summary>The line between the game and its server: it records every request, and breaks where a test says.</summary>
public sealed class Wire
{
    private readonly ConcurrentQueue<Sent> _sent = new();
    private readonly List<Fault> _faults = [];

    public delegate Task<HttpResponseMessage> Handler(Func<Task<HttpResponseMessage>> askServer);

    private delegate Task<HttpResponseMessage> RequestHandler(
        HttpRequestMessage request,
        Func<Task<HttpResponseMessage>> askServer
    );

    /// <summary>The server has answered a call, whether or not the answer gets through. Raised on a background thread.</summary>
    public event Action<Sent, string>? Answered;

    /// <summary>Oldest first. A request is sure to be here after the next frame.</summary>
    public IReadOnlyList<Sent> Sent => [.. _sent];

    public int Count(string function, int? apiType = null) => _sent.Count(sent => sent.Is(function, apiType));

    /// <summary>The next matching requests never reach the server.</summary>
    public void FailBefore(Func<Sent, bool>? which = null, int times = 1) =>
        Intercept(which, times, _ => throw new HttpRequestException("The line is down."));

    /// <summary>The server acts on the next matching requests, but its answers are lost.</summary>
    public void FailAfter(Func<Sent, bool>? which = null, int times = 1) =>
        Intercept(
            which,
            times,
            async askServer =>
            {
                (await askServer()).Dispose();
                throw new HttpRequestException("The answer was lost.");
            }
        );

    /// <summary>The next matching requests get an ERROR reply without the server acting.</summary>
    public void Refuse(Func<Sent, bool>? which = null, int times = 1) =>
        Answer("""{"ERROR":{"CODE":409,"MESSAGE":0}}""", which, times);

    /// <summary>The next matching requests get this text in the server's place.</summary>
    public void Answer(string reply, Func<Sent, bool>? which = null, int times = 1) =>
        Intercept(which, times, _ => Task.FromResult(new HttpResponseMessage { Content = new StringContent(reply) }));

    /// <summary>
    /// Something in front of the server answers the next matching requests with a 307 to the very address that each was
    /// meant for, and the client follows it as it follows any redirect: on to the server, without the token.
    /// </summary>
    public void Redirect(Func<Sent, bool>? which = null, int times = 1) =>
        Intercept(
            which,
            times,
            (request, askServer) =>
            {
                request.RequestUri = Redirector.Through(request.RequestUri!);
                return askServer();
            }
        );

    public void Intercept(Func<Sent, bool>? which, int times, Handler handler) =>
        Intercept(which, times, (_, askServer) => handler(askServer));

    private void Intercept(Func<Sent, bool>? which, int times, RequestHandler handler)
    {
        lock (_faults)
            _faults.Add(new Fault(which, handler) { TimesLeft = times });
    }

    public DelegatingHandler CreateInterceptor() => new Interceptor(this);

    private RequestHandler? Pass(Sent sent)
    {
        _sent.Enqueue(sent);
        lock (_faults)
        {
            var fault = _faults.Find(each => each.TimesLeft > 0 && (each.Which?.Invoke(sent) ?? true));
            fault?.TimesLeft -= 1;
            return fault?.Handler;
        }
    }

    private sealed record Fault(Func<Sent, bool>? Which, RequestHandler Handler)
    {
        public int TimesLeft { get; set; }
    }

    private sealed class Interceptor(Wire wire) : DelegatingHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancel
        )
        {
            var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancel);
            var sent = new Sent(request.RequestUri!.AbsolutePath.TrimStart('/'), body);
            return await (wire.Pass(sent)?.Invoke(request, AskServer) ?? AskServer());

            async Task<HttpResponseMessage> AskServer()
            {
                var response = await base.SendAsync(request, cancel);
                if (sent.IsCall && wire.Answered is { } answered)
                    answered(sent, await response.Content.ReadAsStringAsync(cancel));
                return response;
            }
        }
    }
}
