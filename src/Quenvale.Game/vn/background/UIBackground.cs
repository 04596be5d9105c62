namespace Quenvale;

/// <summary>
/// The story's background. A line may name a particle effect, which plays on until a later line changes the picture,
/// names another or stops it.
/// </summary>
public class UIBackground : UIBaseBackground
{
    private const string kDEFAULT_PARTICLE = "-1";

    private readonly Dictionary<string, VNParticleObject> m_DicOfParticle = [];
    private Node m_RootOfParticle = null!;

    public enum kNOTIFY
    {
        CheckAuto = 0,
    }

    public override void Notify(Enum value)
    {
        if (value.Parse<kNOTIFY>() == kNOTIFY.CheckAuto)
            CheckAuto();
    }

    public override void UpdateUI(VNBackgroundData data, Action? endCallback)
    {
        var changesPicture = data.IMAGE_NAME != "" && m_Data != null && m_Data.IMAGE_NAME != data.IMAGE_NAME;
        if (changesPicture || data.PARTICLE != "")
            StopParticle();
        if (data.PARTICLE is not ("" or kDEFAULT_PARTICLE))
            AddParticle(data.PARTICLE);
        base.UpdateUI(data, endCallback);
    }

    public override void Hide()
    {
        base.Hide();
        DisposeParticle();
    }

    /// <summary>Plays that effect from its start. A name without a template ends all effects.</summary>
    public void AddParticle(string particle)
    {
        if (!m_DicOfParticle.TryGetValue(particle, out var effect))
        {
            VNParticleManager.Instance.Prepare(m_Particles, particle);
            effect = VNParticleManager.Instance.Pop(particle, m_RootOfParticle) as VNParticleObject;
        }
        if (effect == null)
        {
            DisposeParticle();
            return;
        }

        m_DicOfParticle[particle] = effect;
        effect.UpdateUI();
        effect.Show();
        effect.PlayParticle();
    }

    public void StopParticle()
    {
        foreach (var effect in m_DicOfParticle.Values)
            effect.StopParticle();
    }

    public void PauseParticle()
    {
        foreach (var effect in m_DicOfParticle.Values)
            effect.PauseParticle();
    }

    /// <summary>Resumes what <see cref="PauseParticle"/> paused; effects that had been stopped stay so.</summary>
    public void PlayParticle()
    {
        foreach (var effect in m_DicOfParticle.Values.Where(effect => effect.IsPaused))
            effect.PlayParticle();
    }

    public override void DisposeParticle()
    {
        foreach (var effect in m_DicOfParticle.Values)
            VNParticleManager.Instance.Push(effect);
        m_DicOfParticle.Clear();
    }

    /// <summary>Here lines name their particles; pictures bring none of their own.</summary>
    public override void UpdateParticle() { }

    public void CheckAuto()
    {
        if (IsFastestAuto)
            FinishDirection();
    }
}
