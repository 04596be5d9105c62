using System.CommandLine;
using System.Runtime.ExceptionServices;
using Quenvale.Platform;

namespace Quenvale.Studio;

/// <summary>An empty world in which the game's publishing tools run, with the console for its log.</summary>
public sealed class ToolHost : IHost, ILog, IDisposable
{
    private static readonly TimeSpan FrameTime = TimeSpan.FromMilliseconds(10);
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory("quenvale-studio-");
    private readonly InvocationConfiguration _console;
    private readonly bool _isVerbose;
    private Exception? _defect;

    public ToolHost(InvocationConfiguration console, bool isVerbose)
    {
        (_console, _isVerbose) = (console, isVerbose);
        World = new(
            new()
            {
                Host = this,
                Log = this,
                Resources = new BuiltInResources(_scratch.FullName),
                DataFolder = _scratch.FullName,
                Time = TimeProvider.System,
                Random = Random.Shared,
            }
        );
    }

    public World World { get; }

    public TextWriter Output => _console.Output;

    string IHost.ClipboardText { get; set; } = "";

    /// <summary>Gives the tools the game's own client for that server.</summary>
    public void Connect(Uri server)
    {
        var link = ServerLink.To(server) with { Patience = Patience };
        var (work, web) = (new BackgroundWork(), new WebGateway(link, this));
        World.Provide(work);
        World.Provide(web);
        World.Provide<IBackend>(new BackendClient(link, web, work, _scratch.FullName));
    }

    /// <summary>Returns when the requests sent so far have ended, whether or not they call back.</summary>
    public void AwaitServer()
    {
        World.Service<BackgroundWork>().AwaitIdle();
        Step();
    }

    /// <summary>Runs one frame, and waits out its time.</summary>
    public void Step()
    {
        Thread.Sleep(FrameTime);
        World.Step();
        if (_defect is not null)
            ExceptionDispatchInfo.Throw(_defect);
    }

    public void Dispose()
    {
        World.Dispose();
        _scratch.Delete(recursive: true);
    }

    void ILog.Info(string message)
    {
        if (_isVerbose)
            Output.WriteLine(message);
    }

    void ILog.Warning(string message) => _console.Error.WriteLine(message);

    void ILog.Error(Exception exception) => _defect ??= exception;

    // The tools show nothing, so there is no content to miss, no field to type in and no page to open.
    void ILog.Missing(string what) { }

    void IHost.OpenAddress(Uri address) { }

    void IHost.SetTextInputArea(Rect? area) { }

    void IHost.Quit() { }
}
