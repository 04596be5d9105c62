using SkiaSharp;

namespace Quenvale.Engine.Tests;

public sealed class ParticlesTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void An_effect_stands_still_while_paused_or_inactive_and_plays_until_its_last_particle_dies()
    {
        var effect = _host.Spawn<Particles>(
            """
            <Particles playOnEnable="true">
              <Emitter burst="1" life="2" speed="100" direction="90" width="20" fade="1" colors="#FF0000"
                       atlas="Media/Doll.atlas" spriteName="talk" />
            </Particles>
            """
        );
        _host.Pass(1);
        effect.Pause();
        _host.Pass(5);
        effect.Node.SetActive(false);
        effect.Node.SetActive(true);
        _host.Pass(5);
        Assert.Equal(SKColors.Red, _host.ColorAt(new(0, 100)));

        effect.Play();
        _host.Pass(0.5);
        Assert.True(effect.IsPlaying);
        Assert.Equal((SKColors.Red, SKColors.Black), (_host.ColorAt(new(0, 150)), _host.ColorAt(new(0, 50))));

        _host.Pass(0.6);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void Playing_and_being_stopped_both_survive_deactivation()
    {
        var effect = _host.Spawn<Particles>(
            """<Particles active="false"><Emitter rate="10" loop="true" /></Particles>"""
        );
        effect.Play();
        effect.Node.SetActive(true);
        _host.Pass(5);
        Assert.True(effect.IsPlaying);

        effect.Stop();
        effect.Node.SetActive(false);
        effect.Node.SetActive(true);
        _host.Pass(5);
        effect.Pause();
        Assert.Equal((false, false), (effect.IsPlaying, effect.IsPaused));
    }
}
