namespace Quenvale;

/// <summary>One page of the loading cut-scenes.</summary>
public sealed class UILoadingCutSceneSlot : SObject
{
    private Picture m_Texture = null!;
    private int m_Page;

    public int Page => m_Page;

    /// <summary>Shows the built-in picture of that name in the current language.</summary>
    public void UpdateUI(string str, int page)
    {
        m_Page = page;
        var language = LocalizationSettings.Instance.GetCurrentLanguage();
        m_Texture.Texture = ResourceManager.Instance.LoadResource<Texture>($"Textures/Cutscene/{language}/{str}");
        m_Texture.Size = m_Texture.Texture?.Size ?? Vector2.Zero;
    }

    public override void DisposeObject()
    {
        PoolManager.Instance.Push<UILoadingCutSceneSlot>(this);
        m_Texture.Texture = null;
    }
}
