using Quenvale.Platform;

namespace Quenvale.Game.Tests;

/// <summary>Someone playing the game as it ships, through the desktop's own services but without a window.</summary>
public partial class Player(HostSettings? settings = null) : HeadlessHost(WithScripts(settings))
{
    /// <summary>Both languages on the shortest and the tallest screen.</summary>
    public static TheoryData<string, int> Devices =>
        new()
        {
            { "English", WorldOptions.MinDesignHeight },
            { "English", WorldOptions.MaxDesignHeight },
            { "Korean", WorldOptions.MinDesignHeight },
            { "Korean", WorldOptions.MaxDesignHeight },
        };

    /// <summary>The names of the clips that are sounding.</summary>
    public IReadOnlyList<string> Sounds => [.. World.Audio.Playing().Select(voice => voice.Clip.Name)];

    /// <summary>The game once it has started, with no screen open and all downloadable content at hand.</summary>
    public static Player OnEmptyScreen(string language = "English", int height = WorldOptions.MinDesignHeight) =>
        OnEmptyScreen(new HostSettings { Language = language, Height = height });

    /// <inheritdoc cref="OnEmptyScreen(string, int)"/>
    public static Player OnEmptyScreen(HostSettings settings) => new Player(settings).ClearScreen();

    /// <summary>Takes a game that has just been launched to that same empty screen.</summary>
    public Player ClearScreen()
    {
        Sees<UITriggerWarning>().Screen.SetDisposeCallback(null);
        GameManager.Instance.Clear();
        GameManager.Instance.Push<UINetworkProgress>(Constants.kPREFAB_UI_COMMON_NETWORK_PROGRESS);
        OpenContent().Step();
        return this;
    }

    /// <summary>Starts the game anew, on the same folder and server, and goes no further than that empty screen.</summary>
    public Player RelaunchToEmptyScreen()
    {
        Relaunch();
        return ClearScreen();
    }

    /// <summary>Opens the built bundles where they lie, without a download, and loads their tables and texts.</summary>
    public Player OpenContent()
    {
        var bundles = Enum.GetNames<kBUNDLE>()
            .Select(name => InstalledBundles.Open(name.ToLowerInvariant(), Screenplay))
            .OfType<Bundle>()
            .ToList();
        bundles.ForEach(BundleManager.Instance.AddBundle);
        TableManager.Instance.LoadServerBundles();
        TextManager.Instance.LoadBundleTextFile(kBUNDLE.Scripts, "Scripts/STRING_SERVER", ".json", isClear: true);
        bundles.ForEach(bundle => bundle.Missing += Log.Missing);
        return this;
    }

    protected override void Boot(World world)
    {
        InstallServices(world);
        GameApp.Start(world);
    }

    private static HostSettings WithScripts(HostSettings? settings) =>
        (settings ?? new HostSettings()) with
        {
            ScriptAssemblies = [.. DesktopServices.ScriptAssemblies, typeof(Player).Assembly],
        };
}
