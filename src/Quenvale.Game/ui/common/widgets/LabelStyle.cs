namespace Quenvale;

/// <summary>A look that a script can put on a label.</summary>
public class LabelStyle
{
    public enum kEFFECT
    {
        None = 0,
        Shadow = 1,
        Outline = 2,
    }

    public Color m_LabelTextColor = Color.White;
    public Color m_LabelEffectColor = Color.White;
    public kEFFECT m_LabelEffect;

    /// <summary>The extra room between letters and between lines.</summary>
    public Vector2 m_LableEffectSpacing;

    public void ApplyStyle(Label label)
    {
        label.Color = m_LabelTextColor;
        label.Shadow = m_LabelEffect == kEFFECT.Shadow ? m_LabelEffectColor : Color.Clear;
        label.Outline = m_LabelEffect == kEFFECT.Outline ? m_LabelEffectColor : Color.Clear;
        label.Spacing = m_LableEffectSpacing;
    }
}
