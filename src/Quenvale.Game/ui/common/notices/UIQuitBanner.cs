/*
 * Shows one ad picture from the bundle and opens its address on touch; disposal hands the banner
 * back to the pool.
 */
namespace Quenvale;

/// <summary>One ad of the exit popup.</summary>
public class UIQuitBanner : SObject
{
    private const string kBUNDLE_NAME = "Ads";

    private Picture m_Texture = null!;
    private BaseAdData? m_Data;

    public void UpdateUI(BaseAdData data)
    {
        m_Data = data;
        m_Texture.Texture = ResourceManager.Instance.LoadBundle<Texture>(
            kBUNDLE_NAME,
            $"Ads/{data.BANNER_NAME}",
            ".png"
        );
        m_Texture.MakePixelPerfect();
        Show();
    }

    public void OnTouch() => UtilManager.Instance.OpenURL(m_Data?.AOS_URL);

    public override void DisposeObject()
    {
        // Cleared before pooling, so that a reused banner holds neither the old ad nor its
        // picture.
        m_Data = null;
        m_Texture.Texture = null;
        PoolManager.Instance.Push<UIQuitBanner>(this);
    }
}
