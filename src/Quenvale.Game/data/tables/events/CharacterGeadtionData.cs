namespace Quenvale;

/// <summary>The gradient of a character's vote slot, as the slot's template sets it.</summary>
public class CharacterGeadtionData
{
    public kCHARACTER CHAR_CODE;
    public Color TOP_COLOR;
    public Color BOTTOM_COLOR;
}
