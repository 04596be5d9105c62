/*
 * Runs the game's own server beside a headless world and checks how its failures reach the player.
 * Each test builds an OwnServer from the world, options on a scratch folder and a Breakdown. When
 * the server fails, the world is seen ending and the Breakdown rethrows the reason as a
 * LaunchException; when it merely closes, no reason is reported. xUnit makes a new instance for
 * each test, so none of this state carries over.
 */
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Quenvale.Server;

namespace Quenvale.Desktop.Tests;

// Each test runs a world, and worlds share the process's state.
[Collection(nameof(OwnServerTests))]
[CollectionDefinition(nameof(OwnServerTests), DisableParallelization = true)]
public sealed class OwnServerTests : IDisposable
{
    /// <summary>
    /// The longest wait, not a fixed delay: SpinUntil returns as soon as its condition holds.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly HeadlessHost _host = new();
    private readonly ScratchFolder _scratch = new();
    private readonly Breakdown _breakdown = new();

    private LaunchOptions Options => new() { DataFolder = _scratch.Root };

    public void Dispose()
    {
        _host.Dispose();
        _scratch.Dispose();
    }

    [Fact]
    public void A_server_that_cannot_start_ends_the_game_with_its_reason()
    {
        // A file where the server keeps its database.
        File.WriteAllText(_scratch["server"], "");

        // Disposed at once, so the failure has to be reported even when the server is closed while
        // still starting.
        using (new OwnServer(_host.World, Options, _breakdown)) { }

        // Without it the game sat behind the busy overlay for ever.
        Assert.True(SpinWait.SpinUntil(() => _host.World.IsEnding, Patience));
        var reason = Assert.Throws<LaunchException>(_breakdown.ThrowIfReported);
        Assert.Contains(_scratch["server"], reason.Message);
    }

    [Fact]
    public async Task The_server_plays_for_players_only_and_lets_its_folder_go_however_soon_the_game_closes()
    {
        // Closed straight after it was made. The second server takes the same folder, so it can
        // only start if the first let go.
        new OwnServer(_host.World, Options, _breakdown).Dispose();
        using (var own = new OwnServer(_host.World, Options, _breakdown))
        {
            using var http = new HttpClient { Timeout = Patience };
            var address = await own.Link.Locate();
            using var publishing = await http.PostAsync(new Uri(address, "call/checkServerData"), null);
            var reply = await publishing.Content.ReadFromJsonAsync<JsonObject>();
            // The call carries no sign-in. A missing part of the reply gives null, which fails the
            // comparison with 403 instead of throwing.
            Assert.Equal(403, (int?)reply?["ERROR"]?["CODE"]);
        }

        // Another copy of the game may take the folder now.
        using var next = LocalServer.Start(new ServerOptions { DataFolder = _scratch["server"] });
        Assert.False(_breakdown.HasReason);
    }

    [SmallDiskFact]
    public async Task A_full_disk_ends_the_game_with_its_reason()
    {
        using var disk = SmallDisk.Over(_scratch.Root, kilobytes: 2048);
        using var own = new OwnServer(_host.World, Options, _breakdown);
        using var http = new HttpClient { Timeout = Patience };
        // Waiting for the address lets the server start while there is still room, so the later
        // failure comes from a write and not from the start.
        var address = await own.Link.Locate();
        try
        {
            using var filler = File.Create(_scratch["filler"]);
            while (true)
                filler.Write(new byte[64 * 1024]);
        }
        catch (IOException) { }

        // Each new guest takes room.
        for (var guest = 0; guest < 20 && !_breakdown.HasReason; guest++)
            (await http.PostAsync(new Uri(address, "accounts/guest"), null)).Dispose();

        Assert.True(SpinWait.SpinUntil(() => _host.World.IsEnding, Patience));
        var reason = Assert.Throws<LaunchException>(_breakdown.ThrowIfReported);
        Assert.Contains("is full", reason.Message);
    }
}
