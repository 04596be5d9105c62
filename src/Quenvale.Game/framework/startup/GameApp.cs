namespace Quenvale;

/// <summary>Where a host hands over to the game, once it has provided the platform services.</summary>
public static class GameApp
{
    private const string kSCENE_PATH = "Scenes/Main";
    private static readonly string[] kTEMPLATE_FOLDERS = ["Prefabs/", "Sheets/"];

    /// <summary>Builds the one scene, whose boot component does the rest.</summary>
    public static void Start(World world)
    {
        world.Templates.TextSchemes["text"] = id => TextManager.Instance.GetBundleText(id);
        world.Templates.TextSchemes["local"] = id => TextManager.Instance.GetLocalText(id);
        world.Templates.AssetSchemes["bundle"] = address => ResourceManager.Instance.FindInBundle(address);
        world.Instantiate(kSCENE_PATH);
    }

    /// <summary>
    /// Has every screen compiled behind the title, for a window whose first openings should not stall. Tests leave
    /// it out: each compiles only what it opens.
    /// </summary>
    public static void CompileTemplatesAhead(World world) =>
        _ = world
            .Templates.CompileAhead(
                world.Resources.Names.Where(name =>
                    kTEMPLATE_FOLDERS.Any(folder => name.StartsWith(folder, StringComparison.Ordinal))
                )
            )
            .ContinueWith(
                _ =>
                {
                    // The compiled templates, some 15 MB, live as long as the process. Left young, they were carried
                    // to the old generation by the collection that the title makes before the lobby opens, which then
                    // took 107 to 143 ms. Carried now, while the content warning shows, they take some 60 to 70 ms.
                    GC.Collect(1, GCCollectionMode.Forced, blocking: true);
                },
                TaskScheduler.Default
            );
}
