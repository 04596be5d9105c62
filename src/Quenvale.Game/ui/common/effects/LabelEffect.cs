using System.Collections;

namespace Quenvale;

/// <summary>Puts a shader on a label, and can keep it glitching.</summary>
public class LabelEffect : SObject
{
    /// <summary>The shader that templates give as the material for broken-up text.</summary>
    public const string kPATH_MATERIAL = "Shaders/BrokenText";

    private const string kPARAMETER_RANDOM = "_Random";
    private const float kCHANGE_INTERVAL = 0.5f;
    private const float kMIN_SHIFT = 0.1f;
    private const float kMAX_SHIFT = 0.2f;

    private Material? m_Material;
    private Label m_Label = null!;
    private Material? m_OriginMaterial;

    public void SetEffectParameter(string name, Vector4 value) => m_Material?.SetVector(name, value);

    public void ApplyEffect(string name, float value)
    {
        m_Material?.SetFloat(name, value);
        ApplyEffect();
    }

    public void ApplyEffect(string name, Vector4 value)
    {
        SetEffectParameter(name, value);
        ApplyEffect();
    }

    public void ApplyEffect()
    {
        m_Label.Material = m_Material;
        Invalidate();
    }

    public void UnApplyEffect() => m_Label.Material = m_OriginMaterial;

    /// <summary>A routine that breaks the text anew every half second, until it is stopped.</summary>
    public IEnumerator ChangeEffectParameter()
    {
        while (true)
        {
            yield return Wait.Seconds(kCHANGE_INTERVAL);
            ApplyEffect(kPARAMETER_RANDOM, new Vector4(PickShift(), -PickShift(), 0, 0));
        }
    }

    public override void DisposeObject() => PoolManager.Instance.Push<LabelEffect>(this);

    private float PickShift() => float.Lerp(kMIN_SHIFT, kMAX_SHIFT, World.Random.NextSingle());
}
