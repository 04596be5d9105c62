namespace Quenvale;

/// <summary>A pooled particle effect: weather over the background, or an emotion over a character.</summary>
public class VNParticleObject : SObject
{
    protected Particles? m_ParticleSystem;

    public string ParticleKey { get; set; } = "";

    public bool IsPaused => Systems.Any(system => system.IsPaused);

    protected virtual IEnumerable<Particles> Systems => m_ParticleSystem == null ? [] : [m_ParticleSystem];

    /// <summary>Call it before showing the effect; a variant picks its look here.</summary>
    public virtual void UpdateUI() { }

    public virtual void PlayParticle() => ForEachSystem(system => system.Play());

    public virtual void StopParticle() => ForEachSystem(system => system.Stop());

    public virtual void PauseParticle() => ForEachSystem(system => system.Pause());

    /// <summary>Also empties the effect, so that its next user does not start with this one's particles.</summary>
    public override void Hide()
    {
        StopParticle();
        ForEachSystem(system => system.Clear());
        base.Hide();
    }

    public override void DisposeObject() => VNParticleManager.Instance.Push(this);

    protected override void OnCreate() => m_ParticleSystem ??= Node.Get<Particles>();

    private void ForEachSystem(Action<Particles> action)
    {
        foreach (var system in Systems)
            action(system);
    }
}
