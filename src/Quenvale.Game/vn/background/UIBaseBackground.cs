namespace Quenvale;

/// <summary>The stage layer that shows a line's background picture and runs its effect.</summary>
public partial class UIBaseBackground : UIBaseEffectLayer
{
    protected string kCAMERA_TAG = "MainCamera";
    protected string kBUNDLE_NAME = "BG";
    protected string kBUNDLE_PATH = "Textures/BG/{0}";
    protected int kIMAGE_MIN_WIDTH = 720;
    protected int kIMAGE_MIN_HEIGHT = 1560;
    protected int kINFERENCE_IMAGE_HEIGHT = 1560;

    protected Picture m_Texture = null!;
    protected List<VNBackgroundParticleData> m_Particles = [];
    protected List<string> m_ListOfStretchTexture = [];
    protected List<string> m_ListOfInferenceTexture = [];

    /// <summary>The record of the last line. It outlives an effect that runs out, but not one that is snapped.</summary>
    protected VNBackgroundData? m_Data;
    private SObject? m_EnableParticle;
    private Picture? m_DummyTexture;
    private Camera? m_Camera;

    public override void Initialization()
    {
        base.Initialization();
        m_Camera = UtilManager.Instance.FindObject<Camera>(kCAMERA_TAG);
    }

    /// <summary>A record without a picture name leaves the background as the last effect left it.</summary>
    public virtual void UpdateUI(VNBackgroundData data, Action? endCallback)
    {
        CancelDirection();
        m_EndCallback = endCallback;
        m_Data = data;
        if (data.IMAGE_NAME == "")
        {
            ExecuteEndCallback();
            return;
        }

        DisposeDummyTexture();
        BeginDirection();
        Direct(CreateEffect(data).OnSnap(() => m_Data = null));
    }

    /// <summary>Has the picture of a coming line decoded while this one is read.</summary>
    public void Preload(VNBackgroundData data)
    {
        if (data.IMAGE_NAME != "" && data.IMAGE_NAME != m_Texture.Texture?.Name)
            GetResource(string.Format(kBUNDLE_PATH, data.IMAGE_NAME))?.DecodeAhead();
    }

    public override void Hide()
    {
        base.Hide();
        m_Texture.Texture = null;
    }

    public override void DisposeObject()
    {
        CancelDirection();
        m_Texture.Texture = null;
        DisposeParticle();
        DisposeDummyTexture();
    }

    public void DisposeDummyTexture()
    {
        m_DummyTexture?.Node.DestroyNow();
        m_DummyTexture = null;
    }

    public virtual void DisposeParticle()
    {
        m_EnableParticle?.DisposeObject();
        m_EnableParticle = null;
    }

    /// <summary>Shows the particle effect that is named like the picture, if there is one.</summary>
    public virtual void UpdateParticle()
    {
        var name = m_Texture.Texture?.Name;
        if (m_EnableParticle != null && m_EnableParticle.Node.Name == name)
            return;

        DisposeParticle();
        if (name == null || VNParticleManager.Instance.Prepare(m_Particles, name) == null)
            return;
        m_EnableParticle = VNParticleManager.Instance.Pop(name, m_Texture.Node);
        m_EnableParticle?.Show();
    }

    public virtual Texture? GetResource(string path) =>
        VNAssets.Load<Texture>(kBUNDLE_NAME, path, VNAssets.kPICTURE_EXTENSION);

    public bool IsDefineEffect(VNBackgroundData data) => Enum.IsDefined(data.EFFECT);

    /// <summary>Puts the record's picture on the widget, laid out and at rest.</summary>
    private void UpdateTexture()
    {
        var name = m_Data!.IMAGE_NAME;
        if (m_Texture.ShowPicture(name, () => GetResource(string.Format(kBUNDLE_PATH, name))))
        {
            ResetTexture();
            // A picture in both lists is stretched first, and then takes the inference height in that shape.
            var size = m_Texture.Size;
            if (m_ListOfStretchTexture.Contains(name))
                size = Vector2.Max(size, new Vector2(kIMAGE_MIN_WIDTH, kIMAGE_MIN_HEIGHT));
            if (m_ListOfInferenceTexture.Contains(name))
                size = size * kINFERENCE_IMAGE_HEIGHT / size.Y;
            m_Texture.Size = size;
        }
        UpdateParticle();
    }

    private void ResetTexture()
    {
        m_Texture.Node.ResetTransform();
        m_Texture.MakePixelPerfect();
        m_Texture.Material = null;
        m_Texture.Color = Color.White;
    }
}
