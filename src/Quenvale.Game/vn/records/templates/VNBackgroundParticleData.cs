namespace Quenvale;

/// <summary>A particle or emotion effect by name, as a layer's template sets it.</summary>
public class VNBackgroundParticleData
{
    public string IMAGE_NAME = "";
    public Template? PREFAB;
    public Vector2 POS;
}
