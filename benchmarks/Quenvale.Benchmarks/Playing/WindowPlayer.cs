using Quenvale.Desktop;
using Quenvale.Platform;
using Quenvale.Server;

namespace Quenvale.Benchmarks;

/// <summary>Plays the game in its real window, in real time and with its server in this process, and times each frame.</summary>
internal sealed partial class WindowPlayer(WindowLoop loop, LocalServer server)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly List<Frame> _frames = [];

    public World World { get; } = World.Current;

    /// <summary>Launches the game on an empty data folder, and closes it when the scenario is over.</summary>
    public static List<Reading> Play(Func<WindowPlayer, IEnumerable<Reading>> scenario)
    {
        using var data = new ScratchFolder();
        using var server = LocalServer.Start(new() { DataFolder = data["server"], Seed = 1 });
        List<Reading> readings = [];
        DesktopApp.Run(new() { DataFolder = data["game"] }, DesktopServices.ScriptAssemblies, Boot, Drive);
        return readings;

        Task Boot(World world)
        {
            var compiling = GameApp.CompileTemplatesAhead(world);
            DesktopServices.Install(world, new(ServerLink.OwnServer, () => Task.FromResult(server.Address)));
            GameApp.Start(world);
            return compiling;
        }

        void Drive(WindowLoop loop)
        {
            loop.ShowFirstPicture();
            readings.AddRange(scenario(new(loop, server)));
        }
    }

    public WindowPlayer Step()
    {
        // Processor time counts the wait too: the driver's threads may still be drawing the last picture during it.
        var processor = Environment.CpuUsage.TotalTime;
        var late = loop.AwaitNextFrame();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        if (!loop.RunFrame())
            throw new PlayException("The window was closed.");
        _frames.Add(
            new(
                Stopwatch.GetElapsedTime(start).TotalMilliseconds,
                (Environment.CpuUsage.TotalTime - processor).TotalMilliseconds,
                GC.GetAllocatedBytesForCurrentThread() - allocated,
                late.TotalMilliseconds
            )
        );
        return this;
    }

    /// <summary>
    /// How long the picture of the last step took to reach the window, if it was not there yet: the frames that follow
    /// included, while the drawing was put off or a picture in it was still decoding.
    /// </summary>
    public double ShowPicture() =>
        Samples.Milliseconds(() =>
        {
            Until(() => loop.HasDrawnTheLastStep, "a picture of the last step");
            loop.ShowLastPicture();
        });

    /// <summary>The frames that ran during the action.</summary>
    public List<Frame> Record(Action action)
    {
        var first = _frames.Count;
        action();
        return _frames[first..];
    }

    public WindowPlayer Wait(double seconds)
    {
        var end = World.Clock.RealTime + seconds;
        while (World.Clock.RealTime < end)
            Step();
        return this;
    }

    /// <param name="meanwhile">What to do before each frame of the wait.</param>
    public WindowPlayer Until(Func<bool> condition, string what, Action? meanwhile = null)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Step())
        {
            if (watch.Elapsed > Patience)
                throw new PlayException($"Waited in vain for {what}. On screen: {DescribeScreen()}");
            meanwhile?.Invoke();
        }
        return this;
    }

    public bool Shows<T>()
        where T : Component => World.Find<T>() is not null;

    public WindowPlayer Sees<T>()
        where T : Component => Until(Shows<T>, typeof(T).Name);

    public bool CanClick(string name) => World.FindPoint(area => area.Node.HasName(name)) is not null;

    /// <summary>Waits until a control of that name can be reached, and clicks it.</summary>
    public WindowPlayer Click(string name) => Until(() => TryClick(name), $"a control '{name}'");

    public bool TryClick(string name) => TryClick(area => area.Node.HasName(name));

    public bool TryClick(Func<HitArea, bool> isWanted)
    {
        if (World.FindPoint(isWanted) is not { } point)
            return false;
        ClickAt(point);
        return true;
    }

    public void ClickAt(Vector2 point)
    {
        World.Input.QueuePress(point);
        StepWorld();
        World.Input.QueueRelease(point);
        StepWorld();
    }

    public WindowPlayer Back()
    {
        World.Input.QueueKey(Key.Back);
        return StepWorld();
    }

    /// <summary>
    /// Runs frames until one has stepped the world, which hands it what was queued. A frame that only draws what the
    /// last step put off leaves the queue alone: a click could end with its release still queued, and whatever the
    /// road did next would come between the press and the release.
    /// </summary>
    private WindowPlayer StepWorld()
    {
        var frame = World.Clock.Frame;
        return Step().Until(() => World.Clock.Frame != frame, "a step of the world");
    }

    private string DescribeScreen() =>
        string.Join(", ", World.FindAll<SLayer>().Select(layer => layer.GetType().Name))
        + ". Within reach: "
        + string.Join(", ", World.FindAll<HitArea>().Select(area => area.Node.Name).Distinct().Where(CanClick));
}
