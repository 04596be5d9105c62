namespace Quenvale;

/// <summary>Where a host hands over to the game, once it has provided the platform services.</summary>
public static class GameApp
{
    private const string kSCENE_PATH = "Scenes/Main";
    private static readonly string[] kTEMPLATE_FOLDERS = ["Prefabs/", "Sheets/"];

    /// <summary>Builds the one scene, whose boot component does the rest.</summary>
    public static void Start(World world)
    {
        UseSchemes(world.Templates);
        world.Instantiate(kSCENE_PATH);
    }

    /// <summary>
    /// Has every screen compiled on worker threads, for a window whose first openings should not stall; called before
    /// <see cref="Start"/>, they compile while the game boots. Tests leave it out: each compiles only what it opens.
    /// </summary>
    /// <returns>Done once all are compiled. One with a mistake is left for its first use to report.</returns>
    public static Task CompileTemplatesAhead(World world)
    {
        UseSchemes(world.Templates);
        return world.Templates.CompileAhead(
            world.Resources.Names.Where(name =>
                kTEMPLATE_FOLDERS.Any(folder => name.StartsWith(folder, StringComparison.Ordinal))
            )
        );
    }

    // Compiling reads the schemes on its own thread, so once they are in place they are left as they are.
    private static void UseSchemes(TemplateLibrary templates)
    {
        templates.TextSchemes.TryAdd("text", id => TextManager.Instance.GetBundleText(id));
        templates.TextSchemes.TryAdd("local", id => TextManager.Instance.GetLocalText(id));
        templates.AssetSchemes.TryAdd("bundle", address => ResourceManager.Instance.FindInBundle(address));
    }
}
