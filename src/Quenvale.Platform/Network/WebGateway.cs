using System.Net;
using System.Text;

namespace Quenvale.Platform;

/// <summary>The one HTTP client. Certificates are validated as the system does it.</summary>
public sealed class WebGateway : IDisposable
{
    private const int ChunkBytes = 16 * 1024;
    private const int MaxReservedBytes = 64 * 1024 * 1024;
    private const int MaxBodyBytes = 512 * 1024 * 1024;

    // A server that sends a few bytes now and then is never silent for long, yet would hold a download for ever.
    private const int LeastBytesInPatience = ChunkBytes;

    private readonly HttpClient _http;
    private readonly ServerLink _link;
    private readonly ILog _log;
    private readonly HashSet<string> _failing = [];

    public WebGateway(ServerLink link, ILog log)
    {
        (_link, _log) = (link, log);

        // A proxy named in the environment could not reach a server on this machine's loopback.
        var network = new SocketsHttpHandler
        {
            UseProxy = link.Name != ServerLink.OwnServer,
            UseCookies = false,
            PooledConnectionLifetime = link.ConnectionLifetime,
        };
        link.Interceptor?.InnerHandler = network;
        _http = new(link.Interceptor ?? (HttpMessageHandler)network) { Timeout = Timeout.InfiniteTimeSpan };
    }

    internal ILog Log => _log;

    /// <summary>
    /// The whole body of a successful answer. Anything else is an exception, silence included, and so is an answer that
    /// comes slower than <see cref="LeastBytesInPatience"/> in each <see cref="ServerLink.Patience"/>.
    /// </summary>
    /// <exception cref="HttpRequestException">
    /// With the status, when the server answered with a failure; an <see cref="UnauthorizedAnswerException"/> for 401 to
    /// a request that reached the server with the token it was sent with, or with none.
    /// </exception>
    public async Task<byte[]> SendAsync(HttpRequestMessage request, Action<float>? progress, CancellationToken cancel)
    {
        MemoryStream? body = null;
        await ReceiveAsync(request, length => body = new((int)Math.Min(length, MaxReservedBytes)), progress, cancel);
        return body!.Length == body.Capacity ? body.GetBuffer() : body.ToArray();
    }

    /// <summary>
    /// Writes the body of a successful answer to <paramref name="destination"/> as it arrives, and fails as
    /// <see cref="SendAsync"/> does. What the destination throws comes out as it is.
    /// </summary>
    public Task ReceiveAsync(
        HttpRequestMessage request,
        Stream destination,
        Action<float>? progress,
        CancellationToken cancel
    ) => ReceiveAsync(request, _ => destination, progress, cancel);

    // The destination is asked for once the answer says how long it is, 0 when it does not.
    private async Task ReceiveAsync(
        HttpRequestMessage request,
        Func<long, Stream> destinationFor,
        Action<float>? progress,
        CancellationToken cancel
    )
    {
        using var silence = new Silence(_link.Patience, _link.Time, cancel);
        try
        {
            await ReceiveAsync(request, destinationFor, progress, silence, cancel);
        }
        catch (OperationCanceledException) when (silence.HasRunOut && !cancel.IsCancellationRequested)
        {
            // Without this the log would call a silent server a cancelled download.
            throw new TimeoutException($"The server said nothing for {_link.Patience.TotalSeconds:0.###} seconds.");
        }
    }

    private async Task ReceiveAsync(
        HttpRequestMessage request,
        Func<long, Stream> destinationFor,
        Action<float>? progress,
        Silence silence,
        CancellationToken cancel
    )
    {
        var token = request.Headers.Authorization;
        using var response = await _http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, silence.Token);

        // A redirect is followed without the token, so a 401 at its end says nothing of the token: taken for the server's
        // word, a proxy's or a load balancer's redirect would delete the sign-in. A request that went without a token, as
        // after the server has told that it lost the account, reached the server as it was sent.
        if (response.StatusCode == HttpStatusCode.Unauthorized && request.Headers.Authorization == token)
            throw new UnauthorizedAnswerException(await ReadStartAsync(response, silence.Token));
        response.EnsureSuccessStatusCode();

        await using var stream = await response.Content.ReadAsStreamAsync(silence.Token);
        var length = response.Content.Headers.ContentLength ?? 0;
        var (destination, chunk) = (destinationFor(length), new byte[ChunkBytes]);
        var (received, stretch, stretchBegan) = (0L, 0L, silence.Mark());
        while (await stream.ReadAsync(chunk, silence.Token) is var read and > 0)
        {
            if (received + read > MaxBodyBytes)
                throw new InvalidDataException("The answer is too large.");
            await destination.WriteAsync(chunk.AsMemory(0, read), cancel);
            received += read;
            silence.Heard();
            stretch += read;
            if (stretch >= LeastBytesInPatience)
                (stretch, stretchBegan) = (0, silence.Mark());
            else if (silence.AwakeSince(stretchBegan) > _link.Patience)
                throw new TimeoutException("The server sends too slowly.");
            // A chunked body takes precedence over a length declared beside it, which may then be short of it.
            if (length > 0)
                progress?.Invoke(Math.Min(1, (float)received / length));
        }
    }

    // A refusal is short, and a page that is not one need not be read to the end to tell so.
    private static async Task<string> ReadStartAsync(HttpResponseMessage response, CancellationToken cancel)
    {
        await using var stream = await response.Content.ReadAsStreamAsync(cancel);
        var (start, length) = (new byte[ChunkBytes], 0);
        while (length < start.Length && await stream.ReadAsync(start.AsMemory(length), cancel) is var read and > 0)
            length += read;
        return Encoding.UTF8.GetString(start, 0, length);
    }

    /// <summary>Logs the first failure of the work, and holds back each one that follows it until it succeeds.</summary>
    public async Task<T> AttemptAsync<T>(string what, Func<Task<T>> work, CancellationToken cancel)
    {
        try
        {
            var result = await work();
            lock (_failing)
                _failing.Remove(what);
            return result;
        }
        catch (Exception error) when (!cancel.IsCancellationRequested)
        {
            bool isFirst;
            lock (_failing)
                isFirst = _failing.Add(what);
            if (isFirst)
                _log.Warning($"{what} failed: {error.Message}");
            else
                await Task.Delay(_link.FailurePause, cancel);
            throw;
        }
    }

    public void Dispose() => _http.Dispose();
}
