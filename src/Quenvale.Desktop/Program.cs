using Quenvale;
using Quenvale.Desktop;
using Quenvale.Platform;

SystemLanguage.SetProcessCulture();
return LaunchCommand.Run(args, Console.Out, Console.Error, Play, MessageBox.Show);

static void Play(LaunchOptions options)
{
    var breakdown = new Breakdown();
    try
    {
        DesktopApp.Run(options, DesktopServices.ScriptAssemblies, Boot);
    }
    catch (LaunchException) when (breakdown.HasReason)
    {
        // What could not be done as the window closed follows from the reason that closed it, which is told instead.
    }
    breakdown.ThrowIfReported();

    Task Boot(World world)
    {
        // Every screen is compiled while the game boots, and the first picture waits for it. The compiled templates,
        // some 11 MB, live as long as the process: compiled behind the first screens, they were carried to the old
        // generation by collections that stopped the content warning for 110 to 150 ms. The collection that comes
        // before the first picture carries them now. One that fails for another reason than a mistake in it fails
        // again as its screen opens, and says so there.
        var compiling = GameApp.CompileTemplatesAhead(world);
        var ownServer = options.Server is null ? new OwnServer(world, options, breakdown) : null;
        DesktopServices.Install(world, ownServer?.Link ?? ServerLink.To(options.Server!));
        ((BundleStore)world.Service<IBundleStore>()).DiskRefused += CannotWrite;
        world.Service<BackendClient>().DiskRefused += CannotWrite;
        world.Service<TestAccounts>().DiskRefused += CannotWrite;

        // The world stops its services in the order it got them, and the server must outlast its client.
        if (ownServer is not null)
            world.Provide(ownServer);
        GameApp.Start(world);
        return compiling;

        void CannotWrite(Exception error) =>
            breakdown.Report(world, LaunchException.CannotWrite(options.DataFolder, error));
    }
}
