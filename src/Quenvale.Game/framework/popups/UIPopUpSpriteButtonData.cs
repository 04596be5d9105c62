namespace Quenvale;

/// <summary>One look that a popup's button can take; written in the button's template.</summary>
public class UIPopUpSpriteButtonData
{
    /// <summary>Which of the button's faces shows.</summary>
    public string m_ButtonSpriteName = "";

    /// <summary>A note for whoever edits the template.</summary>
    public string m_Explain = "";
    public float m_PosX;
    public Color m_FontColor = Color.White;
    public Color m_FontEffectColor;
    public Color m_SpriteColor = Color.White;
    public string m_IconName = "";
}
