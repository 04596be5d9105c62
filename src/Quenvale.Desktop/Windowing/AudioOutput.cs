using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quenvale.Desktop;

/// <summary>
/// Lets the system's sound device pull the mixer. Without a device the mixer runs on in silence, and one is looked for
/// again every few seconds, as a sound server that was restarted or started after the game comes back.
/// </summary>
public sealed unsafe class AudioOutput : IDisposable
{
    private const int FramesToABlock = 1024;

    private readonly float[] _block = new float[FramesToABlock * AudioMixer.Channels];
    private readonly AudioMixer _mixer;
    private readonly ILog _log;
    private readonly TimeProvider _time;
    private SDL_AudioStream* _stream;
    private GCHandle<AudioOutput> _self;
    private bool _hasDriver;
    private bool _isPlaying;
    private long? _lastLook;

    /// <summary>Starts paused. The time provider paces the looks for a device.</summary>
    public AudioOutput(AudioMixer mixer, ILog log, TimeProvider? time = null)
    {
        (_mixer, _log, _time) = (mixer, log, time ?? TimeProvider.System);
        _self = new GCHandle<AudioOutput>(this);
        SilenceAlsa();
        Open();
        log.Info(_stream is not null ? $"Sound through {SDL_GetCurrentAudioDriver()}." : $"No sound: {SDL_GetError()}");
    }

    /// <summary>How long the end of the game waits for the device to close.</summary>
    public static readonly TimeSpan ClosingPatience = TimeSpan.FromSeconds(1);

    /// <summary>How long to wait between looks for a device.</summary>
    public TimeSpan Patience { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>The device that pulls the mixer, or 0 when there is none.</summary>
    public SDL_AudioDeviceID Device => _stream is null ? 0 : SDL_GetAudioStreamDevice(_stream);

    public void SetPlaying(bool isPlaying)
    {
        _isPlaying = isPlaying;
        if (_stream is null)
            return;
        if (isPlaying)
            SDL_ResumeAudioStreamDevice(_stream);
        else
            SDL_PauseAudioStreamDevice(_stream);
    }

    /// <summary>
    /// Lets go of the device when a playback device went away, which may be the one that pulls the mixer: the system
    /// would no longer pull it then, nor move it to a device that turns up later. The next look comes at once.
    /// </summary>
    public void OnDeviceRemoved(SDL_AudioDeviceID device)
    {
        if (_stream is null || !SDL_IsAudioDevicePlayback(device))
            return;
        Close();
        _lastLook = null;
        _log.Info("A sound device went away.");
    }

    /// <summary>Without a device, looks for one once <see cref="Patience"/> has passed since the last look.</summary>
    public void LookForDevice()
    {
        if (_stream is not null || _lastLook is { } last && _time.GetElapsedTime(last) < Patience)
            return;

        // The driver keeps its link to a sound server that has gone, so it starts afresh.
        QuitDriver();
        Open();
        if (_stream is null)
            return;
        _log.Info($"Sound through {SDL_GetCurrentAudioDriver()} again.");
        SetPlaying(_isPlaying);
    }

    /// <summary>Waits at most <see cref="ClosingPatience"/>.</summary>
    public void Dispose()
    {
        // Closing waits for the device's thread, which a sound server that has stopped answering holds until it answers
        // again. The game then ends without it, and leaves the sound system running for the process to take down.
        var closing = Task.Run(() =>
        {
            Close();
            QuitDriver();
            _self.Dispose();
        });
        if (!closing.Wait(ClosingPatience))
            _log.Warning("The sound device did not close; the game ends without closing it.");
    }

    private void Open()
    {
        _lastLook = _time.GetTimestamp();
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = AudioMixer.Channels,
            freq = AudioMixer.SampleRate,
        };
        if (_hasDriver = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            var self = GCHandle<AudioOutput>.ToIntPtr(_self);
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &OnNeedsSamples, self);
        }
        _mixer.HasDevice = _stream is not null;
    }

    private void Close()
    {
        SDL_DestroyAudioStream(_stream);
        _stream = null;
        _mixer.HasDevice = false;
    }

    private void QuitDriver()
    {
        if (_hasDriver)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        _hasDriver = false;
    }

    // Without a sound card ALSA prints a page of complaints to the terminal. The log says it in one line.
    private static void SilenceAlsa()
    {
        if (
            OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&IgnoreComplaint);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreComplaint() { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnNeedsSamples(nint self, SDL_AudioStream* stream, int neededBytes, int totalBytes) =>
        GCHandle<AudioOutput>.FromIntPtr(self).Target.Feed(stream, neededBytes);

    private void Feed(SDL_AudioStream* stream, int neededBytes)
    {
        // An exception that reached the device's thread would end the process.
        try
        {
            var blockBytes = _block.Length * sizeof(float);
            for (; neededBytes > 0; neededBytes -= blockBytes)
            {
                _mixer.Mix(_block);
                fixed (float* samples = _block)
                    SDL_PutAudioStreamData(stream, (nint)samples, blockBytes);
            }
        }
        catch (Exception exception)
        {
            _log.Error(exception);
        }
    }
}
