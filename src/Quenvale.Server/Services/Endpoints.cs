using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Routing;

namespace Quenvale.Server;

/// <summary>The server's HTTP face: paths, tokens, bodies and status codes.</summary>
internal sealed class Endpoints(
    AccountService accounts,
    GameService game,
    PublishingService publishing,
    Catalog catalog,
    Action<string>? log
)
{
    public const int MaxBodyBytes = 64 * 1024;
    private const int MaxUploadBytes = 32 * 1024 * 1024;
    private const string BearerPrefix = "Bearer ";

    public void MapTo(IEndpointRouteBuilder routes)
    {
        Post("/accounts/guest", (_, _) => accounts.SignInAsGuest());
        Post("/accounts/sign-in", (_, request) => accounts.SignIn(request));
        Post("/accounts/reload", (token, _) => accounts.Reload(token));
        Post("/accounts/link", accounts.Link);
        Post("/accounts/sign-out", (token, _) => accounts.SignOut(token));
        foreach (var (path, handler) in LedgerCalls.ByPath)
            Post(path, (token, request) => game.CallLedger(handler, token, request));

        routes.MapPost(
            "/call/{name}",
            http => Segment(http, "name") == Calls.UploadTables ? ReceiveTables(http) : Answer(http, Call)
        );
        routes.MapGet(
            $"/{Catalog.Platform}/{{version}}/{{name}}",
            http =>
                SendFile(
                    http,
                    "application/octet-stream",
                    Catalog.Platform,
                    Segment(http, "version"),
                    Segment(http, "name")
                )
        );
        routes.MapGet(
            $"/{Catalog.NoticeFolder}/{{name}}",
            http => SendFile(http, "image/png", Catalog.NoticeFolder, Segment(http, "name"))
        );

        void Post(string path, Func<string?, Request, Task<JsonNode>> serve) =>
            routes.MapPost(path, AnswerWith((http, body) => serve(TokenOf(http), Request.Parse(body))));
    }

    private static string Segment(HttpContext http, string name) => (string)http.GetRouteValue(name)!;

    private static string? TokenOf(HttpContext http) =>
        http.Request.Headers.Authorization is [{ } header]
        && header.StartsWith(BearerPrefix, StringComparison.OrdinalIgnoreCase)
            ? header[BearerPrefix.Length..]
            : null;

    /// <summary>
    /// A browser names the page that sends a request, and the game and Studio never do. Publishing needs no token, so
    /// on loopback any page that the developer opens could otherwise post a record or tables without asking.
    /// </summary>
    private static bool IsFromWebPage(HttpContext http) => http.Request.Headers.Origin.Count > 0;

    private static async Task<byte[]> ReadBody(HttpContext http)
    {
        using var body = new MemoryStream();
        await http.Request.Body.CopyToAsync(body, http.RequestAborted);
        return body.ToArray();
    }

    private static Task SendJson(HttpContext http, int status, JsonNode json)
    {
        var bytes = JsonSerializer.SerializeToUtf8Bytes(json, Json.Options);
        http.Response.StatusCode = status;
        http.Response.ContentType = "application/json; charset=utf-8";
        http.Response.ContentLength = bytes.Length;
        return http.Response.Body.WriteAsync(bytes).AsTask();
    }

    /// <summary>A callable's refusal is a reply like any other, which the game reads. Only a bad token is a status.</summary>
    private async Task<JsonNode> Call(HttpContext http, byte[] body)
    {
        var name = Segment(http, "name");
        try
        {
            return name switch
            {
                Calls.ServerData when body.Length == 0 => game.GetServerData(
                    $"{http.Request.Scheme}://{http.Request.Host}"
                ),
                Calls.ServerData or Calls.CheckTables or Calls.UploadTables when !publishing.IsOpen =>
                    throw Refusal.ForDevelopers(),
                Calls.ServerData or Calls.CheckTables or Calls.UploadTables when IsFromWebPage(http) =>
                    throw Refusal.Forbidden("A web page cannot publish."),
                Calls.ServerData => await publishing.WriteRelease(Request.Parse(body)),
                Calls.CheckTables => publishing.CheckTables(Request.Parse(body)),
                Calls.UploadTables => await publishing.UploadTables(Request.Parse(body)),
                _ => await game.Call(name, TokenOf(http), Request.Parse(body)),
            };
        }
        catch (Refusal refusal) when (refusal.Code != StatusCodes.Status401Unauthorized)
        {
            return Reply.To(refusal);
        }
    }

    /// <summary>Tables are larger than any other body. A server that takes none refuses without holding them in memory.</summary>
    private Task ReceiveTables(HttpContext http)
    {
        http.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = MaxUploadBytes;
        return publishing.IsOpen
            ? Answer(http, Call)
            : SendJson(http, StatusCodes.Status200OK, Reply.To(Refusal.ForDevelopers()));
    }

    private RequestDelegate AnswerWith(Func<HttpContext, byte[], Task<JsonNode>> serve) => http => Answer(http, serve);

    private async Task Answer(HttpContext http, Func<HttpContext, byte[], Task<JsonNode>> serve)
    {
        // The web server itself answers a body that is too large or breaks off.
        var body = await ReadBody(http);
        try
        {
            await SendJson(http, StatusCodes.Status200OK, await serve(http, body));
        }
        catch (Refusal refusal)
        {
            await SendJson(http, refusal.Code, Reply.To(refusal));
        }
        // A full disk is no fault of the server's, and is reported by the database as it happens.
        catch (Exception error) when (!Database.IsDiskFull(error))
        {
            log?.Invoke($"{http.Request.Path} failed: {error}");
            throw;
        }
    }

    private async Task SendFile(HttpContext http, string contentType, params string[] segments)
    {
        if (catalog.FindFile(segments) is not { } file)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        await using var content = file.OpenRead();
        http.Response.ContentType = contentType;
        http.Response.ContentLength = content.Length;
        await content.CopyToAsync(http.Response.Body, http.RequestAborted);
    }
}
