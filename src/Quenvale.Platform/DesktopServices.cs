namespace Quenvale.Platform;

/// <summary>Provides the desktop's answer to each of the game's platform interfaces, in the window and in tests alike.</summary>
public static class DesktopServices
{
    public static void Install(World world)
    {
        world.Provide<IDevice>(new DesktopDevice(world));
        world.Provide<INativeBridge>(new AbsentNativeBridge());
    }
}
