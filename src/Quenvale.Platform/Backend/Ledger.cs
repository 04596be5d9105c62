using System.Text.Json.Nodes;

namespace Quenvale.Platform;

/// <summary>The books that the server keeps for the test store and the test offerwall. A failed call answers null.</summary>
public sealed class Ledger(World world, BackendClient backend, BackgroundWork work)
{
    /// <param name="callback">Runs on the main thread once the game is in the foreground, so a sheet watches the task instead.</param>
    public Task<JsonNode?> Send(string path, JsonObject body, Action<JsonNode?>? callback = null)
    {
        var call = backend.PostAsync(path, JsonText.Write(body));
        return work.Run(async _ =>
        {
            await ((Task)call).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            var answer = call.IsCompletedSuccessfully ? JsonText.Parse(call.Result) : null;
            if (callback is not null)
                world.Post(() => callback(answer));
            return answer;
        });
    }
}
