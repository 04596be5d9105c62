/*
 * Signs in a number of guests, then measures two things: how many requests the server answers in a
 * second when all of them send at once, and how long one guest waits when alone. Each guest sends
 * its next request only after the last was answered, so there are never more requests under way
 * than guests. An answer that is not a success ends the measurement with an exception.
 */
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Quenvale.Server;

namespace Quenvale.Benchmarks;

/// <summary>Loads a server of its own over loopback HTTP. Every request changes its user, so each waits for the disk.</summary>
internal static class ServerRow
{
    private const int Users = 64;
    private const int WarmUpRequestsEach = 150;
    private const int RequestsEach = 300;
    private const int RequestsAlone = 2000;
    /// <summary>
    /// The 64 users send 19,200 requests in the timed part, which may thus take 9.6 seconds.
    /// </summary>
    private const double BudgetRequestsASecond = 2000;
    private const double BudgetMilliseconds = 5;

    public static IEnumerable<Reading> Measure()
    {
        using var data = new ScratchFolder();
        using var server = LocalServer.Start(new() { DataFolder = data["server"] });
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = server.Address };
        // All guests sign in before the clock starts, and each has already made one call by then.
        var guests = Task.WhenAll(Enumerable.Range(0, Users).Select(_ => Guest.SignIn(http))).Result;

        // Not timed, so that compiling the code and opening the connections weigh less on the
        // figures.
        PlayAtOnce(WarmUpRequestsEach);
        var seconds = Samples.Milliseconds(() => PlayAtOnce(RequestsEach)) / 1000;
        yield return Reading.AtLeast(
            $"Durable requests of {Users} users",
            Users * RequestsEach / seconds,
            BudgetRequestsASecond,
            "/s"
        );

        // Nothing is sent until the percentile below goes through the sequence, one request after
        // the other. Of 2,000 times, about twenty lie above the 99th percentile.
        var times = Enumerable
            .Range(0, RequestsAlone)
            .Select(_ => Samples.Milliseconds(() => guests[0].Play(1).Wait()));
        yield return Reading.AtMost(
            "A durable request of one user, 99th percentile",
            times.Percentile(99),
            BudgetMilliseconds,
            "ms"
        );

        // Blocks until the slowest guest is done, so the rate counts the tail where only a few
        // still send.
        void PlayAtOnce(int requests) => Task.WaitAll(guests.Select(guest => guest.Play(requests)));
    }

    private sealed class Guest(HttpClient http, string uuid, string token)
    {
        private const int SignInCall = 1;
        private const int SetLoginTypeCall = 12;

        /// <summary>
        /// Needs no lock, as a guest has just one call under way at a time: the sign-in is awaited
        /// first, and Play runs for it once at a time.
        /// </summary>
        private int _sent;

        public static async Task<Guest> SignIn(HttpClient http)
        {
            using var answer = await http.PostAsync("accounts/guest", null);
            var account = (await answer.Content.ReadFromJsonAsync<JsonNode>())!;
            var guest = new Guest(http, (string)account["UUID"]!, (string)account["TOKEN"]!);
            // Sends login type 1, so the first call of Play sends 2 and already changes something.
            await guest.Call(SignInCall);
            return guest;
        }

        /// <summary>
        /// Awaits each call before the next; requests overlap only between guests.
        /// </summary>
        public async Task Play(int requests)
        {
            for (var i = 0; i < requests; i++)
                await Call(SetLoginTypeCall);
        }

        private async Task Call(int apiType)
        {
            // The login type alternates, or the database would find nothing to write.
            var body = new JsonObject
            {
                ["UUID"] = uuid,
                ["API_TYPE"] = apiType,
                ["LOCAL_DT"] = $"{DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()}",
                ["LOGIN_TYPE"] = 1 + _sent++ % 2,
            };
            using var request = new HttpRequestMessage(HttpMethod.Post, "call/user")
            {
                Content = new StringContent(body.ToJsonString()),
                Headers = { Authorization = new("Bearer", token) },
            };
            using var answer = await http.SendAsync(request);
            // A refusal can come with a status of success, so the body is looked at too. Without
            // this check, refused requests would count as durable ones.
            if ((await answer.EnsureSuccessStatusCode().Content.ReadFromJsonAsync<JsonNode>())!["ERROR"] is { } refusal)
                throw new PlayException($"The server refused: {refusal}");
        }
    }
}
