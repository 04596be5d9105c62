namespace Quenvale.Engine;

/// <summary>
/// An effect made of one or more emitters, drawn in their order. While its node is inactive it only stands still:
/// whether it plays, is paused or has stopped stays as it was.
/// </summary>
public sealed class Particles : Widget
{
    private (Swarm Swarm, SwarmPainter Painter)[] _layers = [];

    public Emitter[] Emitters { get; init; } = [];

    /// <summary>Plays each time it becomes live, unless it is paused.</summary>
    public bool PlayOnEnable { get; set; }

    public bool IsPaused { get; private set; }

    /// <summary>Not paused, and still emitting or with a particle left alive.</summary>
    public bool IsPlaying =>
        !IsPaused && Array.Exists(_layers, static layer => layer.Swarm.IsEmitting || layer.Swarm.Count > 0);

    /// <summary>Carries on after a pause; otherwise emits from the beginning.</summary>
    public void Play()
    {
        if (!IsPaused)
        {
            foreach (var (swarm, _) in _layers)
                swarm.Start();
        }
        IsPaused = false;
        Invalidate();
    }

    /// <summary>Ends the emission. Particles that are alive live out their time.</summary>
    public void Stop()
    {
        foreach (var (swarm, _) in _layers)
            swarm.Stop();
        IsPaused = false;
    }

    /// <summary>Removes the particles that are alive.</summary>
    public void Clear()
    {
        foreach (var (swarm, _) in _layers)
            swarm.Clear();
        Invalidate();
    }

    /// <summary>Freezes an effect that is playing; one that is not stays as it is.</summary>
    public void Pause() => IsPaused |= IsPlaying;

    protected override void OnCreate()
    {
        // A stream of its own, so that how long an effect runs never changes what the game draws by lot.
        var random = new Random(World.Random.Next());
        _layers = [.. Emitters.Select(emitter => (new Swarm(emitter, random), new SwarmPainter(emitter)))];
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable && !IsPaused)
            Play();
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying)
            return;
        foreach (var (swarm, _) in _layers)
            swarm.Advance(World.Clock.DeltaTime);
        Invalidate();
    }

    // Sparks may add their light, which over a clear picture would not show as it does over the screen. Without any
    // alive it draws nothing, and a spark born is a change.
    internal override bool IsKeptAlike => Array.TrueForAll(_layers, static layer => layer.Swarm.Count == 0);

    protected internal override void CollectTextures(ISet<Texture> textures) =>
        textures.UnionWith(_layers.Select(layer => layer.Painter.Sprite?.Texture).OfType<Texture>());

    protected internal override void Paint(Painter painter)
    {
        foreach (var layer in _layers)
            layer.Painter.Paint(painter, layer.Swarm);
    }
}
