namespace Quenvale;

/// <summary>Where a host hands over to the game, once it has provided the platform services.</summary>
public static class GameApp
{
    private const string kSCENE_PATH = "Scenes/Main";

    /// <summary>Builds the one scene, whose boot component does the rest.</summary>
    public static void Start(World world)
    {
        world.Templates.TextSchemes["text"] = id => TextManager.Instance.GetBundleText(id);
        world.Templates.TextSchemes["local"] = id => TextManager.Instance.GetLocalText(id);
        world.Templates.AssetSchemes["bundle"] = address => ResourceManager.Instance.FindInBundle(address);
        world.Instantiate(kSCENE_PATH);
    }
}
