namespace Quenvale;

/// <summary>A character's own offset for a body part or a stage position, as a layer's template sets it.</summary>
public class VNCharacterPosition
{
    public int CODE;
    public Vector2 POS;
    public Vector3 ROTATION;
}
