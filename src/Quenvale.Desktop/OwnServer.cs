using Quenvale.Platform;
using Quenvale.Server;

namespace Quenvale.Desktop;

/// <summary>The server inside this process. It starts in the background, so the first picture does not wait for it.</summary>
internal sealed class OwnServer : IDisposable
{
    private readonly Task<LocalServer> _starting;

    public OwnServer(World world, LaunchOptions options, Breakdown breakdown)
    {
        _starting = LocalServer.StartAsync(
            new()
            {
                DataFolder = Path.Combine(options.DataFolder, "server"),
                IsDeveloper = options.IsDeveloper,
                Log = world.Log.Warning,
                OnDiskFull = error =>
                    breakdown.Report(
                        world,
                        new(
                            $"The disk that holds '{options.DataFolder}' is full. Your progress so far is saved.",
                            error
                        )
                    ),
            }
        );

        // Without its server the game would sit behind the busy overlay for ever.
        _starting.ContinueWith(
            start => breakdown.Report(world, new(start.Exception!.InnerException!.Message)),
            TaskContinuationOptions.OnlyOnFaulted
        );
    }

    public ServerLink Link => new(ServerLink.OwnServer, async () => (await _starting).Address);

    public void Dispose()
    {
        Task.WaitAny(_starting);
        if (_starting.IsCompletedSuccessfully)
            _starting.Result.Dispose();
    }
}
