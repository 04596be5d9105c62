namespace Quenvale;

/// <summary>Gives a picture of a template its downloaded texture, and then removes itself.</summary>
public sealed class BundleTextureInitializer : SObject
{
    private Picture? m_Texture;
    private string m_BundleName = "";
    private string m_TextureName = "";
    private string m_TexturePath = "";

    public override void DisposeObject() => m_Texture = null;

    protected override void OnCreate()
    {
        m_Texture?.Texture = ResourceManager.Instance.LoadBundle<Texture>(
            m_BundleName,
            m_TexturePath + m_TextureName,
            ".png"
        );
        Destroy();
    }
}
