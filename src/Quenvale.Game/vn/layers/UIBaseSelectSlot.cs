/*
 * Keeps the SELECT row behind one option's button while the slot is out of the pool.
 */
namespace Quenvale;

/// <summary>The base of one option's button.</summary>
public abstract class UIBaseSelectSlot : SObject
{
    protected Label m_LabelOfText = null!;
    protected Node m_RootOfPay = null!;
    protected Sprite? m_SpriteOfPayIcon;
    protected Label m_LabelOfPay = null!;
    protected VNSelectData? m_Data;

    public abstract void UpdateUI(VNSelectData data);

    public VNSelectData? GetData() => m_Data;

    /// <summary>
    /// Pushes under the base type, which is the type UIBaseSelect creates and pops the pool with.
    /// </summary>
    public override void DisposeObject()
    {
        m_Data = null;
        PoolManager.Instance.Push<UIBaseSelectSlot>(this);
    }
}
