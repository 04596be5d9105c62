namespace Quenvale;

/// <summary>Copies an animated fill amount to a sprite.</summary>
public class UpdateProgress : Component
{
    private Sprite? m_Progress;
    private float m_FillAmount;

    protected override void OnStart() => m_Progress ??= Node.Get<Sprite>();

    protected override void OnUpdate() => m_Progress?.FillAmount = m_FillAmount;
}
