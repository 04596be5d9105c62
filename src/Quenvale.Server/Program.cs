/*
 * Turns the command line into ServerOptions, starts a LocalServer with them and keeps the process
 * alive until the stop token is cancelled. Main only declares and parses the options; the action
 * hands over to RunAsync, whose result becomes the exit code: 0 after a stop, 1 when the server
 * cannot start. The address goes to standard output, while log lines, start errors and the disk
 * notice go to standard error.
 */
using System.CommandLine;

namespace Quenvale.Server;

/// <summary>Runs the server on its own, until Ctrl+C.</summary>
internal static class Program
{
    private static Task<int> Main(string[] args)
    {
        var data = new Option<string>("--data")
        {
            Description = "The folder of the database.",
            HelpName = "DIR",
            Required = true,
        };
        var urls = new Option<string>("--urls")
        {
            Description = "The addresses to listen on; port 0 takes a free one.",
            HelpName = "URL",
            DefaultValueFactory = _ => ServerOptions.FreeLoopbackPort,
        };
        // Has no default here, so leaving it out gives null, which the action replaces with
        // ServerOptions.ShippedContent.
        var content = new Option<string>("--content")
        {
            Description = "The folder to serve, in place of the built content.",
            HelpName = "DIR",
        };
        var developer = new Option<bool>("--developer")
        {
            Description = "Allow cheats and the calls of the publishing tools.",
        };

        var command = new RootCommand("Quenvale's server: accounts, game rules and content.")
        {
            data,
            urls,
            content,
            developer,
        };
        command.SetAction(
            (given, stop) =>
                RunAsync(
                    new()
                    {
                        DataFolder = given.GetRequiredValue(data),
                        Urls = given.GetRequiredValue(urls),
                        ContentFolder = given.GetValue(content) ?? ServerOptions.ShippedContent,
                        IsDeveloper = given.GetValue(developer),
                        Log = line => TryWriteLine(Console.Error, line),
                        OnDiskFull = new DiskFullNotice(given.GetRequiredValue(data)).Tell,
                    },
                    stop
                )
        );
        return command.Parse(args).InvokeAsync();
    }

    private static async Task<int> RunAsync(ServerOptions options, CancellationToken stop)
    {
        try
        {
            using var server = await LocalServer.StartAsync(options);
            TryWriteLine(Console.Out, $"Listening on {server.Address}");
            // Cancellation is what ends this endless wait. Without SuppressThrowing it would
            // throw, and the return of 0 would be skipped.
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (ServerStartException error)
        {
            TryWriteLine(Console.Error, error.Message);
            return 1;
        }
    }

    /// <summary>
    /// Says that the disk is full, and again at most once a minute while it stays so: every request fails then, and a line
    /// for each would fill the watcher's screen or the very disk.
    /// </summary>
    private sealed class DiskFullNotice(string folder)
    {
        private static readonly TimeSpan Interval = TimeSpan.FromMinutes(1);

        private readonly Lock _lock = new();
        /// <summary>
        /// Null until the first notice. Subtracting null gives null, which compares as not less, so
        /// the first call goes through.
        /// </summary>
        private long? _lastTold;

        public void Tell(Exception _)
        {
            // Requests can fail at the same moment, and checking and stamping under one lock lets
            // only one of them tell. The write comes after the lock, so a slow console does not
            // hold it.
            lock (_lock)
            {
                var now = Environment.TickCount64;
                // After a notice at 100,000 ms, a call at 159,999 returns and one at 160,000 tells
                // again.
                if (now - _lastTold < Interval.TotalMilliseconds)
                    return;
                _lastTold = now;
            }
            TryWriteLine(
                Console.Error,
                $"The disk that holds {folder} is full: requests fail and change nothing until there is room."
            );
        }
    }

    // The output is for whoever watches. One that was closed, or whose disk is full, must not stop the server.
    private static void TryWriteLine(TextWriter output, string line)
    {
        try
        {
            output.WriteLine(line);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException) { }
    }
}
