/*
 * Puts a material on the camera of its own node for as long as the component is enabled. The
 * material is made once in OnCreate, and each late update copies the current numbers and noise
 * texture into it, so changes to those fields show while it runs.
 */
namespace Quenvale;

/// <summary>Makes all that the camera on its node sees look like a worn video tape.</summary>
public class RetroShader : Component
{
    // Named like the shader's parameters, which say what they mean.
    public float _RetroInterval;
    public float _RetroThreshold;
    public float _ScanningLineSpeed;
    public float _ScanningLineAmount;
    public float _NoiseScale;
    public float _NoiseSpeed;
    public float _NoiseAmount;
    public float _Twinkle;

    public Color m_Color = Color.White;
    public Texture? m_NoiseTexture;
    public Shader? m_Shader;
    private Material? m_Material;

    /// <summary>
    /// Without a shader there is no material, and OnLateUpdate then does nothing.
    /// </summary>
    protected override void OnCreate() => m_Material ??= m_Shader == null ? null : new Material(m_Shader);

    protected override void OnEnable() => Node.Get<Camera>()?.Material = m_Material;

    /// <summary>
    /// m_Material itself is kept, so enabling again reuses it.
    /// </summary>
    protected override void OnDisable() => Node.Get<Camera>()?.Material = null;

    protected override void OnLateUpdate()
    {
        if (m_Material == null)
            return;

        // The field's own name is the parameter's name, so renaming a field here also changes
        // which shader parameter is set.
        m_Material.SetFloat(nameof(_RetroInterval), _RetroInterval);
        m_Material.SetFloat(nameof(_RetroThreshold), _RetroThreshold);
        m_Material.SetFloat(nameof(_ScanningLineSpeed), _ScanningLineSpeed);
        m_Material.SetFloat(nameof(_ScanningLineAmount), _ScanningLineAmount);
        m_Material.SetFloat(nameof(_NoiseScale), _NoiseScale);
        m_Material.SetFloat(nameof(_NoiseSpeed), _NoiseSpeed);
        m_Material.SetFloat(nameof(_NoiseAmount), _NoiseAmount);
        m_Material.SetFloat(nameof(_Twinkle), _Twinkle);
        m_Material.SetTexture("_NoiseTex", m_NoiseTexture);
        Invalidate();
    }
}
