using System.Collections.Concurrent;

namespace Quenvale.Engine;

/// <summary>The one scene and everything it runs on. Main thread only, but for <see cref="Post"/>.</summary>
public sealed partial class World : IDisposable
{
    public const int DesignWidth = 720;

    private static World? _current;

    private readonly Dictionary<Type, object> _services = [];
    private readonly ConcurrentQueue<Action> _posted = new();
    private volatile bool _isEnding;

    public World(WorldOptions options)
    {
        _current = this;

        // Until this world's screen is drawn, pictures keep all the pixels of their files.
        Texture.SetScreenDensity(0);
        Host = options.Host;
        Log = options.Log;
        Resources = options.Resources;
        DataFolder = options.DataFolder;
        DeviceLanguage = options.DeviceLanguage;
        Random = options.Random;
        ScreenSize = new Vector2(DesignWidth, options.DesignHeight);
        Clock = new Clock(options.Time);
        Preferences = new Preferences(Path.Combine(DataFolder, "preferences.json"));
        Templates = new TemplateLibrary(Resources, options.ScriptAssemblies);
        Fonts = new FontFamily(Resources);
        DisplayList = new DisplayList(this);
        Input = new Input(this);

        Resources.Missing += Log.Missing;
        Resources.Unreadable += (name, error) => Log.Warning($"Built-in asset '{name}' is unreadable: {error.Message}");
        Preferences.Failed += error => Log.Warning($"The preference file failed: {error.Message}");
    }

    /// <summary>The running world, for code that is not a component.</summary>
    public static World Current => _current ?? throw new InvalidOperationException("No world is running.");

    public IHost Host { get; }

    /// <summary>Whether the program has been told to end. Its last frame may still run meanwhile.</summary>
    public bool IsEnding => _isEnding;

    public ILog Log { get; }
    public Clock Clock { get; }
    public Input Input { get; }
    public AudioMixer Audio { get; } = new();
    public Random Random { get; }
    public AssetSource Resources { get; }
    public TemplateLibrary Templates { get; }
    public FontFamily Fonts { get; }
    public Preferences Preferences { get; }

    /// <summary>The folder for everything that outlives the process.</summary>
    public string DataFolder { get; }

    /// <summary>The English name of the system's language, such as "Korean".</summary>
    public string DeviceLanguage { get; }

    /// <summary>In design pixels; fixed at launch.</summary>
    public Vector2 ScreenSize { get; }

    /// <summary>
    /// Room below the screen that is drawn too, for what must cover nothing. The picture shrinks to fit it in, and the
    /// scene's coordinates stay as they are.
    /// </summary>
    public float FooterHeight
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    /// <summary>From the scene to the picture that holds both the screen and its footer.</summary>
    public Matrix3x2 Framing =>
        Matrix3x2.CreateScale(ScreenSize.Y / (ScreenSize.Y + FooterHeight), new Vector2(0, ScreenSize.Y / 2));

    public int TargetFrameRate { get; set; } = 60;
    public bool KeepsScreenAwake { get; set; }

    /// <summary>Rises whenever something visible changes, so a host can skip drawing a frame like the last.</summary>
    public long Revision { get; private set; }

    public IReadOnlyList<Node> Roots => RootNodes;

    internal List<Node> RootNodes { get; } = [];
    internal RoutineScheduler Routines { get; } = new();
    internal DisplayList DisplayList { get; }

    public Node CreateNode(string name, Node? parent = null) => new(this, name, parent);

    /// <summary>Ends the program after the current frame. Any thread may call this.</summary>
    public void Quit()
    {
        _isEnding = true;
        Host.Quit();
    }

    /// <summary>Builds the template at that built-in path; null when there is none.</summary>
    public Node? Instantiate(string path, Node? parent = null) =>
        Templates.Find(path) is { } template ? Instantiate(template, parent) : null;

    /// <summary>Builds the template; every creation handler has run when this returns.</summary>
    public Node Instantiate(Template template, Node? parent = null) => template.Build(this, parent);

    /// <summary>The first active node with that tag.</summary>
    public Node? FindByTag(string tag) => ActiveNodes().FirstOrDefault(node => node.Tag == tag);

    /// <summary>The first active node with that name.</summary>
    public Node? FindByName(string name) => ActiveNodes().FirstOrDefault(node => node.Name == name);

    /// <summary>The first such component on an active node.</summary>
    public T? Find<T>()
        where T : class => FindAll<T>().FirstOrDefault();

    public IEnumerable<T> FindAll<T>()
        where T : class => ActiveNodes().SelectMany(node => node.Components).OfType<T>();

    public IEnumerable<Node> ActiveNodes() => AllNodes().Where(node => node.IsActiveInHierarchy);

    public IEnumerable<Node> AllNodes() => RootNodes.SelectMany(root => root.SelfAndDescendants());

    /// <summary>
    /// Hands the game the host's implementation of one of its platform interfaces. When the world is disposed, so are
    /// those that can be, in the order in which they were provided.
    /// </summary>
    public void Provide<T>(T service)
        where T : class => _services[typeof(T)] = service;

    public T Service<T>()
        where T : class =>
        _services.GetValueOrDefault(typeof(T)) as T
        ?? throw new InvalidOperationException($"The host provides no {typeof(T).Name}.");

    /// <summary>Runs the action on the main thread at the start of a later frame, in order. Any thread may call.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Runs a callback; an exception in it is logged instead of reaching the caller.</summary>
    public void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }

    /// <summary>
    /// At the end of the next frame, drops the pixels of every picture that no widget holds. Not this one: a screen
    /// closes as another opens, and the walk over every widget would lengthen that frame.
    /// </summary>
    public void ReleaseUnusedAssets() => _releaseAskedIn ??= Clock.Frame;

    /// <summary>Raised at the end of a frame that dropped unused pictures, when the host may hand freed memory back.</summary>
    public event Action? AssetsReleased;

    public void Dispose()
    {
        while (RootNodes is [.., var last])
            last.DestroyNow();
        foreach (var service in _services.Values.Distinct().OfType<IDisposable>())
            service.Dispose();
        _services.Clear();

        // A change whose write failed waits for the next change to carry it, and none comes after this.
        Preferences.Flush();
        if (_current == this)
            _current = null;
    }

    internal void Invalidate() => Revision++;
}
