using System.Collections.Concurrent;
using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Quenvale.Desktop.Tests;

// SDL's dummy driver stands for a sound server: it plays nowhere, but pulls the mixer as a device would.
public sealed class AudioOutputTests : IDisposable
{
    private readonly AudioMixer _mixer = new();
    private readonly RecordingLog _log = new();

    public AudioOutputTests() => UseDriver("dummy");

    public void Dispose()
    {
        // A device that was held closes once it is let go, and the next test starts on a sound system that is down.
        Assert.True(SpinWait.SpinUntil(() => SDL_WasInit(SDL_InitFlags.SDL_INIT_AUDIO) == 0, TimeSpan.FromSeconds(2)));
        SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
    }

    [Fact]
    public void A_device_that_goes_away_is_let_go_at_once_and_the_next_one_plays_on()
    {
        // The clock stands still: the look after a device went away does not wait for the patience.
        using var output = new AudioOutput(_mixer, _log, new SteppedTime(DateTimeOffset.UnixEpoch, TimeZoneInfo.Utc));
        output.SetPlaying(true);
        var voice = new Voice(Tone()) { Loop = true };
        _mixer.Add(voice);
        AssertPulled(voice);

        output.OnDeviceRemoved(TheOnlyPlaybackDevice());

        // Frame time moves the voices on meanwhile, as without a device.
        Assert.False(_mixer.HasDevice);
        output.LookForDevice();
        Assert.True(_mixer.HasDevice);
        AssertPulled(voice);
        Assert.Contains("Sound through dummy again.", _log.Infos);
    }

    [Fact]
    public void A_driver_missing_at_the_start_is_looked_for_again_once_the_patience_has_passed()
    {
        UseDriver("absent");
        var time = new SteppedTime(DateTimeOffset.UnixEpoch, TimeZoneInfo.Utc);
        using var output = new AudioOutput(_mixer, _log, time);
        Assert.False(_mixer.HasDevice);

        UseDriver("dummy");
        time.Advance(output.Patience - TimeSpan.FromMilliseconds(1));
        output.LookForDevice();
        Assert.False(_mixer.HasDevice);
        time.Advance(TimeSpan.FromMilliseconds(1));
        output.LookForDevice();
        Assert.True(_mixer.HasDevice);

        // Only the first failure is told.
        Assert.Equal(2, _log.Infos.Count);
    }

    [Fact]
    public async Task A_device_whose_thread_does_not_come_back_does_not_hold_up_the_end()
    {
        // A sound server that stops answering holds the device's thread in the same way.
        var stuck = new StuckLog();
        var output = new AudioOutput(_mixer, stuck);
        output.SetPlaying(true);
        _mixer.Add(new Voice(null!));
        Assert.True(stuck.IsHeld.Wait(TimeSpan.FromSeconds(2)));

        try
        {
            await Task.Run(output.Dispose).WaitAsync(AudioOutput.ClosingPatience * 2);
            Assert.Single(stuck.Warnings);
        }
        finally
        {
            stuck.Release.Set();
        }
    }

    private static void UseDriver(string name) =>
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, name, SDL_HintPriority.SDL_HINT_OVERRIDE);

    private static SDL_AudioDeviceID TheOnlyPlaybackDevice()
    {
        using var devices = SDL_GetAudioPlaybackDevices();
        Assert.Equal(1, devices?.Count);
        return devices![0];
    }

    // Nothing else moves a voice while a device is said to pull the mixer.
    private static void AssertPulled(Voice voice)
    {
        var from = voice.Position;
        var waited = Stopwatch.StartNew();
        while (voice.Position == from && waited.Elapsed < TimeSpan.FromSeconds(2))
            Thread.Sleep(10);
        Assert.NotEqual(from, voice.Position);
    }

    // A square wave, so that every block pulled moves the voice.
    private static AudioClip Tone() => WaveSound.Make("Tone", 1, index => (short)(index % 20 < 10 ? 8000 : -8000));

    // Holds the device's thread in the first error that it reports.
    private sealed class StuckLog : ILog
    {
        public ManualResetEventSlim IsHeld { get; } = new();
        public ManualResetEventSlim Release { get; } = new();
        public ConcurrentQueue<string> Warnings { get; } = new();

        public void Info(string message) { }

        public void Warning(string message) => Warnings.Enqueue(message);

        public void Error(Exception exception)
        {
            IsHeld.Set();
            Release.Wait();
        }

        public void Missing(string what) { }
    }
}
