namespace Quenvale;

/// <summary>A particle effect with words in it, made once in Korean and once in English.</summary>
public class VNTextParticleObject : VNParticleObject
{
    private Particles m_ParticleSystem_En = null!;

    protected override IEnumerable<Particles> Systems => base.Systems.Append(m_ParticleSystem_En);

    public override void UpdateUI()
    {
        var wanted = LocalizationSettings.Instance.IsKorean ? m_ParticleSystem : m_ParticleSystem_En;
        foreach (var system in Systems)
        {
            if (system != wanted)
                system.Stop();
            system.Node.SetActive(system == wanted);
        }
    }
}
