using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Quenvale.EndToEnd;

/// <summary>The real program in a window on the current X display, watched by a <see cref="Lookout"/>.</summary>
internal sealed partial class RunningGame : IDisposable
{
    private const int FramesAtRest = 4;

    // The program's last entry, once it has put the game to the background and let go of the window. Each run starts a
    // new log, so an earlier run's entry does not count.
    private const string ClosedEntry = " INFO Closed.";

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly ConcurrentQueue<string> _errors = [];
    private readonly Process _process;
    private readonly string _data;
    private volatile View _view = View.Blank;
    private volatile int _frames;
    private (Control? Control, int Since) _aim;
    private GameWindow? _window;

    /// <param name="environment">Variables to set for the program, or to unset where null.</param>
    public RunningGame(string program, string data, IReadOnlyDictionary<string, string?>? environment = null)
    {
        _data = data;
        var start = new ProcessStartInfo(program, ["--data", data, "--language", "English"])
        {
            WorkingDirectory = Path.GetTempPath(),
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DOTNET_STARTUP_HOOKS"] = typeof(Lookout).Assembly.Location, ["WAYLAND_DISPLAY"] = null },
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            start.Environment[name] = value;
        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, line) => Read(line.Data);
        _process.ErrorDataReceived += (_, line) => _errors.Enqueue(line.Data ?? "");
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public View View => _view;

    /// <summary>What the server had told the game when it was last seen signed in.</summary>
    public Progress? Progress { get; private set; }

    public string ErrorOutput => string.Join('\n', _errors).Trim();
    public GameWindow Window => _window ??= FindWindow();

    public void ResizeWindow(int width, int height)
    {
        Window.Resize(width, height);
        _window = null;
    }

    public bool HasLogged(string entry) => Log.Any(line => line.Contains(entry, StringComparison.Ordinal));

    private string[] Log => Path.Combine(_data, "game.log") is var log && File.Exists(log) ? ReadShared(log) : [];

    /// <summary>Waits for a condition, doing something else meanwhile if given.</summary>
    public void Until(Func<bool> condition, string what, Action? meanwhile = null)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(2))
        {
            if (_process.HasExited && !condition())
                throw Failure($"The program ended before {what}.");
            if (waited.Elapsed > Patience)
                throw Failure($"Waited in vain for {what}.");
            meanwhile?.Invoke();
        }
    }

    public void AwaitFrames(int count)
    {
        var last = _frames + count;
        Until(() => _frames >= last, "the next frame");
    }

    /// <summary>Clicks a control if it is within reach, and has not moved since an attempt some frames ago.</summary>
    public bool TryClick(string name)
    {
        var control = View.Find(name);
        if (control != _aim.Control)
            _aim = (control, _frames);
        if (control is null || _frames < _aim.Since + FramesAtRest)
            return false;

        _aim = default;
        Window.Click(control.X, control.Y);
        return true;
    }

    public void Click(string name) => Until(() => TryClick(name), $"the control {name}");

    /// <summary>Ends the process with no chance to tidy up.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    /// <summary>Asks the program to end, and expects it to do so cleanly.</summary>
    /// <param name="signal">How it is asked: TERM as the system does, HUP as a terminal that is closed does.</param>
    public void Quit(string signal = "TERM")
    {
        AskToEnd(signal);
        Expect(AwaitExit() == 0, "The exit code is not 0.");
        Expect(HasLogged(ClosedEntry), "The program did not close down.");
        ExpectNoErrors();
    }

    /// <summary>Asks the program to end, as the system does, and leaves the rest to the caller.</summary>
    public void AskToEnd(string signal = "TERM") => Tool.Run("sh", "-c", $"kill -{signal} {_process.Id}");

    public int AwaitExit()
    {
        Until(() => _process.HasExited, "the program to end");
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void ExpectNoErrors() => Expect(!Log.Any(ErrorEntry().IsMatch), "The log has errors.");

    public void Expect(bool holds, string complaint)
    {
        if (!holds)
            throw Failure(complaint);
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }

    [GeneratedRegex(@"^\S+ \S+ (ERROR|MISSING) ")]
    private static partial Regex ErrorEntry();

    private static string[] ReadShared(string file)
    {
        using var reader = new StreamReader(File.Open(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Split('\n');
    }

    private PlayException Failure(string complaint) =>
        new(string.Join('\n', [complaint, $"{View}", ErrorOutput, .. Log]));

    private void Read(string? line)
    {
        // A kill can cut the last line short.
        try
        {
            _view = JsonSerializer.Deserialize<View>(line ?? "")!;
            Progress = _view.Progress ?? Progress;
            Interlocked.Increment(ref _frames);
        }
        catch (JsonException) { }
    }

    private GameWindow FindWindow()
    {
        GameWindow? window = null;
        Until(() => (window = GameWindow.Of(_process.Id)) is not null, "a window");
        return window!;
    }
}
