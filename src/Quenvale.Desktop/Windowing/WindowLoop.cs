using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quenvale.Desktop;

/// <summary>
/// Steps a world at its target frame rate and draws it when it has changed. In the background it sleeps until the
/// window hears something.
/// </summary>
public sealed unsafe class WindowLoop(Window window, World world) : IDisposable
{
    public const string FirstPictureEntry = "Showing the first picture.";

    private const string IconPath = "Textures/AppIcon";
    private const int DefaultFrameRate = 60;

    // Long enough for the pictures of a new screen or line to decode on worker threads, while the last one stays.
    private static readonly TimeSpan DecodingPatience = TimeSpan.FromSeconds(0.2);
    private static readonly TimeSpan LongStep = TimeSpan.FromSeconds(1.0 / DefaultFrameRate);

    private readonly Renderer _renderer = new(world) { DrawsTheScreen = true };
    private readonly WindowInput _input = new(window, world);
    private AudioOutput? _audio;
    private bool _isClosing;
    private bool _hasFocus = true;
    private bool _isExposed;
    private bool _isAudible;
    private bool _keepsScreenAwake;
    private bool _hasPutOffDrawing;
    private ulong _nextFrameAt;

    /// <summary>
    /// What the boot left running, which the first picture waits for. Should it fail, the failure is logged and the
    /// game goes on.
    /// </summary>
    public Task Booting { get; init; } = Task.CompletedTask;

    /// <summary>Returns when the window is closed, the game quits or the process is asked to end.</summary>
    public void Run()
    {
        // Ctrl+C, a closed terminal and the system's request to end all close the window. A signal that the starter
        // chose to ignore, as nohup does the terminal's, stays ignored.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Close);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);

        ShowFirstPicture();
        while (RunFrame())
            AwaitNextFrame();

        // As on a phone, the game goes to the background before it ends: that is when it expects to save.
        world.SetWindowFocus(false);
    }

    public void ShowFirstPicture()
    {
        world.Step();

        // While the boot finishes, the graphics driver prepares what drawing the first screen takes, and its pictures
        // decode. The driver's first drawing in a process of each kind of thing took 60 ms of the content warning's
        // first frame.
        window.DrawAhead(_renderer);
        try
        {
            Booting.Wait();
        }
        catch (AggregateException fault)
        {
            world.Log.Error(fault.InnerException!);
        }

        // A process's first collection stops every thread while it goes through the whole heap. Left to come by itself,
        // it fell in the content warning's first frame, for 55 to 66 ms. Made now, it takes some 30 to 75 ms before the
        // first picture, and carries what the boot made to the old generation, the compiled templates among them.
        GC.Collect(2, GCCollectionMode.Forced, blocking: true);
        window.Show(world.Resources.Load<Texture>(IconPath)?.Image);
        window.Draw(_renderer);
        window.ShowLastPicture();
        world.Log.Info(FirstPictureEntry);

        // A sound device can take a while to open, and the first picture should not wait for it.
        _audio = new AudioOutput(world.Audio, world.Log);
    }

    /// <summary>Reads the window's events, steps the world and draws it.</summary>
    /// <returns>Whether to go on.</returns>
    public bool RunFrame()
    {
        var started = Stopwatch.GetTimestamp();
        window.ShowLastPicture();
        if (!ReadEvents())
            return false;

        FollowSettings();

        // Without the focus the loop sleeps until the window hears something, so what it draws must be whole.
        _renderer.DecodingPatience = _hasFocus ? DecodingPatience : TimeSpan.Zero;

        // A step that took a frame's time, such as one that opened a screen, leaves its drawing to the next frame,
        // which then only draws: the two would add up to one long frame. The window keeps the last picture meanwhile.
        if (_hasPutOffDrawing)
        {
            _hasPutOffDrawing = _isExposed = false;
            Draw(started);
            return true;
        }

        var stepStarted = Stopwatch.GetTimestamp();
        world.Step();
        var isStepLong = Stopwatch.GetElapsedTime(stepStarted) > LongStep;

        var isDue = _isExposed || (_hasFocus && _renderer.IsStale);
        if (isDue && isStepLong && _hasFocus && !_isExposed)
            _hasPutOffDrawing = true;
        else if (isDue)
            Draw(started);
        _isExposed = false;
        return true;
    }

    /// <summary>Puts the picture last drawn in the window now, rather than at the start of the next frame.</summary>
    public void ShowLastPicture() => window.ShowLastPicture();

    /// <summary>
    /// Whether the last picture drawn is of the world as it last stepped. It is not while that step has left its drawing
    /// to the next frame, or while the drawing left out a picture still decoding: the window then keeps an older one.
    /// </summary>
    public bool HasDrawnTheLastStep => !_hasPutOffDrawing && _renderer.IsComplete;

    /// <returns>
    /// How long after its time the next frame begins, as when a collection stops every thread while this one sleeps;
    /// zero without the focus, when the next frame waits for something to happen.
    /// </returns>
    public TimeSpan AwaitNextFrame()
    {
        if (!_hasFocus)
        {
            window.ShowLastPicture();
            SDL_WaitEvent(null);
            return TimeSpan.Zero;
        }

        // Counted from the last deadline, so that the rate holds; a late frame is not made up for.
        var now = SDL_GetTicksNS();
        var rate = world.TargetFrameRate > 0 ? world.TargetFrameRate : DefaultFrameRate;
        _nextFrameAt = Math.Max(now, _nextFrameAt + (ulong)(SDL_NS_PER_SECOND / rate));
        SDL_DelayNS(_nextFrameAt - now);
        var woke = SDL_GetTicksNS();
        return woke > _nextFrameAt ? TimeSpan.FromTicks((long)(woke - _nextFrameAt) / 100) : TimeSpan.Zero;
    }

    public void Dispose()
    {
        _audio?.Dispose();
        _renderer.Dispose();
    }

    private void Close(PosixSignalContext signal)
    {
        // A second signal takes its usual course, in case the game is stuck.
        signal.Cancel = !Interlocked.Exchange(ref _isClosing, true);
        window.Quit();
    }

    // A picture goes into the window at the start of the next frame, so that the graphics driver may finish drawing
    // it while the loop sleeps. A frame that has taken long leaves little sleep for that: its picture is shown at once,
    // or the next frame would wait for it on top of its own work.
    private void Draw(long frameStarted)
    {
        window.Draw(_renderer);
        if (Stopwatch.GetElapsedTime(frameStarted) > LongStep / 2)
            window.ShowLastPicture();
    }

    /// <returns>Whether to go on.</returns>
    private bool ReadEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            switch (next.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    return false;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                    _hasFocus = next.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED;
                    world.SetWindowFocus(_hasFocus);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    _isExposed = true;
                    break;
                case SDL_EventType.SDL_EVENT_AUDIO_DEVICE_REMOVED:
                    _audio?.OnDeviceRemoved(next.adevice.which);
                    break;
                case var _ when _hasFocus:
                    _input.Queue(next);
                    break;
            }
        }
        return true;
    }

    private void FollowSettings()
    {
        if (_isAudible != _hasFocus)
            _audio?.SetPlaying(_isAudible = _hasFocus);
        _audio?.LookForDevice();

        var keepsAwake = _hasFocus && world.KeepsScreenAwake;
        if (_keepsScreenAwake == keepsAwake)
            return;
        _keepsScreenAwake = keepsAwake;
        if (keepsAwake)
            SDL_DisableScreenSaver();
        else
            SDL_EnableScreenSaver();
    }
}
