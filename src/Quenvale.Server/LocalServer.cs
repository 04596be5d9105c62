using System.Net.Sockets;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Quenvale.Server;

/// <summary>
/// A running server. It is a guest in its process: it reads no configuration, writes nothing to the console and
/// handles no signals. Its methods may be called from any thread.
/// </summary>
public sealed class LocalServer : IDisposable
{
    private static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(1);

    private readonly Database _database;
    private readonly GameService _game;
    private readonly WebApplication _web;
    private int _isDisposed;

    private LocalServer(ServerOptions options)
    {
        CheckIsNotServed(options);
        _database = new(options.DataFolder, options.OnDiskFull);
        try
        {
            var catalog = LoadCatalog(_database, options);
            _game = new(_database, catalog, options);
            _web = BuildWebApplication(options);
            new Endpoints(new(_database), _game, new(_database, catalog, options), catalog, options.Log).MapTo(_web);
        }
        catch
        {
            _database.Dispose();
            throw;
        }
    }

    /// <summary>Where the server listens, ending in a slash. It is the content's base address as well.</summary>
    public Uri Address { get; private set; } = null!;

    /// <summary>Starts a server and waits until it listens.</summary>
    /// <exception cref="ServerStartException">The content, the data folder or the address cannot be used.</exception>
    public static LocalServer Start(ServerOptions options) => StartAsync(options).GetAwaiter().GetResult();

    /// <summary>Starts a server without doing any of the work on the calling thread.</summary>
    public static Task<LocalServer> StartAsync(ServerOptions options) =>
        Task.Run(async () =>
        {
            var server = new LocalServer(options);
            try
            {
                await server._web.StartAsync();
                server.Address = new(server._web.Urls.First());
                return server;
            }
            catch (Exception error)
                when (error
                        is IOException
                            or SocketException
                            or FormatException
                            or InvalidOperationException
                            or ArgumentException
                )
            {
                server.Dispose();
                throw new ServerStartException($"Cannot listen on {options.Urls}: {error.Message}", error);
            }
        });

    /// <summary>A copy of what is stored of a user who has signed in.</summary>
    public User ReadUser(string uuid) => Administer(uuid, _ => { });

    /// <summary>Changes a stored user. A running game learns of it at its next sign-in.</summary>
    public void EditUser(string uuid, Action<User> edit) => Administer(uuid, turn => edit(turn.User));

    /// <summary>Puts a mail into a user's mailbox, under a new id.</summary>
    public void SendMail(string uuid, Mail mail) => Administer(uuid, turn => MailRules.Send(turn, mail));

    /// <summary>Stops listening, lets running requests finish and frees the data folder.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref _isDisposed, 1) == 1)
            return;
        Task.Run(async () =>
            {
                using var patience = new CancellationTokenSource(StopTimeout);
                await _web.StopAsync(patience.Token);
                await _web.DisposeAsync();
            })
            .GetAwaiter()
            .GetResult();
        _database.Dispose();
    }

    /// <summary>The content's folders are delivered to anyone who asks, and so would be the accounts in them.</summary>
    private static void CheckIsNotServed(ServerOptions options)
    {
        // An empty path is named by the database.
        if (options.DataFolder.Length == 0)
            return;

        string data;
        string content;
        try
        {
            (data, content) = (Path.GetFullPath(options.DataFolder), Path.GetFullPath(options.ContentFolder));
        }
        catch (IOException)
        {
            // The working folder is gone, which the database or the content names.
            return;
        }

        foreach (var served in new[] { Catalog.Platform, Catalog.NoticeFolder })
        {
            var folder = Path.Combine(content, served);
            var path = Path.GetRelativePath(folder, data);
            var isOutside =
                path == ".."
                || path.StartsWith(".." + Path.DirectorySeparatorChar, StringComparison.Ordinal)
                || Path.IsPathRooted(path);
            if (!isOutside)
                throw new ServerStartException(
                    $"Cannot use the data folder {options.DataFolder}: it lies in {folder}, whose files anyone can download.",
                    new ArgumentException("The data folder is among the served files.", nameof(options))
                );
        }
    }

    private static Catalog LoadCatalog(Database database, ServerOptions options)
    {
        try
        {
            var edition = database.RunAsync(sql => new EditionStore(sql).Load(Edition.Of(options.Release)));
            return new(options.ContentFolder, edition.GetAwaiter().GetResult());
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or InvalidDataException or JsonException)
        {
            throw new ServerStartException(
                $"Cannot read the content in {options.ContentFolder}: {error.Message}",
                error
            );
        }
    }

    private static WebApplication BuildWebApplication(ServerOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().UseUrls(options.Urls);
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = Endpoints.MaxBodyBytes);
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, GuestLifetime>();
        return builder.Build();
    }

    private User Administer(string uuid, Action<Turn> rule) =>
        _game
            .Administer(
                uuid,
                turn =>
                {
                    rule(turn);
                    return turn.User;
                }
            )
            .GetAwaiter()
            .GetResult();

    /// <summary>Takes the place of the default lifetime, which would claim Ctrl+C for itself.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
