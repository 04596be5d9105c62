namespace Quenvale;

/// <summary>The signed amount that drops out of a currency of the top bar when it changes.</summary>
public class UIAssetDirection : SObject
{
    private Color kCOLOR_GAIN;
    private Color kCOLOR_LOSS;

    private Sprite m_SpriteOfItem = null!;
    private Label m_LabelOfQty = null!;
    private Animator m_Animation = null!;

    /// <summary>The end of its clip gives it back to its pool.</summary>
    public void UpdateUI(int itemCode, int qty)
    {
        m_Animation.Enabled = true;
        SpriteManager.Instance.UpdateItem(m_SpriteOfItem, itemCode);
        m_LabelOfQty.Text = (qty > 0 ? "+" : "") + qty.ParseToCashFormat();
        m_LabelOfQty.Color = qty > 0 ? kCOLOR_GAIN : kCOLOR_LOSS;
        Show();
    }

    public override void DisposeObject() => PoolManager.Instance.Push<UIAssetDirection>(this);
}
