using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quenvale.Desktop;

/// <summary>Lets the system's sound device pull the mixer. Without a device the mixer runs on in silence.</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private const int FramesToABlock = 1024;

    private readonly float[] _block = new float[FramesToABlock * AudioMixer.Channels];
    private readonly AudioMixer _mixer;
    private readonly ILog _log;
    private readonly SDL_AudioStream* _stream;
    private GCHandle<AudioOutput> _self;

    /// <summary>Starts paused.</summary>
    public AudioOutput(AudioMixer mixer, ILog log)
    {
        (_mixer, _log) = (mixer, log);
        _self = new GCHandle<AudioOutput>(this);
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = AudioMixer.Channels,
            freq = AudioMixer.SampleRate,
        };
        SilenceAlsa();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            var self = GCHandle<AudioOutput>.ToIntPtr(_self);
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &OnNeedsSamples, self);
        }

        mixer.HasDevice = _stream is not null;
        log.Info(mixer.HasDevice ? $"Sound through {SDL_GetCurrentAudioDriver()}." : $"No sound: {SDL_GetError()}");
    }

    public void SetPlaying(bool isPlaying)
    {
        if (_stream is null)
            return;
        if (isPlaying)
            SDL_ResumeAudioStreamDevice(_stream);
        else
            SDL_PauseAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(_stream);
        _mixer.HasDevice = false;
        _self.Dispose();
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
