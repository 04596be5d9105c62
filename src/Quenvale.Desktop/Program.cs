using Quenvale;
using Quenvale.Desktop;
using Quenvale.Platform;

return LaunchCommand.Run(args, Console.Out, Console.Error, Play, MessageBox.Show);

static void Play(LaunchOptions options)
{
    var breakdown = new Breakdown();
    DesktopApp.Run(options, DesktopServices.ScriptAssemblies, Boot);
    breakdown.ThrowIfReported();

    void Boot(World world)
    {
        var ownServer = options.Server is null ? new OwnServer(world, options, breakdown) : null;
        DesktopServices.Install(world, ownServer?.Link ?? ServerLink.To(options.Server!));
        ((BundleStore)world.Service<IBundleStore>()).DiskRefused += CannotWrite;
        world.Service<BackendClient>().DiskRefused += CannotWrite;

        // The world stops its services in the order it got them, and the server must outlast its client.
        if (ownServer is not null)
            world.Provide(ownServer);
        GameApp.Start(world);
        GameApp.CompileTemplatesAhead(world);

        void CannotWrite(Exception error) =>
            breakdown.Report(world, LaunchException.CannotWrite(options.DataFolder, error));
    }
}
