namespace Quenvale;

/// <summary>Feeds an animated flash amount to a sprite whose material is "Shaders/WhiteFlash".</summary>
public class WhiteFlasher : Component
{
    private const string kPARAMETER_FLASH = "_FlashAmount";

    private Sprite? m_Sprite;
    private float m_FlashAmount;

    protected override void OnCreate() => m_Sprite ??= Node.Get<Sprite>();

    protected override void OnLateUpdate()
    {
        if (m_Sprite?.Material is not { } material || material.GetFloat(kPARAMETER_FLASH) == m_FlashAmount)
            return;
        material.SetFloat(kPARAMETER_FLASH, m_FlashAmount);
        Invalidate();
    }
}
