/*
 * Builds the desktop implementations of the platform interfaces and registers them with the world.
 * Install is the entry point and works in layers: device and bridge, then network and backend,
 * then sign-in providers, then store, ads, attribution and notifications. Later layers fetch what
 * earlier ones registered, so the world itself carries the shared objects between the steps.
 */
using System.Reflection;

namespace Quenvale.Platform;

/// <summary>Provides the desktop's answer to each of the game's platform interfaces, in the window and in tests alike.</summary>
public static class DesktopServices
{
    /// <summary>Where templates find their scripts: the game's screens and the stand-ins' sheets.</summary>
    public static IReadOnlyList<Assembly> ScriptAssemblies { get; } =
    [typeof(GameApp).Assembly, typeof(DesktopServices).Assembly];

    public static void Install(World world, ServerLink server)
    {
        world.Provide<IDevice>(new DesktopDevice(world));
        world.Provide<INativeBridge>(new AbsentNativeBridge());
        // Has to come before the next two steps, which ask the world for the BackgroundWork and
        // the BackendClient registered here.
        InstallNetwork(world, server);
        InstallProviders(world);
        InstallPhoneServices(world);
    }

    /// <summary>
    /// Holds both the backend's stored sign-in and the test accounts' secrets, under different file
    /// names.
    /// </summary>
    private static string AccountsFolder(World world) => Path.Combine(world.DataFolder, "accounts");

    private static void InstallNetwork(World world, ServerLink server)
    {
        // One instance serves the backend, the downloader, the test accounts and the ledger, so
        // whoever waits for background work has a single place to ask.
        var work = new BackgroundWork();
        var web = new WebGateway(server, world.Log);
        var backend = new BackendClient(server, web, work, AccountsFolder(world));
        var downloader = new Downloader(
            web,
            work,
            Path.Combine(AppContext.BaseDirectory, "content", "builtin", "StreamingAssets")
        );

        world.Provide(work);
        world.Provide(web);
        // Registered under its own type as well, because the ledger needs PostAsync, which it
        // calls on the class.
        world.Provide(backend);
        world.Provide<IBackend>(backend);
        world.Provide<IDownloader>(downloader);
        world.Provide<IBundleStore>(new BundleStore(downloader, Path.Combine(world.DataFolder, "bundles"), world.Log));
        world.Provide<IPushTopics>(new LoggedPushTopics(new(world, "push-topics")));
        world.Provide<IBackendAnalytics>(new LoggedAnalytics(new(world, "backend-analytics")));
    }

    private static void InstallProviders(World world)
    {
        // The player account and the social network share this one object, and with it the lock
        // that guards the secrets file.
        var accounts = new TestAccounts(world, AccountsFolder(world), world.Service<BackgroundWork>());
        world.Provide(accounts);
        world.Provide<IPlayerAccount>(new TestPlayerAccount(accounts));
        world.Provide<ISocialNetwork>(new TestSocialNetwork(world, accounts, new(world, "social-analytics")));

        // One object stands behind both interfaces, so achievements reported through either are
        // the ones that Load returns.
        var gameServices = new TestGameServices(world, world.Service<IPlayerAccount>(), new(world, "game-services"));
        world.Provide<IGameServices>(gameServices);
        world.Provide<IAchievements>(gameServices);
    }

    private static void InstallPhoneServices(World world)
    {
        // The store and the offerwall share one ledger, whose calls join the backend's ordered
        // queue.
        var ledger = new Ledger(world, world.Service<BackendClient>(), world.Service<BackgroundWork>());
        world.Provide<IStore>(new TestStore(world, ledger));
        world.Provide<IOfferwall>(new TestOfferwall(world, ledger));
        world.Provide<IAdNetwork>(new HouseAdNetwork(world));
        world.Provide<IAttribution>(new LoggedAttribution(world, new(world, "attribution")));
        world.Provide<INotifications>(new LoggedNotifications(world, new(world, "notifications")));
    }
}
