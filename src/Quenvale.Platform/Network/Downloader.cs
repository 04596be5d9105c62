/*
 * Turns an address into bytes or into writes to a stream: a file address is read from the shipped
 * folder, and any other goes through the WebGateway. Begin starts a Transfer on the BackgroundWork
 * and wraps its work in AttemptAsync, which logs a first failure and holds back repeated ones.
 * Send runs ReadAsync that way; CopyAsync does the same work for a caller that brings its own
 * stream.
 */
using System.Text;

namespace Quenvale.Platform;

/// <summary>Downloads from http and https addresses, and reads the loose files in one folder.</summary>
public sealed class Downloader(WebGateway web, BackgroundWork work, string shippedFolder) : IDownloader
{
    /// <summary>
    /// The separator at the end makes the prefix test in ShippedPath stop at a folder's boundary:
    /// with /game/data shipped, /game/database/x does not match.
    /// </summary>
    private readonly Uri _shipped = new(Path.GetFullPath(shippedFolder) + Path.DirectorySeparatorChar);

    public string ShippedRoot => _shipped.AbsoluteUri.TrimEnd('/');

    public ITransfer<byte[]> Send(DownloadRequest request) =>
        Begin(request.Address, (progress, cancel) => ReadAsync(request, progress, cancel));

    /// <summary>
    /// The text with the address is also the key under which AttemptAsync remembers failures, so
    /// transfers of one address share their count as failing.
    /// </summary>
    internal ITransfer<T> Begin<T>(string address, Func<Action<float>, CancellationToken, Task<T>> download)
        where T : class =>
        new Transfer<T>(
            work,
            (progress, cancel) =>
                web.AttemptAsync($"The download of {address}", () => download(progress, cancel), cancel)
        );

    internal async Task<byte[]> ReadAsync(DownloadRequest request, Action<float> progress, CancellationToken cancel)
    {
        var address = new Uri(request.Address, UriKind.Absolute);
        if (address.IsFile)
            return await File.ReadAllBytesAsync(ShippedPath(address), cancel);

        using var message = MessageOf(request, address);
        return await web.SendAsync(message, progress, cancel);
    }

    /// <summary>As <see cref="ReadAsync"/>, but writes to <paramref name="destination"/> as it comes.</summary>
    internal async Task CopyAsync(
        DownloadRequest request,
        Stream destination,
        Action<float> progress,
        CancellationToken cancel
    )
    {
        var address = new Uri(request.Address, UriKind.Absolute);
        if (address.IsFile)
        {
            await using var file = File.OpenRead(ShippedPath(address));
            // A local file reports no progress on the way; the Transfer shows 1 once it has
            // completed.
            await file.CopyToAsync(destination, cancel);
            return;
        }

        using var message = MessageOf(request, address);
        await web.ReceiveAsync(message, destination, progress, cancel);
    }

    private static HttpRequestMessage MessageOf(DownloadRequest request, Uri address)
    {
        // Only a null body makes a GET; an empty string is still posted.
        var message = new HttpRequestMessage(request.Body is null ? HttpMethod.Get : HttpMethod.Post, address);
        if (request.Body is not null)
            message.Content = new StringContent(request.Body, Encoding.UTF8, request.ContentType);
        foreach (var (name, value) in request.Headers)
            message.Headers.Add(name, value);
        return message;
    }

    // Addresses also come from the server, which has no business naming other files of this machine.
    private string ShippedPath(Uri address) =>
        Path.GetFullPath(address.LocalPath) is var path && path.StartsWith(_shipped.LocalPath, StringComparison.Ordinal)
            ? path
            : throw new UnauthorizedAccessException("The file does not ship with the game.");
}
