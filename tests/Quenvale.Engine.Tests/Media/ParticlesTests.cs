/*
 * Spawns particle effects from XML, passes time on a headless host and reads single pixels of the
 * picture to learn where particles are and how they are coloured. Bursts of one particle with a
 * set life and speed make its place a matter of arithmetic. The remaining checks read IsPlaying
 * and IsPaused, to follow the effect's state through pausing, stopping and deactivation.
 */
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
        // At speed 100 straight up, one second brings the particle to y = 100. Neither the ten
        // seconds that follow nor the reactivation, despite playOnEnable, may move it or start it
        // anew.
        _host.Pass(1);
        effect.Pause();
        _host.Pass(5);
        effect.Node.SetActive(false);
        effect.Node.SetActive(true);
        _host.Pass(5);
        Assert.Equal(SKColors.Red, _host.ColorAt(new(0, 100)));

        // Going on from 1 second puts the particle at y = 150. The black pixel at y = 50 is where
        // a new burst would be after half a second, so it proves that Play did not start over.
        effect.Play();
        _host.Pass(0.5);
        Assert.True(effect.IsPlaying);
        Assert.Equal((SKColors.Red, SKColors.Black), (_host.ColorAt(new(0, 150)), _host.ColorAt(new(0, 50))));

        // The particle is now 2.1 seconds old, past its life of 2.
        _host.Pass(0.6);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void A_particle_shows_all_the_pixels_of_a_picture_whose_size_is_no_whole_number_of_design_pixels()
    {
        // 5 by 5 pixels at 2 to a design pixel, blue but for the last column, which is red.
        byte[] red = [255, 0, 0, 255],
            blue = [0, 0, 255, 255];
        var pixels = Enumerable.Range(0, 25).SelectMany(i => i % 5 == 4 ? red : blue).ToArray();
        using var folder = new Quenvale.Testing.ScratchFolder();
        // Five pixels at 2 to a design pixel make a width of 2.5; rounding that down to 2 would
        // lose the red column.
        folder.Write("Dot.png", new TextureData(Texture.FromPixels(5, 5, pixels).EncodePng(), 2).ToBytes());
        var effect = _host.Spawn<Particles>(
            """<Particles playOnEnable="true"><Emitter burst="1" life="10" width="100" fade="1" /></Particles>"""
        );
        effect.Emitters[0].Texture = new BuiltInResources(folder.Root).Load<Texture>("Dot");
        _host.Pass(0.1);

        // Each pixel is 20 wide, so the middle of the red one lies 40 right of the centre.
        Assert.Equal((SKColors.Blue, SKColors.Red), (_host.ColorAt(new(-40, 0)), _host.ColorAt(new(40, 0))));
    }

    [Fact]
    public void A_particle_fades_and_takes_the_colour_of_its_effect_under_the_panel_above_it()
    {
        var effect = _host.Spawn<Particles>(
            """
            <Panel alpha="0.5">
              <Particles playOnEnable="true" color="#00FFFF">
                <Emitter burst="1" life="10" width="100" fade="1" colors="#FFFFFF" atlas="Media/Doll.atlas" spriteName="talk" />
              </Particles>
            </Panel>
            """
        );
        _host.Pass(0.1);

        // White tinted with #00FFFF loses its red, and the panel's alpha of 0.5 over black halves
        // green and blue to about 127.
        var middle = _host.ColorAt(default);
        Assert.Equal(0, middle.Red);
        Assert.All([middle.Green, middle.Blue], channel => Assert.InRange(channel, 120, 135));
    }

    [Fact]
    public void Playing_and_being_stopped_both_survive_deactivation()
    {
        var effect = _host.Spawn<Particles>(
            """<Particles active="false"><Emitter rate="10" loop="true" /></Particles>"""
        );
        // Play is called while the node is inactive and without playOnEnable, so only a remembered
        // request can start the effect.
        effect.Play();
        effect.Node.SetActive(true);
        _host.Pass(5);
        Assert.True(effect.IsPlaying);

        effect.Stop();
        effect.Node.SetActive(false);
        effect.Node.SetActive(true);
        _host.Pass(5);
        // Pausing a stopped effect must not mark it as paused, or a later check could take it for
        // one that can go on.
        effect.Pause();
        Assert.Equal((false, false), (effect.IsPlaying, effect.IsPaused));
    }
}
