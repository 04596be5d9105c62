using Quenvale.Server;

namespace Quenvale.Game.Tests;

// Getting into an episode quickly, and reading it.
public partial class Player
{
    /// <summary>Where a tap meets no control: on the dialogue box.</summary>
    public Vector2 DialoguePoint => new(0, 220 - World.ScreenSize.Y / 2);

    /// <summary>
    /// Episodes of the test's own, which the game and the server have besides the shipped ones. Another set in its
    /// place is what the game downloads the next time it opens its bundles.
    /// </summary>
    public Screenplay? Screenplay { get; set; }

    /// <summary>What the dialogue box has typed so far, without its tags.</summary>
    public string Dialogue =>
        GameManager.Instance.GetObject<UIScript>() is { IsLive: true } box
            ? RichText.Strip(box.GetLabelWithType()?.Text)
            : "";

    /// <summary>"Robin", who plays Corvenik and has done the tutorials, on the first line of the screenplay's first episode.</summary>
    public static Player InEpisode(
        Screenplay screenplay,
        Action<User>? arrange = null,
        string language = "English",
        int height = WorldOptions.MinDesignHeight
    ) => BeforeEpisode(screenplay, arrange, language, height).Enter();

    /// <summary>The same player on an empty screen, with that episode as the next to play.</summary>
    public static Player BeforeEpisode(
        Screenplay screenplay,
        Action<User>? arrange = null,
        string language = "English",
        int height = WorldOptions.MinDesignHeight
    )
    {
        var player = new Player(new HostSettings { Language = language, Height = height }) { Screenplay = screenplay };
        player.ConfigureServer = options => options with { ContentFolder = player.WriteServerContent() };
        return player
            .ClearScreen()
            .SignIn()
            .Arrange(user =>
            {
                MakeRegular(user);
                TakeCheckIns(user);
                user.Routes[user.Character] = new Route { Current = Screenplay.First };
                arrange?.Invoke(user);
            })
            .PrepareStage();
    }

    /// <summary>Sets the story up as the title does on the way to the lobby.</summary>
    public Player PrepareStage()
    {
        StoryToastManager.Instance.Init();
        StoryManager.Instance.LoadDefaultResources();
        return this;
    }

    /// <summary>Enters the current episode as the lobby's button does, and waits for the fade.</summary>
    public Player Enter()
    {
        CloseGreetings().Await(StoryManager.Instance.EnterStoryFromLobby);
        Until(() => !Shows<UIFadeInOut>(), "the end of the fade");
        return this;
    }

    public Player Tap()
    {
        ClickAt(DialoguePoint);
        return this;
    }

    /// <summary>Taps until the condition holds.</summary>
    public Player ReadUntil(Func<bool> condition)
    {
        Until(() => condition() || Tap() is null, "the story to get there");
        return this;
    }

    /// <summary>Taps until the dialogue box shows the whole of that line.</summary>
    public Player ReadTo(string dialogue) => ReadUntil(() => Dialogue == dialogue);

    /// <summary>Taps through the rest of the episode, and waits until its screens have closed.</summary>
    public Player ReadToEnd() => ReadUntil(() => !StoryManager.Instance.IsPlay());

    /// <summary>Reads up to the next choice and takes the option with that text.</summary>
    public Player Choose(string option)
    {
        ReadUntil(Shows<UISelect>).ClickText(option).Until(() => !Shows<UINetworkProgress>(), "the server's answer");
        return this;
    }

    /// <summary>
    /// The shipped server content without its bundles, which the game has installed, and with the screenplay's tables, or
    /// with other tables, which the server then holds and the game does not.
    /// </summary>
    public string WriteServerContent(Screenplay? tables = null)
    {
        var folder = Path.Combine(DataFolder, "content");
        var bundles = Enum.GetNames<kBUNDLE>();
        foreach (var file in Directory.EnumerateFiles(ServerOptions.ShippedContent, "*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(Path.Combine(folder, Path.GetRelativePath(ServerOptions.ShippedContent, file)));
            copy.Directory!.Create();
            if (copy.Name == InstalledBundles.Scripts)
                File.WriteAllBytes(copy.FullName, InstalledBundles.Read(copy.Name, tables ?? Screenplay)!);
            else if (!bundles.Contains(copy.Name, StringComparer.OrdinalIgnoreCase))
                File.Copy(file, copy.FullName, overwrite: true);
        }
        return folder;
    }

    /// <summary>
    /// Adds a bundle version to the content that <see cref="WriteServerContent"/> wrote, whose scripts hold those tables.
    /// The game takes it for installed, and finds the tables of <see cref="Screenplay"/> when it next opens its bundles.
    /// </summary>
    public void WriteBundleVersion(int version, Screenplay? tables)
    {
        var content = Path.Combine(DataFolder, "content");
        var (first, next) = (Path.Combine(content, "AOS", "1"), Path.Combine(content, "AOS", $"{version}"));
        Directory.CreateDirectory(next);
        foreach (var file in Directory.GetFiles(first))
            File.Copy(file, Path.Combine(next, Path.GetFileName(file)), overwrite: true);
        File.WriteAllBytes(
            Path.Combine(next, InstalledBundles.Scripts),
            InstalledBundles.Read(InstalledBundles.Scripts, tables)!
        );
    }
}
