/*
 * Checks the mixer's two ways of moving voices on: Mix, which fills a block of samples as a device
 * would ask for it, and Advance, which only passes time. Steady clips make the expected sums and
 * lengths plain, and a tone shows pitch, channels and loop seams. One test mixes on a second
 * thread while the test's own thread adds, removes and rewinds a voice. The last two cover the
 * decoding of sound files.
 */
namespace Quenvale.Engine.Tests;

public class AudioMixerTests
{
    // Only guards against a mix that hangs; one takes milliseconds.
    private static readonly TimeSpan Stuck = TimeSpan.FromSeconds(10);

    private readonly AudioMixer _mixer = new();

    [Fact]
    public void Voices_add_up_by_their_volumes_and_never_pass_full_scale()
    {
        var half = MediaFixtures.SteadySound(seconds: 1, level: 0.5f);
        _mixer.Add(new(half));
        _mixer.Add(new(half) { Volume = 0.5f });
        Assert.All(Mix(0.01f), sample => Assert.Equal(0.75f, sample, 0.001f));

        // The sum is now 0.5 + 0.25 + 0.5 = 1.25, which must be cut to exactly 1.
        _mixer.Add(new(half));
        Assert.All(Mix(0.01f), sample => Assert.Equal(1, sample));
    }

    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(2, 0.25f)]
    public void A_sound_lasts_as_long_with_a_device_as_without(float pitch, float seconds)
    {
        var clip = MediaFixtures.SteadySound(seconds: 0.5f);
        // Each pass stops 0.01 seconds before the voice should end and then 0.01 after. It must
        // leave the mixer empty, as the next pass uses the same one.
        foreach (var pass in new Action<float>[] { time => Mix(time), _mixer.Advance })
        {
            _mixer.Add(new(clip) { Pitch = pitch });
            pass(seconds - 0.01f);
            Assert.Single(_mixer.Playing());
            pass(0.02f);
            Assert.Empty(_mixer.Playing());
        }
    }

    [Fact]
    public void Frame_time_does_not_move_what_a_device_plays()
    {
        var voice = new Voice(MediaFixtures.SteadySound(seconds: 1));
        // With a device, only Mix may move a voice; otherwise it would advance twice for the same
        // time.
        _mixer.HasDevice = true;
        _mixer.Add(voice);
        _mixer.Advance(0.5f);
        Assert.Equal(0, voice.Position);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.3f)]
    public void Music_keeps_its_tune_and_its_sides_from_any_position_and_around_the_loop(float start)
    {
        // Half a second of 440 Hz on the left and 220 Hz on the right.
        var resources = new BuiltInResources(Path.Combine(HeadlessHost.ContentFolder, "builtin"));
        _mixer.Add(new(resources.Load<AudioClip>("Media/Tone")!) { Loop = true, Position = start });

        // 1.2 seconds take the half second clip over its seam at least twice. Both tones fit a
        // whole number of cycles into it, 220 and 110, so the expected sine runs on unbroken.
        var output = Mix(1.2f);

        var errors = output.Select(
            (sample, index) =>
            {
                // Left and right samples alternate, and the integer division gives both the same
                // time: indices 6 and 7 are both frame 3.
                var time = start + index / 2 / (double)AudioMixer.SampleRate;
                return Math.Abs(sample - 0.5 * Math.Sin(Math.Tau * (index % 2 == 0 ? 440 : 220) * time));
            }
        );
        Assert.InRange(errors.Max(), 0, 0.1);
    }

    [Fact]
    public void A_voice_silenced_and_rewound_while_the_device_mixes_stays_rewound()
    {
        // Many voices ahead of it make each mix long, so that the silencing falls inside one.
        var clip = MediaFixtures.SteadySound(seconds: 60, level: 0);
        for (var i = 0; i < 30; i++)
            _mixer.Add(new(clip) { Loop = true });
        var voice = new Voice(clip) { Loop = true };
        // Both variables are shared with the device thread, hence the Volatile and Interlocked
        // access.
        var (mixes, isDone) = (0, false);
        var device = new Thread(() =>
        {
            var block = new float[AudioMixer.SampleRate / 10 * AudioMixer.Channels];
            while (!Volatile.Read(ref isDone))
            {
                _mixer.Mix(block);
                Interlocked.Increment(ref mixes);
            }
        })
        {
            // A mix that never returns must not keep the test run alive.
            IsBackground = true,
        };
        device.Start();
        try
        {
            var moved = 0;
            for (var round = 0; round < 100; round++)
            {
                _mixer.Add(voice);
                AwaitMixes(2);
                // A mix under way may still hold the voice after it is removed and write its old
                // progress over the rewind. The second wait lets such a mix finish, so that the
                // check below would see it.
                _mixer.Remove(voice);
                voice.Position = 0;
                AwaitMixes(2);
                moved += voice.Position == 0 ? 0 : 1;
            }
            Assert.Equal(0, moved);
        }
        finally
        {
            // This stands in the finally block so that the thread is told to stop even when an
            // assertion fails.
            Volatile.Write(ref isDone, true);
            device.Join(Stuck);
        }

        // Past the mix that may have been under way, and one whole mix after it.
        void AwaitMixes(int count)
        {
            var until = Volatile.Read(ref mixes) + count;
            var isMixing = SpinWait.SpinUntil(() => Volatile.Read(ref mixes) >= until || !device.IsAlive, Stuck);
            Assert.True(isMixing, "A mix never returned.");
        }
    }

    /// <summary>
    /// The cast turns each character into one byte, so \xff becomes 255, where UTF-8 would give two
    /// bytes.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("OggS and then nonsense")]
    [InlineData("RIFF....WAVEfmt \xff\xff\xff\xff")]
    public void Bytes_that_are_no_sound_are_refused(string content) =>
        Assert.Throws<InvalidDataException>(() => AudioClip.Decode("Bad", [.. content.Select(letter => (byte)letter)]));

    [Fact]
    public void An_ogg_file_is_as_long_as_its_decoder_says_whole_or_cut_short()
    {
        var music = Directory.GetFiles(Path.Combine(Repository.Root, "assets"), "*.ogg", SearchOption.AllDirectories);
        // Without this, a missing set of files would let the loop below pass with nothing checked.
        Assert.NotEmpty(music);
        foreach (var bytes in music.Select(File.ReadAllBytes).SelectMany(whole => new[] { whole, whole[..^100] }))
        {
            using var decoder = new NVorbis.VorbisReader(new MemoryStream(bytes));
            Assert.Equal((float)decoder.TotalSamples / decoder.SampleRate, AudioClip.Decode("Music", bytes).Length);
        }
    }

    private float[] Mix(float seconds)
    {
        // The cast comes before the multiplication, so the block holds whole frames with a sample
        // for each channel.
        var output = new float[(int)(seconds * AudioMixer.SampleRate) * AudioMixer.Channels];
        _mixer.Mix(output);
        return output;
    }
}
