/*
 * Checks how a Swarm bears, moves, colours and retires particles. Each test builds an Emitter,
 * gets a running Swarm from Started, moves time on with Advance, in seconds, and reads Count or
 * single particles by index. Time passes only through Advance, so days can go by in one call.
 */
namespace Quenvale.Engine.Tests;

public class SwarmTests
{
    [Theory]
    [InlineData(0, 100, -50)]
    [InlineData(1, 63.21f, -36.79f)]
    public void A_particle_takes_the_same_path_at_any_frame_rate(float drag, float x, float y)
    {
        // One frame of 1 s and fifty of 0.02 s must end at the same point. Without drag that is
        // 100 across and -100 / 2 = -50 down; with drag 1 it is 100 * (1 - 1/e) = 63.21 and -100 *
        // (1 - 0.6321) = -36.79.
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
        var swarm = Started(OneShot());

        // Five from the burst and ten from the rate, a tenth of a second apart within 0.95 s, make
        // 15. The last of them must be dead before 0.95 + 2 = 2.95 s.
        swarm.Advance(1.5f);
        Assert.Equal((15, false), (swarm.Count, swarm.IsEmitting));
        swarm.Advance(1.5f);
        Assert.Equal(0, swarm.Count);
    }

    [Fact]
    public void A_one_shot_started_again_emits_all_over_again()
    {
        var swarm = Started(OneShot());
        swarm.Advance(3);
        Assert.Equal(0, swarm.Count);

        swarm.Start();
        swarm.Advance(1.5f);
        Assert.Equal(15, swarm.Count);
    }

    [Fact]
    public void Each_of_an_emitters_colours_goes_to_some_of_its_particles()
    {
        var swarm = Started(new() { Burst = 60, Colors = [new(0, 0, 0), new(0.5f, 0, 0), new(1, 0, 0)] });
        swarm.Advance(0.25f);

        var reds = Enumerable.Range(0, swarm.Count).Select(i => MathF.Round(swarm[i].Color.R, 1)).Distinct().Order();
        Assert.Equal([0, 0.5f, 1], reds);
    }

    [Fact]
    public void A_prewarmed_loop_is_full_at_once_and_no_fuller_after_a_stall_or_a_restart()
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
        // 50 a second, each living 2 s, make 100 before any Advance; one either way is allowed at
        // the edges.
        Assert.InRange(swarm.Count, 99, 101);

        // About 116 days in one call: 500 million births fall due, but only those of the last 2 s
        // can still be alive.
        swarm.Advance(1e7f);
        Assert.InRange(swarm.Count, 99, 101);

        swarm.Stop();
        swarm.Start();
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
        // Lives from 1 to 3 s average 2, so about 100 are alive, with room for chance.
        Assert.InRange(swarm.Count, 90, 110);

        swarm.Advance(1e7f);
        Assert.InRange(swarm.Count, 90, 110);
    }

    /// <summary>Days on screen, here in one frame, then a second of frames: the particles move on with each frame.</summary>
    [Theory]
    [InlineData(1, 60)]
    [InlineData(1, 240)]
    [InlineData(7, 60)]
    [InlineData(7, 240)]
    [InlineData(30, 60)]
    [InlineData(50, 60)]
    public void A_loop_keeps_its_flow_after_days_on_screen(int days, int framesPerSecond)
    {
        var swarm = Started(
            new()
            {
                Rate = 50,
                Life = 2,
                Speed = 100,
                Direction = 0,
                Loop = true,
            }
        );
        // Near 604,800, seven days in seconds, neighbouring floats lie 0.0625 apart, so a frame of
        // 1/60 s added to a float total would vanish.
        swarm.Advance((float)TimeSpan.FromDays(days).TotalSeconds);
        for (var frame = 0; frame < framesPerSecond; frame++)
            swarm.Advance(1f / framesPerSecond);

        // Born 0.02 s apart at 100 a second, the particles lie 2 apart; one frame moves the whole row on.
        float Phase() => swarm[0].Position.X % 2;
        var before = Phase();
        swarm.Advance(1f / framesPerSecond);

        Assert.InRange(swarm.Count, 99, 101);
        // The remainder can wrap within the frame, so the difference is brought back into 0 to 2.
        // At 60 frames a second, 1.5 moves on to 3.167, which reads 1.167; the difference of
        // -0.333 becomes 1.667.
        Assert.Equal(100f / framesPerSecond % 2, ((Phase() - before) % 2 + 2) % 2, 0.01f);
    }

    /// <summary>
    /// Attributes take only constants, so the theory passes a name and finds the emitter's factory
    /// here.
    /// </summary>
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

    // Five at once and ten a second for just under a second, each living two.
    private static Emitter OneShot() =>
        new()
        {
            Burst = 5,
            Rate = 10,
            Duration = 0.95f,
            Life = 2,
        };

    /// <summary>
    /// The fixed seed repeats the same random picks on each run. Start comes first, so a prewarmed
    /// swarm is handed over already full.
    /// </summary>
    private static Swarm Started(Emitter emitter)
    {
        var swarm = new Swarm(emitter, new Random(1));
        swarm.Start();
        return swarm;
    }
}
