using System.Text.Json;

namespace Quenvale.Server.Tests;

/// <summary>Talks to the server over HTTP, and keeps a copy of the user by merging replies as the game does.</summary>
public sealed class Client(TestServer server)
{
    public static HttpClient Http { get; } = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>Set for a server in another process.</summary>
    public Uri? Address { get; set; }
    public string Uuid { get; set; } = "";
    public string Token { get; set; } = "";
    public double ZoneHours { get; set; }
    public JsonObject Copy { get; private set; } = [];

    /// <summary>All that the server keeps of the user.</summary>
    public string Stored => JsonSerializer.Serialize(server.Running.ReadUser(Uuid));

    public long Has(int itemCode) => (long?)Copy.At($"ITEM/{itemCode}/QTY") ?? 0;

    public long Count(Counted goal) => Copy.Long($"AWARD/COMMON/{(int)goal}/COUNT");

    /// <summary>Changes the stored user, then signs in again to see it.</summary>
    public Client With(Action<User> edit)
    {
        server.Running.EditUser(Uuid, edit);
        SignIn();
        return this;
    }

    public JsonNode Authenticate(string path, object? body = null)
    {
        var account = Ok(path, body);
        (Uuid, Token) = (account.Text("UUID"), account.Text("TOKEN"));
        return account;
    }

    public JsonObject SignIn() => Copy = FetchDocument();

    public JsonObject FetchDocument() => Accepted(Send("user", Request(1, new { LOGIN_TYPE = 4 })));

    /// <summary>Makes a call that must succeed, and merges its reply.</summary>
    public JsonObject Call(string callable, int apiType, object? keys = null) =>
        Merge(Accepted(Send(callable, Request(apiType, keys))));

    /// <summary>Makes a call that must be refused with the code and change nothing.</summary>
    public JsonObject Refused(int code, string callable, int apiType, object? keys = null)
    {
        var before = Stored;
        var reply = Send(callable, Request(apiType, keys));
        Assert.Equal(code, reply.Long("ERROR/CODE"));
        Assert.Equal(code == Stale ? 10000 : 0, reply.Long("ERROR/MESSAGE"));
        Assert.Equal(before, Stored);
        return reply;
    }

    /// <summary>
    /// Sends a request whose answer is lost, then the same request again as the game does, and checks that the second
    /// answer alone brings the copy to what the server keeps.
    /// </summary>
    public JsonObject AskAgainAfterALostAnswer(string what, string callable, JsonObject request)
    {
        Accepted(Send(callable, request));
        var again = Merge(Accepted(Send(callable, request)));

        // An ending forgets the run, which merging cannot.
        var (merged, fresh) = ((JsonObject)Copy.DeepClone(), FetchDocument());
        merged.Remove("TEMP_SELECT");
        fresh.Remove("TEMP_SELECT");
        Assert.True(
            JsonNode.DeepEquals(merged, fresh),
            $"After {what} the copy is\n{merged}\nand the server has\n{fresh}"
        );
        return again;
    }

    public JsonObject AskAgainAfterALostAnswer(string what, string callable, int apiType, object? keys = null) =>
        AskAgainAfterALostAnswer(what, callable, Request(apiType, keys));

    public JsonObject Request(int apiType, object? keys = null)
    {
        var request = JsonSerializer.SerializeToNode(keys ?? new { })!.AsObject();
        request.TryAdd("UUID", Uuid);
        request.TryAdd("LOCAL_DT", $"{server.Now + (long)(ZoneHours * 3_600_000)}");
        request.TryAdd("API_TYPE", apiType);
        request.TryAdd("SERVER_VERSION", 1);
        request.TryAdd("DT", $"{(long?)Copy["DT"] ?? 0}");
        return request;
    }

    public JsonObject Send(string callable, object? request) => Ok($"call/{callable}", request);

    public JsonObject Ok(string path, object? body = null)
    {
        var (status, reply) = Post(path, Encode(body));
        Assert.Equal(200, status);
        return reply!;
    }

    public int StatusOf(string path, object? body = null) => Post(path, Encode(body)).Status;

    public (int Status, JsonObject? Reply) Post(string path, byte[] body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Address ?? server.Running.Address, path));
        request.Headers.Authorization = new("Bearer", Token);
        request.Content = new ByteArrayContent(body);
        using var response = Http.Send(request);
        var text = new StreamReader(response.Content.ReadAsStream()).ReadToEnd();
        return ((int)response.StatusCode, text.Length == 0 ? null : JsonNode.Parse(text)!.AsObject());
    }

    public JsonObject Merge(JsonObject reply)
    {
        Merge(Copy, reply);
        if (Copy.Remove("CHEAT", out var wipe))
            Copy[
                (int)wipe! switch
                {
                    1 => "ITEM",
                    2 => "PURCHASE_SELECT",
                    _ => "STORY",
                }
            ] = new JsonObject();
        return reply;
    }

    private static void Merge(JsonObject into, JsonObject from)
    {
        foreach (var (key, value) in from.Where(member => member.Key != "OBTAIN_ITEM"))
        {
            if (value is null)
                into.Remove(key);
            else if (value is JsonObject members)
                Merge((into[key] ??= new JsonObject()).AsObject(), members);
            else
                into[key] = value.DeepClone();
        }
    }

    private static byte[] Encode(object? body) => body is null ? [] : JsonSerializer.SerializeToUtf8Bytes(body);

    private static JsonObject Accepted(JsonObject reply)
    {
        Assert.False(reply.ContainsKey("ERROR"), reply.ToJsonString());
        return reply;
    }
}
