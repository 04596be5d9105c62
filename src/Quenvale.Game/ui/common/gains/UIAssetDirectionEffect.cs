/*
 * Plays a particle burst when shown, adds up frame time, and returns itself to the pool after one
 * second.
 */
namespace Quenvale;

/// <summary>The burst where a flying item arrives.</summary>
public class UIAssetDirectionEffect : SObject
{
    private const float kLIFE_TIME = 1;

    private Particles m_Ps = null!;
    private float m_Tick;

    public override void Show()
    {
        base.Show();
        m_Ps.Play();
    }

    public override void DisposeObject()
    {
        // The object is reused, so without this the next burst would end at once.
        m_Tick = 0;
        PoolManager.Instance.Push<UIAssetDirectionEffect>(this);
    }

    protected override void OnUpdate()
    {
        m_Tick += World.Clock.DeltaTime;
        if (m_Tick >= kLIFE_TIME)
            DisposeObject();
    }
}
