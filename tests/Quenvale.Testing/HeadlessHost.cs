using System.Diagnostics;
using System.Globalization;

namespace Quenvale.Testing;

/// <summary>
/// Runs a world in a test, in the desktop window's place: a stepped clock, a fresh data folder, real hit testing. An
/// exception in the game, content that it asked for in vain, or a text that its values do not fit, fails the test at
/// the next frame.
/// Worlds share process-wide state, so tests that use one must not run side by side.
/// </summary>
public partial class HeadlessHost : IHost, IDisposable
{
    public static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 60);

    // Only guards against a hang; no test may depend on real time.
    private static readonly TimeSpan HangLimit = TimeSpan.FromMinutes(2);

    private World? _world;

    public HeadlessHost(HostSettings? settings = null)
    {
        Settings = settings ?? new HostSettings();
        Time = new SteppedTime(Settings.Start, Settings.TimeZone);
    }

    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    public HostSettings Settings { get; private set; }
    public SteppedTime Time { get; }
    public RecordingLog Log { get; } = new();
    public string DataFolder { get; } = Directory.CreateTempSubdirectory("quenvale-").FullName;

    /// <summary>The running world; the first use launches it.</summary>
    public World World => _world ?? Launch();

    /// <summary>For tests of how the game copes with absent content.</summary>
    public bool ToleratesMissingContent { get; set; }

    public List<Uri> OpenedAddresses { get; } = [];
    public Rect? TextInputArea { get; private set; }
    public bool HasQuit { get; private set; }
    public string ClipboardText { get; set; } = "";

    /// <summary>Ends the world as if its process were gone, and starts another on the same folder and clock.</summary>
    public HeadlessHost Relaunch()
    {
        Shutdown();
        Launch();
        return this;
    }

    /// <summary>Starts the world again as on a machine set up otherwise, such as in another language or window height.</summary>
    public HeadlessHost RelaunchAs(Func<HostSettings, HostSettings> change)
    {
        Shutdown();
        Settings = change(Settings);
        Launch();
        return this;
    }

    public HeadlessHost Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            StepAfter(FrameTime);
        return this;
    }

    /// <summary>
    /// The clock when the latest frame was about to run, before its delay: what the background work had finished by
    /// then, such as a reply that was due, that frame has seen. What fell due during the delay waits for the next one.
    /// </summary>
    public DateTimeOffset SeenUntil { get; private set; }

    /// <summary>Runs one frame that comes after that much time, as after a stall.</summary>
    public HeadlessHost StepAfter(TimeSpan delay)
    {
        var world = World;
        AwaitBackgroundWork();
        SeenUntil = Time.GetUtcNow();
        Time.Advance(delay);
        world.Step();
        ThrowOnFaults();
        return this;
    }

    /// <summary>Runs frames for that long on the stepped clock.</summary>
    public HeadlessHost Wait(double seconds) => Step((int)Math.Round(seconds / FrameTime.TotalSeconds));

    /// <summary>Runs frames until the condition holds, and fails when it has not within the game time given.</summary>
    public HeadlessHost Until(Func<bool> condition, string? what = null, double seconds = 30)
    {
        var realTime = Stopwatch.StartNew();
        for (var frames = seconds / FrameTime.TotalSeconds; !condition(); frames--)
        {
            if (frames <= 0 || realTime.Elapsed > HangLimit)
                throw new PlayException($"Waited in vain for {what ?? "a condition"}. {DescribeScreen()}");
            Step();
        }
        return this;
    }

    /// <summary>
    /// Does the action until the condition holds, testing it before each try with no frame in between, and fails when
    /// it has not after that many tries.
    /// </summary>
    public HeadlessHost DoUntil(Action action, Func<bool> condition, string what, int tries = 20)
    {
        var realTime = Stopwatch.StartNew();
        for (var tried = 0; !condition(); tried++)
        {
            if (tried == tries || realTime.Elapsed > HangLimit)
                throw new PlayException($"Tried {tried} times in vain to reach {what}. {DescribeScreen()}");
            action();
        }
        return this;
    }

    /// <summary>Leaves the window for that long and comes back.</summary>
    public HeadlessHost LeaveFor(TimeSpan away)
    {
        World.SetWindowFocus(false);
        Time.Advance(away);
        World.SetWindowFocus(true);
        return Step();
    }

    public void Dispose()
    {
        Dispose(disposing: true);
        GC.SuppressFinalize(this);
    }

    void IHost.OpenAddress(Uri address) => OpenedAddresses.Add(address);

    void IHost.SetTextInputArea(Rect? area) => TextInputArea = area;

    void IHost.Quit() => HasQuit = true;

    /// <summary>Wires services and builds the first scene of a new world.</summary>
    protected virtual void Boot(World world) { }

    /// <summary>Blocks until work on other threads is done, so that it takes the same number of frames every time.</summary>
    protected virtual void AwaitBackgroundWork() { }

    protected virtual void Dispose(bool disposing)
    {
        Shutdown();
        if (Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
    }

    protected void Shutdown()
    {
        if (_world is not null)
            AwaitBackgroundWork();
        _world?.Dispose();
        _world = null;
        ResetStatics();
    }

    private World Launch()
    {
        // As in the desktop program, numbers and dates do not follow the regional settings of the machine.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        ResetStatics();
        HasQuit = false;
        _world = new World(
            new WorldOptions
            {
                Host = this,
                Log = Log,
                Resources = new BuiltInResources(Path.Combine(ContentFolder, "builtin")),
                DataFolder = DataFolder,
                Time = Time,
                Random = new Random(Settings.Seed),
                DeviceLanguage = Settings.Language,
                DesignHeight = Settings.Height,
                ScriptAssemblies = Settings.ScriptAssemblies,
            }
        );
        Boot(_world);
        ThrowOnFaults();
        return _world;
    }

    private void ResetStatics()
    {
        foreach (var assembly in Settings.ScriptAssemblies)
        {
            if (!assembly.GetName().Name!.EndsWith(".Tests", StringComparison.Ordinal))
                StaticState.Reset(assembly);
        }
    }

    private void ThrowOnFaults()
    {
        if (Log.Errors.TryDequeue(out var error))
            throw new PlayException($"The game threw: {error.Message}", error);
        if (!ToleratesMissingContent && !Log.MissingContent.IsEmpty)
            throw new PlayException($"Missing content: {string.Join(", ", Log.MissingContent.Distinct())}");
        if (!ToleratesMissingContent && Log.UnfitTexts.TryPeek(out var unfit))
            throw new PlayException(unfit);
    }
}
