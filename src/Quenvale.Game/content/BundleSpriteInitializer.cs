namespace Quenvale;

/// <summary>Gives a sprite of a template its picture from a downloaded atlas, and then removes itself.</summary>
public sealed class BundleSpriteInitializer : SObject
{
    private Sprite? m_Sprite;
    private string m_BundleName = "";
    private string m_Path = "";
    private string m_AtlasName = "";
    private string m_SpriteName = "";

    public override void DisposeObject() => m_Sprite = null;

    protected override void OnCreate()
    {
        if (m_Sprite != null)
        {
            m_Sprite.Atlas = ResourceManager.Instance.LoadBundle<Atlas>(m_BundleName, m_Path + m_AtlasName, ".asset");
            m_Sprite.SpriteName = m_SpriteName;
        }
        Destroy();
    }
}
