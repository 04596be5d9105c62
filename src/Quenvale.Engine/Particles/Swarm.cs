/*
 * Keeps one emitter's particles on a clock of its own. Advance moves the clock, drops the dead,
 * then has Emit bring emission up to the present. Births are counted, not timed: EmitEvery places
 * number n at the emission start plus n intervals, for stream and bursts alike, so frame length
 * does not shift them. Start therefore resets both counts together with the start that they are
 * measured from.
 */
namespace Quenvale.Engine;

/// <summary>The living particles of one emitter.</summary>
public sealed class Swarm(Emitter emitter, Random random)
{
    private readonly List<Particle> _particles = [];
    private double _time;
    private double _emissionStart;
    private long _streamed;
    private long _bursts;

    public bool IsEmitting { get; private set; }
    public int Count => _particles.Count;

    public ParticleLook this[int index] => _particles[index].LookAt(_time);

    /// <summary>Emits from the beginning; particles that are alive carry on.</summary>
    public void Start()
    {
        var prewarms = emitter is { Loop: true, Prewarm: true } && Count == 0;
        // Starting one longest life back fills the swarm at once: at 10 a second and a longest
        // life of 2, births 0 to 20 are gone through.
        _emissionStart = _time - (prewarms ? emitter.Life.Largest : 0);
        _streamed = _bursts = 0;
        IsEmitting = true;
        Emit();
    }

    /// <summary>Emits no more; particles that are alive carry on.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => _particles.Clear();

    public void Advance(float seconds)
    {
        _time += seconds;
        var kept = 0;
        for (var i = 0; i < _particles.Count; i++)
        {
            if (_particles[i].IsAliveAt(_time))
                _particles[kept++] = _particles[i];
        }
        _particles.RemoveRange(kept, Count - kept);

        if (IsEmitting)
            Emit();
    }

    private void Emit()
    {
        var elapsed = _time - _emissionStart;
        // A step past the duration emits only up to it: at 1.5 with a duration of 1, end is 1.
        var end = emitter.Loop ? elapsed : Math.Min(elapsed, emitter.Duration);
        if (emitter.Rate > 0)
            EmitEvery(1.0 / emitter.Rate, end, count: 1, ref _streamed);
        if (emitter.Loop && emitter.Duration > 0)
            EmitEvery(emitter.Duration, end, emitter.Burst, ref _bursts);
        else
            EmitEvery(1, end: 0, emitter.Burst, ref _bursts);
        // Without a rate, an emitter that does not loop is finished once its burst is out.
        IsEmitting = emitter.Loop || (emitter.Rate > 0 && elapsed < emitter.Duration);
    }

    private void EmitEvery(double interval, double end, int count, ref long done)
    {
        // After a stall, those that would be dead by now are never born.
        done = Math.Max(done, (long)((_time - _emissionStart - emitter.Life.Largest) / interval));
        for (; done * interval <= end; done++)
        {
            for (var i = 0; i < count; i++)
            {
                var particle = new Particle(emitter, random, _emissionStart + done * interval);
                if (particle.IsAliveAt(_time))
                    _particles.Add(particle);
            }
        }
    }
}
