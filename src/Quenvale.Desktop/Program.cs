using Quenvale;
using Quenvale.Desktop;
using Quenvale.Platform;

return LaunchCommand.Run(args, Console.Out, Console.Error, Play);

static void Play(LaunchOptions options)
{
    OwnServer? ownServer = null;
    DesktopApp.Run(options, DesktopServices.ScriptAssemblies, Boot);
    ownServer?.ThrowIfFailed();

    void Boot(World world)
    {
        DesktopServices.Install(
            world,
            options.Server is { } address ? ServerLink.To(address) : (ownServer = new(world, options)).Link
        );

        // The world stops its services in the order it got them, and the server must outlast its client.
        if (ownServer is not null)
            world.Provide(ownServer);
        GameApp.Start(world);
    }
}
