using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quenvale.Game.Tests;

/// <summary>
/// Stands in front of the server on loopback, as a proxy or a load balancer that sends a client elsewhere does: every
/// request gets a 307 to the address that its path spells.
/// </summary>
public static class Redirector
{
    private static readonly Lazy<Uri> kADDRESS = new(Start);

    /// <summary>An address of the redirector's that sends the client on to <paramref name="destination"/>.</summary>
    public static Uri Through(Uri destination) => new(kADDRESS.Value, Uri.EscapeDataString(destination.AbsoluteUri));

    private static Uri Start()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        _ = Task.Run(async () =>
        {
            while (true)
            {
                var client = await listener.AcceptTcpClientAsync();
                _ = Task.Run(() => AnswerAsync(client));
            }
        });
        return new($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/");
    }

    private static async Task AnswerAsync(TcpClient client)
    {
        using var _ = client;
        var stream = client.GetStream();
        var head = await ReadHeadAsync(stream);
        var path = head.Split(' ')[1].TrimStart('/');

        // The body is read, so that closing the connection does not reset it before the client has the answer.
        if (Header(head, "Content-Length") is { } length)
            await stream.ReadExactlyAsync(new byte[int.Parse(length)]);
        var answer =
            $"HTTP/1.1 307 Temporary Redirect\r\nLocation: {Uri.UnescapeDataString(path)}\r\n"
            + "Content-Length: 0\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(answer));
    }

    private static async Task<string> ReadHeadAsync(NetworkStream stream)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && await stream.ReadAsync(one) > 0)
            head.Append((char)one[0]);
        return head.ToString();
    }

    private static string? Header(string head, string name) =>
        head.Split("\r\n")
            .Where(line => line.StartsWith(name + ":", StringComparison.OrdinalIgnoreCase))
            .Select(line => line[(name.Length + 1)..].Trim())
            .FirstOrDefault();
}
