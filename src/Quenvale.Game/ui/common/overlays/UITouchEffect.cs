namespace Quenvale;

/// <summary>The sparkle where a touch ended. It goes back to its pool when it has died away.</summary>
public class UITouchEffect : SObject
{
    private Particles m_Particle = null!;

    public override void DisposeObject() => PoolManager.Instance.Push<UITouchEffect>(this);

    protected override void OnUpdate()
    {
        if (!m_Particle.IsPlaying)
            DisposeObject();
    }
}
