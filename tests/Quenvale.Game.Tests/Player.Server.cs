using Quenvale.Platform;
using Quenvale.Server;

namespace Quenvale.Game.Tests;

// The real server, over real HTTP, on the player's clock and in the player's folder. It starts with the first call.
public partial class Player
{
    private readonly Lock _serverLock = new();
    private LocalServer? _server;
    private Uri? _serverAddress;
    private BackgroundWork? _work;
    private SlowBackend? _backend;

    /// <summary>Adjusts the server's options; it takes effect when the server next starts.</summary>
    public Func<ServerOptions, ServerOptions> ConfigureServer { get; set; } = options => options;

    /// <summary>Whether every bundle counts as downloaded already, which spares a test the consent and most of the time.</summary>
    public bool HasContentInstalled { get; init; } = true;

    /// <summary>What goes over the wire, and the way to break it. It outlasts a relaunch.</summary>
    public Wire Wire { get; } = new();

    /// <summary>How long, on the stepped clock, the reply to a call takes to reach the game. The server acts at once.</summary>
    public TimeSpan Latency { get; set; }

    /// <summary>The same for the answers of the accounts service: sign-ins, links and reloads.</summary>
    public TimeSpan AccountLatency { get; set; }

    /// <summary>The running server; one that is not running starts, on a new port.</summary>
    public LocalServer Server
    {
        get
        {
            lock (_serverLock)
            {
                _server ??= LocalServer.Start(
                    ConfigureServer(
                        new()
                        {
                            DataFolder = ServerFolder,
                            Time = Time,
                            Seed = Settings.Seed,
                            IsDeveloper = true,
                            Log = fault => Log.Error(new PlayException(fault)),
                        }
                    )
                );
                _serverAddress = _server.Address;
                return _server;
            }
        }
    }

    public string Uuid => FirebaseManager.Instance.GetUUID();

    /// <summary>A copy of what the server holds of the signed-in user.</summary>
    public User StoredUser => Server.ReadUser(Uuid);

    /// <summary>A new guest on an empty screen, with the server data, the content and the user state at hand.</summary>
    /// <param name="arrange">Changes the user on the server first.</param>
    public static Player SignedIn(
        Action<User>? arrange = null,
        string language = "English",
        int height = WorldOptions.MinDesignHeight
    ) => SignedIn(new HostSettings { Language = language, Height = height }, arrange);

    /// <inheritdoc cref="SignedIn(Action{User}, string, int)"/>
    public static Player SignedIn(HostSettings settings, Action<User>? arrange = null)
    {
        var player = OnEmptyScreen(settings).SignIn();
        return arrange is null ? player : player.Arrange(arrange);
    }

    /// <summary>Fetches the server data and the user state, as the title does: of whoever is signed in, or of a new guest.</summary>
    public Player SignIn()
    {
        var hasFailed = Await<bool>(NetworkManager.Instance.ReqGetServerData);
        Assert.False(hasFailed, "The server data did not arrive.");

        var before = DataManager.Instance.UserData;
        NetworkManager.Instance.ReqSignIn(SettingData.kLOGIN_TYPE.Guest);
        Until(() => DataManager.Instance.UserData != before, "the sign-in");
        return this;
    }

    /// <summary>Changes the user on the server, and signs in again to learn of it.</summary>
    public Player Arrange(Action<User> arrange)
    {
        AwaitBackgroundWork();
        Server.EditUser(Uuid, arrange);
        return SignIn();
    }

    /// <summary>
    /// Gives the account a Google identity and signs it in on another computer, which fetches the user document and so
    /// replaces this one. No frame runs.
    /// </summary>
    public Player SignInElsewhere()
    {
        var credential = new Credential(Credential.kPROVIDER_GOOGLE, $"elsewhere-{Uuid}");
        World.Service<IBackend>().Auth.LinkAsync(credential);
        AwaitServer();

        using var elsewhere = new ScratchFolder();
        using var work = new BackgroundWork();
        var link = ServerLink.To(Server.Address);
        using var web = new WebGateway(link, Log);
        var other = new BackendClient(link, web, work, elsewhere.Root);
        other.Auth.SignInAsync(credential);
        work.AwaitIdle();
        var request = NetworkManager.Instance.GetDefaultNode(Constants.kAPI_TYPE_USER_GET_ALL);
        request["LOGIN_TYPE"] = (int)SettingData.kLOGIN_TYPE.Google;
        var reply = other.CallAsync("user", request.ToJsonString());
        work.AwaitIdle();
        Assert.True(reply.IsCompletedSuccessfully, "The other computer could not sign in.");
        return this;
    }

    /// <summary>Starts something and runs frames until it calls back.</summary>
    public T Await<T>(Action<Action<T>> start)
    {
        List<T> results = [];
        start(results.Add);
        Until(() => results.Count > 0, "a callback");
        return Assert.Single(results);
    }

    /// <inheritdoc cref="Await{T}"/>
    public void Await(Action<Action> start) => Await<bool>(done => start(() => done(true)));

    /// <summary>Leaves a dead port behind until <see cref="StartServer"/>.</summary>
    public Player StopServer()
    {
        AwaitBackgroundWork();
        Server.Dispose();
        _server = null;
        return this;
    }

    public Player StartServer()
    {
        _ = Server;
        return this;
    }

    /// <summary>Copies the server's database aside as its operator backs it up, with the server stopped.</summary>
    /// <returns>Where the copy is.</returns>
    public string BackUpServer()
    {
        StopServer();
        var backup = DatabaseCopy.Take(ServerFolder, DataFolder);
        StartServer();
        return backup;
    }

    /// <summary>Puts a backup back in place of the server's database, with the server stopped.</summary>
    public Player RestoreServer(string backup)
    {
        StopServer();
        DatabaseCopy.PutBack(backup, ServerFolder);
        return StartServer();
    }

    /// <summary>Blocks until the server has dealt with every request so far. No frame runs.</summary>
    public void AwaitServer() => _work?.AwaitIdle();

    protected override void AwaitBackgroundWork()
    {
        AwaitServer();
        _backend?.DeliverDueReplies();
    }

    protected override void Dispose(bool disposing)
    {
        Shutdown();
        _server?.Dispose();
        base.Dispose(disposing);
    }

    private string ServerFolder => Path.Combine(DataFolder, "server");

    private void InstallServices(World world)
    {
        var link = new ServerLink(ServerLink.OwnServer, () => Task.FromResult(_serverAddress ?? Server.Address))
        {
            FailurePause = TimeSpan.Zero,
            Patience = TimeSpan.FromMinutes(1),
            Interceptor = Wire.CreateInterceptor(),
        };
        DesktopServices.Install(world, link);
        _work = world.Service<BackgroundWork>();
        _backend = new SlowBackend(world.Service<IBackend>(), Time, () => Latency, () => AccountLatency);
        world.Provide<IBackend>(_backend);
        if (HasContentInstalled)
            world.Provide<IBundleStore>(new InstalledBundles(Log, () => Screenplay));
    }
}
