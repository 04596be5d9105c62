namespace Quenvale;

/// <summary>Where a kind of talk box stands, as the dialogue layer's template sets it.</summary>
public class VNScriptPosition
{
    public int TYPE;
    public Vector2 POS;
}
