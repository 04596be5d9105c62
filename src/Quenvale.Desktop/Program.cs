using Quenvale;
using Quenvale.Desktop;
using Quenvale.Platform;

return LaunchCommand.Run(args, Console.Out, Console.Error, Play);

static void Play(LaunchOptions options) =>
    DesktopApp.Run(
        options,
        [typeof(GameApp).Assembly],
        world =>
        {
            DesktopServices.Install(world);
            GameApp.Start(world);
        }
    );
