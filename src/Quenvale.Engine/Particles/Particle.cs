/*
 * Computes a particle's place and look at any moment straight from its age, without stepping
 * through the time between. The constructor makes all the random draws once, while LookAt reads
 * curves, gravity, drag and end colour from the emitter at each call. Travel supplies the path
 * since birth, to which LookAt adds the sway.
 */
namespace Quenvale.Engine;

/// <summary>What chance gave one particle at birth. All else follows from its age, so no frame rate can change its path.</summary>
public readonly struct Particle(Emitter emitter, Random random, double birth)
{
    /// <summary>
    /// Initialisers run from top to bottom on one random stream, so reordering them gives the same
    /// seed different particles.
    /// </summary>
    private readonly (Vector2 Start, Vector2 Velocity) _launch = Launch(emitter, random);
    private readonly float _life = emitter.Life.Pick(random);
    private readonly float _angle = emitter.Angle.Pick(random);
    private readonly float _spin = emitter.Spin.Pick(random);
    private readonly float _sway = emitter.Sway.Pick(random);
    private readonly float _swayPeriod = emitter.SwayPeriod.Pick(random);
    private readonly float _swayPhase = random.NextSingle();
    private readonly float _width = emitter.Width.Pick(random);
    private readonly Color _color = emitter.Colors is []
        ? Color.White
        : emitter.Colors[random.Next(emitter.Colors.Length)];

    public bool IsAliveAt(double time) => time - birth < _life;

    public ParticleLook LookAt(double time)
    {
        var age = (float)(time - birth);
        var share = age / _life;
        // A period of zero swings nothing, rather than putting the particle at NaN.
        var sway = _swayPeriod == 0 ? 0 : _sway * MathF.Sin((age / _swayPeriod + _swayPhase) * MathF.Tau);
        return new(
            _launch.Start + Travel(age) + new Vector2(sway, 0),
            _angle + _spin * age,
            _width * emitter.Grow.Evaluate(share),
            Color.Lerp(_color, emitter.EndColor ?? _color, share).Faded(emitter.Fade.Evaluate(share))
        );
    }

    private static (Vector2, Vector2) Launch(Emitter emitter, Random random)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(emitter.Direction.Pick(random)));
        var direction = new Vector2(cos, sin);
        // An area 100 wide gives offsets from -50 to just under 50. Radius and speed then share
        // one direction.
        var place = emitter.Area * new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
        return (place + direction * emitter.Radius.Pick(random), direction * emitter.Speed.Pick(random));
    }

    private Vector2 Travel(float age)
    {
        if (emitter.Drag <= 0)
            return _launch.Velocity * age + emitter.Gravity * (age * age / 2);

        // With drag, velocity decays exponentially towards gravity / drag, and this is its exact
        // integral. From rest, with gravity -100 and drag 2, terminal is -50 and one second
        // travels about -28, against -50 without drag.
        var terminal = emitter.Gravity / emitter.Drag;
        return terminal * age + (_launch.Velocity - terminal) * ((1 - MathF.Exp(-emitter.Drag * age)) / emitter.Drag);
    }
}

public readonly record struct ParticleLook(Vector2 Position, float Angle, float Width, Color Color);
