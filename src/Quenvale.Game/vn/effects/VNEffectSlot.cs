namespace Quenvale;

/// <summary>One picture or character on a stage layer. It runs its own effect, and its layer waits while it is busy.</summary>
public abstract class VNEffectSlot : SObject
{
    protected bool m_IsProgress;
    private Routine? m_Coroutine;
    private VNEffect? m_Effect;

    public bool IsProgress() => m_IsProgress;

    /// <summary>Snaps the running effect to its end state.</summary>
    public abstract void FinishDirection();

    // The routine dies with the node; nothing may stay half faded, or keep the camera.
    protected override void OnDisable() => SnapEffect();

    protected void PlayEffect(VNEffect effect)
    {
        m_Effect = effect;
        m_Coroutine = StartRoutine(effect.Run(EndEffect));
    }

    protected void SnapEffect()
    {
        if (m_Effect == null)
            return;
        StopRoutine(m_Coroutine);
        m_Effect.Snap();
        EndEffect();
    }

    protected virtual void OnEffectEnded() => m_IsProgress = false;

    private void EndEffect()
    {
        (m_Effect, m_Coroutine) = (null, null);
        OnEffectEnded();
    }
}
