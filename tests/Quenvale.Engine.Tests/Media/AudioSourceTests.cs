/*
 * Plays a two second clip through an AudioSource on a headless host and checks its position, its
 * state and the voices it has in the world's mixer. Time moves only when a test passes a frame, so
 * positions come out as exact sums.
 */
namespace Quenvale.Engine.Tests;

public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly AudioSource _source;

    public AudioSourceTests()
    {
        _source = _host.Spawn<AudioSource>("<AudioSource />");
        _source.Clip = MediaFixtures.SteadySound(seconds: 2);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Play_goes_on_after_a_pause_or_a_seek_and_otherwise_starts_over()
    {
        // The pause keeps 0.5, so playing on gives 0.75. The next Play finds the source already
        // playing and starts over, which gives 0.25.
        _source.Play();
        _host.Pass(0.5);
        _source.Pause();
        _host.Pass(5);
        Assert.False(_source.IsPlaying);
        Assert.Equal(0.75f, PositionAfterPlaying(0.25));
        Assert.Equal(0.25f, PositionAfterPlaying(0.25));

        _source.Stop();
        _source.Position = 1.5f;
        Assert.Equal(1.75f, PositionAfterPlaying(0.25));

        // This second passes the clip's end at 2, after which Play begins at 0 again. With Loop
        // on, 2.5 seconds wrap to 0.5.
        _host.Pass(1);
        Assert.False(_source.IsPlaying);
        Assert.Equal(0.25f, PositionAfterPlaying(0.25));
        _source.Loop = true;
        Assert.Equal(0.5f, PositionAfterPlaying(2.5));
    }

    [Fact]
    public void One_shots_overlap_outlive_a_change_of_clip_and_follow_their_source()
    {
        _source.Play();
        _source.PlayOneShot(_source.Clip);
        _source.PlayOneShot(_source.Clip);
        // Clearing the clip ends the voice that Play started but not the two one-shots, so two
        // volumes come back after the resume.
        _source.Clip = null;
        _source.Volume = 0.25f;
        _source.Pause();
        Assert.Empty(_host.World.Audio.Playing());

        _source.Resume();
        Assert.Equal([0.25f, 0.25f], _host.World.Audio.Playing().Select(voice => voice.Volume));

        _source.Node.DestroyNow();
        Assert.Empty(_host.World.Audio.Playing());
    }

    [Fact]
    public void A_new_clip_plays_as_the_source_is_set_and_a_resume_starts_nothing_that_was_not_playing()
    {
        (_source.Loop, _source.Volume) = (true, 0.5f);
        // The new clip takes over Loop and Volume as already set: 1.25 seconds wrap to 0.25.
        _source.Clip = MediaFixtures.SteadySound(seconds: 1);
        Assert.Equal(0.25f, PositionAfterPlaying(1.25));
        Assert.Equal([0.5f], _host.World.Audio.Playing().Select(voice => voice.Volume));

        _source.Stop();
        _source.Pause();
        _source.Resume();
        Assert.False(_source.IsPlaying);
    }

    private float PositionAfterPlaying(double seconds)
    {
        // Whether this resumes, starts over or begins at a sought position depends on the state
        // the caller left.
        _source.Play();
        _host.Pass(seconds);
        return _source.Position;
    }
}
