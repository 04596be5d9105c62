namespace Quenvale;

/// <summary>The settings of a dissolve, for a camera. It has no pass of its own and leaves the picture as it is.</summary>
public class DissolveShader : Component
{
    public Color m_Color = Color.White;
    public Color m_Color2 = Color.White;
    public float m_Intensity;
    public float m_IntensityArea;
    public Texture? m_NoiseTexture;
    public Shader? m_Shader;
    public Material? m_Material;
}
