using System.Runtime.Loader;
using Quenvale.EndToEnd;

/// <summary>
/// The runtime calls this, by name, inside a game that was started with DOTNET_STARTUP_HOOKS. So the program under
/// test is the one that ships, with no test code in it.
/// </summary>
internal static class StartupHook
{
    public static void Initialize()
    {
        var folder = Path.GetDirectoryName(typeof(StartupHook).Assembly.Location)!;
        AssemblyLoadContext.Default.LoadFromAssemblyPath(Path.Combine(folder, "Quenvale.Testing.dll"));
        new Thread(PostLookout) { IsBackground = true }.Start();
    }

    private static void PostLookout()
    {
        while (!TryPostLookout())
            Thread.Sleep(50);
    }

    private static bool TryPostLookout()
    {
        try
        {
            var world = World.Current;
            world.Post(() => world.CreateNode(nameof(Lookout)).Add<Lookout>());
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
