namespace Quenvale.Engine.Tests;

public class SwarmTests
{
    [Theory]
    [InlineData(0, 100, -50)]
    [InlineData(1, 63.21f, -36.79f)]
    public void A_particle_takes_the_same_path_at_any_frame_rate(float drag, float x, float y)
    {
        foreach (var frames in new[] { 1, 50 })
        {
            var swarm = Started(
                new()
                {
                    Burst = 1,
                    Life = 2,
                    Speed = 100,
                    Direction = 0,
                    Gravity = new(0, -100),
                    Drag = drag,
                }
            );
            for (var i = 0; i < frames; i++)
                swarm.Advance(1f / frames);

            Assert.InRange(Vector2.Distance(new(x, y), swarm[0].Position), 0, 0.02f);
        }
    }

    [Fact]
    public void A_one_shot_emits_for_its_duration_and_dies_out()
    {
        var swarm = Started(
            new()
            {
                Burst = 5,
                Rate = 10,
                Duration = 0.95f,
                Life = 2,
            }
        );

        swarm.Advance(1.5f);
        Assert.Equal((15, false), (swarm.Count, swarm.IsEmitting));
        swarm.Advance(1.5f);
        Assert.Equal(0, swarm.Count);
    }

    [Fact]
    public void A_prewarmed_loop_is_full_at_once_and_no_fuller_after_a_stall()
    {
        var swarm = Started(
            new()
            {
                Rate = 50,
                Life = 2,
                Loop = true,
                Prewarm = true,
            }
        );
        Assert.InRange(swarm.Count, 99, 101);

        swarm.Advance(1e7f);
        Assert.InRange(swarm.Count, 99, 101);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(3, 1)]
    public void A_life_written_either_way_round_prewarms_and_outlasts_a_stall_the_same(float first, float second)
    {
        var swarm = Started(
            new()
            {
                Rate = 50,
                Life = new(first, second),
                Loop = true,
                Prewarm = true,
            }
        );
        Assert.InRange(swarm.Count, 90, 110);

        swarm.Advance(1e7f);
        Assert.InRange(swarm.Count, 90, 110);
    }

    private static readonly Dictionary<string, Func<Emitter>> Edges = new()
    {
        ["no colours"] = () => new() { Burst = 3, Colors = [] },
        ["a sway period of zero"] = () => new() { Burst = 3, SwayPeriod = 0 },
    };

    [Theory]
    [InlineData("no colours")]
    [InlineData("a sway period of zero")]
    public void An_emitter_at_an_edge_still_shows_white_particles_in_plain_places(string edge)
    {
        var swarm = Started(Edges[edge]());
        swarm.Advance(0.25f);

        var look = swarm[0];
        Assert.True(float.IsFinite(look.Position.X) && float.IsFinite(look.Position.Y), $"{look.Position}");
        Assert.Equal(Color.White, look.Color);
    }

    private static Swarm Started(Emitter emitter)
    {
        var swarm = new Swarm(emitter, new Random(1));
        swarm.Start();
        return swarm;
    }
}
